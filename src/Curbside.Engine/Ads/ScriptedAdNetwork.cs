namespace Curbside.Engine.Ads;

/// <summary>
/// A network for tests: loads wait until the test answers them, a full-screen ad stays up until the test
/// earns, closes or fails it. Each call raises its notices at once, on the notice thread unless
/// <c>onWorker</c> is false, and returns after they have been raised.
/// </summary>
public sealed class ScriptedAdNetwork(bool onWorker = true) : AdNetworkBase(onWorker)
{
    readonly List<(object Unit, AdFormat Format)> pending = [];

    /// <summary>Loads asked for and not yet answered.</summary>
    public int PendingLoads(AdFormat format) => pending.Count(p => p.Format == format);

    /// <summary>Fills every pending load of <paramref name="format"/>; returns how many.</summary>
    public int CompleteLoad(AdFormat format) => Answer(format, filled: true);

    /// <summary>Fails every pending load of <paramref name="format"/>; returns how many.</summary>
    public int FailLoad(AdFormat format) => Answer(format, filled: false);

    /// <summary>Fills every pending load.</summary>
    public void CompleteAllLoads()
    {
        foreach (AdFormat f in Enum.GetValues<AdFormat>()) Answer(f, filled: true);
    }

    /// <summary>The ad on screen pays its reward (rewarding formats).</summary>
    public void Earn()
    {
        if (Showing is { } s) EarnReward(s);
        Flush();
    }

    /// <summary>The ad on screen is closed.</summary>
    public void CloseAd()
    {
        if (Showing is { } s) EndShow(s);
        Flush();
    }

    /// <summary>The ad on screen pays and closes, as a video watched to the end.</summary>
    public void WatchToEnd()
    {
        if (Showing is { } s) { EarnReward(s); EndShow(s); }
        Flush();
    }

    int Answer(AdFormat format, bool filled)
    {
        var due = pending.Where(p => p.Format == format).ToList();
        pending.RemoveAll(p => p.Format == format);
        foreach (var (unit, _) in due) CompleteLoad(unit, filled, filled ? null : "Failed by the test.");
        Flush();
        return due.Count;
    }

    private protected override void OnLoadRequested(object unit, AdFormat format) => pending.Add((unit, format));

    private protected override void AfterCall() => Flush();
}
