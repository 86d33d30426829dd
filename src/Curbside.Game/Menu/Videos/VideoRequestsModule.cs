using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Device;

namespace Curbside.Game.Menu.Videos;

/// <summary>How the menu asks for a rewarded video, and the two notices that answer when none can come.</summary>
public sealed class VideoRequestsModule : MenuModule
{
    /// <summary>Without a connection: stays up until its button.</summary>
    public SceneObject NoInternetNotice = null!;

    /// <summary>Without a video to show: stays up until its button.</summary>
    public SceneObject NoVideoNotice = null!;

    protected override void Connected()
    {
        Menu.Panels.Describe(NoInternetNotice).Above(Main.NoticeRank).Back(CloseNoInternet);
        Menu.Panels.Describe(NoVideoNotice).Above(Main.NoticeRank).Back(CloseNoVideo);
    }

    /// <summary>
    /// A rewarded video for <paramref name="kind"/>: the pressed button rests for a moment, and without a
    /// connection the no-internet notice shows instead. An offer that <paramref name="needsNetwork"/> not checks
    /// no connection, and without an ad manager shows the no-video notice. True when the video was asked for.
    /// </summary>
    public bool Ask(VideoCondition kind, bool needsNetwork = true)
    {
        switch (RewardedVideo.Ask(this, kind, needsNetwork))
        {
            case VideoAsk.Offline: ShowLayer(NoInternetNotice); return false;
            case VideoAsk.NoAdManager: ShowNoVideo(); return false;
            default: return true;
        }
    }

    public void ShowNoVideo()
    {
        try { ShowLayer(NoVideoNotice); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The no-internet notice's button.</summary>
    public void CloseNoInternet()
    {
        try { HideLayer(NoInternetNotice); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The no-video notice's button.</summary>
    public void CloseNoVideo()
    {
        try { HideLayer(NoVideoNotice); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
