/*
 * Turns the played seconds into one offer on the panel and pays a milestone when it is claimed.
 * checkTime reads totalTime and the "Collected" flags, then lights either a claim button or a
 * video button. claimingReward sets the flag, pays, moves totalTime to the milestone's own second
 * and runs checkTime again, so the next offer follows from the new state. totalTime must hold the
 * current "GamePlayedTime" before checkTime runs, because checkTime does not read it from the
 * profile.
 */
using Curbside.Game.Ads;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Rewards;

// Which milestone the panel offers for the played time, and claiming one.
public partial class TimeReward
{
    /// <summary>Shows the panel's state for <see cref="totalTime"/>.</summary>
    public void checkTime()
    {
        try
        {
            // This value stands only below the first milestone; from 300 seconds on, the plain
            // totalTime replaces it further down.
            if (fillBarTime is not null) fillBarTime.Value = totalTime - 60;
            ShowPlayed();
            // Whole division: 700 seconds gives 2, and 2000 seconds gives 6 because of the cap.
            int reached = Math.Min(Milestones, totalTime / MilestoneSeconds);
            var profile = Engine.Profile;
            for (int k = 1; k <= Milestones && k - 1 < takenMarks.Count; k++)
                takenMarks[k - 1].SetActive(profile.GetInt("Collected" + k) == 1);
            if (reached < 1)
            {
                Offer(claimBtnad, claimrewardad, 1);
                return;
            }

            if (fillBarTime is not null) fillBarTime.Value = totalTime;
            deactiveOtherBtns();
            for (int i = 0; i < Fillbar.Count; i++) Fillbar[i].SetActive(i < reached);
            if (reached < Milestones)
            {
                // With 700 seconds, milestone 2 is offered for claiming, or milestone 3 for a
                // video once 2 is collected. reached is below 6 here, so reached + 1 stays inside
                // the lists.
                if (profile.GetInt("Collected" + reached) == 1) Offer(claimBtnad, claimrewardad, reached + 1);
                else Offer(claimBtn, claimreward, reached);
                return;
            }
            arrows?.SetActive(false);
            if (profile.GetInt("Collected6") != 1) Offer(claimBtn, claimreward, Milestones);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// k counts from 1 and the lists from 0. A list with fewer than k entries throws, and checkTime
    /// logs it.
    /// </summary>
    static void Offer(List<Curbside.Engine.Core.SceneObject> buttons, List<Curbside.Engine.Core.SceneObject> cards, int k)
    {
        buttons[k - 1].SetActive(true);
        cards[k - 1].SetActive(true);
    }

    /// <summary>Switches every claim and video button and card off; a failure stops the switching.</summary>
    public void deactiveOtherBtns()
    {
        try
        {
            for (int i = 0; i < Milestones; i++)
            {
                claimBtn[i].SetActive(false);
                claimreward[i].SetActive(false);
                claimBtnad[i].SetActive(false);
                claimrewardad[i].SetActive(false);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Claims milestone <paramref name="index"/> (1 to 6); also the reward of the time-reward video.</summary>
    public void claimingReward(int index)
    {
        try
        {
            var profile = Engine.Profile;
            deactiveOtherBtns();
            if (index < 1 || index > Milestones)
            {
                // Nothing is paid; the balances are shown as they are.
                RewardMenu.ShowBalances(this);
                return;
            }
            // A milestone pays once, however its claim arrives.
            if (profile.GetInt("Collected" + index) == 1)
            {
                // The buttons were all switched off above, so the current offer has to be shown
                // again.
                checkTime();
                return;
            }
            // The flag is set before paying, so a payout that throws halfway cannot be claimed a
            // second time.
            profile.SetInt("Collected" + index, 1);
            Pay(index);
            RewardMenu.ShowBalances(this);
            // Claiming 2 at 700 seconds puts the time back to 600; taking 3 by video at 700 moves
            // it on to 900, and checkTime then offers 4 for a video.
            totalTime = MilestoneSeconds * index;
            profile.SetInt("GamePlayedTime", totalTime);
            checkTime();
            if (index == Milestones) arrows?.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Pay(int index)
    {
        var profile = Engine.Profile;
        switch (index)
        {
            case 1:
                int car = RewardMenu.CurrentVehicle(profile);
                // The decal key counts vehicles from 0, while SelectDecal adds one: "Player" 2
                // writes "Car2Decal9" and "Car3DecalSelected".
                profile.SetInt("Car" + car + "Decal9", 1);
                RewardMenu.SelectDecal(profile, car, 9);
                break;
            case 2: new Wallet(profile).AddStars(10); break;
            case 3:
                for (int c = 0; c < RewardMenu.Vehicles; c++) profile.SetInt("Car" + c + "Rim8", 1);
                break;
            case 4: new Wallet(profile).AddStars(20); break;
            case 5: RewardMenu.GiveColourSix(profile); break;
            case 6:
                new Wallet(profile).AddCoins(5000);
                // The half hour of play: the time keeper's achievement.
                profile.SetInt("timeKeeper", 1);
                break;
        }
    }

    /// <summary>A milestone's video button: take it now for a video.</summary>
    public void watchadbtnclick(int value)
    {
        try
        {
            // The milestone number goes into "timevalue" before the video shows. Ask is false only
            // when offline, so a missing ad manager does not raise this notice.
            if (!RewardVideos.Ask(this, VideoCondition.TimeReward, () => Engine.Profile.SetInt("timevalue", value)))
                RewardVideos.ShowNoInternet(this);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void ShowPlayed()
    {
        if (playedText is null) return;
        // A negative time shows as 0:00. Minutes do not roll over into hours: 700 seconds reads
        // 11:40.
        int seconds = Math.Max(0, totalTime);
        playedText.SetFormat("{0}:{1:00} PLAYED", seconds / 60, seconds % 60);
    }
}
