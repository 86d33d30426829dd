/*
 * Sets up a daily mission on top of the world that ArcadeBuilder makes for the bonus level.
 * BuildWorld loads the mission's plan, moves the start pose out of the bonus fields and fills the
 * mission controller's tables. BuildPanels then attaches the HUD and hands that controller its
 * widgets, so it needs the parts BuildWorld returned.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Content.Modes;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Play;

/// <summary>
/// A daily mission: its round through the district with its targets in order and its rival cars, the level's
/// controllers with the mission and arcade rules, and the level HUD with the mission's objective, gauge or
/// countdown, respawn offer and completion panel.
/// </summary>
public sealed class DailyMissionBuilder : IPlayModeBuilder
{
    public PlayKind Kind => PlayKind.DailyMission;

    public LevelSceneParts BuildWorld(PlayBuild build)
    {
        var plan = ModeFiles.Mission(build.SetUp.Mission, note => DebugLog.Log(build.Scene.Engine, note));
        // With bonus set, the start poses land in play.Bonus and the arcade's own fields stay
        // untouched.
        var parts = ArcadeBuilder.Build(build, plan.Layout, bonus: true);
        var play = parts.Play!;
        // Read this before Bonus.Starts is emptied below; a layout without a start fails here.
        parts.StartPose = play.Bonus.Starts[0];
        play.Setup.MissionStart = parts.StartPose;
        // The yard fields of the shared world builder are the bonus level's; a mission has none of them.
        play.Bonus.Starts = [];
        play.Bonus.World = null;

        var mission = parts.Mission!;
        int number = plan.Number;
        // One slot per mission, null except for the one played: mission 3 fills index 2.
        mission.Level = [.. Enumerable.Range(1, MissionLayouts.Count).Select(n => n == number ? parts.LevelObject : null)];
        mission.Leveldata = [.. Enumerable.Range(1, MissionLayouts.Count).Select(n => n == number
            ? new LevelsRecord { Leveldata = parts.Targets, activeInStart = plan.Layout.ActiveInStart }
            : null)];
        mission.Plan = plan;
        // The played mission takes its count from the loaded plan, the others from MissionLayouts.
        // The reward texts all come from MissionLayouts.
        mission.missioncount = [.. MissionLayouts.All.Select(p => p.Number == number ? plan.MissionCount : p.MissionCount)];
        mission.rewardstexthere = [.. MissionLayouts.All.Select(p => p.Reward)];
        mission.Envoirnment = parts.LevelObject;
        mission.followCamRig = parts.DrivingCamera;
        // The autopilot gets the same target list as the mission's record above, so both work
        // through the same targets.
        if (build.Options.Autopilot) parts.Vehicle.AddComponent(new MissionAutopilot { Layout = plan.Layout, Targets = parts.Targets });
        return parts;
    }

    public void BuildPanels(Scene scene, LevelSceneParts parts)
    {
        var hud = LevelHud.Attach(scene, parts, new ModeHud(ArcadePanels.Rules().Concat(MissionHud.Hud()), MissionHud.Panels(), parts.Arcade is { } a ? [a] : []));
        var mission = parts.Mission!;
        mission.ObjectiveBar = hud.Widget("Objective");
        mission.objtext = hud.Widget<UiText>("Objective/Line1");
        mission.objtext2 = hud.Widget<UiText>("Objective/Line/Line2");
        // The count's object and its text, set next, come from one widget, so hiding the object
        // hides the number too.
        mission.pickUp = hud.Widget("Objective/Line/Count");
        mission.pickUpTxt = hud.Widget<UiText>("Objective/Line/Count");
        mission.lifeBox = hud.Widget("LivesBox");
        mission.lifeTxtTotal = hud.Widget<UiText>("LivesBox/Count/Of");
        mission.FuelSlider = hud.Widget("MissionFuel");
        mission.timerUI = hud.Widget("MissionTimer");
        mission.timers = hud.Widget<UiText>("MissionTimer/Value");
        // Reuses the fields set above, so it must stay after them or the list would hold unset
        // entries.
        mission.AllUi = [hud.Widget("LevelBox"), mission.ObjectiveBar, mission.FuelSlider, mission.timerUI, mission.lifeBox];
        mission.completePanel = hud.Widget("MissionCompletePanel");
        mission.failPanel = hud.Widget("FailPanel");
        mission.respawnPanel = hud.Widget("MissionRespawnPanel");
        mission.rewardText = hud.Widget<UiText>("MissionCompletePanel/Card/Body/Reward/Text");
        mission.loadingPanel = hud.Widget("LoadingPanel");
        parts.Play!.Run.CoinsText = hud.Widget<UiText>("CoinsBox/Value");
    }
}
