namespace Curbside.Engine.Audio;

/// <summary>
/// One sound being played by a source: the source's main clip or a one-shot. The desktop starts a sound for
/// each new <see cref="Id"/> and stops it when the voice leaves the source's list.
/// </summary>
public sealed class AudioVoice
{
    readonly AudioSystem mix;

    internal AudioVoice(long id, AudioSystem mix, AudioSource source, AudioClip clip, float volume, bool loop, bool oneShot)
    {
        this.mix = mix;
        Id = id;
        Source = source;
        Clip = clip;
        Volume = volume;
        Loop = loop;
        IsOneShot = oneShot;
    }

    public long Id { get; private set; }
    public AudioSource Source { get; }
    public AudioClip Clip { get; private set; }

    /// <summary>The voice's own volume; see <see cref="EffectiveVolume"/>.</summary>
    public float Volume { get; private set; }
    public bool Loop { get; private set; }
    public bool IsOneShot { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    /// <summary>Volume after the source's volume and mute and the player's master and bus levels.</summary>
    public float EffectiveVolume => Source.Mute ? 0f : Volume * Source.Volume * mix.Gain(Source.Bus);

    public float Pitch => Source.Pitch;

    /// <summary>
    /// The same record as a new voice of its source, with a new id: a beep every moment then costs no allocation.
    /// The mix knows voices by id, so it hears a new one.
    /// </summary>
    internal AudioVoice Reuse(long id, AudioClip clip, float volume, bool loop, bool oneShot)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        Loop = loop;
        IsOneShot = oneShot;
        Position = 0f;
        return this;
    }
}
