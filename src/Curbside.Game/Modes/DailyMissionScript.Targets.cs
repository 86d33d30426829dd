/*
 * Counts the targets reached in a daily mission and closes the mission when the count is full.
 * Each call of mission1 adds one and either switches on the next target or hands over to Complete.
 * Complete writes the board's progress to the profile, stops the fuel and countdown routines,
 * swaps the scene for the completion panel and calls PayReward. The count and target list rest on
 * missionlvl and curretnlevelcount, which submethod sets, so it must have run first.
 */
using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.PlayTime;
using Curbside.Game.Profile;

namespace Curbside.Game.Modes;

// A mission's targets: each one reached counts; the last completes the mission, advances the board and pays.
public partial class DailyMissionScript
{
    /// <summary>The first target still out, for the HUD's pointer; null once all are reached.</summary>
    public SceneObject? ActiveTarget => isCompleted ? null : Record?.Leveldata.Find(t => t.ActiveSelf);

    /// <summary>One target reached.</summary>
    public void mission1()
    {
        try
        {
            // A target touched after completion is ignored, so the reward is not paid a second
            // time.
            if (isCompleted) return;
            currentcount++;
            if (pickUpTxt is not null) pickUpTxt.Text = currentcount + " / " + Targets;
            // The goal comes from missioncount but the text's total from the target list, so the
            // two must agree for each mission.
            if (currentcount == curretnlevelcount)
            {
                Complete();
                return;
            }
            // The raised count is also the index of the next target: after the first is reached it
            // is 1, and entry 1 comes on. Missions with all targets out from the start skip this.
            if (Record is { activeInStart: false } record && currentcount < record.Leveldata.Count) record.Leveldata[currentcount].SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Complete()
    {
        var profile = Engine.Profile;
        try
        {
            profile.SetInt("LastMission", profile.GetInt("LastMission") + 1);
            profile.SetInt("isAdButton", 1);
            profile.SetInt("TimeComplete", 0);
            profile.SetInt("AdReward", 0);
            profile.SetInt("LastTakenMission", 1);

            // From here mission1, Timershow and a countdown step return early, and an empty tank
            // no longer opens the offer.
            isCompleted = true;
            StopRoutine(drain);
            StopRoutine(DailyMission_Cou);
            completePanel?.SetActive(true);
            Envoirnment?.SetActive(false);
            if (this.Service<DrivingRig>()?.Camera() is { } camera) camera.Enabled = false;
            At(Level, missionlvl - 1)?.SetActive(false);
            this.Service<PlayTimeCounter>()?.Stop();
            HoldCar(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        // Separate try blocks let the reward be paid even if a panel or scene step above throws.
        try
        {
            if (rewardText is not null) rewardText.Text = At(rewardstexthere, missionlvl - 1) ?? "";
            // Only the mission's own picture shows: mission 3 lights entry 2.
            for (int i = 0; i < rewardImage.Count; i++) rewardImage[i].SetActive(i == missionlvl - 1);
            PayReward(missionlvl);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            if (this.Service<DrivingRig>()?.Vehicle() is { } vehicle)
            {
                vehicle.EngineSoundMaxVolume = 0f;
                vehicle.EngineSoundMinVolume = 0f;
            }
            if (this.Service<AdsManager>() is { } ads)
            {
                ads.ShowLargeBannerBR();
                Schedule(nameof(Delay_Interstitial), 0.2f);
                ads.ShowSmallBannerTR();
            }
            this.Service<ANALYTICS>()?.gAnalytics("CompleteMissionLevel" + missionlvl);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The mission's fixed reward: coins, stars, a rim, decal or flag for every car, or a new car.</summary>
    public void PayReward(int mission)
    {
        var profile = Engine.Profile;
        int coins = 0, stars = 0;
        int selected = profile.GetInt("Player") + 1;
        switch (mission)
        {
            case 1: coins = 500; break;
            case 2:
                for (int car = 0; car < 5; car++) profile.SetInt("Car" + car + "Rim1", 1);
                profile.SetInt("Car" + selected + "RimSelected", 1);
                break;
            case 3:
                for (int car = 0; car < 5; car++) profile.SetInt("Car" + car + "Decal8", 1);
                profile.SetInt("Car" + selected + "Decal" + "8", 1);
                profile.SetInt("dailymissionplayed", 3);
                break;
            case 4: stars = 15; break;
            case 5:
                for (int car = 0; car < 5; car++) profile.SetInt("Car" + car + "Flag4", 1);
                profile.SetInt("dailymissionplayed", 5);
                profile.SetInt("Car" + selected + "FlagSelected", 4);
                break;
            case 6: stars = 20; break;
            case 7:
                profile.SetInt("Player3", 1);
                // Complete has already raised LastMission, so this later write wins and the board
                // restarts at 1.
                profile.SetInt("LastMission", 1);
                break;
        }
        new Wallet(profile).AddCoins(coins);
        new Wallet(profile).AddStars(stars);
    }
}
