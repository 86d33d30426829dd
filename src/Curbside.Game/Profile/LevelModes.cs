using Curbside.Engine.Platform;
using Curbside.Game.Boot;

namespace Curbside.Game.Profile;

/// <summary>The four level modes as ranges of the one level numbering.</summary>
public static class LevelModes
{
    /// <summary>Levels in all four modes; the menu's level grid gives the same number.</summary>
    public const int TotalLevels = 165;

    // Last level before each mode, and each mode's last level.
    static readonly int[] bases = [0, 40, 60, 135];
    static readonly int[] limits = [40, 60, 135, 165];

    /// <summary>The mode (1 to 4) that holds <paramref name="level"/>, or 0 outside 1..165.</summary>
    public static int ModeOf(int level)
    {
        for (int m = 0; m < limits.Length; m++)
            if (level > bases[m] && level <= limits[m]) return m + 1;
        return 0;
    }

    public static int Base(int mode) => IsMode(mode) ? bases[mode - 1] : throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes are 1 to 4.");

    public static int Limit(int mode) => IsMode(mode) ? limits[mode - 1] : throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes are 1 to 4.");

    public static bool IsMode(int mode) => mode is >= 1 and <= 4;

    /// <summary>
    /// What the menu leaves behind when it starts a numbered level: the level, no special mode, the level's
    /// mode selected with its progress raised to just before the level, and the level count.
    /// </summary>
    public static void SelectLevel(IProfileStore profile, CrossScene kept, int level)
    {
        int mode = ModeOf(level);
        if (mode == 0) throw new ArgumentOutOfRangeException(nameof(level), level, $"Levels are 1 to {TotalLevels}.");
        profile.SetInt("LevelLoaded", level);
        profile.SetInt("Arcade_Mode", 0);
        profile.SetInt("Bonus_level", 0);
        profile.SetInt("MissionLoaded", 0);
        kept.Mode = mode;
        kept.TotalLevels = TotalLevels;
        ModeProgress.Raise(profile, mode, level - 1);
    }
}
