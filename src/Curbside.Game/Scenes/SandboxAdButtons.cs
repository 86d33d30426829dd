using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Content.Modes;
using Curbside.Game.Device;

namespace Curbside.Game.Scenes;

/// <summary>
/// A column of buttons in the sandbox that puts each kind of house ad on screen through the ad manager,
/// so the overlays can be tried and pictured: "HUD/Ads/Banners", "HUD/Ads/Interstitial", "HUD/Ads/Rewarded",
/// "HUD/Ads/AppOpen".
/// </summary>
public static class SandboxAdButtons
{
    public static UiNode Describe() =>
        new UiNode("Ads").Anchor(Vector2.Zero, new Vector2(36, 250)).Size(300, 384).Image(new Colour(0.06f, 0.08f, 0.12f, 0.62f))
            .With(o => o.AddComponent<SandboxAdActions>())
            .Column(14, new Padding(20, 12, 20, 12), cross: LayoutAlign.Stretch).Add(
                new UiNode("Title").Size(260, 44).Text("House ads", 30, Colour.White, TextAlignment.Left, bold: true),
                Button("Banners", "Banners", nameof(SandboxAdActions.ToggleBanners)),
                Button("Interstitial", "Interstitial", nameof(SandboxAdActions.Interstitial)),
                Button("Rewarded", "Rewarded video", nameof(SandboxAdActions.Rewarded)),
                Button("AppOpen", "App open", nameof(SandboxAdActions.AppOpen)));

    static UiNode Button(string name, string label, string operation) =>
        new UiNode(name).Size(260, 64).Button(new Colour(0.2f, 0.24f, 0.32f)).CallsOwn<SandboxAdActions>(operation)
            .Add(new UiNode("Label").Fill().Text(label, 28, Colour.White));

    /// <summary>The buttons' handlers: plain calls on the kept ad manager, as the game's screens make them.</summary>
    sealed class SandboxAdActions : Component
    {
        bool bannersUp;

        AdsManager? Ads => this.Service<AdsManager>();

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
            catch (Exception e) { DebugLog.Log(Engine, e); }
        }

        public void Interstitial()
        {
            try { Ads?.ShowInterstitial(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        }

        /// <summary>Nothing is pending, so watching it pays nothing into the player's profile.</summary>
        public void Rewarded()
        {
            try
            {
                RewardedVideo.Ask(this, VideoCondition.None, needsNetwork: false);
            }
            catch (Exception e) { DebugLog.Log(Engine, e); }
        }

        public void AppOpen()
        {
            try { Ads?.ShowAppOpenAd(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        }
    }
}
