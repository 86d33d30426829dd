/*
 * Holds a local network's ad placements as state machines that draw nothing themselves. A unit's
 * Load checks its state, moves it to Loading and hands the unit to the network, which answers by
 * writing the internal State field and calling the Raise methods. Those turn the answer into
 * events for whoever holds the unit.
 */
namespace Curbside.Engine.Ads;

enum UnitState { Created, Loading, Loaded, LoadFailed, Showing, Done, Destroyed }

/// <summary>A banner of a local network; the network changes its state and raises its notices.</summary>
sealed class BannerUnit(AdNetworkBase network, string unitId, AdSize size, AdPosition position) : IBannerAd
{
    public string UnitId { get; } = unitId;
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    internal UnitState State = UnitState.Created;
    /// <summary>
    /// Kept apart from State, so a Show made before the load finishes is remembered and a reload
    /// doesn't hide the banner.
    /// </summary>
    volatile bool shown;

    public bool IsLoaded => State == UnitState.Loaded;
    public bool IsShown => shown && State != UnitState.Destroyed;

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseFailedToLoad(AdError e) => FailedToLoad?.Invoke(e);

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // A loaded or failed banner may load again; IsLoaded is then false until the new load is
        // answered.
        if (State is UnitState.Destroyed or UnitState.Loading) return;
        // Set before the call, so an answer given inside LoadRequested is not overwritten.
        State = UnitState.Loading;
        network.LoadRequested(this, AdFormat.Banner, UnitId);
    }

    /// <summary>How many times the banner has come on screen, the current time included; the house ad rotates with it.</summary>
    public int Appearances => appearances;
    volatile int appearances;

    public void Show()
    {
        // Counts only the change from hidden to shown: Show, Show, Hide, Show gives 2.
        if (!shown) appearances++;
        shown = true;
    }

    public void Hide() => shown = false;
    public void Destroy() { State = UnitState.Destroyed; shown = false; }
}

/// <summary>A full-screen ad of a local network.</summary>
sealed class FullScreenUnit(AdNetworkBase network, AdFormat format, string unitId) : IFullScreenAd
{
    public AdFormat Format { get; } = format;
    public string UnitId { get; } = unitId;
    internal UnitState State = UnitState.Created;

    public bool IsLoaded => State == UnitState.Loaded;
    public bool IsRewarding => Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Presented;
    public event Action<AdError>? FailedToShow;
    public event Action? Closed;
    public event Action<AdReward>? Earned;

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseFailedToLoad(AdError e) => FailedToLoad?.Invoke(e);
    internal void RaisePresented() => Presented?.Invoke();
    internal void RaiseFailedToShow(AdError e) => FailedToShow?.Invoke(e);
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseEarned(AdReward r) => Earned?.Invoke(r);

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Unlike a banner, a loaded or finished unit can't be loaded again; only a failed load may
        // be retried.
        if (State is not (UnitState.Created or UnitState.LoadFailed)) return;
        State = UnitState.Loading;
        network.LoadRequested(this, Format, UnitId);
    }

    public void Show() => network.ShowRequested(this);

    /// <summary>
    /// A call during a showing is dropped, not queued, so it must be repeated after the ad closes
    /// to take effect here.
    /// </summary>
    public void Destroy()
    {
        if (State == UnitState.Showing) return; // stays up until it closes
        State = UnitState.Destroyed;
    }
}
