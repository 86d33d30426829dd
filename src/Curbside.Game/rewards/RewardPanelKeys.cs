using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;

namespace Curbside.Game;

/// <summary>Esc closes the reward panel on top, as its corner button would; the menu asks it whether one is open.</summary>
public sealed class RewardPanelKeys : Component
{
    [UiRef("RewardsNoInternet")] public SceneObject? noInternet;
    [UiRef("AchievementsPanel")] public SceneObject? achievements;
    [UiRef("MissionBoard")] public SceneObject? missions;
    [UiRef("TimeRewardPanel")] public SceneObject? time;
    [UiRef("DailyRewardPanel")] public SceneObject? daily;

    /// <summary>True while any reward panel covers the menu (its own keys should wait).</summary>
    public bool AnyOpen => Open(noInternet) || Open(achievements) || Open(missions) || Open(time) || Open(daily);

    public static bool AnyOpenIn(Scene scene) => scene.FindComponent<RewardPanelKeys>() is { AnyOpen: true };

    static bool Open(SceneObject? panel) => panel is { ActiveInHierarchy: true };

    protected override void OnFrame()
    {
        if (!MenuKeys.Back(Engine.Input)) return;
        try
        {
            var scene = Owner.Scene;
            // The notice sits over the others, so it goes first; then the panels in their drawing order, top first.
            if (Open(noInternet)) scene.FindComponent<RewardNotices>()?.closeNoInternet();
            else if (Open(achievements)) scene.FindComponent<Achievements>()?.closeAchievementPanel();
            else if (Open(missions)) scene.FindComponent<dailyMissionMain>()?.closeDailyMissionPanel();
            else if (Open(time)) scene.FindComponent<TimeReward>()?.closeTimeReward();
            else if (Open(daily)) scene.FindComponent<DailyReward>()?.backbtnclick();
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }
}
