using Curbside.Engine.Platform;
using Curbside.Game.Profile;

namespace Curbside.Game.Modes;

/// <summary>The kinds of play the one gameplay scene runs.</summary>
public enum PlayKind
{
    NormalLevel,
    Arcade,
    BonusLevel,
    DailyMission,
}

/// <summary>
/// What the gameplay scene is set up to run, read once from the profile when the scene is built: arcade
/// ("Arcade_Mode" 1) before the bonus level ("Bonus_level" 1) before a daily mission (a non-zero
/// "MissionLoaded"), else the numbered level in "LevelLoaded". It picks the scene's builder; the
/// controllers still read the keys for their own per-mode steps.
/// </summary>
public sealed record PlaySetUp(PlayKind Kind, int Level, int Mission)
{
    public static PlaySetUp Read(IProfileStore profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        int level = profile.GetInt("LevelLoaded");
        int mission = profile.GetInt("MissionLoaded");
        var kind = profile.GetInt("Arcade_Mode") == 1 ? PlayKind.Arcade
            : profile.GetInt("Bonus_level") == 1 ? PlayKind.BonusLevel
            : mission != 0 ? PlayKind.DailyMission
            : PlayKind.NormalLevel;
        return new PlaySetUp(kind, level, mission);
    }
}
