using Curbside.Engine.Core;

namespace Curbside.Game;

// The time reward's side of the rewarded-video dispatch; the time-reward feature fills it.
public partial class TimeReward : Component
{
    public static TimeReward? instance;

    // The first panel created keeps it.
    protected override void OnCreated() => instance ??= this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Claims milestone <paramref name="index"/> (1 to 6); also the reward of the time-reward video.</summary>
    public void claimingReward(int index) { }
}
