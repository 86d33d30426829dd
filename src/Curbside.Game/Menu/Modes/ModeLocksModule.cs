using System.Globalization;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Levels;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu.Modes;

/// <summary>
/// The locks on modes 2 to 4 and the arcade: each opens when the stretch before it is finished, or for coins or
/// rewarded videos through its notice.
/// </summary>
public sealed class ModeLocksModule : MenuModule
{
    /// <summary>Coins that open lock 1 to 4.</summary>
    static readonly int[] CoinPrices = [5000, 10000, 15000, 20000];

    /// <summary>Rewarded videos that open lock 1 to 4.</summary>
    static readonly int[] VideoCounts = [1, 1, 1, 2];

    /// <summary>The last level before each lock: finishing it opens the lock, and so does buying it.</summary>
    static readonly int[] LastLevelBefore = [40, 60, 135, 165];

    public const float NoCoinsNoteSeconds = 1.5f;

    /// <summary>The locks on modes 2, 3 and 4.</summary>
    [UiRef("mode_panel/Mode1_Lock", "mode_panel/Mode2_Lock", "mode_panel/Mode3_Lock")] public SceneObject[] ModeLocks = [];
    [UiRef("mode_panel/arcadeModeLock")] public SceneObject ArcadeLock = null!;
    [UiRef("mode_panel/notCoinsMode")] public SceneObject NoCoinsNote = null!;

    /// <summary>The videos each lock still needs, shown on the lock.</summary>
    [UiRef("mode_panel/Mode1_Lock/Videos", "mode_panel/Mode2_Lock/Videos", "mode_panel/Mode3_Lock/Videos", "mode_panel/arcadeModeLock/Videos")]
    public UiText[] VideosLeftTexts = [];

    /// <summary>The unlock notice, with one pair of buttons per lock.</summary>
    [UiRef("Mode_Unlock_Panel")] public SceneObject Notice = null!;
    [UiRef("Mode_Unlock_Panel/Mode_Unlock_txt")] public UiText NoticeText = null!;
    [UiRef("Mode_Unlock_Panel/Video1", "Mode_Unlock_Panel/Video2", "Mode_Unlock_Panel/Video3", "Mode_Unlock_Panel/Video4")]
    public SceneObject[] VideoButtons = [];
    [UiRef("Mode_Unlock_Panel/Coins1", "Mode_Unlock_Panel/Coins2", "Mode_Unlock_Panel/Coins3", "Mode_Unlock_Panel/Coins4")]
    public SceneObject[] CoinButtons = [];

    public string[] NoticeTexts =
    [
        "Mode 2 opens when you finish level 40.\nOpen it now?",
        "Mode 3 opens when you finish mode 2.\nOpen it now?",
        "Mode 4 opens when you finish mode 3.\nOpen it now?",
        "Arcade opens when you finish mode 4.\nOpen it now?",
    ];

    /// <summary>The lock whose video is pending.</summary>
    public int PendingLock;

    BalancesModule balances = null!;
    LevelListModule levels = null!;
    VideoRequestsModule videos = null!;

    protected override void Connected()
    {
        balances = Need<BalancesModule>();
        levels = Need<LevelListModule>();
        videos = Need<VideoRequestsModule>();
        Menu.Panels.Describe(Notice).Above(Main.NoticeRank).Back(CloseNotice);
    }

    /// <summary>Mode <paramref name="mode"/> (2 to 4) has no lock over it.</summary>
    public bool IsOpen(int mode) => !ModeLocks[mode - 2].ActiveSelf;

    /// <summary>Takes off the locks of the stretches the player has finished.</summary>
    public void HideOpenedLocks()
    {
        try
        {
            var p = Engine.Profile;
            if (p.GetInt("LevelPlayed40") == 1) ModeLocks[0].SetActive(false);
            if (p.GetInt("LevelPlayed60") == 1) ModeLocks[1].SetActive(false);
            if (p.GetInt("LevelPlayed135") == 1) ModeLocks[2].SetActive(false);
            if (p.GetInt("LevelPlayed165") == 1 || p.GetInt("LevelPlayed164") == 1) ArcadeLock.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A lock tapped: its notice with its own pair of buttons and the videos it still needs.</summary>
    public void OpenNotice(int lockNumber)
    {
        try
        {
            if (lockNumber is < 1 or > 4) return;
            int index = lockNumber - 1;
            foreach (var b in VideoButtons) b.SetActive(false);
            foreach (var b in CoinButtons) b.SetActive(false);
            ShowLayer(Notice);
            VideoButtons[index].SetActive(true);
            CoinButtons[index].SetActive(true);
            NoticeText.Text = NoticeTexts[index];
            VideosLeftTexts[index].Text = VideosLeft(lockNumber, Engine.Profile.GetInt("AdcountMode" + lockNumber));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static string VideosLeft(int lockNumber, int watched) => (VideoCounts[lockNumber - 1] - watched).ToString(CultureInfo.InvariantCulture);

    /// <summary>The notice's close button.</summary>
    public void CloseNotice()
    {
        try { HideLayer(Notice); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public static int CoinPrice(int lockNumber) => CoinPrices[lockNumber - 1];

    public void UnlockByCoins(int lockNumber)
    {
        try
        {
            var wallet = balances.Wallet;
            if (!wallet.SpendCoins(CoinPrice(lockNumber)))
            {
                Cancel(nameof(HideNoCoinsNote));
                NoCoinsNote.SetActive(true);
                Schedule(nameof(HideNoCoinsNote), NoCoinsNoteSeconds);
                return;
            }
            balances.CoinsText.RollUp(wallet.Coins);
            OpenLock(lockNumber);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void HideNoCoinsNote()
    {
        try { NoCoinsNote.SetActive(false); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void AskVideo(int lockNumber)
    {
        try
        {
            PendingLock = lockNumber;
            videos.Ask(VideoCondition.UnlockMode);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The reward of a lock's video: counts it and opens the lock once enough have been watched.</summary>
    public void PayVideo()
    {
        try
        {
            var p = Engine.Profile;
            int k = PendingLock;
            int count = p.GetInt("AdcountMode" + k) + 1;
            p.SetInt("AdcountMode" + k, count);
            VideosLeftTexts[k - 1].Text = VideosLeft(k, count);
            if (k == 2)
            {
                // Counted for achievement 18, which looks again at once.
                p.SetInt("wizard", p.GetInt("wizard") + 1);
                this.Service<Achievements>()?.checkAchievement18();
            }
            if (count == VideoCounts[k - 1])
            {
                HideLayer(Notice);
                OpenLock(k);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Opens lock <paramref name="lockNumber"/>: its stretch counts as finished, and the mode it opens starts at its base or where the player already is.</summary>
    public void OpenLock(int lockNumber)
    {
        if (lockNumber is < 1 or > 4) return;
        try
        {
            var p = Engine.Profile;
            p.SetInt("LevelPlayed" + LastLevelBefore[lockNumber - 1], 1);
            if (lockNumber < 4)
            {
                string key = "LevelPlayedMode" + (lockNumber + 1);
                int value = LastLevelBefore[lockNumber - 1];
                if (value > p.GetInt(key)) p.SetInt(key, value);
            }
            HideLayer(Notice);
            HideOpenedLocks();
            levels.RefreshOldGrid();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
