using Curbside.Engine.Core;

namespace Curbside.Game;

// How the garage and the store ask for a rewarded video.
public partial class Main
{
    /// <summary>
    /// Guards the pressed button for 3 s, then (with the network) sets the pending request and asks for a video;
    /// offline, the no-internet panel. No ad manager: the no-video warning.
    /// </summary>
    void AskForVideo(VideoCondition kind, bool guard = true, bool needsNetwork = true)
    {
        try
        {
            if (guard) Button_Interatable.Instance?.Hide_Button();
            if (needsNetwork && !Engine.Services.Reachability.IsReachable)
            {
                noNetPanel?.SetActive(true);
                return;
            }
            if (Ads_Manager.Instance is not { IsDestroyed: false } ads)
            {
                showAdWarning();
                return;
            }
            ads.videoCondition = kind;
            ads.ShowRewardedVideoAd();
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }
}
