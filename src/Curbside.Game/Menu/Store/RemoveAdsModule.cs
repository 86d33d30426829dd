using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu.Store;

/// <summary>Removing ads by watching videos: the count on the store's card, and the menu starting again without ads once it is reached.</summary>
public sealed class RemoveAdsModule : MenuModule
{
    public const float ReloadSeconds = 2f;

    /// <summary>Videos that remove ads; set with the scene.</summary>
    public int VideosToWatch = 5;
    public int VideosWatched;

    [UiRef("storePanel/adsWatchedText")] public UiText CountText = null!;
    [UiRef("storePanel/OnRemoveAdsButtonClick")] public UiButton Button = null!;

    VideoRequestsModule videos = null!;

    protected override void Connected() => videos = Need<VideoRequestsModule>();

    public void ShowCount()
    {
        try { CountText.Text = VideosWatched + "/" + VideosToWatch; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowButton()
    {
        try { Button.Owner.SetActive(Engine.Profile.GetInt("RemoveAdsButtonHide") != 1); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // Guarded like every video button, so a double tap cannot ask twice; the network is left to the ad layer.
    public void AskVideo()
    {
        try { videos.Ask(VideoCondition.watchVideosToRemoveAds, needsNetwork: false); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void PayVideo()
    {
        try
        {
            if (VideosToWatch == VideosWatched + 1)
            {
                RemoveAds();
                Engine.Profile.SetInt("RemoveAdsButtonHide", 1);
                ShowCount();
                ShowLayer(Menu.Loading);
                Schedule(nameof(ReloadMenu), ReloadSeconds);
                return;
            }
            VideosWatched++;
            ShowCount();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void RemoveAds()
    {
        try
        {
            Ads?.HideSmallBannerTop();
            Engine.Profile.SetInt("ADSUNLOCK", 1);
            Engine.Profile.SetInt("smartMover", 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { this.Service<Achievements>()?.checkAchievement17(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ReloadMenu()
    {
        try { Engine.Scenes.Load("Main"); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
