using Curbside.Engine.Core;

namespace Curbside.Game;

// The daily mission board's side of the rewarded-video dispatch; the board feature fills it.
public partial class dailyMissionMain : Component
{
    public static dailyMissionMain? instance;

    protected override void OnStarted() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Reward of the unlock-today's-mission video: opens and starts the current mission.</summary>
    public void rewarddailymission() { }
}
