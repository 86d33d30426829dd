using Curbside.Engine.Audio;

namespace Curbside.Desktop.Audio;

/// <summary>
/// Keeps a device sound for every voice the engine's sources are playing: starts one for each new voice,
/// follows its volume and pitch, stops it when the voice leaves its source, and pauses everything while the
/// engine's audio is paused. Works from pooled records, so a frame allocates nothing.
/// </summary>
public sealed class VoiceMixer
{
    // Raylib's resampler misbehaves near zero; the engine's pitch range is well inside this.
    const float MinPitch = 0.05f, MaxPitch = 4f;

    sealed class Playing
    {
        public long Voice;
        public int Handle;
        public float Volume;
        public float Pitch;
        public int Seen;
    }

    readonly ISoundDevice device;
    readonly List<Playing> playing = new(32);
    readonly Stack<Playing> spare = new(32);
    int frame;
    bool paused;

    public VoiceMixer(ISoundDevice device) => this.device = device;

    /// <summary>How many device sounds are open now.</summary>
    public int PlayingCount => playing.Count;

    public void Update(AudioSystem audio)
    {
        frame++;
        if (audio.Paused != paused)
        {
            paused = audio.Paused;
            for (int i = 0; i < playing.Count; i++) device.SetPaused(playing[i].Handle, paused);
        }

        // Stop what has ended before starting what is new, so a replaced clip frees its sound first.
        var sources = audio.Sources;
        int fresh = 0;
        for (int s = 0; s < sources.Count; s++)
        {
            var voices = sources[s].Voices;
            for (int v = 0; v < voices.Count; v++)
                if (!Follow(voices[v])) fresh++;
        }

        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var p = playing[i];
            if (p.Seen == frame) continue;
            device.Stop(p.Handle);
            playing.RemoveAt(i);
            spare.Push(p);
        }

        for (int s = 0; s < sources.Count && fresh > 0; s++)
        {
            var voices = sources[s].Voices;
            for (int v = 0; v < voices.Count; v++)
                if (Find(voices[v].Id) is null)
                {
                    Start(voices[v]);
                    fresh--;
                }
        }

        if (paused) return;
        for (int i = 0; i < playing.Count; i++) device.Pump(playing[i].Handle);
    }

    /// <summary>Stops every sound, as when the window closes.</summary>
    public void StopAll()
    {
        for (int i = 0; i < playing.Count; i++)
        {
            device.Stop(playing[i].Handle);
            spare.Push(playing[i]);
        }
        playing.Clear();
    }

    /// <summary>Follows a voice already sounding; false when it is new.</summary>
    bool Follow(AudioVoice voice)
    {
        var p = Find(voice.Id);
        if (p is null) return false;
        float volume = Math.Clamp(voice.EffectiveVolume, 0f, 1f);
        float pitch = Math.Clamp(voice.Pitch, MinPitch, MaxPitch);
        if (p.Volume != volume || p.Pitch != pitch)
        {
            p.Volume = volume;
            p.Pitch = pitch;
            device.SetLevel(p.Handle, volume, pitch);
        }
        p.Seen = frame;
        return true;
    }

    void Start(AudioVoice voice)
    {
        var p = spare.Count > 0 ? spare.Pop() : new Playing();
        p.Voice = voice.Id;
        p.Volume = Math.Clamp(voice.EffectiveVolume, 0f, 1f);
        p.Pitch = Math.Clamp(voice.Pitch, MinPitch, MaxPitch);
        p.Seen = frame;
        p.Handle = device.Start(voice.Clip, voice.Loop, p.Volume, p.Pitch);
        if (paused) device.SetPaused(p.Handle, true);
        playing.Add(p);
    }

    Playing? Find(long voice)
    {
        // A handful of voices at a time: a scan beats a dictionary here.
        for (int i = 0; i < playing.Count; i++)
            if (playing[i].Voice == voice) return playing[i];
        return null;
    }
}
