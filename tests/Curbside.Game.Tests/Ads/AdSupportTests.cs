/*
 * Checks two helpers around the ads: CustomAds, which rotates a set of in-house cards, and
 * LoadLargeBanner, which swaps banners while its panel is open. The rotation tests run the host
 * for real seconds and read which cards are active. The panel test switches a panel on and off and
 * compares the banners before, during and after.
 */
using Curbside.Engine.Core;
using Curbside.Game.Ads;

namespace Curbside.Game.Tests.Ads;

public sealed class AdSupportTests
{
    /// <summary>
    /// Names come in list order, not in the order the cards were switched on, so C followed by A
    /// still reads "AC".
    /// </summary>
    static string On(List<SceneObject> cards) => string.Concat(cards.Where(c => c.ActiveSelf).Select(c => c.Name));

    [Fact]
    public void Three_cards_rotate_two_at_a_time_every_two_real_seconds()
    {
        CustomAds rotation = null!;
        var cards = new List<SceneObject>();
        using var f = new AdsFixture(build: s =>
        {
            rotation = s.CreateObject("Hud").AddComponent<CustomAds>();
            cards.AddRange(new[] { "A", "B", "C" }.Select(n => s.CreateObject(n)));
        });
        f.Engine.Time.TimeScale = 0; // paused panels rotate too
        rotation.callAds(cards);
        f.Frames(1);
        Assert.Equal("AB", On(cards));
        // Each two seconds the pair moves on by one card and wraps round: A and B, then B and C,
        // then C and A.
        f.Host.RunSeconds(2);
        Assert.Equal("BC", On(cards));
        f.Host.RunSeconds(2);
        Assert.Equal("AC", On(cards));

        rotation.stopAds();
        // Four seconds is time for two more swaps, so an unchanged "AC" shows that stopping ends
        // the rotation and leaves the current cards on.
        f.Host.RunSeconds(4);
        Assert.Equal("AC", On(cards));

        rotation.callAds(cards); // starts again from the first card
        f.Frames(1);
        Assert.Equal("AB", On(cards));
    }

    [Theory]
    [InlineData(1, "A")]
    [InlineData(2, "AB")]
    public void One_or_two_cards_all_stay_on(int count, string expected)
    {
        CustomAds rotation = null!;
        var cards = new List<SceneObject>();
        using var f = new AdsFixture(build: s =>
        {
            rotation = s.CreateObject("Hud").AddComponent<CustomAds>();
            cards.AddRange(new[] { "A", "B" }.Take(count).Select(n => s.CreateObject(n)));
        });
        rotation.callAds(cards);
        // Looks once a second for six seconds, which spans several two-second swaps, so a card
        // that blinks off at a swap would be caught.
        for (int i = 0; i < 6; i++)
        {
            f.Host.RunSeconds(1);
            Assert.Equal(expected, On(cards));
        }
    }

    [Fact]
    public void An_empty_card_set_ends_quietly()
    {
        CustomAds rotation = null!;
        using var f = new AdsFixture(build: s => rotation = s.CreateObject("Hud").AddComponent<CustomAds>());
        rotation.callAds([]);
        f.Host.RunSeconds(3);
        // The routine field must be cleared even when there was nothing to rotate.
        Assert.Null(rotation.adRoutine);
        Assert.Empty(f.Host.Errors);
    }

    [Theory]
    [InlineData(true, false, false, "Top")]
    [InlineData(false, true, false, "TopRight")]
    [InlineData(false, false, true, "BottomRight")]
    [InlineData(true, true, false, "Top,TopRight")]
    public void A_large_banner_panel_takes_over_the_banners_and_gives_back_the_ones_that_were_up(bool top, bool tr, bool large, string after)
    {
        SceneObject panel = null!;
        using var f = new AdsFixture(build: s =>
        {
            panel = s.CreateObject("SettingsPanel");
            // Switched off before the component is added, so the takeover first happens when the
            // test opens the panel, after the chosen banners are up.
            panel.SetActive(false);
            panel.AddComponent<LoadLargeBanner>();
        });
        f.LoadAll();
        if (top) f.Ads.ShowSmallBannerTop();
        if (tr) f.Ads.ShowSmallBannerTR();
        if (large) f.Ads.ShowLargeBannerBR();

        panel.SetActive(true);
        f.Frames();
        Assert.Equal("BottomRight", string.Join(",", f.Net.Presentation.Banners.Select(b => b.Position)));

        // No frame runs after this, so the earlier banners must be back by the time SetActive
        // returns.
        panel.SetActive(false);
        Assert.Equal(after, string.Join(",", f.Net.Presentation.Banners.Select(b => b.Position)));
    }
}
