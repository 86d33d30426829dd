using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;

namespace Curbside.Game.Modes;

// Daily mission play's side of the rewarded-video dispatch; the mission-play feature fills it.
public partial class DailyMissionScript : Component
{

    // Every gameplay scene holds one, so the failure panel's respawn works in plain levels too.
    protected override void OnCreated() => Engine.SceneServices.Provide(this);

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    /// <summary>Reward of the next-mission video: the following mission (after the seventh, the first) loads.</summary>
    public void nextdailymission()
    {
        try
        {
            var profile = Engine.Profile;
            int mission = profile.GetInt("MissionLoaded");
            profile.SetInt("MissionLoaded", mission >= LastMission ? 1 : mission + 1);
            Engine.Scenes.LoadInBackground(SceneSlots.Gameplay);
            this.Service<LevelExits>()?.LoadingPanel?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
