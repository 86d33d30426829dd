namespace Curbside.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, optionally looping) and any number of
/// one-shots on top. Headless it only keeps time: voices advance by real frame time × pitch and end after
/// their clip's length; nothing advances while <see cref="AudioSystem.Paused"/> is set.
/// </summary>
public sealed class AudioSource : Core.Component
{
    readonly List<AudioVoice> voices = [];
    AudioVoice? main;
    float volume = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnStart { get; set; }

    /// <summary>Which of the player's levels this source follows: effects unless it plays music.</summary>
    public SoundBus Bus { get; set; }

    /// <summary>Voices playing now; the desktop mixes these.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>The main clip or any one-shot is sounding.</summary>
    public bool IsPlaying => voices.Count > 0;

    /// <summary>How many times <see cref="Play"/> has started the main clip; the mixer and tests tell repeats apart by it.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Seconds into the main clip, 0 when it is not playing.</summary>
    public float Position => main?.Position ?? 0f;

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing the main clip if it was playing. No clip, no sound.</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || !IsActiveAndEnabled) return;
        main = NewVoice(Clip, 1f, Loop, oneShot: false);
        voices.Add(main);
        FrameStepIdle = false;
        PlayCount++;
    }

    /// <summary>Plays a clip once over whatever is playing, at <paramref name="volumeScale"/> × the source volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        voices.Add(NewVoice(clip, Math.Max(0f, volumeScale), loop: false, oneShot: true));
        FrameStepIdle = false;
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    // Voices that have ended, kept for the next ones.
    readonly Stack<AudioVoice> spare = new();

    AudioVoice NewVoice(AudioClip clip, float volume, bool loop, bool oneShot)
    {
        long id = Engine.Audio.NextVoiceId();
        return spare.TryPop(out var v) ? v.Reuse(id, clip, volume, loop, oneShot) : new AudioVoice(id, Engine.Audio, this, clip, volume, loop, oneShot);
    }

    public void Stop()
    {
        foreach (var v in voices) spare.Push(v);
        voices.Clear();
        main = null;
        FrameStepIdle = true;
    }

    void StopMain()
    {
        if (main is not null && voices.Remove(main)) spare.Push(main);
        main = null;
        FrameStepIdle = voices.Count == 0;
    }

    protected internal override void OnEnabled() => Engine.Audio.Add(this);

    protected internal override void OnStarted()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        Engine.Audio.Remove(this);
    }

    protected internal override void OnFrame()
    {
        if (voices.Count == 0)
        {
            FrameStepIdle = true;
            return;
        }
        if (Engine.Audio.Paused) return;
        // Sound runs on real time: the game's time scale slows the world, not the music.
        float dt = Time.UnscaledDeltaTime * Math.Max(0f, Pitch);
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            float len = v.Clip.Duration;
            float p = v.Position + dt;
            if (p >= len)
            {
                if (v.Loop && len > 0) p %= len;
                else
                {
                    voices.RemoveAt(i);
                    if (v == main) main = null;
                    spare.Push(v);
                    continue;
                }
            }
            v.Position = p;
        }
        // Silent sources are passed over by the frame step until something plays.
        FrameStepIdle = voices.Count == 0;
    }
}
