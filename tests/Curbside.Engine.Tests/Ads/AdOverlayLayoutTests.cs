/*
 * Checks the ad overlay's geometry, texts and press handling on the 1920 × 1080 canvas, and the
 * choice of house ads. The layout is tested as plain functions: a view built by the test goes in,
 * and rectangles, strings or an AdHit come out, so no window or running ad is needed. Elapsed and
 * remaining seconds are passed in as numbers, which lets each row pick an exact moment of an ad.
 */
using System.Numerics;
using Curbside.Engine.Ads;
using Curbside.Engine.Ads.Overlay;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.Ads;

public sealed class AdOverlayLayoutTests
{
    /// <summary>
    /// Comes to (1852, 48), a point that lies on an interstitial's close button once that is shown.
    /// </summary>
    static readonly Vector2 Corner = new(1920 - 28 - 40, 48);

    /// <summary>
    /// The defaults describe an ad that may be closed, with no time left and no reward earned; a
    /// test states only what differs.
    /// </summary>
    static FullScreenView View(AdFormat format, double elapsed, double left = 0, bool canClose = true, bool earned = false, bool test = false) =>
        new(format, "u/" + format, elapsed, left, canClose, earned, test);

    /// <summary>
    /// A 320 × 50 banner becomes 640 × 100. Centred at the top it starts at (1920 − 640) / 2 = 640,
    /// and at the right at 1920 − 640 = 1280. The 300 × 250 one starts at 1920 − 600 = 1320 and
    /// 1080 − 500 = 580.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 320, 50, 640, 0, 640, 100)]
    [InlineData(AdPosition.TopRight, 320, 50, 1280, 0, 640, 100)]
    [InlineData(AdPosition.BottomRight, 300, 250, 1320, 580, 600, 500)]
    public void Banners_sit_flush_against_their_edge_at_two_canvas_units_per_point(
        AdPosition position, int w, int h, float x, float y, float width, float height)
    {
        Assert.Equal(new Rect(x, y, width, height), AdOverlayLayout.Banner(position, new AdSize(w, h)));
    }

    [Fact]
    public void The_three_banners_do_not_overlap()
    {
        var top = AdOverlayLayout.Banner(AdPosition.Top, AdSize.Banner);
        var tr = AdOverlayLayout.Banner(AdPosition.TopRight, AdSize.Banner);
        var br = AdOverlayLayout.Banner(AdPosition.BottomRight, AdSize.MediumRectangle);
        // The area is compared, not the rectangle: the two top banners touch at x = 1280, and a
        // shared edge can have a height but no width.
        Assert.Equal(0, top.Intersect(tr).Width * top.Intersect(tr).Height);
        Assert.Equal(0, tr.Intersect(br).Width * tr.Intersect(br).Height);
    }

    /// <summary>
    /// An interstitial counts down to 2 seconds: at 0.8 there are 1.2 left, shown as 2. Rewarded
    /// formats count the seconds left, so 3.8 shows as 4, and they warn only until the reward is
    /// earned.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, 0.8, 0.0, false, false, "Close in 2", false)]
    [InlineData(AdFormat.Interstitial, 1.5, 0.0, false, false, "Close in 1", false)]
    [InlineData(AdFormat.Interstitial, 2.0, 0.0, true, false, "", false)]
    [InlineData(AdFormat.Rewarded, 1.2, 3.8, true, false, "Reward in 4 s", true)]
    [InlineData(AdFormat.RewardedInterstitial, 4.5, 0.5, true, false, "Reward in 1 s", true)]
    [InlineData(AdFormat.Rewarded, 5.0, 0.0, true, true, "Reward earned \u2713", false)]
    public void The_countdown_and_the_warning_follow_the_ad(AdFormat format, double elapsed, double left, bool canClose, bool earned,
        string status, bool warnsOfNoReward)
    {
        var l = AdOverlayLayout.FullScreen(View(format, elapsed, left, canClose, earned));
        Assert.Equal(status, l.StatusText);
        Assert.Equal(warnsOfNoReward, l.HintText.Length > 0);
        Assert.Equal(canClose, l.CloseButton is not null);
    }

    [Theory]
    [InlineData(false, "Ad")]
    [InlineData(true, "Test Ad")]
    public void Every_full_screen_ad_wears_a_badge(bool test, string badge)
    {
        foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.RewardedInterstitial, AdFormat.AppOpen })
        {
            var l = AdOverlayLayout.FullScreen(View(format, 0.5, 4.5, test: test));
            Assert.Equal(badge, l.BadgeText);
            // The badge needs a real size as well as its centre in the top bar, since an empty one
            // would not be seen.
            Assert.True(l.Badge.Width > 0 && l.TopBar.Contains(l.Badge.Center));
        }
    }

    [Fact]
    public void A_full_screen_ad_takes_every_press_and_only_its_close_button_closes_it()
    {
        var early = View(AdFormat.Interstitial, 1.0, canClose: false);
        var late = View(AdFormat.Interstitial, 2.1);
        // The same point gives Ad while closing is not yet allowed and Close afterwards, so an
        // early press is swallowed and does not reach the game.
        Assert.Equal(AdHit.Ad, AdOverlayLayout.HitTest(Corner, early, []));
        Assert.Equal(AdHit.Close, AdOverlayLayout.HitTest(Corner, late, []));
        Assert.Equal(AdHit.Ad, AdOverlayLayout.HitTest(new Vector2(960, 540), late, []));
        // A press without a canvas point, as from the letterbox bars, still belongs to the ad.
        Assert.Equal(AdHit.Ad, AdOverlayLayout.HitTest(null, late, []));

        var open = View(AdFormat.AppOpen, 0.1);
        // The app-open ad's button is located through its own layout, not through Corner.
        var wide = AdOverlayLayout.FullScreen(open).CloseButton!.Value;
        Assert.Equal(AdHit.Close, AdOverlayLayout.HitTest(wide.Center, open, []));
    }

    /// <summary>
    /// The first three points lie inside the top, top-right and bottom-right banners in turn. (300,
    /// 50) is left of the top banner, which starts at x = 640, and (960, 540) is open canvas; both
    /// must reach the game.
    /// </summary>
    [Theory]
    [InlineData(700, 50, AdHit.Ad)]
    [InlineData(1900, 60, AdHit.Ad)]
    [InlineData(1500, 900, AdHit.Ad)]
    [InlineData(300, 50, AdHit.None)]
    [InlineData(960, 540, AdHit.None)]
    public void Presses_on_a_banner_stay_with_the_banner(float x, float y, AdHit expected)
    {
        BannerView[] banners =
        [
            new("b", AdPosition.Top, AdSize.Banner, false),
            new("b", AdPosition.TopRight, AdSize.Banner, false),
            new("b", AdPosition.BottomRight, AdSize.MediumRectangle, false),
        ];
        Assert.Equal(expected, AdOverlayLayout.HitTest(new Vector2(x, y), null, banners));
    }

    /// <summary>
    /// Rounding up keeps a 1 on screen until the time is really over, and a negative rest is shown
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(0.01, "1")]
    [InlineData(1.0, "1")]
    [InlineData(1.2, "2")]
    [InlineData(-3.0, "0")]
    public void Countdowns_round_up(double seconds, string shown) => Assert.Equal(shown, AdOverlayLayout.Whole(seconds));

    [Fact]
    public void Both_house_products_appear_and_a_placement_keeps_its_own()
    {
        // The pick depends on the unit id, so these four must between them reach both products. A
        // change to the picking rule can break this even if it is otherwise sound.
        var picks = new[] { "house/interstitial-1", "house/interstitial-2", "house/rewarded-video", "house/app-open" }
            .Select(HouseAdCreative.For).ToArray();
        Assert.Contains(HouseAdCreative.CarWash, picks);
        Assert.Contains(HouseAdCreative.ConeGame, picks);
        Assert.Same(HouseAdCreative.For("house/interstitial-1"), HouseAdCreative.For("house/interstitial-1"));
    }

    /// <summary>
    /// ForBanner must agree with For on the joined text, such as "house/banner@Top". The accented
    /// id covers letters that take more than one byte in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("house/banner")]
    [InlineData("house/banner-2")]
    [InlineData("bannière/é")]
    public void A_banner_picks_as_its_unit_and_place_would_together_in_each_place_and_round(string unitId)
    {
        foreach (var position in Enum.GetValues<AdPosition>())
            for (int round = 0; round < 7; round++)
                Assert.Same(HouseAdCreative.For(unitId + "@" + position, round), HouseAdCreative.ForBanner(unitId, position, round));
    }
}
