using Curbside.Engine.Core;

namespace Curbside.Game;

// The daily reward's side of the rewarded-video dispatch; the daily-reward feature fills it.
public partial class DailyReward : Component
{
    public static DailyReward? instance;

    // The first panel created keeps it.
    protected override void OnCreated() => instance ??= this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Reward of the daily bonus video.</summary>
    public void giveSecondDayreward() { }
}
