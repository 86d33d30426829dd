/*
 * Looks up the reward components once at start, then polls them from the frame loop to switch each
 * menu dot on or off. The daily dot is worked out from the saved profile, while the other three
 * copy whether a claim button is switched on in their own component. Nothing here writes to the
 * profile.
 */
using Curbside.Engine.Core;
using Curbside.Game.Device;

namespace Curbside.Game.Rewards;

/// <summary>A dot on each of the menu's reward buttons while that feature has something to take.</summary>
public sealed class RewardBadges : Component
{
    // Twice a second is plenty for a dot, and keeps the menu's frame light.
    const float Interval = 0.5f;

    [Engine.UI.UiRef("RewardButtons/OpenDailyReward/Badge")] public SceneObject? daily;
    [Engine.UI.UiRef("RewardButtons/OpenTimeReward/Badge")] public SceneObject? time;
    [Engine.UI.UiRef("RewardButtons/OpenMissions/Badge")] public SceneObject? missions;
    [Engine.UI.UiRef("RewardButtons/OpenAchievements/Badge")] public SceneObject? achievements;

    float wait;
    TimeReward? timeReward;
    DailyMissionBoard? board;
    Achievements? awards;

    protected override void OnStarted()
    {
        var scene = Owner.Scene;
        timeReward = scene.FindComponent<TimeReward>(includeInactive: true);
        board = scene.FindComponent<DailyMissionBoard>(includeInactive: true);
        awards = scene.FindComponent<Achievements>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        // The wait starts at zero, so the first frame with any elapsed time refreshes.
        wait -= Time.UnscaledDeltaTime;
        if (wait > 0) return;
        wait = Interval;
        try { Refresh(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Refresh()
    {
        var profile = Engine.Profile;
        // Holds the next day to claim: claiming day 3 stores 4, and claiming day 7 stores 8, which
        // is past CalendarDays and keeps the dot off.
        int next = profile.GetInt("LastTaken");
        daily?.SetActive(profile.GetInt("DayRewardTaken") != 1 && next >= 1 && next <= DailyReward.CalendarDays
            && (next == 1 || profile.GetInt("Garage_Tutorial") == 5));
        time?.SetActive(timeReward is { } t && AnyOn(t.claimBtn));
        // Without a board the pattern fails on null, so the dot goes off.
        missions?.SetActive(board?.claimBtn is { ActiveSelf: true });
        bool claimable = false;
        if (awards is { } a)
            foreach (var row in a.rows)
                if (row.Claim is { ActiveSelf: true }) { claimable = true; break; }
        achievements?.SetActive(claimable);
    }

    static bool AnyOn(List<SceneObject> objects)
    {
        foreach (var o in objects)
            if (o.ActiveSelf) return true;
        return false;
    }
}
