using Curbside.Engine.Core;

namespace Curbside.Game;

// What the collision rules read of daily mission play.
public partial class DailyMissionScript
{
    /// <summary>The mission's one respawn has been used.</summary>
    public bool respawanOnce;

    /// <summary>The mission's respawn offer.</summary>
    public SceneObject? respawnPanel;
}
