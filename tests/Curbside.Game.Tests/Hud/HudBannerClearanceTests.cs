/*
 * Compares the canvas rectangles of the ad banners with those of the HUD's graphics and expects no
 * overlap. The banner rectangles come from AdOverlayLayout, so a change there or in the HUD's
 * layout can fail these tests. Each test shows the widgets concerned, runs frames, and passes
 * their roots to Covered.
 */
using Curbside.Engine.Ads;
using Curbside.Engine.Ads.Overlay;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Tests.Hud;

/// <summary>The banners that come up with the HUD's panels never hide text or a button of what is beneath them.</summary>
public class HudBannerClearanceTests
{
    static readonly Engine.UI.Rect LargeBottomRight = AdOverlayLayout.Banner(AdPosition.BottomRight, AdSize.MediumRectangle);
    static readonly Engine.UI.Rect SmallTopRight = AdOverlayLayout.Banner(AdPosition.TopRight, AdSize.Banner);

    [Theory]
    [InlineData("PausePanel")]
    [InlineData("BeforeCompletePanel")]
    [InlineData("CompletePanel")]
    [InlineData("FailPanel")]
    [InlineData("LoadingPanel")]
    public void The_large_banner_leaves_every_text_and_button_of_the_panel_in_view(string panel)
    {
        // Filled in by the extra callback while HudScene is being built, so it is set before
        // largeBannerShown is touched below.
        Curbside.Game.Ads.AdsManager ads = null!;
        using var s = new HudScene(keepCover: true, extra: (scene, _) => ads = scene.CreateObject("Advertising").AddComponent(new Curbside.Game.Ads.AdsManager { settings = Curbside.Game.Tests.Ads.AdsFixture.Settings }));
        var root = s.Find(panel);
        root.SetActive(true);
        ads.largeBannerShown = true;
        s.Host.RunFrames(2);

        Assert.Empty(Covered(root, LargeBottomRight));
    }

    [Fact]
    public void The_small_top_right_banner_leaves_the_driving_hud_in_view()
    {
        using var s = new HudScene();
        s.Find("Controls").SetActive(true);
        s.Host.RunFrames(1);

        Assert.Empty(Covered(s.Find("TopBar"), SmallTopRight).Concat(Covered(s.Find("CoinsBox"), SmallTopRight)).Concat(Covered(s.Find("Controls"), SmallTopRight)));
    }

    /// <summary>
    /// Keeps non-empty texts and graphics that share an object with a button; plain backgrounds may
    /// lie under a banner. Paths are returned so that a failure names what is hidden.
    /// </summary>
    static List<string> Covered(SceneObject root, Engine.UI.Rect banner) =>
        root.GetComponentsInChildren<UiGraphic>()
            .Where(g => g is UiText { Text.Length: > 0 } || g.Owner.GetComponent<UiButton>() is not null)
            .Where(g => g.Rect.CanvasRect.Intersects(banner))
            .Select(g => g.Owner.Path)
            .ToList();
}
