using Curbside.Engine.Platform;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Aids;

/// <summary>
/// The profile keys of the aids that have no class of their own to keep them, and how each reads. Missing keys
/// read as the default: the collision replay and ghosts on, the colour-blind look off, the UI at 100 %.
/// </summary>
public static class AidSettings
{
    public const string CollisionReplayOffKey = "CollisionReplayOff";
    public const string GhostsOffKey = "GhostsOff";
    public const string ColourBlindLookKey = "ColourBlindLook";
    public const string UiScaleKey = "UiScale";

    public const int UiScaleMin = 100, UiScaleMax = 150, UiScaleStep = 10;

    public static bool CollisionReplayOn(IProfileStore profile) => profile.GetInt(CollisionReplayOffKey) == 0;
    public static bool GhostsOn(IProfileStore profile) => profile.GetInt(GhostsOffKey) == 0;
    public static bool ColourBlindLook(IProfileStore profile) => profile.GetInt(ColourBlindLookKey) == 1;

    /// <summary>The UI scale in percent, 100 to 150; a missing or out-of-range value reads as the nearest allowed.</summary>
    public static int UiScalePercent(IProfileStore profile)
    {
        int stored = profile.GetInt(UiScaleKey);
        return stored == 0 ? UiScaleMin : Math.Clamp(stored, UiScaleMin, UiScaleMax);
    }

    /// <summary>The next UI scale after <paramref name="percent"/>, wrapping from the largest back to 100 %.</summary>
    public static int NextUiScale(int percent) => percent + UiScaleStep > UiScaleMax ? UiScaleMin : percent + UiScaleStep;
}
