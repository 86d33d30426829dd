namespace Curbside.Game;

// The video requests of the failure, pause and completion panels that belong to this controller.
public partial class DailyMissionScript
{
    /// <summary>Daily missions are numbered 1 to 7.</summary>
    public const int LastMission = 7;

    /// <summary>Respawn from the failure offer for a rewarded video.</summary>
    public void watchAdfailRespawn() => AskForVideo(VideoCondition.RespawnLevelFailed_ad_bool);

    /// <summary>Go on to the next mission for a rewarded video.</summary>
    public void nextdailycomplete() => AskForVideo(VideoCondition.nextbtncomplete);

    void AskForVideo(VideoCondition kind)
    {
        try
        {
            Button_Interatable.Instance?.Hide_Button();
            if (!Engine.Services.Reachability.IsReachable)
            {
                GuiManager.instance?.noNetPanel?.SetActive(true);
                return;
            }
            if (Ads_Manager.Instance is not { } ads)
            {
                GuiManager.instance?.NoAD_Warning();
                return;
            }
            ads.videoCondition = kind;
            ads.ShowRewardedVideoAd();
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }
}
