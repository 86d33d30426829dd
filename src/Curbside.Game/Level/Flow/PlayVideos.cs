using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Keys;

namespace Curbside.Game.Level.Flow;

/// <summary>Rewarded videos asked for from the level's panels, and the two notices a miss shows.</summary>
public sealed class PlayVideos : PlayModule<PlayVideos>
{
    [UiRef("NoInternetPanel")] public SceneObject? NoNetworkPanel;
    [UiRef("NoVideoPanel")] public SceneObject? NoVideoPanel;

    /// <summary>A rewarded video of kind <paramref name="kind"/>; a miss shows the no-internet panel (or <paramref name="offline"/>) or the no-video warning.</summary>
    public void Ask(VideoCondition kind, SceneObject? offline = null)
    {
        try
        {
            switch (RewardedVideo.Ask(this, kind))
            {
                case VideoAsk.Offline: LevelPanels.Show(offline ?? NoNetworkPanel); break;
                case VideoAsk.NoAdManager: ShowNoVideo(); break;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closes the no-internet panel; a video ending later pays nothing.</summary>
    public void CloseNoNetwork()
    {
        try
        {
            LevelPanels.Hide(NoNetworkPanel);
            DropRequest();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Shows the no-video panel; the request is dropped, so a video ending later pays nothing.</summary>
    public void ShowNoVideo()
    {
        try
        {
            LevelPanels.Show(NoVideoPanel);
            DropRequest();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Forgets the pending request, so a video ending later pays nothing.</summary>
    public void DropRequest()
    {
        if (this.Service<AdsManager>() is { } ads) ads.videoCondition = VideoCondition.None;
    }
}
