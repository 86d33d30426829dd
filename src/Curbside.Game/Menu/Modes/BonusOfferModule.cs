using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Modes;

namespace Curbside.Game.Menu.Modes;

/// <summary>The bonus level's wait on the mode panel, and its offer to play it now for a video.</summary>
public sealed class BonusOfferModule : MenuModule
{
    [UiRef("BonusAdPanel")] public SceneObject Panel = null!;

    VideoRequestsModule videos = null!;

    protected override void Connected()
    {
        videos = Need<VideoRequestsModule>();
        Menu.Panels.Describe(Panel).Above(Main.NoticeRank).Back(Close);
    }

    // The bonus button sits on the mode panel, which starts hidden; the wait is worked out when the menu
    // starts all the same, so a wait that ended is counted at once and a first visit is dated now.
    public void CheckWait()
    {
        try { Owner.Scene.FindComponent<BonusLevelTimer>(includeInactive: true)?.timerInStart(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Open()
    {
        try { ShowLayer(Panel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Close()
    {
        try { HideLayer(Panel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void AskVideo()
    {
        try { videos.Ask(VideoCondition.BonusVideo); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The bonus video's reward: the bonus level may be played now.</summary>
    public void PayVideo()
    {
        try
        {
            HideLayer(Panel);
            Engine.Profile.SetInt("BonusReady", 1);
            this.Service<BonusLevelTimer>()?.ShowReady();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
