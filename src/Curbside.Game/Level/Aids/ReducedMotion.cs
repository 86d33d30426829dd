using Curbside.Engine.Platform;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Aids;

/// <summary>
/// The reduced-motion setting: no intro flight over the level, no camera circling the parked car, and the menu's
/// camera cuts to its next view instead of flying there. Off by default; play is otherwise the same.
/// </summary>
public static class ReducedMotion
{
    /// <summary>The profile key (1 on; missing reads 0: off).</summary>
    public const string Key = "ReducedMotion";

    public static bool On(IProfileStore profile) => profile.GetInt(Key) == 1;

    /// <summary>How fast the menu's camera clips run: fast enough to finish within a frame when the setting is on.</summary>
    public static float CameraSpeed(IProfileStore profile) => On(profile) ? 1000f : 1f;
}
