using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;

namespace Curbside.Game;

/// <summary>Esc closes the reward panel on top, as its corner button would.</summary>
public sealed class RewardPanelKeys : Component
{
    [UiRef("RewardsNoInternet")] public SceneObject? noInternet;
    [UiRef("AchievementsPanel")] public SceneObject? achievements;
    [UiRef("MissionBoard")] public SceneObject? missions;
    [UiRef("TimeRewardPanel")] public SceneObject? time;
    [UiRef("DailyRewardPanel")] public SceneObject? daily;

    static bool Open(SceneObject? panel) => panel is { ActiveInHierarchy: true };

    /// <summary>The frame in which Esc last closed a reward panel: that press is spent, the menu asks nothing more of it.</summary>
    public long ClosedOnFrame { get; private set; } = -1;

    protected override void OnFrame()
    {
        if (!MenuKeys.Back(Engine.Input)) return;
        try
        {
            var scene = Owner.Scene;
            if (Open(noInternet) || Open(achievements) || Open(missions) || Open(time) || Open(daily)) ClosedOnFrame = Time.FrameCount;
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
