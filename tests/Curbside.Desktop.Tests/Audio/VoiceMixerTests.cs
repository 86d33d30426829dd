/*
 * Runs a VoiceMixer against fake devices and checks what it asks of them. Setup builds a headless
 * host with one AudioSource on a "Speaker" object, and each test plays silent clips on that
 * source. Frame then advances the engine and hands its audio state to the mixer, which turns it
 * into calls on the device. The recording device keeps a log of starts and stops beside a table of
 * live sounds, so a sound started twice and a sound at the wrong level show up separately.
 */
using Curbside.Desktop.Audio;
using Curbside.Engine.Audio;
using Curbside.Engine.Hosting;

namespace Curbside.Desktop.Tests.Audio;

public class VoiceMixerTests
{
    /// <summary>Writes down what the mixer asks of the device.</summary>
    sealed class RecordingDevice : ISoundDevice
    {
        /// <summary>
        /// Holds starts and stops only. Level and pause changes go to Live alone, so updates made
        /// frame after frame do not upset the exact lists the tests compare.
        /// </summary>
        public readonly List<string> Calls = [];
        /// <summary>
        /// Keyed by the handle Start gave out. Stop removes the entry, so a later call on an ended
        /// handle throws on the lookup and fails the test.
        /// </summary>
        public readonly Dictionary<int, (string Clip, bool Loop, float Volume, float Pitch, bool Paused)> Live = [];
        int next;

        public int Start(AudioClip clip, bool loop, float volume, float pitch)
        {
            // Handles count up from 0 and are not reused, so a clip that is started again gets an
            // entry of its own.
            int h = next++;
            Live[h] = (clip.Name, loop, volume, pitch, false);
            Calls.Add($"start {clip.Name}");
            return h;
        }

        public void SetLevel(int handle, float volume, float pitch) =>
            Live[handle] = Live[handle] with { Volume = volume, Pitch = pitch };

        public void SetPaused(int handle, bool paused) => Live[handle] = Live[handle] with { Paused = paused };

        public void Stop(int handle)
        {
            // The clip's name is read from the entry, so this has to come before the removal.
            Calls.Add($"stop {Live[handle].Clip}");
            Live.Remove(handle);
        }

        public void Pump(int handle) { }
    }

    static (HeadlessHost Host, AudioSource Source, RecordingDevice Device, VoiceMixer Mixer) Setup()
    {
        var host = new HeadlessHost(e =>
        {
            e.Scenes.Register(0, "Sound", s => s.CreateObject("Speaker").AddComponent(new AudioSource()));
            e.Scenes.Load(0);
        });
        // The speaker is looked up only once a frame has run with the scene loaded; the lookups
        // below assume that it is there.
        host.RunFrames(1);
        var source = host.Scene.Find("Speaker")!.GetComponent<AudioSource>()!;
        var device = new RecordingDevice();
        return (host, source, device, new VoiceMixer(device));
    }

    /// <summary>
    /// The engine goes first, so the mixer works from the state of the frame just run. Tests change
    /// the source before calling this and look at the device after it.
    /// </summary>
    void Frame(HeadlessHost host, VoiceMixer mixer)
    {
        host.RunFrames(1);
        mixer.Update(host.Engine.Audio);
    }

    [Fact]
    public void Each_voice_starts_once_follows_its_level_and_stops_when_it_ends()
    {
        var (host, source, device, mixer) = Setup();
        source.Clip = AudioClip.Silent("Loop", 1f);
        source.Loop = true;
        source.Volume = 0.3f;
        source.Play();
        source.PlayOneShot(AudioClip.Silent("Coin", 0.2f), 0.5f);
        // The second frame changes nothing on the source; it is there to show that a voice already
        // playing is not started again.
        Frame(host, mixer);
        Frame(host, mixer);

        Assert.Equal(["start Loop", "start Coin"], device.Calls);
        Assert.Contains(device.Live.Values, l => l is { Clip: "Loop", Loop: true, Volume: 0.3f });
        // The one-shot's scale multiplies the source's volume: 0.3 × 0.5 = 0.15. Halving a float
        // is exact, so no tolerance is needed.
        Assert.Contains(device.Live.Values, l => l is { Clip: "Coin", Loop: false, Volume: 0.15f });

        source.Volume = 0.8f;
        source.Pitch = 1.6f;
        // With the two frames before, 22 frames have to outlast the 0.2 s coin. At normal pitch
        // that holds for any frame step above about 9 ms.
        for (int i = 0; i < 20; i++) Frame(host, mixer);

        // The one-shot has run out; the loop carries on at its new level.
        Assert.Equal(["start Loop", "start Coin", "stop Coin"], device.Calls);
        var loop = Assert.Single(device.Live.Values);
        Assert.Equal((0.8f, 1.6f), (loop.Volume, loop.Pitch));

        // Muting keeps the voice alive at volume 0. Single would throw if the mixer stopped the
        // sound instead.
        source.Mute = true;
        Frame(host, mixer);
        Assert.Equal(0f, device.Live.Values.Single().Volume);

        source.Stop();
        Frame(host, mixer);
        Assert.Empty(device.Live);
        // The mixer's own count has to agree with the device, or it would still hold a voice whose
        // sound is gone.
        Assert.Equal(0, mixer.PlayingCount);
    }

    [Fact]
    public void A_volume_level_moved_while_a_sound_plays_reaches_it_at_once_and_only_on_its_bus()
    {
        var (host, source, device, mixer) = Setup();
        source.Clip = AudioClip.Silent("Tune", 2f);
        source.Loop = true;
        source.Bus = SoundBus.Music;
        source.Volume = 0.5f;
        source.Play();
        Frame(host, mixer);
        Assert.Equal(0.5f, device.Live.Values.Single().Volume);

        // The source is on the music bus, so the effects level must leave its 0.5 untouched.
        host.Engine.Audio.EffectsVolume = 0.2f;
        Frame(host, mixer);
        Assert.Equal(0.5f, device.Live.Values.Single().Volume);

        host.Engine.Audio.MasterVolume = 0.5f;
        host.Engine.Audio.MusicVolume = 0.6f;
        Frame(host, mixer);
        // Source, master and bus levels multiply: 0.5 × 0.5 × 0.6 = 0.15. Five decimals are
        // compared because the order of the multiplications can change the last bits of a float.
        Assert.Equal(0.5f * 0.5f * 0.6f, device.Live.Values.Single().Volume, 5);
        // A single start shows that the new levels reached the running sound without restarting
        // it.
        Assert.Equal(["start Tune"], device.Calls);
    }

    [Fact]
    public void Playing_the_main_clip_again_replaces_its_sound()
    {
        var (host, source, device, mixer) = Setup();
        source.Clip = AudioClip.Silent("Hit", 1f);
        source.Play();
        Frame(host, mixer);
        source.Play();
        Frame(host, mixer);

        // The order matters as well as the count: the old sound is stopped before its replacement
        // starts, so the two do not overlap on the device.
        Assert.Equal(["start Hit", "stop Hit", "start Hit"], device.Calls);
        Assert.Single(device.Live);
    }

    [Fact]
    public void The_global_pause_pauses_every_sound_and_resumes_them_in_place()
    {
        var (host, source, device, mixer) = Setup();
        source.Clip = AudioClip.Silent("Music", 1f);
        source.Loop = true;
        source.Play();
        Frame(host, mixer);

        host.Engine.Audio.Paused = true;
        Frame(host, mixer);
        Assert.True(device.Live.Values.Single().Paused);

        // A sound started while paused waits too; nothing ends while time stands still.
        source.PlayOneShot(AudioClip.Silent("Button", 0.05f));
        // If time ran on, thirty frames would be plenty for the 0.05 s button to end, so finding
        // two live sounds afterwards shows that the pause holds its end back.
        for (int i = 0; i < 30; i++) Frame(host, mixer);
        Assert.Equal(2, device.Live.Count);
        Assert.All(device.Live.Values, l => Assert.True(l.Paused));

        host.Engine.Audio.Paused = false;
        Frame(host, mixer);
        Assert.Contains(device.Live.Values, l => l is { Clip: "Music", Paused: false });
    }

    /// <summary>
    /// Does nothing but hand out distinct handles. The recording device builds strings and grows
    /// collections, which would be counted as allocations of the mixer.
    /// </summary>
    sealed class NullDevice : ISoundDevice
    {
        int next;
        public int Start(AudioClip clip, bool loop, float volume, float pitch) => next++;
        public void SetLevel(int handle, float volume, float pitch) { }
        public void SetPaused(int handle, bool paused) { }
        public void Stop(int handle) { }
        public void Pump(int handle) { }
    }

    [Fact]
    public void Steady_mixing_allocates_nothing()
    {
        var (host, source, _, _) = Setup();
        var mixer = new VoiceMixer(new NullDevice());
        source.Clip = AudioClip.Silent("Loop", 1f);
        source.Loop = true;
        source.Play();
        var coin = AudioClip.Silent("Coin", 0.1f);
        // Warm up: the pools fill with a loop and a few overlapping one-shots coming and going.
        for (int i = 0; i < 60; i++)
        {
            // Every fourth round adds a coin, fifteen in all, so that collections have grown
            // before the measuring starts.
            if (i % 4 == 0) source.PlayOneShot(coin);
            mixer.Update(host.Engine.Audio);
        }

        var audio = host.Engine.Audio;
        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Only the mixer is updated here. An engine frame inside the loop would put its own
        // allocations into the figure.
        for (int i = 0; i < 600; i++)
        {
            // The pitch climbs from 0.8 to 1.79 in steps of 0.01 and starts over, so each update
            // has a changed level to pass on.
            source.Pitch = 0.8f + i % 100 / 100f;
            mixer.Update(audio);
        }
        // Taken before the assertion, which may allocate by itself.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_source_whose_object_is_switched_off_goes_quiet()
    {
        var (host, source, device, mixer) = Setup();
        source.Clip = AudioClip.Silent("Loop", 1f);
        source.Loop = true;
        source.Play();
        Frame(host, mixer);

        // The clip loops and nobody calls Stop on the source, so only the switched-off object can
        // explain the sound's end.
        source.Owner.SetActive(false);
        Frame(host, mixer);

        Assert.Empty(device.Live);
    }
}
