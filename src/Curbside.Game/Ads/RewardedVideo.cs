using Curbside.Engine.Core;
using Curbside.Game.Boot;

namespace Curbside.Game.Ads;

/// <summary>What came of asking for a rewarded video; the asking panel shows its own notice for the two misses.</summary>
public enum VideoAsk
{
    Asked,
    Offline,
    NoAdManager,
}

/// <summary>
/// The one way to ask for a rewarded video: the pressed button rests for a moment, the network is checked (unless
/// the offer goes without), the request value waits in the ad manager, and the video shows.
/// </summary>
public static class RewardedVideo
{
    /// <param name="asked">Runs once the request is set, before the video shows (a feature stores its argument here).</param>
    public static VideoAsk Ask(Component from, VideoCondition request, bool needsNetwork = true, Action? asked = null)
    {
        from.Service<VideoButtonGuard>()?.Hide_Button();
        if (needsNetwork && !from.Engine.Services.Reachability.IsReachable) return VideoAsk.Offline;
        if (from.Service<AdsManager>() is not { IsDestroyed: false } ads) return VideoAsk.NoAdManager;
        ads.videoCondition = request;
        asked?.Invoke();
        ads.ShowRewardedVideoAd();
        return VideoAsk.Asked;
    }
}
