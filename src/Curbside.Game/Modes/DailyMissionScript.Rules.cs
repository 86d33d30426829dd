using System.Collections;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Content.Modes;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Vehicles;

namespace Curbside.Game.Modes;

// The fuel drain, the countdown, and the one respawn: for a video or 500 coins.
public partial class DailyMissionScript
{
    public const float FuelPerStep = 0.0062f;
    public const int RespawnCoins = 500;
    public const int RespawnSeconds = 15;

    RoutineHandle? drain;

    void RestartDrain()
    {
        StopRoutine(drain);
        drain = StartRoutine(Drain());
    }

    /// <summary>A step a second: a full bar is empty after 162 steps, and the next opens the respawn offer.</summary>
    IEnumerator Drain()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            // The tank does not drain while the game stands paused.
            if (FuelFill is { } fill && !LevelPanels.Paused(Engine))
            {
                if (fill.FillAmount >= 0.001f) fill.FillAmount -= FuelPerStep;
                else if (fill.FillAmount <= 0.01f && !isCompleted)
                {
                    // After the one respawn an empty tank ends the mission: a car with no fuel goes nowhere.
                    if (respawnedOnce) { onRespawnClose(); yield break; }
                    // The offer waits for the player's answer; the respawn starts a fresh drain.
                    OfferRespawn();
                    yield break;
                }
            }
            yield return Wait.Seconds(0.5f);
        }
    }

    void RestartCountdown()
    {
        StopRoutine(DailyMission_Cou);
        DailyMission_Cou = StartRoutine(CountdownStep());
    }

    /// <summary>One second of the countdown; each step starts the next, so the handle names the running one.</summary>
    IEnumerator CountdownStep()
    {
        if (isCompleted) yield break;
        if (currentTime <= 0)
        {
            if (respawnedOnce) onRespawnClose();
            else OfferRespawn();
            yield break;
        }
        currentTime--;
        min = currentTime / 60;
        sec = currentTime % 60;
        if (timers is not null) timers.Text = Device.NumberTexts.MinutesSeconds(currentTime);
        yield return Wait.Seconds(1f);
        Engine.Profile.SetInt("DailyTimer12", currentTime);
        DailyMission_Cou = StartRoutine(CountdownStep());
    }

    /// <summary>The HUD's pause: the countdown stops.</summary>
    public void stopco() => StopRoutine(DailyMission_Cou);

    /// <summary>The HUD's resume: the countdown goes on from the seconds it last wrote.</summary>
    public void Timershow()
    {
        try
        {
            if (isCompleted || respawnPanel is { ActiveSelf: true } || failPanel is { ActiveSelf: true }) return;
            currentTime = Engine.Profile.GetInt("DailyTimer12");
            RestartCountdown();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The one respawn offer; the car waits while it is open.</summary>
    void OfferRespawn()
    {
        respawnPanel?.SetActive(true);
        respawnedOnce = true;
        HoldCar(true);
    }

    /// <summary>The offer opened by a hit in a one-hit mission holds the car too.</summary>
    public void HoldForOffer() => HoldCar(true);

    void HoldCar(bool hold)
    {
        if (this.Service<DrivingRig>()?.PlayerBody() is { } body) body.IsKinematic = hold;
    }

    public void watchAdRespawn() => AskForVideo(VideoCondition.RespawnMission);

    /// <summary>The respawn for 500 coins; with fewer the mission is lost and nothing is taken.</summary>
    public void respawnwithCoins()
    {
        try
        {
            var wallet = new Wallet(Engine.Profile);
            coins = wallet.Coins;
            if (!wallet.SpendCoins(RespawnCoins))
            {
                onRespawnClose();
                return;
            }
            respawnedOnce = true;
            respawn();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Reward of the respawn video, and the coin respawn: the rule starts again, once.</summary>
    public void respawn()
    {
        try
        {
            respawnPanel?.SetActive(false);
            failPanel?.SetActive(false);
            if (this.Service<DrivingRig>()?.Camera() is { } camera) camera.Enabled = true;
            checkLevel();
            respawnedOnce = true;
            HoldCar(false);
            switch (Rule)
            {
                case MissionRule.Fuel:
                    if (FuelFill is { } fill) fill.FillAmount = 1f;
                    RestartDrain();
                    break;
                case MissionRule.Countdown:
                    currentTime = RespawnSeconds;
                    RestartCountdown();
                    break;
                case MissionRule.OneHit:
                    Time.TimeScale = 1f;
                    this.Service<LevelFailure>()?.Freeze?.SetActive(false);
                    this.Service<VehicleHits>()?.ForgiveOneHit();
                    if (this.Service<DrivingRig>()?.Vehicle() is { } vehicle) vehicle.EngineSoundMaxVolume = 0.4f;
                    checkLevel();
                    break;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { this.Service<AdsManager>()?.ShowPlayBanners(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The offer refused, or no second chance: the mission is lost.</summary>
    public void onRespawnClose()
    {
        try
        {
            failPanel?.SetActive(true);
            if (this.Service<DrivingRig>()?.Camera() is { } camera) camera.Enabled = false;
            respawnPanel?.SetActive(false);
            HoldCar(true);
            StopRoutine(drain);
            StopRoutine(DailyMission_Cou);
            this.Service<ANALYTICS>()?.gAnalytics("FailMissionLevel" + Mission);
            Schedule(nameof(Ads_Delay), 0.1f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Ads_Delay()
    {
        try
        {
            this.Service<AdsManager>()?.ShowPanelBannersAndInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Delay_Interstitial()
    {
        try { this.Service<AdsManager>()?.ShowInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void specialoffercomplete() => AskForVideo(VideoCondition.SpecialOfferOnComplete);
}
