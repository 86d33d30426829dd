/*
 * Checks the level grid and the PLAY card against the saved profile, and the routes from there
 * into a level and back. LevelPlayedMode1 is the progress, and the level after it is the one
 * offered as next; LevelPlayed and LevelStar keys, suffixed with the level number, hold single
 * results. Most tests seed these keys in the MenuHost lambda, because the menu's tiles are read
 * straight afterwards. The completion test starts inside a level instead and reads the tiles once
 * the menu is back.
 */
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Tests.Menu;

/// <summary>The stand-in menu: the level grid's locks and stars, and the ways into a level.</summary>
[Collection(GameStatics.Name)]
public class LevelChooserTests
{
    /// <summary>
    /// The trailing numbers are levels open beyond openUpTo. With progress 2 and level 20 done,
    /// levels 1 to 3 and 21 are expected open, and 20 itself is expected locked.
    /// </summary>
    [Theory]
    // A fresh profile: only the first level.
    [InlineData(0, "", 1, 1)]
    // Progress 9: up to level 10, which is the next one.
    [InlineData(9, "", 10, 10)]
    // A level done beyond the progress opens the one after it, and nothing between.
    [InlineData(2, "20", 3, 3, 21)]
    // Progress past the mode opens everything; PLAY offers the last level.
    [InlineData(45, "", 40, 40)]
    public void The_grid_opens_levels_up_to_the_progress_and_locks_the_rest(int progress, string done, int openUpTo, int next, params int[] alsoOpen)
    {
        using var m = new MenuHost(p =>
        {
            p.SetInt("LevelPlayedMode1", progress);
            // Dropping empty entries matters for the rows with "": Split would otherwise return
            // one empty string and set a key with no level number.
            foreach (var n in done.Split(',', StringSplitOptions.RemoveEmptyEntries)) p.SetInt("LevelPlayed" + n, 1);
        });
        for (int level = 1; level <= 40; level++)
        {
            bool open = level <= openUpTo || alsoOpen.Contains(level);
            var button = m.Host.Find<UiButton>(MenuHost.Grid + "Level" + level);
            Assert.True(open == button.IsInteractable, $"level {level} should be {(open ? "open" : "locked")}");
            // An open level looks Next only if it is the offered one. With progress 45 that is
            // level 40, as there is no 41 to offer.
            Assert.Equal(open ? level == next ? TileLook.Next : TileLook.Open : TileLook.Locked, m.Tile(level).Look);
            Assert.Equal(!open, m.Host.Find(MenuHost.Grid + "Level" + level + "/Padlock").ActiveSelf);
        }
        Assert.Equal(next.ToString(), m.Text(MenuScene.CanvasName + "/PlayCard/Body/Number"));
        // A locked level cannot be pressed.
        if (openUpTo < 40) Assert.Throws<InvalidOperationException>(() => m.ClickMenu("Levels/Body/Grid/Level" + (openUpTo + 1)));
    }

    [Fact]
    public void Tiles_show_each_levels_stars_and_the_bar_shows_the_balances()
    {
        using var m = new MenuHost(p =>
        {
            p.SetInt("LevelPlayedMode1", 4);
            p.SetInt("LevelStar1", 3);
            p.SetInt("LevelStar2", 1);
            p.SetInt("LevelStar3", 2);
            // A stray value from elsewhere never shows more than three.
            p.SetInt("LevelStar4", 7);
            p.SetInt("LevelStar9", 3); // locked: shows none
            for (int n = 1; n <= 4; n++) p.SetInt("LevelPlayed" + n, 1);
            p.SetInt("Coins", 4321);
            p.SetInt("TotalStars", 9);
        });
        Assert.Equal([3, 1, 2, 3, 0, 0, 0, 0, 0], Enumerable.Range(1, 9).Select(n => m.Tile(n).StarsShown));
        Assert.Equal([TileLook.Done, TileLook.Done, TileLook.Done, TileLook.Done, TileLook.Next, TileLook.Locked],
            Enumerable.Range(1, 6).Select(n => m.Tile(n).Look));
        Assert.Equal("4321", m.Text(MenuScene.CanvasName + "/TopBar/CoinsBox/Value"));
        Assert.Equal("9", m.Text(MenuScene.CanvasName + "/TopBar/StarsBox/Value"));
        Assert.Equal("4 of 40 parked", m.Text(MenuScene.CanvasName + "/PlayCard/Body/Count"));
        // 4 of 40 levels fill a tenth of the bar; the last argument compares to three decimals.
        Assert.Equal(0.1f, m.Host.Find<UiImage>(MenuScene.CanvasName + "/PlayCard/Body/Progress/Fill").FillAmount, 3);
    }

    /// <summary>
    /// With progress 9 the next level is 10, which both PLAY and Enter start. The tile row picks 7
    /// to show that an earlier open level can be replayed.
    /// </summary>
    [Theory]
    [InlineData("Levels/Body/Grid/Level7", 7)]
    [InlineData("PlayCard/Body/Play", 10)]
    [InlineData("Enter", 10)]
    public void Pressing_an_open_level_or_play_starts_that_level_as_the_menu_does(string button, int level)
    {
        using var m = new MenuHost(p =>
        {
            p.SetInt("LevelPlayedMode1", 9);
            p.SetInt("TryPlayer", 3);
            p.SetInt("Arcade_Mode", 1);
            // The real menu answers the garage request; this one leaves it for it.
            p.SetInt("garagebtnclick", 1);
            // Today's gift is taken, so no calendar covers the menu and takes the keys.
            p.SetString("PlayDate", Engine.Platform.DateCodes.Encode(new DateTime(2026, 12, 22)));
            p.SetInt("DayRewardTaken", 1);
        });
        // "Enter" is no widget path; it selects the keyboard branch, which relies on nothing
        // covering the menu.
        if (button == "Enter") m.Host.Engine.Input.Tap(Engine.Input.Key.Enter);
        else m.ClickMenu(button);
        m.Host.RunFrames(2);

        Assert.Equal(LevelScene.Name, m.SceneName);
        Assert.Equal(level, m.Level!.Level);
        var p = m.Host.Profile;
        Assert.Equal(level, p.GetInt("LevelLoaded"));
        // Starting a level clears the arcade flag and sets TryPlayer to -1, while the garage
        // request keeps its seeded 1.
        Assert.Equal((0, -1, 1), (p.GetInt("Arcade_Mode"), p.GetInt("TryPlayer"), p.GetInt("garagebtnclick")));
        // The progress is rewritten to the level before the started one: picking 7 lowers it from
        // 9 to 6, and picking 10 leaves it at 9.
        Assert.Equal(level - 1, p.GetInt("LevelPlayedMode1"));
        Assert.Equal(1, Main.Mode_N);
    }

    [Fact]
    public void A_locked_level_is_not_started_even_when_asked_directly()
    {
        using var m = new MenuHost();
        // On a fresh profile only level 1 is open. Calling Open skips the disabled button, so this
        // proves that Open checks the lock itself.
        m.Chooser.Open(5);
        m.Host.RunFrames(2);
        Assert.Equal(MenuScene.Name, m.SceneName);
        Assert.Equal(0, m.Host.Profile.GetInt("LevelLoaded"));
    }

    [Theory]
    [InlineData(4, "Menu")]
    [InlineData(4, "Garage")]
    [InlineData(40, "Next")] // the end of the mode
    public void Leaving_the_completion_panel_lands_on_the_menu_with_the_level_counted(int level, string button)
    {
        // Progress of level - 1 makes the started level the next one, so completing it has to move
        // the progress on.
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", level - 1), startLevel: level);
        Assert.Equal(LevelScene.Name, m.SceneName);
        m.ParkAndComplete();
        m.ClickHud("CompletePanel/Card/Body/" + button);
        m.Host.RunUntil(() => m.SceneName == MenuScene.Name, 8, "the menu");
        m.Host.RunFrames(1);

        var tile = m.Tile(level);
        Assert.Equal(3, tile.StarsShown);
        // Level 40 is done too, but it keeps the Next look because the mode has no later level to
        // offer. After level 4 the tile is Done and 5 becomes Next.
        Assert.Equal(level == 40 ? TileLook.Next : TileLook.Done, tile.Look);
        if (level < 40) Assert.Equal(TileLook.Next, m.Tile(level + 1).Look);
        Assert.Equal(m.Host.Profile.GetInt("Coins").ToString(), m.Text(MenuScene.CanvasName + "/TopBar/CoinsBox/Value"));
        // The profile started without stars, so the total is just the three earned in this run.
        Assert.Equal("3", m.Text(MenuScene.CanvasName + "/TopBar/StarsBox/Value"));
    }
}
