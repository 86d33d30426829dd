using System.Collections;
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;
using Curbside.Game.Modes;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Bonus;

/// <summary>The bonus level in the HUD: its start, the countdown, the pause, the summary and the gift doubling.</summary>
public sealed class BonusFlow : PlayModule<BonusFlow>
{
    ModeRun modeRun = null!;
    LevelSetup levelSetup = null!;
    LevelSounds levelSounds = null!;
    DrivingRig drivingRig = null!;
    PauseFlow pauseFlow = null!;
    PlayVideos playVideos = null!;

    protected override void Connected()
    {
        modeRun = Need<ModeRun>();
        levelSetup = Need<LevelSetup>();
        levelSounds = Need<LevelSounds>();
        drivingRig = Need<DrivingRig>();
        pauseFlow = Need<PauseFlow>();
        playVideos = Need<PlayVideos>();
    }

    public const int BonusSeconds = 85;
    public const int MaxBonusPlayCount = 10;
    public const float BonusTimerDelay = 7f;

    /// <summary>The yard's starts; one is picked at random for each run.</summary>
    public List<SceneObject> Starts = [];
    public int StartIndex;

    public SceneObject? World;
    public SceneObject? Ground;
    public Material? GroundMaterial;

    /// <summary>HUD pieces the bonus level does without, and its own shown with the countdown.</summary>
    public List<SceneObject> HiddenPieces = [];
    [UiRef("BonusTop", Optional = true)] public List<SceneObject> CountdownPieces = [];

    [UiRef("BonusTop/BonusTimer/Value", Optional = true)] public UiText? TimerText;
    [UiRef("BonusTop/BonusGiftBox/Value", Optional = true)] public UiText? GiftsText;

    [UiRef("BonusCompletePanel", Optional = true)] public SceneObject? SummaryPanel;
    [UiRef("BonusCompletePanel/Card/Body/Total/Value", Optional = true)] public UiText? SummaryTotal;
    [UiRef("BonusCompletePanel/Card/Body/Gifts/Value", Optional = true)] public UiText? SummaryGifts;
    [UiRef("BonusCompletePanel/Card/Body/GiftCoins/Value", Optional = true)] public UiText? SummaryCoins;

    /// <summary>The summary's doubling button, gone once used.</summary>
    [UiRef("BonusCompletePanel/Card/Body/DoubleGifts", Optional = true)] public SceneObject? DoubleButton;

    /// <summary>The pause panel's bonus button, in place of the level's skip.</summary>
    public SceneObject? PauseButton;
    [UiRef("PausePanel/Skip")] public SceneObject? SkipButton;

    /// <summary>Seconds the countdown starts from.</summary>
    public int CountdownFrom;

    /// <summary>The time is up and the summary has opened.</summary>
    public bool IsCompleted;

    RoutineHandle? countdown;

    public void SetUp()
    {
        var profile = Engine.Profile;
        var run = modeRun;
        run.Begin();
        Schedule(nameof(LoadYard), 0.1f);
        if (profile.GetInt("BonusLevelPlayCount") < MaxBonusPlayCount) profile.SetInt("BonusLevelPlayCount", profile.GetInt("BonusLevelPlayCount") + 1);
        // Each run, the first and every restart, counts its own gifts.
        profile.SetInt("GiftNo", 0);
        run.ShowCoins(profile.GetInt("Coins"));
        if (GiftsText is not null) GiftsText.Text = "0";
    }

    /// <summary>The bonus yard, the car at one of its starts, and the countdown 7 seconds later.</summary>
    void LoadYard()
    {
        try
        {
            if (GroundMaterial is { } material) Ground?.GetComponent<MeshRenderer>()?.SetMaterial(0, material);
            foreach (var o in HiddenPieces) o.SetActive(false);
            modeRun.Fly(0);
            if (Starts.Count > 0)
            {
                StartIndex = Engine.RandomRange(0, Starts.Count);
                levelSetup.Place(Starts[StartIndex]);
            }
            World?.SetActive(true);
            Schedule(nameof(StartCountdown), BonusTimerDelay);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void StartCountdown()
    {
        try
        {
            if (Engine.Profile.GetInt("Bonus_level") == 1)
            {
                CountdownFrom = BonusSeconds;
                foreach (var o in CountdownPieces) o.SetActive(true);
            }
            countdown = StartRoutine(Countdown());
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Shows 01:24 first for a start of 85 s, 00:00 last, and opens the summary on the step after.</summary>
    IEnumerator Countdown()
    {
        int i = CountdownFrom;
        for (int step = 0; step <= CountdownFrom; step++)
        {
            // The clock stands while a failure's offer or any other panel covers play, so the summary never
            // opens over the respawn offer.
            while (LevelPanels.Top(Engine) is not null) yield return Wait.NextFrame;
            if (i > 0)
            {
                i--;
                if (TimerText is not null) TimerText.Text = NumberTexts.MinutesSeconds(i);
                yield return Wait.Seconds(1f);
                Engine.Profile.SetInt("BounsTimer12", i);
            }
            else if (!IsCompleted)
            {
                TimeUp();
            }
        }
    }

    void TimeUp()
    {
        var profile = Engine.Profile;
        IsCompleted = true;
        try
        {
            levelSounds?.PlayWin();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        profile.SetInt("BonusReady", 0);
        LevelPanels.Show(SummaryPanel);
        var setup = levelSetup;
        if (setup.Vehicle is { } vehicle)
        {
            vehicle.EngineSoundMaxVolume = 0f;
            vehicle.EngineSoundMinVolume = 0f;
        }
        if (setup.Player is not null) setup.Player.IsKinematic = true;
        if (drivingRig?.Camera() is { } camera) camera.Enabled = false;
        if (SummaryTotal is not null) SummaryTotal.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
        if (SummaryGifts is not null) SummaryGifts.Text = profile.GetInt("GiftNo").ToString(CultureInfo.InvariantCulture);
        if (SummaryCoins is not null) SummaryCoins.Text = (profile.GetInt("GiftNo") * ArcadeMode.GiftCoins).ToString(CultureInfo.InvariantCulture);
        if (this.Service<AdsManager>() is { } ads)
        {
            ads.ShowLargeBannerBR();
            Schedule(nameof(SummaryInterstitial), 0.2f);
            ads.ShowSmallBannerTR();
        }
    }

    void SummaryInterstitial()
    {
        try { this.Service<AdsManager>()?.ShowInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The pause of the bonus level: the level's pause, which in the bonus level also runs <see cref="Paused"/>.</summary>
    public void Pause() => pauseFlow.Pause();

    /// <summary>The level has paused: the bonus button in place of the skip, and the countdown stopped.</summary>
    public void Paused()
    {
        PauseButton?.SetActive(true);
        SkipButton?.SetActive(false);
        StopRoutine(countdown);
    }

    /// <summary>The level resumes: in the bonus level the countdown goes on from the seconds it last wrote.</summary>
    public void Resumed()
    {
        if (Engine.Profile.GetInt("Bonus_level") == 1 && countdown is not null && !IsCompleted)
        {
            CountdownFrom = Engine.Profile.GetInt("BounsTimer12");
            StopRoutine(countdown);
            countdown = StartRoutine(Countdown());
        }
        PauseButton?.SetActive(false);
    }

    public void AskToDoubleGifts() => playVideos.Ask(VideoCondition.DoubleBonusCoins);

    public void AskToPlayAgain() => playVideos.Ask(VideoCondition.BonusRestart);

    /// <summary>
    /// Reward of the summary's video: the gifts count twice, and so do their coins: the balance gets the gifts'
    /// coins once more and the summary shows the doubled gifts and coins.
    /// </summary>
    public void DoubleGifts()
    {
        try
        {
            var profile = Engine.Profile;
            int g = profile.GetInt("GiftNo");
            profile.SetInt("GiftNo", 2 * g);
            if (SummaryGifts is not null) SummaryGifts.Text = (2 * g).ToString(CultureInfo.InvariantCulture);
            if (SummaryCoins is not null) SummaryCoins.Text = (2 * g * ArcadeMode.GiftCoins).ToString(CultureInfo.InvariantCulture);
            new Wallet(profile).AddCoins(g * ArcadeMode.GiftCoins);
            if (SummaryTotal is not null) SummaryTotal.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
            // One doubling a run.
            DoubleButton?.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
