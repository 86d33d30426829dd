using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;
using Curbside.Game.Level.PlayTime;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Level;

/// <summary>Collision and trigger rules of the player's vehicle: hits, the hit bonus, the parked flag, failure.</summary>
public partial class LevelFail : Component
{
    public const float FailedDelay = 3f;



    /// <summary>Hits count only while this is true.</summary>
    public bool failEnabled = true;

    /// <summary>A failure has been declared and not yet handled.</summary>
    public bool failed;

    /// <summary>The declared failure is handled once; a respawn re-arms it.</summary>
    public bool once = true;

    public int failIndex;
    public int bonus_count = 100;
    public int missionlvl;

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    protected override void OnStarted()
    {
        failEnabled = true;
        Engine.SceneServices.Provide(this);
        once = true;
        failIndex = 0;
        CrossScene.Of(Engine).Parked = false;
        bonus_count = 100;
        try
        {
            var profile = Engine.Profile;
            profile.SetInt("Bonus", 100);
            if (TotalCoin is not null) TotalCoin.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
            profile.SetInt("livesCounter", 0);
            missionlvl = profile.GetInt("MissionLoaded");
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnFrame()
    {
        try
        {
            if (!failed || !once) return;
            int arcade = Engine.Profile.GetInt("Arcade_Mode");
            if (arcade == 0)
            {
                Schedule(nameof(Failed), FailedDelay);
                this.Service<ANALYTICS>()?.levelFailAnalytics();
            }
            else if (arcade == 1)
            {
                Schedule(nameof(Arcade_WatchVideo_BuyCoin_Panel), 0.6f);
                failed = false;
            }
            once = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The failure sequence: the respawn offer or the failure panel.</summary>
    public void Failed()
    {
        // A parked vehicle has won: a mover arriving now, or during the completion, no longer fails the level.
        if (CrossScene.Of(Engine).Parked || this.Service<LevelCompletion>() is { IsWon: true }) return;
        try
        {
            failed = false;
            failDummy?.SetActive(false);
            off_Collison_Img();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            this.Service<RespawnOffer>()?.Offer();
            this.Service<DrivingHud>()?.HideHitCounter();
            if (this.Service<DrivingRig>()?.Camera() is { } camera) camera.Enabled = false;
            try { this.Service<PlayTimeCounter>()?.Stop(); }
            catch (Exception e) { DebugLog.Log(Engine, e); }
            var profile = Engine.Profile;
            profile.SetInt("unluckyday", profile.GetInt("unluckyday") + 1);
            Gameplay_Audio?.SetActive(true);
            if (Vehicle() is { } vehicle) vehicle.EngineSoundMaxVolume = 0f;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            AdCards?.callAds(FailCards);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The arcade continue offer.</summary>
    public void Arcade_WatchVideo_BuyCoin_Panel()
    {
        try
        {
            this.Service<ArcadeFlow>()?.OfferContinue();
            Gameplay_Audio?.SetActive(true);
            if (Body() is { } body) body.IsKinematic = true;
            failEnabled = false;
            failed = false;
            this.Service<LevelStart>()?.LivesBox?.SetActive(false);
            if (Vehicle() is { } vehicle) vehicle.EngineSoundMaxVolume = 0f;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { this.Service<AdsManager>()?.HideSmallBannerTR(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void enableFail()
    {
        try { failEnabled = true; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void enableFail_false()
    {
        try { failEnabled = false; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void off_Collison_Img()
    {
        try
        {
            foreach (var o in fail_Img_Sound) o.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Arcade continue: hits count again after 1.5 s.</summary>
    public void callFailAfterRespawn()
    {
        Schedule(nameof(enableFail), 1.5f);
        if (failIndex == 1)
        {
            failIndex = 0;
            if (live_text2 is not null) live_text2.Text = failIndex.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Respawn in a normal level or a daily mission: one hit forgiven, hits count again after 1.5 s.</summary>
    public void callRespawnDailyMission()
    {
        Schedule(nameof(enableFail), 1.5f);
        // A failure a mover caused took no hit, so there is none to forgive.
        if (failIndex > 0) failIndex -= 1;
        if (live_text2 is not null) live_text2.Text = failIndex.ToString(CultureInfo.InvariantCulture);
    }

    public void callAd()
    {
        try
        {
            this.Service<AdsManager>()?.ShowPanelBannersAndInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    PhysicsBody? Body() => Owner.GetComponent<PhysicsBody>();

    VehicleController? Vehicle() => Owner.GetComponent<VehicleController>();
}
