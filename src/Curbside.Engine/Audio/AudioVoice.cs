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

    public long Id { get; }
    public AudioSource Source { get; }
    public AudioClip Clip { get; }

    /// <summary>The voice's own volume; see <see cref="EffectiveVolume"/>.</summary>
    public float Volume { get; }
    public bool Loop { get; }
    public bool IsOneShot { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    /// <summary>Volume after the source's volume and mute and the player's master and bus levels.</summary>
    public float EffectiveVolume => Source.Mute ? 0f : Volume * Source.Volume * mix.Gain(Source.Bus);

    public float Pitch => Source.Pitch;
}
