/*
 * Checks that an AudioSource can start sounds repeatedly without allocating, while each start
 * still looks like a new voice with its own id. The tests play and end or stop a sound, start
 * others, then compare ids, positions and clips.
 */
using Curbside.Engine.Audio;
using Curbside.Engine.Tests.Core;

namespace Curbside.Engine.Tests.Audio;

/// <summary>Beeps over and over, as parking sensors give them: each is a new voice to the mix, and none allocates.</summary>
public class VoiceReuseTests
{
    [Fact]
    public void A_repeated_beep_is_a_new_voice_each_time_and_allocates_nothing()
    {
        var f = new EngineFixture();
        var source = f.Add<AudioSource>("Sensor");
        var beep = AudioClip.Silent("Beep", 0.1f);
        f.Step();
        // One beep heard out first, so the source has a voice to spare.
        source.PlayOneShot(beep);
        f.StepSeconds(0.2);

        var ids = new HashSet<long>();
        long bytes = 0;
        for (int i = 0; i < 5; i++)
        {
            // Only the PlayOneShot call lies between the two readings, so what the set and the
            // assertions allocate is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            source.PlayOneShot(beep);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            var voice = Assert.Single(source.Voices);
            Assert.True(ids.Add(voice.Id), "a reused voice kept its old id");
            // A reused voice must start again from position 0, not from where the last beep ended.
            Assert.Equal((0f, beep), (voice.Position, voice.Clip));
            f.StepSeconds(0.2);
            Assert.False(source.IsPlaying);
        }
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_stopped_main_clip_makes_room_for_the_next_without_mixing_them_up()
    {
        var f = new EngineFixture();
        var source = f.Add<AudioSource>("Music");
        source.Clip = AudioClip.Silent("Song", 1f);
        f.Step();
        source.Play();
        // Kept so that the check below can tell a restarted song from the stopped one, whose id
        // must not come back.
        var first = source.Voices.Single().Id;
        source.Stop();
        source.PlayOneShot(AudioClip.Silent("Coin", 0.5f));
        source.Play();

        Assert.Equal(2, source.Voices.Count);
        Assert.DoesNotContain(source.Voices, v => v.Id == first);
        // Sorted by name, so the order of the voices within the source does not matter.
        Assert.Equal(["Coin", "Song"], source.Voices.Select(v => v.Clip.Name).Order());
        Assert.Single(source.Voices, v => !v.IsOneShot);
    }
}
