using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Videos;

namespace Curbside.Game.Rewards;

/// <summary>The reward panels' notices around <see cref="RewardedVideo.Ask"/>.</summary>
static class RewardVideos
{
    /// <summary>False without network (the caller decides what the player sees then).</summary>
    /// <param name="asked">Runs once the request is set, before the video shows (a feature stores its argument here).</param>
    public static bool Ask(Component from, VideoCondition request, Action? asked = null)
    {
        var asking = RewardedVideo.Ask(from, request, asked: asked);
        if (asking == VideoAsk.NoAdManager) from.Service<VideoRequestsModule>()?.ShowNoVideo();
        return asking != VideoAsk.Offline;
    }

    /// <summary>The no-internet notice of the reward panels.</summary>
    public static void ShowNoInternet(Component from)
    {
        try { from.Owner.Scene.FindComponent<RewardNotices>(includeInactive: true)?.ShowNoInternet(); }
        catch (Exception e) { DebugLog.Log(from.Engine, e); }
    }
}
