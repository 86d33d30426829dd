using System.Globalization;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Device;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Videos;

namespace Curbside.Game.Menu.Store;

/// <summary>
/// The store's video offers: each counts the videos watched towards it and pays once its count is reached, then
/// starts again. Coin and star offers are one rule over two tables; a payout of 0 doubles the balance.
/// </summary>
public sealed class VideoOffersModule : MenuModule
{
    /// <summary>Videos and payout of each store coin offer (1-3).</summary>
    public static readonly (int Videos, int Pays)[] CoinOffers = [(1, 1000), (2, 5000), (2, 0)];

    /// <summary>Videos and payout of each star offer (1-4).</summary>
    public static readonly (int Videos, int Pays)[] StarOffers = [(1, 10), (1, 20), (2, 20), (2, 0)];

    /// <summary>The single coin video's payout.</summary>
    public const int SingleCoinVideoPays = 250;

    /// <summary>Each offer's count of videos watched, in the order of the tables.</summary>
    public List<UiText> CoinCounters = [];
    public List<UiText> StarCounters = [];

    /// <summary>The offer whose video is pending (1 on).</summary>
    public int PendingCoinOffer, PendingStarOffer;

    VideoRequestsModule videos = null!;
    BalancesModule balances = null!;

    protected override void Connected()
    {
        videos = Need<VideoRequestsModule>();
        balances = Need<BalancesModule>();
    }

    /// <summary>Each offer's counter shows the videos watched towards it so far.</summary>
    public void ShowCounts()
    {
        try
        {
            var profile = Engine.Profile;
            for (int i = 1; i <= CoinCounters.Count; i++) CoinCounters[i - 1].Text = profile.GetInt("Adcount" + i).ToString(CultureInfo.InvariantCulture);
            for (int i = 1; i <= StarCounters.Count; i++) StarCounters[i - 1].Text = profile.GetInt("AdcountStar" + i).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void AskCoins(int offer)
    {
        PendingCoinOffer = offer;
        videos.Ask(VideoCondition.Coins);
    }

    public void AskStars(int offer)
    {
        PendingStarOffer = offer;
        videos.Ask(VideoCondition.Stars);
    }

    // One button per offer.
    public void AskCoinOffer1() => AskCoins(1);
    public void AskCoinOffer2() => AskCoins(2);
    public void AskCoinOffer3() => AskCoins(3);
    public void AskStarOffer1() => AskStars(1);
    public void AskStarOffer2() => AskStars(2);
    public void AskStarOffer3() => AskStars(3);
    public void AskStarOffer4() => AskStars(4);

    public void AskSingleCoinVideo() => videos.Ask(VideoCondition.WatchVideo);

    public void AskDoubleCoins() => videos.Ask(VideoCondition.DoubleCoins);

    public void PaySingleCoinVideo() => balances.PayCoins(SingleCoinVideoPays);

    public void PayDoubleCoins() => balances.DoubleCoins();

    /// <summary>One video towards coin offer <see cref="PendingCoinOffer"/>.</summary>
    public void PayCoinVideo() => CountVideo(PendingCoinOffer, CoinOffers, "Adcount", CoinCounters, balances.PayCoins, balances.DoubleCoins);

    /// <summary>One video towards star offer <see cref="PendingStarOffer"/>.</summary>
    public void PayStarVideo() => CountVideo(PendingStarOffer, StarOffers, "AdcountStar", StarCounters, balances.PayStars, balances.DoubleStars);

    void CountVideo(int offer, (int Videos, int Pays)[] table, string countKey, List<UiText> counters, Action<int> pay, Action doubleUp)
    {
        try
        {
            if (offer < 1 || offer > table.Length) return;
            var profile = Engine.Profile;
            int watched = profile.GetInt(countKey + offer) + 1;
            profile.SetInt(countKey + offer, watched);
            ShowCount(counters, offer, watched);
            if (watched != table[offer - 1].Videos) return;
            if (table[offer - 1].Pays == 0) doubleUp();
            else pay(table[offer - 1].Pays);
            profile.SetInt(countKey + offer, 0);
            ShowCount(counters, offer, 0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static void ShowCount(List<UiText> counters, int offer, int count)
    {
        if (offer - 1 < counters.Count) counters[offer - 1].Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
