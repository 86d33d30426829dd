using System.Collections;
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Keys;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Level;

// The bonus level in the HUD: the set-up, the countdown, the pause, the summary and the gift doubling.
public partial class GuiManager
{
    public const int BonusSeconds = 85;
    public const int MaxBonusPlayCount = 10;
    public const float BonusTimerDelay = 7f;

    void BonusSetUp()
    {
        var profile = Engine.Profile;
        foreach (var o in arcade_GUI) GameManager.ShowWithImage(o, false);
        Schedule(nameof(loadLevel), 0.1f);
        Schedule(nameof(ON_Gui_ArcadeStart), GuiStartDelay);
        if (profile.GetInt("BonusLevelPlayCount") < MaxBonusPlayCount) profile.SetInt("BonusLevelPlayCount", profile.GetInt("BonusLevelPlayCount") + 1);
        // Each run, the first and every restart, counts its own gifts.
        profile.SetInt("GiftNo", 0);
        if (coin_GP is not null) coin_GP.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
        if (bnsUIGift is not null) bnsUIGift.Text = "0";
    }

    /// <summary>The bonus yard, the car at one of its starts, and the countdown 7 seconds later.</summary>
    public void loadLevel()
    {
        try
        {
            if (Bonus_Texture_Activate is { } material) BonusGround?.GetComponent<MeshRenderer>()?.SetMaterial(0, material);
            foreach (var o in BonusUIOff) o.SetActive(false);
            Schedule(nameof(Camera_Animate), 0f);
            if (Bonus_Player_Pos.Count > 0)
            {
                Bonus_pos = Engine.RandomRange(0, Bonus_Player_Pos.Count);
                Place(Bonus_Player_Pos[Bonus_pos]);
            }
            BonusMode_Envoirment?.SetActive(true);
            Schedule(nameof(timeris), BonusTimerDelay);
            if (timeCompleted) timeCompleted = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void timeris()
    {
        try
        {
            if (Engine.Profile.GetInt("Bonus_level") == 1)
            {
                currentTime = BonusSeconds;
                foreach (var o in BonusUIOn) o.SetActive(true);
            }
            Bouns_Cou = StartRoutine(BonusCountdown());
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Shows 01:24 first for a start of 85 s, 00:00 last, and opens the summary on the step after.</summary>
    IEnumerator BonusCountdown()
    {
        int i = currentTime;
        for (int step = 0; step <= currentTime; step++)
        {
            // The clock stands while a failure's offer or any other panel covers play, so the summary never
            // opens over the respawn offer.
            while (LevelPanels.Top(Engine) is not null) yield return Wait.NextFrame;
            if (i > 0)
            {
                i--;
                if (timers is not null) timers.Text = Device.NumberTexts.MinutesSeconds(i);
                yield return Wait.Seconds(1f);
                Engine.Profile.SetInt("BounsTimer12", i);
            }
            else if (!isCompleted)
            {
                BonusTimeUp();
            }
        }
    }

    void BonusTimeUp()
    {
        var profile = Engine.Profile;
        isCompleted = true;
        timeCompleted = true;
        try
        {
            if (this.Service<GameManager>() is { } game) game.Sounds.Winnging_Sound(game.Main_audiosource);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        profile.SetInt("BonusReady", 0);
        LevelPanels.Show(BonusCompletePanel);
        if (Vehicle() is { } vehicle)
        {
            vehicle.EngineSoundMaxVolume = 0f;
            vehicle.EngineSoundMinVolume = 0f;
        }
        if (player is not null) player.IsKinematic = true;
        if (this.Service<GameManager>()?.CamCamera() is { } camera) camera.Enabled = false;
        if (bnsTotal is not null) bnsTotal.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
        string gifts = profile.GetInt("GiftNo").ToString(CultureInfo.InvariantCulture);
        if (bnsGifts is not null) bnsGifts.Text = gifts;
        if (bnsCoins is not null) bnsCoins.Text = (profile.GetInt("GiftNo") * ArcadeMode.GiftCoins).ToString(CultureInfo.InvariantCulture);
        if (this.Service<AdsManager>() is { } ads)
        {
            ads.ShowLargeBannerBR();
            Schedule(nameof(Delay_Interstitial), 0.2f);
            ads.ShowSmallBannerTR();
        }
    }

    /// <summary>The pause of the bonus level: the level's pause, which in the bonus level also runs <see cref="PauseBonus"/>.</summary>
    public void BounesLevelPause() => Pause();

    // The bonus button in place of the skip, and the countdown stopped.
    void PauseBonus()
    {
        BounesPausePanelBtn?.SetActive(true);
        this.Service<GameManager>()?.skiplevelbtn?.SetActive(false);
        StopRoutine(Bouns_Cou);
    }

    /// <summary>Resuming the bonus level: the countdown goes on from the seconds it last wrote.</summary>
    void ResumeBonusCountdown()
    {
        if (Engine.Profile.GetInt("Bonus_level") != 1 || Bouns_Cou is null || isCompleted) return;
        currentTime = Engine.Profile.GetInt("BounsTimer12");
        StopRoutine(Bouns_Cou);
        Bouns_Cou = StartRoutine(BonusCountdown());
    }

    public void doubleyourcoinBonus() => AskForVideo(VideoCondition.double_coin_Bonus);

    public void restartBonus() => AskForVideo(VideoCondition.bonus_Restart);

    /// <summary>
    /// Reward of the summary's video: the gifts count twice, and so do their coins: the balance gets the gifts'
    /// coins once more and the summary shows the doubled gifts and coins.
    /// </summary>
    public void rewardCoins_doubleBonus()
    {
        try
        {
            var profile = Engine.Profile;
            int g = profile.GetInt("GiftNo");
            profile.SetInt("GiftNo", 2 * g);
            if (bnsGifts is not null) bnsGifts.Text = (2 * g).ToString(CultureInfo.InvariantCulture);
            if (bnsCoins is not null) bnsCoins.Text = (2 * g * ArcadeMode.GiftCoins).ToString(CultureInfo.InvariantCulture);
            new Wallet(profile).AddCoins(g * ArcadeMode.GiftCoins);
            if (bnsTotal is not null) bnsTotal.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
            // One doubling a run.
            bonusDoubleButton?.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The summary's doubling button, gone once used.</summary>
    [UiRef("BonusCompletePanel/Card/Body/DoubleGifts", Optional = true)] public SceneObject? bonusDoubleButton;

    /// <summary>Another bonus run.</summary>
    public void Open_Bonus_Level()
    {
        try
        {
            Engine.Scenes.Load(LevelScene);
            Engine.Profile.SetInt("Bonus_level", 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
