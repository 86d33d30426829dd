namespace Curbside.Engine.Audio;

/// <summary>The engine's sound state: the global pause, the clip library and the sources the desktop mixes.</summary>
public sealed class AudioSystem
{
    readonly List<AudioSource> sources = [];
    long nextVoice = 1;

    /// <summary>Pauses every source at once (mute, focus loss); voices resume where they were.</summary>
    public bool Paused { get; set; }

    public AudioClipLibrary Clips => AudioClipLibrary.Default;

    /// <summary>Enabled sources on active objects.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    internal long NextVoiceId() => nextVoice++;
    internal void Add(AudioSource s) { if (!sources.Contains(s)) sources.Add(s); }
    internal void Remove(AudioSource s) => sources.Remove(s);
}
