/*
 * Drives the menu's payments, payouts, converter, daily gift and remove-ads offer through a
 * headless GarageMenu, then checks the balances kept in the profile and the panels left on screen.
 * A test seeds keys such as Coins and TotalStars before the scene is built, acts by calling a
 * module or clicking a canvas path, and reads the outcome back through the harness. Host time is
 * stepped with Seconds, Frames or Watch, so notes, animations and scene loads have to be waited
 * out. Disposing the menu asserts that no caught error was logged, so a test can still fail after
 * its last line.
 */
using System.Globalization;
using Curbside.Engine.Ads;
using Curbside.Game.Ads;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Store;

namespace Curbside.Game.Tests.Menu.Garage;

/// <summary>The menu's coin and star payments, payouts, converter and remove-ads offer.</summary>
public sealed class EconomyTests
{
    [Theory]
    // Exact price pays and leaves nothing; one coin short pays nothing and shows the note with the notice.
    [InlineData(4000, 4000, 0, true)]
    [InlineData(3999, 4000, 3999, false)]
    [InlineData(0, 1, 0, false)]
    // A price below zero is never a payout in disguise.
    [InlineData(100, -50, 100, false)]
    public void The_coin_payment_takes_the_price_only_when_the_balance_covers_it(int coins, int price, int left, bool paid)
    {
        using var g = new GarageMenu(p => p.SetInt("Coins", coins));
        bool took = g.Module<BalancesModule>().TrySpendCoins(price, acknowledge: true);
        Assert.Equal(left, g.Coins);
        Assert.Equal(paid, took);
        // With acknowledge on, a refusal raises both the short note and the notice. The -50 price
        // counts as a refusal too: 100 coins stay 100 and both panels show.
        Assert.Equal(!paid, g.Shown("no_coinPanel"));
        Assert.Equal(!paid, g.Shown("Not_enough_Coins_star"));
        if (!paid)
        {
            Assert.True(g.Shown("Not_enough_Coins_star/Get_500_Coins"));
            // ActiveSelf reads the button's own flag, so the star offer must itself be switched
            // off for a coin shortage, not merely hidden by a parent.
            Assert.False(g.Find("Not_enough_Coins_star/Get_10_Star").ActiveSelf);
            g.Seconds(BalancesModule.NoCoinNoteSeconds + 0.05);
            Assert.False(g.Shown("no_coinPanel"));
        }

    }

    [Fact]
    public void A_short_star_payment_with_acknowledgement_shows_the_star_notice_and_the_warning_for_a_second_and_a_half()
    {
        using var g = new GarageMenu(p => p.SetInt("TotalStars", 9));
        bool took = g.Module<BalancesModule>().TrySpendStars(10, acknowledge: true);
        Assert.Equal(9, g.Stars);
        Assert.False(took);
        Assert.True(g.Shown("coinWarning"));
        Assert.Equal("You need more stars for this.", g.Text("Not_enough_Coins_star/Message"));
        Assert.True(g.Shown("Not_enough_Coins_star/Get_10_Star"));
        Assert.False(g.Find("Not_enough_Coins_star/Get_500_Coins").ActiveSelf);
        // The two waits bracket the duration: at 1.4 seconds the warning is still up, and at 1.4 +
        // 0.15 = 1.55 it must be gone.
        g.Seconds(1.4);
        Assert.True(g.Shown("coinWarning"));
        g.Seconds(0.15);
        Assert.False(g.Shown("coinWarning"));
    }

    /// <summary>
    /// Offers 1, 3 and 5 sell stars for coins: 8000 coins at offer 3 add 20 stars, so 7 becomes 27.
    /// Offers 7 and 9 go the other way, 15 stars for 5000 coins and 30 for 10000. A balance one
    /// short moves nothing and raises the panel of the currency that was lacking.
    /// </summary>
    [Theory]
    [InlineData(1, 4000, 0, 0, 5, "")]
    [InlineData(1, 3999, 0, 3999, 0, "ackpancoins")]
    [InlineData(3, 8000, 7, 0, 27, "")]
    [InlineData(5, 10000, 0, 0, 30, "")]
    [InlineData(5, 9999, 0, 9999, 0, "ackpancoins")]
    [InlineData(7, 0, 15, 5000, 0, "")]
    [InlineData(9, 0, 30, 10000, 0, "")]
    [InlineData(9, 0, 29, 0, 29, "ackpanstars")]
    // Outside the table nothing moves.
    [InlineData(11, 50000, 50, 50000, 50, "")]
    [InlineData(-1, 50000, 50, 50000, 50, "")]
    public void The_converter_exchanges_its_five_offers(int offer, int coins, int stars, int coinsAfter, int starsAfter, string note)
    {
        using var g = new GarageMenu(p => { p.SetInt("Coins", coins); p.SetInt("TotalStars", stars); });
        g.Module<ConverterModule>().Convert(offer);
        Assert.Equal((coinsAfter, starsAfter), (g.Coins, g.Stars));
        Assert.Equal(note == "ackpancoins", g.Shown("ackpancoins"));
        Assert.Equal(note == "ackpanstars", g.Shown("ackpanstars"));
    }

    /// <summary>
    /// int.MaxValue / 2 + 1 is 1073741824, the smallest balance whose double (2147483648) no longer
    /// fits an int, by exactly one.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 2_000_000)]
    [InlineData(int.MaxValue / 2 + 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(0, 0)]
    public void Doubling_the_coins_stops_at_the_largest_balance_instead_of_going_negative(int coins, int doubled)
    {
        using var g = new GarageMenu(p => p.SetInt("Coins", coins));
        g.Module<BalancesModule>().DoubleCoins();
        Assert.Equal(doubled, g.Coins);
    }

    /// <summary>
    /// In the first row there is room for 100 of the 250 coins, so the balance stops at
    /// int.MaxValue instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, 250, int.MaxValue)]
    [InlineData(int.MaxValue, 500, int.MaxValue)]
    [InlineData(10, 250, 260)]
    public void Payouts_saturate(int coins, int paid, int after)
    {
        using var g = new GarageMenu(p => p.SetInt("Coins", coins));
        g.Module<BalancesModule>().PayCoins(paid);
        Assert.Equal(after, g.Coins);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(40, 80)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void Star_offer_4_doubles_the_stars_after_two_videos(int stars, int after)
    {
        using var g = new GarageMenu(p => p.SetInt("TotalStars", stars));
        g.Click("mainPanel/Menu/OPEN_store");
        g.Click("storePanel/Tabs/Click_Stars");
        g.Watch("storePanel/Star_Offer_4");
        // The first video is only counted. The second pays and puts both the label and the stored
        // AdcountStar4 back to zero, so the next round needs two videos again.
        Assert.Equal(stars, g.Stars);
        Assert.Equal("1", g.Text("storePanel/adStars4"));
        g.Watch("storePanel/Star_Offer_4");
        Assert.Equal(after, g.Stars);
        Assert.Equal("0", g.Text("storePanel/adStars4"));
        Assert.Equal(0, g.Profile.GetInt("AdcountStar4"));
    }

    [Theory]
    [InlineData("Coin_Offer_1", "adCoins1", 1, 1000)]
    [InlineData("Coin_Offer_2", "adCoins2", 2, 5000)]
    [InlineData("Coin_Offer_3", "adCoins3", 2, 300)]
    [InlineData("WatchVideo_getCoin", null, 1, 250)]
    [InlineData("DoubleYourCoins", null, 1, 300)]
    public void Coin_offers_pay_after_their_count_of_videos(string button, string? counter, int videos, int gain)
    {
        // The DoubleYourCoins row expects a gain of 300, equal to this seed; keep the two in step
        // if either changes.
        using var g = new GarageMenu(p => p.SetInt("Coins", 300));
        g.Click("mainPanel/Menu/OPEN_store");
        // Plays every video but the last, none of which may pay. A one-video offer skips the loop;
        // a two-video offer runs it once and expects its label to read 1.
        for (int v = 1; v < videos; v++)
        {
            g.Watch("storePanel/" + button);
            Assert.Equal(300, g.Coins);
            if (counter is not null) Assert.Equal(v.ToString(CultureInfo.InvariantCulture), g.Text("storePanel/" + counter));
        }
        g.Watch("storePanel/" + button);
        Assert.Equal(300 + gain, g.Coins);
        if (counter is not null) Assert.Equal("0", g.Text("storePanel/" + counter));
    }

    [Fact]
    public void The_not_enough_notice_offers_500_coins_and_10_stars_for_a_video_each()
    {
        using var g = new GarageMenu();
        g.Module<BalancesModule>().TrySpendCoins(100, true);
        g.Watch("Not_enough_Coins_star/Get_500_Coins");
        Assert.Equal(500, g.Coins);
        Assert.False(g.Shown("Not_enough_Coins_star"));
        // The notice closed with the coin reward, so it takes a fresh refusal, this time for
        // stars, to bring it back with the star button.
        g.Module<BalancesModule>().TrySpendStars(100, true);
        g.Watch("Not_enough_Coins_star/Get_10_Star");
        Assert.Equal(10, g.Stars);
        Assert.False(g.Shown("Not_enough_Coins_star"));
    }

    [Fact]
    public void The_coin_claim_pays_100_and_flies_two_coins_for_0_7_seconds()
    {
        using var g = new GarageMenu();
        g.Click("mainPanel/Menu/OPEN_store");
        g.Click("storePanel/Tabs/click_packs");
        g.Click("storePanel/Open_Claim");
        g.Click("claim_Panel/ClaimCoins");
        Assert.Equal(100, g.Coins);
        Assert.False(g.Shown("claim_Panel"));
        // Checked before the wait, because coins that never appeared would also pass the hidden
        // check afterwards.
        Assert.True(g.Shown("coin_img/CoinA") && g.Shown("coin_img/CoinB"));
        g.Seconds(DailyGiftModule.AnimationSeconds + 0.05);
        Assert.False(g.Shown("coin_img/CoinA") || g.Shown("coin_img/CoinB"));

        // One gift a day: the button waits for tomorrow.
        Assert.Throws<InvalidOperationException>(() => g.Click("storePanel/Open_Claim"));
        // Calling the module goes round the disabled button, so the once-a-day rule has to hold
        // inside Open as well.
        g.Module<DailyGiftModule>().Open();
        Assert.False(g.Shown("claim_Panel"));
        // The host clock moves on a day and the store is reopened before claiming; 200 is two
        // gifts of 100.
        g.Ads.Host.LocalClock.Now = g.Ads.Host.LocalClock.Now.AddDays(1);
        g.Click("storePanel/StoreBar/close_store");
        g.Click("mainPanel/Menu/OPEN_store");
        g.Click("storePanel/Tabs/click_packs");
        g.Click("storePanel/Open_Claim");
        g.Click("claim_Panel/ClaimCoins");
        Assert.Equal(200, g.Coins);
    }

    [Fact]
    public void Removing_ads_after_its_videos_hides_the_offer_for_good_and_keeps_banners_and_interstitials_away()
    {
        using var g = new GarageMenu();
        g.Module<RemoveAdsModule>().VideosToWatch = 3;
        g.Module<RemoveAdsModule>().ShowCount();
        g.Click("mainPanel/Menu/OPEN_store");
        g.Click("storePanel/Tabs/click_packs");
        g.Watch("storePanel/OnRemoveAdsButtonClick");
        g.Watch("storePanel/OnRemoveAdsButtonClick");
        Assert.Equal("2/3", g.Text("storePanel/adsWatchedText"));
        Assert.Equal(0, g.Profile.GetInt("ADSUNLOCK"));

        // The third video is stepped by hand because Watch would also wait out the button guard
        // and run past the loading screen checked below.
        g.Click("storePanel/OnRemoveAdsButtonClick");
        g.Ads.Net.WatchToEnd();
        g.Seconds(0.25);
        Assert.Equal((1, 1, 1), (g.Profile.GetInt("ADSUNLOCK"), g.Profile.GetInt("RemoveAdsButtonHide"), g.Profile.GetInt("smartMover")));
        Assert.Equal("2/3", g.Text("storePanel/adsWatchedText"));
        Assert.True(g.Shown("loading"));
        g.Seconds(2.1);
        Assert.Equal("Main", g.Scene.Name);

        var ads = g.Ads.Engine.SceneServices.Find<AdsManager>()!;
        // Ads are loaded first, so a count of zero interstitials means the unlock held them back
        // and not that none was ready. The manager was looked up after the scene load, to get the
        // one the current scene holds.
        g.Ads.LoadAll();
        ads.ShowInterstitial();
        ads.ShowSmallBannerTop();
        g.Frames(2);
        Assert.Equal(0, g.Ads.Net.ShownCount(AdFormat.Interstitial));
        Assert.False(ads.smallBannerShownTop);
    }

    [Fact]
    public void The_remove_ads_offer_is_hidden_at_start_once_it_has_served()
    {
        using var g = new GarageMenu(p => p.SetInt("RemoveAdsButtonHide", 1));
        // The store is closed here, so Shown would be false whatever the button did; ActiveSelf
        // tests the button's own state.
        Assert.False(g.Find("storePanel/OnRemoveAdsButtonClick").ActiveSelf);
    }
}
