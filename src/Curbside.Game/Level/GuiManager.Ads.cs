using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Ad moments of the completion panel that the ad layer owns.
public partial class GuiManager
{
    /// <summary>Delayed call of Next, 0.1 s after it: the second interstitial on even levels above 2, then the large banner.</summary>
    public void callAd_next()
    {
        try
        {
            var ads = this.Service<AdsManager>();
            if (ads is null) return;
            int level = Engine.Profile.GetInt("LevelLoaded");
            if (level > 2 && level % 2 == 0) ads.ShowInterstitial2();
            ads.ShowPanelBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
