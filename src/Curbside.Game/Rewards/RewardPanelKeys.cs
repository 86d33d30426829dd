using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;

namespace Curbside.Game.Rewards;

/// <summary>
/// The reward panels as layers of the menu's stack: each one's way back is its corner button, and the notice
/// and the loading cover sit over the panels. Esc reaches only the one on top.
/// </summary>
public sealed class RewardPanelKeys : Component
{
    const int PanelRank = 5, NoticeRank = 10, CoverRank = 100;

    [UiRef("RewardsNoInternet")] public SceneObject? noInternet;
    [UiRef("AchievementsPanel")] public SceneObject? achievements;
    [UiRef("MissionBoard")] public SceneObject? missions;
    [UiRef("TimeRewardPanel")] public SceneObject? time;
    [UiRef("DailyRewardPanel")] public SceneObject? daily;
    [UiRef("MissionLoading")] public SceneObject? missionLoading;

    protected override void OnStarted()
    {
        var stack = Owner.GetComponent<PanelStack>()
            ?? throw new InvalidOperationException($"'{Owner.Path}' has no panel stack for the reward panels.");
        var scene = Owner.Scene;
        Describe(stack, noInternet, NoticeRank, () => scene.FindComponent<RewardNotices>()?.closeNoInternet());
        Describe(stack, achievements, PanelRank, () => scene.FindComponent<Achievements>()?.closeAchievementPanel());
        Describe(stack, missions, PanelRank, () => scene.FindComponent<DailyMissionBoard>()?.closeDailyMissionPanel());
        Describe(stack, time, PanelRank, () => scene.FindComponent<TimeReward>()?.closeTimeReward());
        Describe(stack, daily, PanelRank, () => scene.FindComponent<DailyReward>()?.backbtnclick());
        if (missionLoading is not null) stack.Describe(missionLoading).Above(CoverRank).TakesNoKeys();
    }

    static void Describe(PanelStack stack, SceneObject? panel, int rank, Action back)
    {
        if (panel is null) return;
        stack.Describe(panel).Above(rank).Back(() =>
        {
            try { back(); }
            catch (Exception e) { DebugLog.Log(stack.Engine, e); }
        });
    }
}
