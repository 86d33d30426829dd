namespace Curbside.Game;

// The gameplay HUD's side of the rewarded-video dispatch; the ad manager calls these when a video pays.
public partial class GuiManager
{
    /// <summary>Shows the no-video panel; the request is dropped, so a video ending later pays nothing.</summary>
    public void NoAD_Warning()
    {
        try
        {
            NoAd_WarningPanel?.SetActive(true);
            if (Ads_Manager.Instance is { } ads) ads.videoCondition = VideoCondition.none;
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    public void rewardCoins_double() { }
    public void rewardCoins_doubleBonus() { }
    public void rewardCoins_double_Arcade() { }
    public void Resume_arcade() { }
    public void Restart() { }
    public void next_Level() { }
}
