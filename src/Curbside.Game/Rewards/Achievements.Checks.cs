using Curbside.Game.Device;

namespace Curbside.Game.Rewards;

// The checks: each row's progress, and which of its buttons a met goal shows.
public partial class Achievements
{
    public void checkAchievement1() => Check(1);
    public void checkAchievement2() => Check(2);
    public void checkAchievement3() => Check(3);
    public void checkAchievement4() => Check(4);
    public void checkAchievement5() => Check(5);
    public void checkAchievement6() => Check(6);
    public void checkAchievement7() => Check(7);
    public void checkAchievement8() => Check(8);
    public void checkAchievement9() => Check(9);
    public void checkAchievement10() => Check(10);
    public void checkAchievement13() => Check(13);
    public void checkAchievement14() => Check(14);
    public void checkAchievement16() => Check(16);
    public void checkAchievement17() => Check(17);
    public void checkAchievement18() => Check(18);
    public void checkAchievement19() => Check(19);

    public void checkAchievement11()
    {
        Check(11);
        incrementAchievement20();
    }

    public void checkAchievement12()
    {
        if (Check(12)) incrementAchievement20();
    }

    /// <summary>Counts the vehicles owned; every vehicle but the free one meets it.</summary>
    public void checkAchievement15()
    {
        try { isAllCarsPurchased = AchievementGoals.VehiclesOwned(Engine.Profile) + 1 == RewardMenu.Vehicles; }
        catch (Exception) { }
        Check(15);
    }

    /// <summary>Shows row <paramref name="k"/>; true when its goal is met. A bad row is passed over quietly.</summary>
    bool Check(int k)
    {
        bool met = false;
        try
        {
            var goal = AchievementGoals.All[k - 1];
            var profile = Engine.Profile;
            int counter = goal.Counter(profile);
            ShowProgress(k, goal.Shown(counter), goal.Goal);
            rows[k - 1].Done?.SetActive(profile.GetInt("3xAchievement" + k) == 2);
            met = goal.IsMet(counter);
            if (met) ShowMet(k);
        }
        catch (Exception) { }
        if (k >= 13) incrementAchievement20();
        return met;
    }

    void ShowProgress(int k, int shown, int goal)
    {
        var row = rows[k - 1];
        if (row.Value is { } value) value.SetFormat("{0:N0} / {1:N0}", shown, goal);
        if (row.Bar is { } bar)
        {
            bar.Max = goal;
            bar.Value = shown;
        }
    }

    // Steps of a met goal: the triple offer while it is pending, else the claim button while the row is open.
    void ShowMet(int k)
    {
        var goal = AchievementGoals.All[k - 1];
        var profile = Engine.Profile;
        var row = rows[k - 1];
        int triple = profile.GetInt("3xAchievement" + k);
        if (triple == 1)
        {
            row.Triple!.SetActive(true);
            if (goal.HideExtraWhenPending) row.Extra!.SetActive(false);
            return;
        }
        if (profile.GetInt("Achievement" + k) != 1)
        {
            row.Claim!.SetActive(true);
            row.Extra!.SetActive(false);
        }
        if (triple == 2)
        {
            if (goal.HideExtraWhenDone) row.Extra!.SetActive(false);
        }
    }

    /// <summary>Counts the goals of achievements 1 to 19 met now into "kingOfKings", then checks the twentieth.</summary>
    public void incrementAchievement20()
    {
        try
        {
            var profile = Engine.Profile;
            int met = 0;
            for (int k = 1; k < Count; k++)
            {
                var goal = AchievementGoals.All[k - 1];
                bool holds = k == 15 ? isAllCarsPurchased : goal.Raw ? goal.Counter(profile) > 0 : goal.IsMet(goal.Counter(profile));
                if (holds) met++;
            }
            kingofkingsCount = met;
            profile.SetInt("kingOfKings", met);
            checkAchievement20();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Shows the count; claimable once every other achievement has been claimed.</summary>
    public void checkAchievement20()
    {
        try
        {
            var profile = Engine.Profile;
            ShowProgress(Count, Math.Min(profile.GetInt("kingOfKings"), Count - 1), Count - 1);
            for (int j = 1; j < AchievementReward.Length; j++)
                if (profile.GetInt("Achievement" + j) != 1) return;
            ShowMet(Count);
        }
        catch (Exception) { }
    }
}
