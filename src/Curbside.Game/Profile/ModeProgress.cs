using Curbside.Engine.Platform;

namespace Curbside.Game.Profile;

/// <summary>
/// A mode's progress key ("LevelPlayedMode" + m): the last level passed in that mode. It only grows, so
/// picking another mode, replaying a level or starting one straight away never takes progress back.
/// </summary>
public static class ModeProgress
{
    public static string Key(int mode) => "LevelPlayedMode" + mode;

    /// <summary>Raises mode <paramref name="mode"/>'s progress to <paramref name="level"/>; a lower level changes nothing.</summary>
    public static void Raise(IProfileStore profile, int mode, int level)
    {
        if (!LevelModes.IsMode(mode)) return;
        if (level > profile.GetInt(Key(mode))) profile.SetInt(Key(mode), level);
    }

    /// <summary>
    /// The progress the mode has reached: its key, or further where the done flags say so. With the level
    /// before the mode done, every level after it that is done in an unbroken run counts as passed.
    /// </summary>
    public static int Reached(IProfileStore profile, int mode)
    {
        int stored = profile.GetInt(Key(mode));
        if (!LevelModes.IsMode(mode)) return stored;
        int level = LevelModes.Base(mode);
        if (mode > 1 && profile.GetInt("LevelPlayed" + level) != 1) return stored;
        int limit = LevelModes.Limit(mode);
        while (level < limit && profile.GetInt("LevelPlayed" + (level + 1)) == 1) level++;
        return Math.Max(stored, level);
    }
}
