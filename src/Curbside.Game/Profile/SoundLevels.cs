using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Game.Profile;

/// <summary>
/// The player's volume levels in the profile: "Volume.Master", "Volume.Music" and "Volume.Effects", each 0 to 100
/// in steps of 10, 100 while missing. They scale the mix; the sound switch still mutes everything on top of them.
/// </summary>
public static class SoundLevels
{
    public const string MasterKey = "Volume.Master", MusicKey = "Volume.Music", EffectsKey = "Volume.Effects";
    public const int Min = 0, Max = 100, Step = 10, Default = 100;

    public enum Level { Master, Music, Effects }

    public static string KeyOf(Level level) => level switch
    {
        Level.Master => MasterKey,
        Level.Music => MusicKey,
        Level.Effects => EffectsKey,
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, null),
    };

    /// <summary>The stored level, snapped into range and onto a step (a hand-edited 55 reads as 60).</summary>
    public static int Get(IProfileStore profile, Level level)
    {
        string key = KeyOf(level);
        if (!profile.HasKey(key)) return Default;
        return Snap(profile.GetInt(key));
    }

    /// <summary>Moves a level one step up or down (stopping at the ends), keeps it and applies it to the mix.</summary>
    public static int Nudge(GameEngine engine, Level level, int steps)
    {
        int value = Snap(Get(engine.Profile, level) + steps * Step);
        engine.Profile.SetInt(KeyOf(level), value);
        Apply(engine.Profile, engine.Audio);
        return value;
    }

    /// <summary>Sets the mix to the levels kept in <paramref name="profile"/>.</summary>
    public static void Apply(IProfileStore profile, AudioSystem audio)
    {
        audio.MasterVolume = Get(profile, Level.Master) / 100f;
        audio.MusicVolume = Get(profile, Level.Music) / 100f;
        audio.EffectsVolume = Get(profile, Level.Effects) / 100f;
    }

    static int Snap(int value)
    {
        int clamped = Math.Clamp(value, Min, Max);
        return (int)Math.Round(clamped / (double)Step, MidpointRounding.AwayFromZero) * Step;
    }
}
