using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Editor;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Ghosts;
using Curbside.Game.Level.Parking;
using Curbside.Game.Level.PlayTime;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Completion;

/// <summary>What a full bar leads to: the level marked done, then 4 s later its progress, stars, coins and the completion panels.</summary>
public sealed class LevelCompletion : PlayModule<LevelCompletion>
{
    DrivingHud drivingHud = null!;
    DrivingRig drivingRig = null!;
    LevelSounds levelSounds = null!;
    CompletionSequence completionSequence = null!;
    PlayTimeCounter playTimeCounter = null!;
    ParkingBar parkingBar = null!;

    protected override void Connected()
    {
        drivingHud = Need<DrivingHud>();
        drivingRig = Need<DrivingRig>();
        levelSounds = Need<LevelSounds>();
        completionSequence = Need<CompletionSequence>();
        playTimeCounter = Need<PlayTimeCounter>();
        parkingBar = Need<ParkingBar>();
    }

    public const int BaseReward = 400;
    public const float CompletedDelay = 4f;

    // Completion panel: base reward, hit bonus, coins gained.
    [UiRef("CompletePanel/RewardValue")] public UiText? RewardText;
    [UiRef("CompletePanel/BonusValue")] public UiText? BonusText;
    [UiRef("CompletePanel/TotalValue")] public UiText? TotalText;

    /// <summary>The completion panel's three stars, in order.</summary>
    [UiRef("CompletePanel/Star1", "CompletePanel/Star2", "CompletePanel/Star3")] public List<SceneObject> Stars = [];

    /// <summary>The in-level ad-card rotation, and the completion panel's cards.</summary>
    [UiRef("AdCards")] public CustomAds? AdCards;
    [UiRef("CompletePanel/WinAds/Racing", "CompletePanel/WinAds/Bus", "CompletePanel/WinAds/Rate", "CompletePanel/WinAds/Coach")] public List<SceneObject> WinCards = [];

    /// <summary>The bar has filled: the level is won, and nothing may fail it any more.</summary>
    public bool IsWon { get; private set; }

    /// <summary>Held from the full bar to the payout: the level's completion keys and its coins and stars commit together.</summary>
    IDisposable? completionHold;

    /// <summary>The bar is full: the level is marked done now and paid <see cref="CompletedDelay"/> later.</summary>
    public void Win()
    {
        var profile = Engine.Profile;
        // Both reach the file in the payout's commit, so a game killed in between finds neither rather than a done
        // level without its coins and stars.
        completionHold ??= profile.HoldCommits();
        CrossScene.Of(Engine).RatingDue = true;
        drivingHud.Hide();
        profile.SetInt("LevelPlayed" + profile.GetInt("LevelLoaded"), 1);
        if (drivingRig.Vehicle() is { } vehicle)
        {
            vehicle.EngineSoundMaxVolume = 0f;
            vehicle.EngineSoundMinVolume = 0f;
        }
        Schedule(nameof(Completed), CompletedDelay);
        levelSounds.PlayComplete();
        IsWon = true;

        int loaded = profile.GetInt("LevelLoaded");
        if (profile.GetInt("LevelPlayed") < loaded && loaded != CrossScene.Of(Engine).TotalLevels) profile.SetInt("LevelPlayed", loaded);
        this.Service<ANALYTICS>()?.levelCompleteAnalytics();
    }

    void Completed()
    {
        var profile = Engine.Profile;
        try
        {
            LevelProgress.Raise(Engine, ProgressAfterCompletion(profile));
            completionSequence.Open();
            if (drivingRig.Camera() is { } camera) camera.Enabled = false;
            CrossScene.Of(Engine).Parked = false;
            AwardStars();
            playTimeCounter.Stop();
            if (drivingRig.Vehicle() is { } vehicle)
            {
                vehicle.EngineSoundMaxVolume = 0f;
                vehicle.EngineSoundMinVolume = 0f;
            }
            PayReward(profile);
            AdCards?.callAds(WinCards);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }

        ReleaseCompletionHold();

        try { completionSequence.ScheduleAds(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The level just completed, or the highest completed when that lies in the same mode: a best level of
    // another mode would carry this mode's progress out of its own levels.
    static int ProgressAfterCompletion(IProfileStore profile)
    {
        int loaded = profile.GetInt("LevelLoaded");
        int best = profile.GetInt("LevelPlayed");
        return LevelModes.ModeOf(best) == LevelModes.ModeOf(loaded) ? Math.Max(best, loaded) : loaded;
    }

    void ReleaseCompletionHold()
    {
        completionHold?.Dispose();
        completionHold = null;
    }

    // Quitting in the seconds before the payout pays at once, so the level's completion is kept with its
    // coins and stars instead of both being dropped with the held commit.
    protected override void OnQuitting()
    {
        try
        {
            if (completionHold is null) return;
            Cancel(nameof(Completed));
            Completed();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A level left before its payout (the scene unloaded) must not keep the profile from saving.
        ReleaseCompletionHold();
    }

    /// <summary>Stars from the hits counted; only an improvement on the level's best is added to "TotalStars".</summary>
    void AwardStars()
    {
        var profile = Engine.Profile;
        int earned = profile.GetInt("livesCounter") switch
        {
            0 => 3,
            1 => 2,
            2 => 1,
            _ => 0,
        };
        for (int i = 0; i < Stars.Count; i++) Stars[i].SetActive(i < earned);
        if (earned == 3) profile.SetInt("passionate", profile.GetInt("passionate") + 1);
        // Before the hold is let go, so a kept ghost reaches the file with the stars it earned.
        Owner.Scene.FindComponent<GhostRecorder>()?.DriveEnded(earned);
        CustomPlay.Of(Engine).Finished(earned, Owner.Scene.FindComponent<LevelClock>()?.Seconds ?? 0f);

        // A special mode's run has no level of its own.
        bool special = profile.GetInt("Arcade_Mode") == 1 || profile.GetInt("Bonus_level") == 1;
        string key = "LevelStar" + (special ? 0 : profile.GetInt("LevelLoaded"));
        int old = profile.GetInt(key);
        if (earned > old)
        {
            profile.SetInt(key, earned);
            new Wallet(profile).AddStars(earned - old);
        }
    }

    // The spot marker goes idle and the level's reward plus what is left of the hit bonus is paid and shown.
    void PayReward(IProfileStore profile)
    {
        parkingBar.IdleMarker();
        int bonus = profile.GetInt("Bonus");
        SetText(RewardText, BaseReward.ToString(CultureInfo.InvariantCulture));
        SetText(BonusText, bonus.ToString(CultureInfo.InvariantCulture));
        new Wallet(profile).AddCoins(bonus + BaseReward);
        SetText(TotalText, (bonus + BaseReward).ToString(CultureInfo.InvariantCulture));
    }

    static void SetText(UiText? text, string value)
    {
        if (text is not null) text.Text = value;
    }
}
