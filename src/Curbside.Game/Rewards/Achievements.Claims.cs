using System.Numerics;
using Curbside.Game.Ads;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Rewards;

// Claiming a row, its triple offer for a video, and the sort that puts what can be taken first.
public partial class Achievements
{
    /// <summary>Pays achievement <paramref name="index"/>'s coins once its goal is met; a claimed row never pays again.</summary>
    public void claimAchievement(int index)
    {
        try
        {
            var profile = Engine.Profile;
            if (index < 1 || index > Count || profile.GetInt("Achievement" + index) == 1) return;
            var row = rows[index - 1];
            if (row.Claim is not { ActiveSelf: true }) return;
            profile.SetInt("3xAchievement" + index, 1);
            profile.SetInt("Achievement" + index, 1);
            row.Claim.SetActive(false);
            row.Triple!.SetActive(true);
            new Wallet(profile).AddCoins(AchievementReward[index - 1]);
            RewardMenu.ShowBalances(this);
            currentbtnindex = index;
            Sort();
            // The last of the nineteen may have opened the twentieth.
            if (index < Count) checkAchievement20();
        }
        catch (Exception) { }
    }

    /// <summary>The triple offer's button: three times the row's coins again for a video.</summary>
    public void Coins3x(int index)
    {
        try
        {
            if (!RewardVideos.Ask(this, VideoCondition.TripleCoins, () => current3xReward = index))
                RewardVideos.ShowNoInternet(this);
        }
        catch (Exception) { }
    }

    /// <summary>Reward of the triple-payout video: once per row, on top of the single reward already paid.</summary>
    public void tripleYourReward()
    {
        try
        {
            var profile = Engine.Profile;
            int index = current3xReward;
            if (index < 1 || index > Count || profile.GetInt("3xAchievement" + index) != 1) return;
            new Wallet(profile).AddCoins(3 * AchievementReward[index - 1]);
            var row = rows[index - 1];
            row.Triple!.SetActive(false);
            profile.SetInt("3xAchievement" + index, 2);
            var goal = AchievementGoals.All[index - 1];
            if (goal.HideExtraWhenDone) row.Extra!.SetActive(false);
            row.Done?.SetActive(true);
            RewardMenu.ShowBalances(this);
            Sort();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Rows that can be claimed first, then those with a triple offer, then the rest, each in order.</summary>
    public void Sort()
    {
        check_Avail = 0;
        foreach (var row in rows)
            if (row.Claim is { ActiveSelf: true }) Place(row);
        foreach (var row in rows)
            if (row.Claim is not { ActiveSelf: true } && row.Triple is { ActiveSelf: true }) Place(row);
        foreach (var row in rows)
            if (row.Claim is not { ActiveSelf: true } && row.Triple is not { ActiveSelf: true }) Place(row);
    }

    void Place(AchievementRow row)
    {
        var rect = row.Owner.GetComponent<Curbside.Engine.UI.UiRect>()!;
        rect.AnchoredPosition = new Vector2(0, RowPitch * check_Avail);
        row.Position = check_Avail;
        check_Avail++;
    }
}
