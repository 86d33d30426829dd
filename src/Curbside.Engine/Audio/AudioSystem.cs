namespace Curbside.Engine.Audio;

/// <summary>The engine's sound state: the global pause, the clip library and the sources the desktop mixes.</summary>
public sealed class AudioSystem
{
    readonly List<AudioSource> sources = [];
    long nextVoice = 1;

    /// <summary>Pauses every source at once (mute, focus loss); voices resume where they were.</summary>
    public bool Paused { get; set; }

    float master = 1f, music = 1f, effects = 1f;

    /// <summary>The player's overall level, 0..1 (linear gain on every voice).</summary>
    public float MasterVolume { get => master; set => master = Level(value); }

    /// <summary>The level of sources on <see cref="SoundBus.Music"/>, 0..1, under the master level.</summary>
    public float MusicVolume { get => music; set => music = Level(value); }

    /// <summary>The level of sources on <see cref="SoundBus.Effects"/>, 0..1, under the master level.</summary>
    public float EffectsVolume { get => effects; set => effects = Level(value); }

    /// <summary>The gain the mix levels give a voice on <paramref name="bus"/>.</summary>
    public float Gain(SoundBus bus) => master * (bus == SoundBus.Music ? music : effects);

    static float Level(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);

    public AudioClipLibrary Clips => AudioClipLibrary.Default;

    /// <summary>Enabled sources on active objects.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    internal long NextVoiceId() => nextVoice++;
    internal void Add(AudioSource s) { if (!sources.Contains(s)) sources.Add(s); }
    internal void Remove(AudioSource s) => sources.Remove(s);
}
