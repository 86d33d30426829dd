using Curbside.Engine.Platform;
using Curbside.Game.Modes;

namespace Curbside.Game.Tests.Scenes;

static class PlayKindKeys
{
    /// <summary>Writes the mode keys the way the menu leaves them for <paramref name="kind"/> (a daily mission: mission 2).</summary>
    public static void Select(IProfileStore profile, PlayKind kind)
    {
        profile.SetInt("Arcade_Mode", kind == PlayKind.Arcade ? 1 : 0);
        profile.SetInt("Bonus_level", kind == PlayKind.BonusLevel ? 1 : 0);
        profile.SetInt("MissionLoaded", kind == PlayKind.DailyMission ? 2 : 0);
    }
}
