/*
 * Checks that house adverts take turns, and that the round number which picks the advert is
 * counted correctly. HouseAdCreative.For turns a placement key and a round into a creative, while
 * the network supplies that round in the views it presents. The second test follows the count
 * through repeated full-screen showings and through a banner being hidden and shown again.
 */
using Curbside.Engine.Ads;
using Curbside.Engine.Ads.Overlay;

namespace Curbside.Engine.Tests.Ads;

public class HouseAdRotationTests
{
    [Theory]
    [InlineData("house/interstitial-1")]
    [InlineData("house/rewarded-1")]
    [InlineData("house/banner-1@TopRight")]
    public void A_placement_rotates_through_every_house_ad_and_starts_over(string key)
    {
        var shown = Enumerable.Range(0, HouseAdCreative.All.Count).Select(round => HouseAdCreative.For(key, round)).ToList();

        Assert.Equal(HouseAdCreative.All.Count, shown.Distinct().Count());
        // The round wraps at the number of creatives: with five of them, round 5 would give the
        // same object as round 0.
        Assert.Same(shown[0], HouseAdCreative.For(key, HouseAdCreative.All.Count));
        Assert.All(HouseAdCreative.All, c => Assert.NotEqual(c.Product, c.Headline));
        Assert.True(HouseAdCreative.All.Select(c => c.Art).Distinct().Count() >= 4, "more than two pictures to tell the products apart");
    }

    [Fact]
    public void Each_showing_of_a_unit_and_each_appearance_of_a_banner_carries_its_round()
    {
        var network = new ScriptedAdNetwork(onWorker: false);
        var rounds = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // A full-screen ad is shown once; the next showing of the placement is a new ad of the same unit.
            var video = network.CreateFullScreen(AdFormat.Interstitial, "house/interstitial-1");
            video.Load(new AdRequest());
            network.CompleteAllLoads();
            video.Show();
            // The ad object is new on each pass, so a rising round shows that the count belongs to
            // the unit and not to the ad.
            rounds.Add(network.Presentation.FullScreen!.Round);
            network.CloseAd();
        }
        Assert.Equal([0, 1, 2], rounds);

        var banner = network.CreateBanner("house/banner-1", AdSize.Banner, AdPosition.Top);
        banner.Load(new AdRequest());
        network.CompleteAllLoads();
        banner.Show();
        banner.Show(); // already up: the same appearance
        Assert.Equal(0, network.Presentation.Banners.Single().Round);
        // Only a Show that follows a Hide begins a new appearance, so the round goes from 0 to 1
        // despite three Show calls.
        banner.Hide();
        banner.Show();
        Assert.Equal(1, network.Presentation.Banners.Single().Round);
    }
}
