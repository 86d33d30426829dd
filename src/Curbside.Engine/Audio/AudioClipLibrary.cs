/*
 * Synthesises a fixed set of sound clips and hands them out by name. The first read of Default
 * runs the private constructor, which builds the whole set in one go; later reads get the same
 * instance. Each recipe mixes tones and noise on its own Synth, and Add stores the result under
 * its constant. After that the dictionary is only read, through Get, TryGet and All.
 */
namespace Curbside.Engine.Audio;

/// <summary>
/// The game's sounds, synthesised in code on first use (a few milliseconds) and shared by every engine:
/// nothing is loaded from disk.
/// </summary>
public sealed class AudioClipLibrary
{
    /// <summary>
    /// Serves as both the dictionary key and the clip's own name. A new sound also needs an Add in
    /// the constructor; with the constant alone, Get throws.
    /// </summary>
    public const string EngineLoop = "EngineLoop";
    public const string Hit = "Hit";
    public const string Failed = "Failed";
    public const string Complete = "Complete";
    public const string Coin = "Coin";
    public const string Chest = "Chest";
    public const string ChestClaim = "ChestClaim";
    public const string CardOpening = "CardOpening";
    public const string Purchase = "Purchase";
    public const string Button = "Button";
    public const string NotEnoughCoins = "NotEnoughCoins";
    public const string Win = "Win";
    public const string Tutorial = "Tutorial";
    public const string TutorialButton = "TutorialButton";
    public const string Gear = "Gear";
    public const string Sensor = "Sensor";
    public const string SensorSteady = "SensorSteady";
    public const string Reward = "Reward";
    public const string Music = "Music";

    /// <summary>
    /// Lazy's default mode lets one thread run the constructor while others wait, so engines
    /// starting together still share one set.
    /// </summary>
    static readonly Lazy<AudioClipLibrary> Shared = new(() => new AudioClipLibrary());

    /// <summary>The one library; clips are immutable, so all engines share it.</summary>
    public static AudioClipLibrary Default => Shared.Value;

    /// <summary>
    /// Ordinal keys are case-sensitive: "coin" does not find "Coin".
    /// </summary>
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    AudioClipLibrary()
    {
        // Note frequencies (Hz) used below.
        const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, C6 = 1046.5f, B5 = 987.77f, E6 = 1318.5f, A4 = 440f, D5 = 587.33f;

        // LoopTone rounds to whole cycles over the buffer: 55 Hz for 1 s gives 55, so the end
        // meets the start. The 8 Hz wobble moves the saw's volume between 70% and 100%.
        Add(new Synth(1.0f).LoopTone(55, 0.5f, Wave.Saw, wobbleHz: 8, wobble: 0.3f).LoopTone(110, 0.25f, Wave.Square).LoopTone(27, 0.3f), EngineLoop);
        Add(new Synth(0.35f).Noise(0, 0.35f, 0.8f, decay: 14, smooth: 0.6f).Tone(0, 0.3f, 90, 0.8f, toHz: 40, decay: 12), Hit);
        // The last tone ends at 0.56 + 0.34 = 0.9 s, the buffer's length. Tone stops writing
        // there, so a longer note would lose its closing fade and could click.
        Add(new Synth(0.9f).Tone(0, 0.3f, G5, 0.4f, decay: 3, wave: Wave.Triangle).Tone(0.28f, 0.3f, E5, 0.4f, decay: 3, wave: Wave.Triangle)
            .Tone(0.56f, 0.34f, C5 / 2, 0.5f, decay: 3, wave: Wave.Triangle), Failed);
        Add(new Synth(0.9f).Tone(0, 0.2f, C5, 0.4f, decay: 4).Tone(0.15f, 0.2f, E5, 0.4f, decay: 4).Tone(0.3f, 0.2f, G5, 0.4f, decay: 4)
            .Tone(0.45f, 0.45f, C6, 0.5f, decay: 3), Complete);
        Add(new Synth(0.3f).Tone(0, 0.08f, B5, 0.5f, decay: 8, wave: Wave.Square).Tone(0.07f, 0.23f, E6, 0.5f, decay: 10, wave: Wave.Square), Coin);
        Add(new Synth(0.8f).Noise(0, 0.15f, 0.4f, decay: 20, smooth: 0.8f).Tone(0.1f, 0.5f, 300, 0.4f, toHz: 900, decay: 2)
            .Tone(0.45f, 0.35f, E6, 0.3f, decay: 8).Tone(0.55f, 0.25f, C6 * 1.5f, 0.25f, decay: 10), Chest);
        Add(new Synth(0.6f).Tone(0, 0.15f, E5, 0.4f).Tone(0.12f, 0.15f, G5, 0.4f).Tone(0.24f, 0.36f, E6, 0.4f, decay: 5), ChestClaim);
        Add(new Synth(0.35f).Noise(0, 0.35f, 0.5f, decay: 8, smooth: 0.3f).Tone(0, 0.3f, 400, 0.2f, toHz: 1200, decay: 5), CardOpening);
        Add(new Synth(0.45f).Tone(0, 0.12f, E6, 0.4f, wave: Wave.Square, decay: 10).Tone(0.1f, 0.35f, C6 * 1.5f, 0.4f, decay: 6), Purchase);
        Add(new Synth(0.06f).Tone(0, 0.06f, 1200, 0.6f, decay: 60).Noise(0, 0.02f, 0.3f, decay: 200), Button);
        Add(new Synth(0.45f).Tone(0, 0.18f, 196, 0.5f, wave: Wave.Square, decay: 3).Tone(0.22f, 0.23f, 147, 0.5f, wave: Wave.Square, decay: 3), NotEnoughCoins);
        Add(new Synth(1.6f).Tone(0, 0.15f, C5, 0.35f, wave: Wave.Saw, decay: 2).Tone(0.15f, 0.15f, C5, 0.35f, wave: Wave.Saw, decay: 2)
            .Tone(0.3f, 0.15f, C5, 0.35f, wave: Wave.Saw, decay: 2).Tone(0.45f, 0.5f, G5, 0.4f, wave: Wave.Saw, decay: 1.5f)
            .Tone(0.95f, 0.65f, C6, 0.45f, wave: Wave.Saw, decay: 1.2f).Tone(0.95f, 0.65f, E5, 0.25f, decay: 1.2f), Win);
        Add(new Synth(0.5f).Tone(0, 0.5f, A4, 0.35f, decay: 4).Tone(0, 0.5f, E5, 0.25f, decay: 5).Tone(0.1f, 0.4f, A4 * 2, 0.2f, decay: 6), Tutorial);
        Add(new Synth(0.1f).Tone(0, 0.1f, D5 * 2, 0.5f, decay: 30, wave: Wave.Triangle), TutorialButton);
        Add(new Synth(0.15f).Noise(0, 0.15f, 0.6f, decay: 30, smooth: 0.7f).Tone(0, 0.1f, 180, 0.5f, decay: 30), Gear);
        // The tone fills 0.12 s of 0.4 s; the silent rest counts towards the clip's duration, so
        // looped at pitch 1 it beeps every 0.4 s.
        Add(new Synth(0.4f).Tone(0, 0.12f, 1760, 0.4f, decay: 2, wave: Wave.Square), Sensor);
        // The parking sensors' unbroken tone when an obstacle is all but touching.
        Add(new Synth(0.5f).LoopTone(1760, 0.3f, Wave.Square), SensorSteady);
        Add(new Synth(0.6f).Tone(0, 0.3f, C6, 0.3f, decay: 6).Tone(0.1f, 0.3f, E6, 0.3f, decay: 6).Tone(0.2f, 0.4f, G5 * 2, 0.3f, decay: 5), Reward);
        Add(MusicLoop(), Music);
    }

    /// <summary>An 8-second loop: a bass line and a soft arpeggio over four chords.</summary>
    static Synth MusicLoop()
    {
        var s = new Synth(8f);
        float[][] chords = [[261.63f, 329.63f, 392f], [220f, 261.63f, 329.63f], [174.61f, 220f, 261.63f], [196f, 246.94f, 293.66f]];
        for (int bar = 0; bar < 4; bar++)
        {
            float t0 = bar * 2f;
            s.Tone(t0, 1.95f, chords[bar][0] / 2, 0.35f, decay: 1.2f, wave: Wave.Triangle);
            // Steps 0 to 7 pick chord notes 0, 1, 2, 0, 1, 2, 0, 1, an octave up. The last one
            // ends at 6 + 1.75 + 0.24 = 7.99 s, inside the 8 s buffer, so the loop restarts from
            // silence.
            for (int step = 0; step < 8; step++)
                s.Tone(t0 + step * 0.25f, 0.24f, chords[bar][step % 3] * 2, 0.12f, decay: 8);
        }
        return s;
    }

    /// <summary>
    /// Assigning by index means a repeated name replaces the earlier clip without an error.
    /// </summary>
    void Add(Synth synth, string name) => clips[name] = synth.ToClip(name);

    public IEnumerable<AudioClip> All => clips.Values;

    /// <summary>A clip by name; an unknown name fails, listing what there is.</summary>
    public AudioClip Get(string name) =>
        clips.TryGetValue(name, out var c) ? c
        : throw new KeyNotFoundException($"No audio clip '{name}' (have: {string.Join(", ", clips.Keys)}).");

    /// <summary>
    /// For an unknown name the clip is null despite its non-nullable type, so check the result
    /// first.
    /// </summary>
    public bool TryGet(string name, out AudioClip clip) => clips.TryGetValue(name, out clip!);
}
