using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;

namespace Curbside.Game.Modes;

// The video requests of the failure, pause and completion panels that belong to this controller.
public partial class DailyMissionScript
{
    /// <summary>Daily missions are numbered 1 to 7.</summary>
    public const int LastMission = 7;

    /// <summary>Respawn from the failure offer for a rewarded video.</summary>
    public void watchAdfailRespawn() => AskForVideo(VideoCondition.RespawnLevelFailed);

    /// <summary>Go on to the next mission for a rewarded video.</summary>
    public void nextdailycomplete() => AskForVideo(VideoCondition.NextButtonComplete);

    // The play HUD shows the misses; without one the video is still asked for.
    void AskForVideo(VideoCondition kind)
    {
        if (this.Service<PlayVideos>() is { } videos) videos.Ask(kind);
        else
        {
            try { RewardedVideo.Ask(this, kind); }
            catch (Exception e) { DebugLog.Log(Engine, e); }
        }
    }
}
