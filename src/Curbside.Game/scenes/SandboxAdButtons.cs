using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Game.Scenes;

/// <summary>
/// A column of buttons in the sandbox that puts each kind of house ad on screen through the ad manager,
/// so the overlays can be tried and pictured: "HUD/Ads/Banners", "HUD/Ads/Interstitial", "HUD/Ads/Rewarded",
/// "HUD/Ads/AppOpen".
/// </summary>
public static class SandboxAdButtons
{
    public static void Build(SceneObject canvas)
    {
        var panel = canvas.CreateRect("Ads", new Vector2(0, 0), new Vector2(36, 250), new Vector2(300, 384));
        panel.AddImage(new Colour(0.06f, 0.08f, 0.12f, 0.62f));
        panel.Owner.CreateRect("Title", new Vector2(0, 0), new Vector2(20, 12), new Vector2(260, 44))
            .AddText("House ads", 30, TextAlignment.Left).Bold = true;
        var actions = panel.Owner.AddComponent<SandboxAdActions>();
        Button(panel.Owner, "Banners", "Banners", 0, actions.ToggleBanners);
        Button(panel.Owner, "Interstitial", "Interstitial", 1, actions.Interstitial);
        Button(panel.Owner, "Rewarded", "Rewarded video", 2, actions.Rewarded);
        Button(panel.Owner, "AppOpen", "App open", 3, actions.AppOpen);
    }

    static void Button(SceneObject panel, string name, string label, int row, Action click)
    {
        var rect = panel.CreateRect(name, new Vector2(0, 0), new Vector2(20, 64 + row * 78), new Vector2(260, 64));
        rect.AddButton(new Colour(0.2f, 0.24f, 0.32f), click);
        rect.Owner.CreateStretched("Label").AddText(label, 28);
    }

    /// <summary>The buttons' handlers: plain calls on the kept ad manager, as the game's screens make them.</summary>
    sealed class SandboxAdActions : Component
    {
        bool bannersUp;

        static Ads_Manager? Ads => Ads_Manager.Instance is { IsDestroyed: false } a ? a : null;

        public void ToggleBanners()
        {
            try
            {
                if (Ads is not { } ads) return;
                bannersUp = !bannersUp;
                if (bannersUp)
                {
                    ads.ShowSmallBannerTop();
                    ads.ShowSmallBannerTR();
                    ads.ShowLargeBannerBR();
                }
                else
                {
                    ads.HideSmallBannerTop();
                    ads.HideSmallBannerTR();
                    ads.HideLargeBannerBR();
                }
            }
            catch (Exception e) { DebugLoging.Log(e); }
        }

        public void Interstitial()
        {
            try { Ads?.ShowInterstitial(); } catch (Exception e) { DebugLoging.Log(e); }
        }

        /// <summary>Nothing is pending, so watching it pays nothing into the player's profile.</summary>
        public void Rewarded()
        {
            try
            {
                if (Ads is not { } ads) return;
                ads.videoCondition = VideoCondition.none;
                ads.ShowRewardedVideoAd();
            }
            catch (Exception e) { DebugLoging.Log(e); }
        }

        public void AppOpen()
        {
            try { Ads?.ShowAppOpenAd(); } catch (Exception e) { DebugLoging.Log(e); }
        }
    }
}
