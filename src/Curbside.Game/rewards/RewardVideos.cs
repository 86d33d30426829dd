using Curbside.Engine.Core;

namespace Curbside.Game;

/// <summary>How a reward panel asks for a rewarded video: guard the pressed button, then set the request and show the video.</summary>
static class RewardVideos
{
    /// <summary>False without network (the caller decides what the player sees then).</summary>
    /// <param name="asked">Runs once the request is set, before the video shows (a feature stores its argument here).</param>
    public static bool Ask(Component from, VideoCondition request, Action? asked = null)
    {
        Button_Interatable.Instance?.Hide_Button();
        if (!from.Engine.Services.Reachability.IsReachable) return false;
        if (Ads_Manager.Instance is { IsDestroyed: false } ads)
        {
            ads.videoCondition = request;
            asked?.Invoke();
            ads.ShowRewardedVideoAd();
        }
        else Main.instance?.showAdWarning();
        return true;
    }

    /// <summary>The no-internet notice of the reward panels.</summary>
    public static void ShowNoInternet(Component from)
    {
        try { from.Owner.Scene.FindComponent<RewardNotices>(includeInactive: true)?.ShowNoInternet(); }
        catch (Exception e) { DebugLoging.Log(e); }
    }
}
