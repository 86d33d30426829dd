using Curbside.Game.Ads;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Profile;

namespace Curbside.Game.Rewards;

// Claiming a day, its bonus video, and closing the panel with the hand-back to the menu's start panel.
public partial class DailyReward
{
    /// <summary>
    /// The menu's start: on an even session count once the garage tutorial is done, the calendar opens over the
    /// start panel and its first close on day 1 hands it back through <paramref name="close_StartPanel"/>.
    /// </summary>
    public void MenuStarted(Action close_StartPanel)
    {
        try
        {
            var profile = Engine.Profile;
            if (profile.GetInt("evensession") % 2 == 0 && profile.GetInt("Garage_Tutorial") == 5) SetHandBack(close_StartPanel);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Sets the hand-back flag: the first close on day 1 calls <paramref name="close_StartPanel"/>.</summary>
    public void SetHandBack(Action close_StartPanel)
    {
        handBack = true;
        closeStartPanel = close_StartPanel;
    }

    /// <summary>Claims day <paramref name="d"/>; only the day on offer pays, so a second press never pays twice.</summary>
    public void claimReward(int d)
    {
        try
        {
            var profile = Engine.Profile;
            if (d != Math.Max(1, profile.GetInt("LastTaken"))) return;
            dayy = d;
            profile.SetInt("LastTaken", d + 1);
            profile.SetInt("DayRewardTaken", 1);
            if (d <= 13)
            {
                Pay(d);
                claimBtns[d - 1].SetActive(false);
                rewards[d - 1].SetActive(false);
                if (d - 1 < takenMarks.Count) takenMarks[d - 1].SetActive(true);
                SoundManager.Default.PlayChestClaim(rewardsound);
                if (!Engine.Services.Reachability.IsReachable)
                {
                    dailyrewardPanel?.SetActive(false);
                    handBack = false;
                }
            }
            comeBack?.SetActive(false);
            rewardsonad[d].SetActive(true);
            rewardbuttons[d].SetActive(true);
            if (profile.GetInt("onetime") == 1) return;
            profile.SetInt("onetime", 1);
            dailyrewardPanel?.SetActive(false);
            HandBack();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Day <paramref name="d"/>'s reward from the calendar; the eighth day on pays nothing.</summary>
    void Pay(int d)
    {
        var profile = Engine.Profile;
        switch (d)
        {
            case 1:
                new Wallet(profile).AddCoins(500);
                break;
            case 2:
                for (int car = 0; car < RewardMenu.Vehicles; car++) profile.SetInt("Car" + car + "Decal4", 1);
                profile.SetInt("CarAllDecalAll", 1);
                break;
            case 3:
                new Wallet(profile).AddStars(10);
                break;
            case 4:
                profile.SetInt("Car0Rim2", 1);
                profile.SetInt("Car1Rim0", 1);
                profile.SetInt("Car2Rim2", 1);
                profile.SetInt("Car3Rim2", 1);
                profile.SetInt("Car4Rim2", 1);
                // Halfway through the week: the achievement of day 4.
                profile.SetInt("collectDay4", 1);
                break;
            case 5:
                RewardMenu.GiveColourSix(profile);
                break;
            case 6:
                new Wallet(profile).AddStars(20);
                break;
            case 7:
                profile.SetInt("Player3", 1);
                // The whole week: the achievement of day 7.
                profile.SetInt("collectDay7", 1);
                break;
        }
        RewardMenu.ShowBalances(this);
    }

    /// <summary>The bonus offer's button: a video for the claimed day's bonus.</summary>
    public void watchadbtnclick()
    {
        try { RewardVideos.Ask(this, VideoCondition.DailyReward); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Reward of the daily bonus video, by the day last claimed.</summary>
    public void giveSecondDayreward()
    {
        try
        {
            var profile = Engine.Profile;
            switch (dayy)
            {
                case 1: new Wallet(profile).AddCoins(500); break;
                case 3: new Wallet(profile).AddStars(10); break;
                case 6: new Wallet(profile).AddStars(15); break;
            }
            RewardMenu.ShowBalances(this);
            dailyrewardPanel?.SetActive(false);
            handBack = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closes the panel and claims the next day at once.</summary>
    public void videowatched()
    {
        try
        {
            dailyrewardPanel?.SetActive(false);
            handBack = false;
            claimReward(dayy + 1);
            backbtnclick();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void backbtnclick()
    {
        try
        {
            dailyrewardPanel?.SetActive(false);
            HandBack();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void backRewardBtn() => CloseQuietly();

    public void closewatchAdPanel() => CloseQuietly();

    void CloseQuietly()
    {
        try
        {
            dailyrewardPanel?.SetActive(false);
            handBack = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void HandBack()
    {
        if (handBack && dayy == 1) closeStartPanel?.Invoke();
        handBack = false;
    }
}
