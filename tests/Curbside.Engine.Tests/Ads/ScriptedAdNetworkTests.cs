/*
 * Checks the ad network that other tests steer by hand. Load only queues a request; the test then
 * answers it with CompleteLoad, FailLoad or CompleteAllLoads, and ends a shown ad with Earn and
 * CloseAd. Watch writes an ad's notices to the journal, whose order the tests compare.
 */
using Curbside.Engine.Ads;

namespace Curbside.Engine.Tests.Ads;

public sealed class ScriptedAdNetworkTests : IDisposable
{
    readonly ScriptedAdNetwork net = new();
    /// <summary>
    /// A plain list with no lock: notices are added from another thread, which works because the
    /// network's calls return only after the handlers have finished.
    /// </summary>
    readonly List<string> journal = [];

    public void Dispose() => net.Dispose();

    IFullScreenAd Watch(AdFormat format)
    {
        var ad = net.CreateFullScreen(format, format.ToString());
        ad.Loaded += () => journal.Add(format + " loaded");
        ad.FailedToLoad += _ => journal.Add(format + " load failed");
        ad.Presented += () => journal.Add("presented");
        ad.FailedToShow += _ => journal.Add("show failed");
        ad.Earned += _ => journal.Add("earned");
        ad.Closed += () => journal.Add("closed");
        return ad;
    }

    [Fact]
    public void Loads_wait_for_the_test_and_are_answered_by_format()
    {
        var a = Watch(AdFormat.Interstitial);
        var b = Watch(AdFormat.Rewarded);
        a.Load(new AdRequest());
        b.Load(new AdRequest());
        Assert.Equal(1, net.PendingLoads(AdFormat.Rewarded));
        Assert.Equal(1, net.FailLoad(AdFormat.Rewarded));
        Assert.Equal(1, net.CompleteLoad(AdFormat.Interstitial));
        // The journal follows the order of the answers, whereas LoadLog below keeps the order in
        // which the loads were requested.
        Assert.Equal(["Rewarded load failed", "Interstitial loaded"], journal);
        Assert.Equal([(AdFormat.Interstitial, "Interstitial"), (AdFormat.Rewarded, "Rewarded")], net.LoadLog);
    }

    [Fact]
    public void A_shown_ad_stays_up_until_the_test_ends_it()
    {
        var ad = Watch(AdFormat.Rewarded);
        ad.Load(new AdRequest());
        net.CompleteAllLoads();
        journal.Clear();
        ad.Show();
        Assert.Equal(["presented"], journal);
        Assert.Equal(AdFormat.Rewarded, net.Presentation.FullScreen?.Format);
        net.Earn();
        // The second Earn must add nothing, since a showing pays its reward once.
        net.Earn();
        net.CloseAd();
        Assert.Equal(["presented", "earned", "closed"], journal);
        Assert.Equal(1, net.ShownCount(AdFormat.Rewarded));
    }

    [Fact]
    public void Showing_an_ad_that_is_not_loaded_fails()
    {
        var ad = Watch(AdFormat.Interstitial);
        ad.Show();
        Assert.Equal(["show failed"], journal);
    }

    [Fact]
    public void Notices_are_raised_off_the_calling_thread_and_finished_before_the_call_returns()
    {
        int? thread = null;
        var ad = net.CreateFullScreen(AdFormat.AppOpen, "x");
        // The sleep gives a call that returned too early time to be caught: the thread number
        // would then still be null at the assertion.
        ad.Loaded += () => { Thread.Sleep(20); thread = Environment.CurrentManagedThreadId; };
        ad.Load(new AdRequest());
        net.CompleteLoad(AdFormat.AppOpen);
        Assert.NotNull(thread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }
}
