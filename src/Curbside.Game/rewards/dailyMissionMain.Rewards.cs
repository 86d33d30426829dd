using Curbside.Engine.Core;

namespace Curbside.Game;

// The daily mission board's side of the rewarded-video dispatch; the board feature fills it.
public partial class dailyMissionMain : Component
{
    public static dailyMissionMain? instance;

    /// <summary>Reward of the unlock-today's-mission video: opens and starts the current mission.</summary>
    public void rewarddailymission() { }
}
