using Curbside.Engine.Core;

namespace Curbside.Game;

// Daily mission play's side of the rewarded-video dispatch; the mission-play feature fills it.
public partial class DailyMissionScript : Component
{
    public static DailyMissionScript? instance;

    /// <summary>Reward of the mission respawn video.</summary>
    public void respawn() { }

    /// <summary>Reward of the respawn video on the failure panel.</summary>
    public void respawnlevel() { }

    /// <summary>Reward of the next-mission video on the completion panel.</summary>
    public void nextdailymission() { }
}
