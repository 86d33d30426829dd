/*
 * Drives the menu through a MenuHost, clicking widgets by path and reading back what is shown,
 * what the profile holds and what the ads manager is waiting for. Saved progress is seeded in the
 * host's constructor, before the menu starts, because locks and repairs work from it. Tests of the
 * panel itself open it first with mainPanel/Play or OpenMode. Rewards are given by calling
 * PayVideo on a module instead of playing an ad, and for locks PendingLock has to be set first,
 * since it decides which lock is credited.
 */
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Tests.Menu;

/// <summary>The mode panel: locks that open by themselves, by coins or by videos, and the mode buttons' repairs.</summary>
public class ModePanelTests
{
    /// <summary>
    /// The keys seeded here are the ones a payment also writes: LevelPlayed40 for lock one,
    /// LevelPlayed60 for lock two, LevelPlayed165 for the arcade lock. An earned opening and a
    /// bought one therefore leave the same mark.
    /// </summary>
    [Theory]
    [InlineData("LevelPlayed40", "mode_panel/Mode1_Lock")]
    [InlineData("LevelPlayed60", "mode_panel/Mode2_Lock")]
    [InlineData("LevelPlayed135", "mode_panel/Mode3_Lock")]
    [InlineData("LevelPlayed165", "mode_panel/arcadeModeLock")]
    [InlineData("LevelPlayed164", "mode_panel/arcadeModeLock")] // level 164 alone is enough
    public void A_lock_is_gone_once_the_level_before_its_stretch_is_played(string key, string lockPath)
    {
        using var m = new MenuHost(p => p.SetInt(key, 1));
        m.ClickMenu("mainPanel/Play");
        Assert.False(m.Shown(lockPath));
        // The other three locks must stay, which catches a key that opens more than its own lock.
        foreach (var other in new[] { "mode_panel/Mode1_Lock", "mode_panel/Mode2_Lock", "mode_panel/Mode3_Lock", "mode_panel/arcadeModeLock" }.Where(l => l != lockPath))
            Assert.True(m.Shown(other), other + " stays");
    }

    /// <summary>
    /// The two amounts sit on either side of the price: 4999 is refused and stays 4999, 5000 is
    /// accepted and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(4999, false, 4999)]
    [InlineData(5000, true, 0)]
    public void Paying_for_lock_one_needs_five_thousand_coins(int coins, bool opens, int left)
    {
        using var m = new MenuHost(p => p.SetInt("Coins", coins));
        m.ClickMenu("mainPanel/Play");
        m.ClickMenu("mode_panel/Mode1_Lock");
        Assert.True(m.Shown("Mode_Unlock_Panel"));
        Assert.True(m.Shown("Mode_Unlock_Panel/Coins1"));
        Assert.False(m.Shown("Mode_Unlock_Panel/Coins2"));
        m.ClickMenu("Mode_Unlock_Panel/Coins1");

        var p = m.Host.Profile;
        Assert.Equal(left, p.GetInt("Coins"));
        Assert.Equal(!opens, m.Shown("mode_panel/Mode1_Lock"));
        Assert.Equal(!opens, m.Shown("mode_panel/notCoinsMode"));
        // Buying the lock writes progress as if the stretch before it were done: LevelPlayedMode2
        // becomes 40 and LevelPlayed40 becomes 1. After a refusal both must still read 0, so a
        // failed purchase cannot leave half an unlock.
        Assert.Equal(opens ? 40 : 0, p.GetInt("LevelPlayedMode2"));
        Assert.Equal(opens ? 1 : 0, p.GetInt("LevelPlayed40"));
        // The note goes after a second and a half.
        m.Host.RunSeconds(1.6);
        Assert.False(m.Shown("mode_panel/notCoinsMode"));
    }

    [Fact]
    public void Lock_four_needs_two_videos_and_only_lock_two_counts_towards_the_wizard()
    {
        using var m = new MenuHost();
        var locks = m.Module<ModeLocksModule>();
        m.ClickMenu("mainPanel/Play");
        m.ClickMenu("mode_panel/arcadeModeLock");
        // The label counts videos still to watch, going from 2 to 1, while the saved AdcountMode4
        // counts upwards and ends at 2.
        Assert.Equal("2", m.Text("mode_panel/arcadeModeLock/Videos"));

        // PendingLock names the lock that the next PayVideo credits. It is set once for both
        // payments, so the first payment must not clear it while a video is still owed.
        locks.PendingLock = 4;
        locks.PayVideo();
        Assert.Equal("1", m.Text("mode_panel/arcadeModeLock/Videos"));
        Assert.True(m.Shown("Mode_Unlock_Panel"), "the notice stays open with one video to go");
        Assert.True(m.Shown("mode_panel/arcadeModeLock"));
        locks.PayVideo();
        Assert.False(m.Shown("mode_panel/arcadeModeLock"));
        Assert.False(m.Shown("Mode_Unlock_Panel"));

        var p = m.Host.Profile;
        // Both payments for lock four are in, yet wizard is still 0. This is read before lock two
        // is paid, so that the later rise can only come from lock two.
        Assert.Equal((2, 1, 0), (p.GetInt("AdcountMode4"), p.GetInt("LevelPlayed165"), p.GetInt("wizard")));
        locks.PendingLock = 2;
        locks.PayVideo();
        // One video is enough for lock two: it writes LevelPlayed60, starts LevelPlayedMode3 at 60
        // and moves wizard from 0 to 1.
        Assert.Equal((1, 1, 60), (p.GetInt("wizard"), p.GetInt("LevelPlayed60"), p.GetInt("LevelPlayedMode3")));
    }

    [Fact]
    public void A_mode_video_is_asked_for_only_with_a_connection()
    {
        using var m = new MenuHost();
        m.Host.Reachability.IsReachable = false;
        m.ClickMenu("mainPanel/Play");
        m.ClickMenu("mode_panel/Mode1_Lock");
        m.ClickMenu("Mode_Unlock_Panel/Video1");
        Assert.True(m.Shown("noNetPanel"));
        // The condition is what a finished video would be paid out against, so None shows that the
        // click stopped at the warning and left no request behind.
        Assert.Equal(VideoCondition.None, m.Host.Engine.SceneServices.Find<AdsManager>()!.videoCondition);

        m.Host.Reachability.IsReachable = true;
        m.ClickMenu("noNetPanel/closeNoNet");
        m.Host.RunSeconds(3.1); // the video button's guard
        m.ClickMenu("Mode_Unlock_Panel/Video1");
        // Both halves of the request matter: UnlockMode says what kind of reward is due and
        // PendingLock says which lock receives it.
        Assert.Equal((VideoCondition.UnlockMode, 1), (m.Host.Engine.SceneServices.Find<AdsManager>()!.videoCondition, m.Module<ModeLocksModule>().PendingLock));
    }

    [Theory]
    // Mode 4 counted within the mode: 3 becomes level 137 and the levels before it are marked played.
    [InlineData(4, 3, 137, new[] { 135, 136 })]
    // No progress in mode 2: the key is written 0 and no level is marked.
    [InlineData(2, 0, 0, new int[0])]
    // Mode 1 repairs from level 1.
    [InlineData(1, 4, 4, new[] { 1, 2, 3 })]
    public void A_mode_button_normalises_and_repairs_the_modes_progress(int mode, int progress, int after, int[] marked)
    {
        // With progress 0 the key is left out altogether, so the HasKey check below proves that
        // opening the mode wrote it.
        using var m = new MenuHost(p => { if (progress > 0) p.SetInt("LevelPlayedMode" + mode, progress); });
        m.OpenMode(mode);

        var p = m.Host.Profile;
        Assert.True(p.HasKey("LevelPlayedMode" + mode));
        Assert.Equal(after, p.GetInt("LevelPlayedMode" + mode));
        Assert.Equal(mode, CrossScene.Of(m.Host.Engine).Mode);
        // Scans levels 1 to 165 so that a mark outside the mode is caught too. The level reached
        // is not marked itself: mode 4 with progress 3 becomes 134 + 3 = 137, and only 135 and 136
        // read 1.
        var playedInMode = Enumerable.Range(1, 165).Where(n => p.GetInt("LevelPlayed" + n) == 1).ToArray();
        Assert.Equal(marked, playedInMode);
    }

    [Theory]
    // A first visit is dated now and the level is ready.
    [InlineData(null, 1)]
    // A wait that ended while the game was closed is counted when the menu starts.
    [InlineData(4.0, 1)]
    // A wait still running leaves the level waiting.
    [InlineData(1.0, 0)]
    public void The_bonus_wait_is_worked_out_when_the_menu_starts_with_the_mode_panel_still_closed(double? hoursAgo, int ready)
    {
        using var m = new MenuHost();
        var p = m.Host.Profile;
        // The null case skips this block and looks at the host's first menu start. The others
        // rewrite the saved state and load the menu again, because the wait is worked out at that
        // start.
        if (hoursAgo is { } h)
        {
            p.SetInt("BonusReady", 0);
            // The start of the wait is saved as text, so it is written with the game's own
            // formatter and counted back from the engine's clock. One hour back is still waiting
            // and four hours back is over.
            p.SetString("sysString", Curbside.Engine.Platform.LocalClockText.Format(m.Host.Engine.Services.LocalClock.Now.AddHours(-h)));
            m.Host.Engine.Scenes.Load(Curbside.Game.Scenes.Menu.MenuScene.Name);
            m.WaitForMenu();
        }
        m.Host.RunSeconds(0.2);

        // The panel has not been opened at this point, so the results below cannot depend on its
        // being shown.
        Assert.False(m.Shown("mode_panel"));
        Assert.True(p.HasKey("sysString"));
        Assert.Equal(ready, p.GetInt("BonusReady"));
    }

    [Theory]
    [InlineData("mode_panel/Mode1_Lock")]
    [InlineData("mode_panel/arcadeModeLock")]
    public void A_locks_price_and_videos_stay_inside_its_card(string lockPath)
    {
        using var m = new MenuHost();
        m.ClickMenu("mainPanel/Play");
        m.Host.RunSeconds(0.5);
        var card = m.Widget(lockPath).GetComponent<UiRect>()!.CanvasRect;
        foreach (var part in new[] { "Title", "Padlock", "PriceRow", "Row", "Row/Unit", "Row/Videos" })
        {
            var r = m.Widget(lockPath + "/" + part).GetComponent<UiRect>()!.CanvasRect;
            // Compares the left and right edges only; the 0.01 allows for rounding in the float
            // layout.
            Assert.True(r.X >= card.X - 0.01f && r.X + r.Width <= card.X + card.Width + 0.01f, $"{part} at {r} runs out of {card}");
        }
    }

    [Fact]
    public void The_bonus_video_makes_the_bonus_level_ready()
    {
        using var m = new MenuHost();
        m.ClickMenu("mainPanel/Play");
        m.ClickMenu("mode_panel/openBonusAdPanel");
        m.ClickMenu("BonusAdPanel/WatchVideo_UnlockBonusMode");
        // The click only records what the video is for. PayVideo is then called directly in place
        // of a watched video, and it also has to close the offer.
        Assert.Equal(VideoCondition.BonusVideo, m.Host.Engine.SceneServices.Find<AdsManager>()!.videoCondition);
        m.Module<BonusOfferModule>().PayVideo();
        Assert.Equal(1, m.Host.Profile.GetInt("BonusReady"));
        Assert.False(m.Shown("BonusAdPanel"));
    }

    [Fact]
    public void Back_from_the_mode_panel_brings_the_main_panel_and_the_settings_button_back()
    {
        using var m = new MenuHost();
        var setting = m.Widget("TopBar/setting").GetComponent<UiButton>()!;
        m.ClickMenu("mainPanel/Play");
        Assert.False(setting.Interactable);
        m.ClickMenu("mode_panel/Mode1_btn");
        // Moving on to the level panel must not release the settings button; it becomes clickable
        // again only once the main panel is back.
        Assert.False(setting.Interactable);
        m.ClickMenu("levelPanel/backFromLevelPanel");
        Assert.True(m.Shown("mode_panel"));
        m.ClickMenu("mode_panel/BacK_Mode");
        Assert.True(m.Shown("mainPanel"));
        Assert.True(setting.Interactable);
    }
}
