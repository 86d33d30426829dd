using Curbside.Engine.Platform;

namespace Curbside.Game.Profile;

/// <summary>Which levels of mode 1 the player may open, the next one to play, and each one's stars.</summary>
public static class LevelLocks
{
    public const int Mode = 1;

    public static int First => LevelModes.Base(Mode) + 1;
    public static int Last => LevelModes.Limit(Mode);

    /// <summary>The mode's progress: the last level it has reached.</summary>
    public static int Progress(IProfileStore profile) => profile.GetInt("LevelPlayedMode" + Mode);

    /// <summary>
    /// Open when the level before it is done or the mode's progress has reached it; the first level is
    /// always open.
    /// </summary>
    public static bool IsOpen(IProfileStore profile, int level)
    {
        if (level < First || level > Last) return false;
        return level == First || level <= Progress(profile) + 1 || profile.GetInt("LevelPlayed" + (level - 1)) == 1;
    }

    /// <summary>The level after the mode's progress; the last level once the mode is through.</summary>
    public static int Next(IProfileStore profile) => Math.Clamp(Progress(profile) + 1, First, Last);

    public static int Stars(IProfileStore profile, int level) => Math.Clamp(profile.GetInt("LevelStar" + level), 0, 3);

    public static bool IsDone(IProfileStore profile, int level) => profile.GetInt("LevelPlayed" + level) == 1;
}
