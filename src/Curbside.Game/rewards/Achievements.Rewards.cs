using Curbside.Engine.Core;

namespace Curbside.Game;

// The achievements panel's side of the rewarded-video dispatch; the achievements feature fills it.
public partial class Achievements : Component
{
    public static Achievements? instance;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Reward of the triple-payout video.</summary>
    public void tripleYourReward() { }
}
