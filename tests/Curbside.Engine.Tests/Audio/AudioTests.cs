/*
 * Checks how long voices play, what pausing and looping do to them, that the synthesised clips are
 * usable, and how volume levels combine. The playback tests put an AudioSource in an
 * EngineFixture, start it, step time and read the source's state; silent clips of a chosen length
 * make the expected end easy to work out. The clip and level-limit tests need no scene.
 */
using Curbside.Engine.Audio;
using Curbside.Engine.Tests.Core;

namespace Curbside.Engine.Tests.Audio;

public class AudioTests
{
    [Theory]
    [InlineData(1f, 0.45, true)]
    [InlineData(1f, 0.55, false)]
    // Twice the pitch, half the time.
    [InlineData(2f, 0.2, true)]
    [InlineData(2f, 0.3, false)]
    public void A_one_shot_ends_after_its_clip_length(float pitch, double after, bool stillPlaying)
    {
        var f = new EngineFixture();
        var source = f.Add<AudioSource>("Sounds");
        source.Pitch = pitch;
        f.Step();

        // At pitch 2 the half-second clip lasts 0.25 seconds, so it still plays at 0.2 and has
        // ended by 0.3.
        source.PlayOneShot(AudioClip.Silent("Coin", 0.5f));
        Assert.True(source.IsPlaying);
        f.StepSeconds(after);

        Assert.Equal(stillPlaying, source.IsPlaying);
    }

    [Fact]
    public void Global_pause_holds_every_voice_and_time_scale_does_not()
    {
        var f = new EngineFixture();
        var source = f.Add<AudioSource>("Music");
        source.Clip = AudioClip.Silent("Song", 1f);
        f.Step();
        source.Play();

        f.Engine.Audio.Paused = true;
        // Two seconds is twice the clip's length, so a voice that moved at all while paused would
        // show it. A paused voice still counts as playing.
        f.StepSeconds(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Position);

        f.Engine.Audio.Paused = false;
        f.Engine.Time.TimeScale = 0;
        // With the pause lifted, 1.1 seconds outlasts the one-second clip even at time scale 0, so
        // voices run on unscaled time.
        f.StepSeconds(1.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps()
    {
        var f = new EngineFixture();
        var source = f.Add<AudioSource>("Engine");
        source.Clip = f.Engine.Audio.Clips.Get(AudioClipLibrary.EngineLoop);
        source.Loop = true;
        f.Step();
        source.Play();

        f.StepSeconds(2.5);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Position, 0f, source.Clip.Duration);
        // Wrapping must not add a voice for each pass.
        Assert.Single(source.Voices);
    }

    [Theory]
    [InlineData(AudioClipLibrary.EngineLoop)]
    [InlineData(AudioClipLibrary.Hit)]
    [InlineData(AudioClipLibrary.Complete)]
    [InlineData(AudioClipLibrary.Coin)]
    [InlineData(AudioClipLibrary.Chest)]
    [InlineData(AudioClipLibrary.Button)]
    [InlineData(AudioClipLibrary.NotEnoughCoins)]
    [InlineData(AudioClipLibrary.Win)]
    [InlineData(AudioClipLibrary.Tutorial)]
    [InlineData(AudioClipLibrary.Music)]
    public void Synthesised_clips_are_audible_and_unclipped(string name)
    {
        var clip = AudioClipLibrary.Default.Get(name);
        int peak = 0;
        // Widened to int because the absolute value of -32768 does not fit in a short; as 32768 it
        // fails the range check below instead of throwing.
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs((int)s));

        Assert.InRange(clip.Duration, 0.05f, 10f);
        Assert.InRange(peak, short.MaxValue / 8, short.MaxValue);
        // A 44-byte WAV header, then two bytes for each sample.
        Assert.Equal(44 + clip.SampleCount * 2, clip.ToWav().Length);
    }

    [Fact]
    public void An_unknown_clip_name_is_named_in_the_error()
    {
        Assert.Contains("Honk", Assert.Throws<KeyNotFoundException>(() => AudioClipLibrary.Default.Get("Honk")).Message);
    }
}

public class MixLevelTests
{
    /// <summary>
    /// The music case gives 0.8 * 0.5 * 0.4 = 0.16. The effects case gives 0.8 * 0.5 = 0.4, because
    /// the music level of 0.4 must not touch that bus.
    /// </summary>
    [Theory]
    [InlineData(SoundBus.Music, 0.5f, 0.4f, 1f, 0.8f * 0.5f * 0.4f)]
    [InlineData(SoundBus.Effects, 0.5f, 0.4f, 1f, 0.8f * 0.5f)]
    [InlineData(SoundBus.Effects, 1f, 1f, 0f, 0f)]
    public void A_voice_sounds_at_its_source_volume_times_the_master_and_its_bus(SoundBus bus, float master, float music, float effects, float expected)
    {
        var f = new EngineFixture();
        var source = f.Add<AudioSource>("Speaker");
        source.Bus = bus;
        source.Volume = 0.8f;
        source.Clip = AudioClip.Silent("Tune", 1f);
        f.Step();
        source.Play();

        // The levels are set after Play, so a voice that is already sounding has to follow them.
        f.Engine.Audio.MasterVolume = master;
        f.Engine.Audio.MusicVolume = music;
        f.Engine.Audio.EffectsVolume = effects;

        Assert.Equal(expected, Assert.Single(source.Voices).EffectiveVolume, 5);
    }

    [Fact]
    public void Levels_outside_0_to_1_are_held_to_it()
    {
        // NaN needs a case of its own, since it compares false with both limits and passes through
        // an ordinary clamp; here it must read as full volume.
        var audio = new AudioSystem { MasterVolume = 3f, MusicVolume = -1f, EffectsVolume = float.NaN };
        Assert.Equal(1f, audio.MasterVolume);
        Assert.Equal(0f, audio.MusicVolume);
        Assert.Equal(1f, audio.EffectsVolume);
    }
}
