using Curbside.Engine.Core;

namespace Curbside.Game;

// The menu controller's side of the rewarded-video dispatch. The menu features fill these operations;
// the ad manager calls them when a video pays.
public partial class Main : Component
{
    /// <summary>The live menu controller; set when it is created.</summary>
    public static Main? instance;

    /// <summary>The no-video warning panel; stays up until <c>disableAdWarning</c>.</summary>
    public SceneObject? adWarning;

    /// <summary>The level-selection panel, whose screen component takes the level-skip reward.</summary>
    public SceneObject? levelPanel;

    public void showAdWarning()
    {
        try
        {
            if (adWarning is { ActiveSelf: false }) adWarning.SetActive(true);
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    // Rewards of the store and economy.
    public void rewardCoins(int amount) { }
    public void givingAdCoinsReward() { }
    public void givingAdStarReward() { }
    public void rewardCoins_double() { }
    public void Get_Coins() { }
    public void Get_Stars() { }
    public void OnWatchVideosToRemoveAds() { }

    // Rewards of paint, rims, decals and flags.
    public void rewardColorAd() { }
    public void rewardRimAd() { }
    public void rewardDecalAd() { }
    public void rewardFlagAd() { }
    public void unlock_random_color() { }
    public void unlock_random_Rim() { }
    public void unlock_random_Decal() { }
    public void unlock_random_flag() { }

    // Rewards of vehicles; the modes' and the bonus level's are in Main.Modes.cs.
    public void unlockingCarsByAds() { }
}
