/*
 * Checks the menu's layout at the interface scales from 100 to 150 percent. Panels describes how
 * to reach each panel and which roots to search; At opens a menu at a scale, Open brings the panel
 * up, and Problems lists buttons and solid cards that leave the screen or overlap. Drawn and Same
 * compare complete layouts, to show that 100 percent is untouched by the fitting and that a change
 * of scale can be undone. The last tests press the scaled buttons by pointer and by key, since a
 * button must react where it is drawn.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Level.Aids;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Tests.Menu;

/// <summary>The menu at the settings' UI scale: every panel's buttons grow, stay on the screen and apart, and are pressed where drawn.</summary>
public class MenuScaleTests
{
    /// <summary>Each panel as the player opens it, and the widgets the player then sees buttons in.</summary>
    internal static readonly Dictionary<string, (Action<MenuHost> Open, string[] Roots)> Panels = new()
    {
        ["main"] = (_ => { }, ["mainPanel", "TopBar"]),
        ["modes"] = (m => m.ClickMenu("mainPanel/Play"), ["mode_panel", "TopBar"]),
        ["levels"] = (m => m.OpenMode(1), ["levelPanel", "TopBar"]),
        ["garage"] = (m => m.ClickMenu("mainPanel/open_Garage"), ["carPanel"]),
        ["paint"] = (m => { m.ClickMenu("mainPanel/open_Garage"); m.ClickMenu("carPanel/openColorPanel"); }, ["carPanel", "colorSets"]),
        ["rims"] = (m => { m.ClickMenu("mainPanel/open_Garage"); m.ClickMenu("carPanel/openRimPanel"); }, ["carPanel", "rimSets"]),
        ["decals"] = (m => { m.ClickMenu("mainPanel/open_Garage"); m.ClickMenu("carPanel/openDecalPanel"); }, ["carPanel", "decalSets"]),
        ["flags"] = (m => { m.ClickMenu("mainPanel/open_Garage"); m.ClickMenu("carPanel/openFLAGlPanel"); }, ["carPanel", "FlagSets"]),
        ["store coins"] = (m => m.ClickMenu("mainPanel/OPEN_store"), ["storePanel"]),
        ["store converter"] = (m => { m.ClickMenu("mainPanel/OPEN_store"); m.ClickMenu("storePanel/click_items"); }, ["storePanel"]),
        ["store packs"] = (m => { m.ClickMenu("mainPanel/OPEN_store"); m.ClickMenu("storePanel/click_packs"); }, ["storePanel"]),
        ["store stars"] = (m => { m.ClickMenu("mainPanel/OPEN_store"); m.ClickMenu("storePanel/Click_Stars"); }, ["storePanel"]),
        ["settings game"] = (m => m.ClickMenu("TopBar/setting"), ["settingPanel"]),
        ["settings about"] = (m => { m.ClickMenu("TopBar/setting"); m.ClickMenu("settingPanel/Tab1"); }, ["settingPanel"]),
        ["settings aids"] = (m => { m.ClickMenu("TopBar/setting"); m.ClickMenu("settingPanel/Tab2"); }, ["settingPanel"]),
        ["settings access"] = (m => { m.ClickMenu("TopBar/setting"); m.ClickMenu("settingPanel/Tab3"); }, ["settingPanel"]),
        ["settings keys"] = (m => { m.ClickMenu("TopBar/setting"); m.ClickMenu("settingPanel/Tab4"); }, ["settingPanel"]),
        ["quit"] = (m => m.ClickMenu("mainPanel/openQuit"), ["quitPanel"]),
        ["rate"] = (m => m.ClickMenu("mainPanel/showRatePanel"), ["ratePanel"]),
        ["daily reward"] = (m => m.ClickMenu("mainPanel/RewardButtons/OpenDailyReward"), ["DailyRewardPanel"]),
        ["time reward"] = (m => m.ClickMenu("mainPanel/RewardButtons/OpenTimeReward"), ["TimeRewardPanel"]),
        ["missions"] = (m => { m.ClickMenu("mainPanel/RewardButtons/OpenMissions"); m.Host.RunSeconds(3); }, ["MissionBoard"]),
        ["awards"] = (m => m.ClickMenu("mainPanel/RewardButtons/OpenAchievements"), ["AchievementsPanel"]),
        ["chest"] = (m => m.Widget("chestPanel").SetActive(true), ["chestPanel"]),
        ["mode unlock"] = (m => m.Widget("Mode_Unlock_Panel").SetActive(true), ["Mode_Unlock_Panel"]),
        ["bonus"] = (m => m.Widget("BonusAdPanel").SetActive(true), ["BonusAdPanel"]),
        ["no internet"] = (m => m.Widget("noNetPanel").SetActive(true), ["noNetPanel"]),
        ["garage board"] = (m => { m.ClickMenu("mainPanel/open_Garage"); Board(m, "Garage_Board", "GarageStep0"); }, ["MainonBoarding_Object", "carPanel"]),
        ["play board"] = (m => Board(m, "GamePlay_Board", "PlayStep0"), ["MainonBoarding_Object", "mainPanel"]),
    };

    /// <summary>Cards and bars of a panel that no button outside them may sit under.</summary>
    static readonly Dictionary<string, string[]> Solids = new()
    {
        ["main"] = ["TopBar"],
        ["modes"] = ["TopBar"],
        ["levels"] = ["TopBar"],
        // The garage's BACK sits over the gap its bar keeps for it.
        ["garage"] = ["carPanel/Specs", "carPanel/customizationPnael"],
        ["store coins"] = ["storePanel/StoreBar"],
        ["garage board"] = ["Garage_Board/GarageStep0", "carPanel/Specs", "carPanel/customizationPnael"],
        ["play board"] = ["GamePlay_Board/PlayStep0", "TopBar"],
    };

    /// <summary>
    /// Puts a new player's board up by hand. The two boards are switched against each other, so
    /// only the one asked for shows, with its first step active.
    /// </summary>
    static void Board(MenuHost m, string board, string step)
    {
        m.Widget("MainonBoarding_Object").SetActive(true);
        m.Widget("Garage_Board").SetActive(board == "Garage_Board");
        m.Widget("GamePlay_Board").SetActive(board == "GamePlay_Board");
        m.Widget(board + "/" + step).SetActive(true);
    }

    public static TheoryData<string> PanelNames => new(Panels.Keys);

    /// <summary>
    /// The scale is written to the profile before the menu is built, so the first layout already
    /// uses it. With boardsSeen the new player's boards are not due, which matters to tests that
    /// press by pointer.
    /// </summary>
    static MenuHost At(int percent, bool boardsSeen = false)
    {
        var m = new MenuHost(profile =>
        {
            profile.SetInt(AidSettings.UiScaleKey, percent);
            if (boardsSeen) MenuHost.OnboardingSeen(profile);
        });
        Settle(m);
        return m;
    }

    /// <summary>Closes what the start-up opened over the main panel (the day's gift).</summary>
    static void Settle(MenuHost m)
    {
        // The start-up needs this time to open its panels; closing them earlier would let them
        // appear over the panel under test.
        m.Host.RunSeconds(0.3);
        foreach (var name in new[] { "DailyRewardPanel", "MainonBoarding_Object" })
            if (m.Shown(name)) m.Widget(name).SetActive(false);
        m.Host.RunFrames(2);
    }

    static void Open(MenuHost m, string panel)
    {
        // The entry expects to start from the bare main panel, so this is called once on a menu
        // that At has settled.
        Panels[panel].Open(m);
        m.Host.RunSeconds(0.5); // past the cards' entry tweens
    }

    /// <summary>Every button the player can see under the panel's roots, with where it is drawn.</summary>
    static List<(string Path, Engine.UI.Rect Rect, SceneObject Owner)> Buttons(MenuHost m, string panel) =>
        Panels[panel].Roots.Select(m.Widget).Where(r => r.ActiveInHierarchy)
            .SelectMany(r => r.GetComponentsInChildren<UiButton>())
            .Where(b => b.Owner.ActiveInHierarchy)
            .Select(b => (b.Owner.Path, b.Owner.GetComponent<UiRect>()!.CanvasRect, b.Owner)).ToList();

    /// <summary>
    /// The canvas measures 1920 by 1080 at every scale, and the hundredth of slack keeps rounding
    /// from counting as leaving it.
    /// </summary>
    static bool OnScreen(Engine.UI.Rect r) => r.X >= -0.01f && r.Y >= -0.01f && r.X + r.Width <= 1920.01f && r.Y + r.Height <= 1080.01f;

    /// <summary>
    /// Rectangles that only touch do not overlap. With one from 0 to 100 and the next starting at
    /// 100, the test 100 &lt; 99.99 fails; a start at 99 passes it and counts as an overlap on that
    /// axis, and both axes are needed.
    /// </summary>
    static bool Overlap(Engine.UI.Rect a, Engine.UI.Rect b) =>
        a.X < b.X + b.Width - 0.01f && b.X < a.X + a.Width - 0.01f && a.Y < b.Y + b.Height - 0.01f && b.Y < a.Y + a.Height - 0.01f;

    /// <summary>
    /// Tells whether either object is an ancestor of the other, which excuses their overlap. The
    /// climb starts at the parent, so an object is not nested in itself.
    /// </summary>
    static bool Nested(SceneObject a, SceneObject b)
    {
        for (var o = a.Parent; o is not null; o = o.Parent) if (o == b) return true;
        for (var o = b.Parent; o is not null; o = o.Parent) if (o == a) return true;
        return false;
    }

    /// <summary>
    /// Returns every fault as text instead of stopping at the first, so one failed run shows the
    /// whole state of the panel. An empty list means the panel passes.
    /// </summary>
    static List<string> Problems(MenuHost m, string panel)
    {
        var problems = new List<string>();
        var buttons = Buttons(m, panel);
        // A panel that failed to open has no buttons that could overlap, so finding none is itself
        // a problem.
        if (buttons.Count == 0) problems.Add($"{panel}: no buttons shown");
        foreach (var (path, r, _) in buttons) if (!OnScreen(r)) problems.Add($"{path} at {r} leaves the screen");
        // The inner loop starts after the outer index, so each pair is compared once and no button
        // is compared with itself.
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                if (!Nested(buttons[i].Owner, buttons[j].Owner) && Overlap(buttons[i].Rect, buttons[j].Rect))
                    problems.Add($"{buttons[i].Path} {buttons[i].Rect} and {buttons[j].Path} {buttons[j].Rect} overlap");
        // A panel without an entry gets an empty list and is judged by its buttons alone.
        foreach (var path in Solids.GetValueOrDefault(panel, []))
        {
            var solid = m.Widget(path);
            var r = solid.GetComponent<UiRect>()!.CanvasRect;
            if (!OnScreen(r)) problems.Add($"{path} at {r} leaves the screen");
            // Buttons that belong to the card are expected to lie on it, so only those outside its
            // branch are tested.
            foreach (var (other, b, owner) in buttons)
                if (!Nested(owner, solid) && Overlap(r, b)) problems.Add($"{path} {r} covers {other} {b}");
        }
        return problems;
    }

    [Theory]
    [MemberData(nameof(PanelNames))]
    public void At_150_percent_every_button_of_the_panel_is_on_the_screen_and_apart(string panel)
    {
        using var m = At(150);
        Open(m, panel);
        // Proves that the setting reached the canvas; without it the checks below could pass on a
        // layout that was never scaled.
        Assert.Equal(1.5f, m.Host.Find(MenuScene.CanvasName).GetComponent<Canvas>()!.Scale);
        var problems = Problems(m, panel);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Where every shown widget of the menu is drawn, by path.</summary>
    static Dictionary<string, Engine.UI.Rect> Drawn(MenuHost m) =>
        m.Host.Find(MenuScene.CanvasName).GetComponentsInChildren<UiRect>()
            .Where(r => r.Owner.ActiveInHierarchy)
            .GroupBy(r => r.Owner.Path).ToDictionary(g => g.Key, g => g.First().CanvasRect);

    static void Same(Dictionary<string, Engine.UI.Rect> expected, Dictionary<string, Engine.UI.Rect> actual, string what)
    {
        // Equal counts, together with a lookup of every expected path, mean that both layouts show
        // exactly the same widgets. A path missing from the second layout throws at the lookup.
        Assert.Equal(expected.Count, actual.Count);
        foreach (var (path, r) in expected)
        {
            var a = actual[path];
            // Position and size are compared to within a hundredth of a unit, so float rounding is
            // not taken for movement.
            Assert.True(MathF.Abs(r.X - a.X) < 0.01f && MathF.Abs(r.Y - a.Y) < 0.01f && MathF.Abs(r.Width - a.Width) < 0.01f && MathF.Abs(r.Height - a.Height) < 0.01f,
                $"{path}: {r} became {a} {what}");
        }
    }

    [Theory]
    [MemberData(nameof(PanelNames))]
    public void At_100_percent_every_button_of_the_panel_is_on_the_screen_and_apart(string panel)
    {
        using var m = At(100);
        Open(m, panel);
        var problems = Problems(m, panel);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(PanelNames))]
    public void At_100_percent_no_fitting_moves_or_shrinks_anything(string panel)
    {
        using var m = At(100);
        Open(m, panel);
        // The fitted layout has to be read before KeepInside is cleared, since both readings come
        // from the same widgets.
        var fitted = Drawn(m);
        // The same screen with every fit switched off: what the menu drew before it could scale.
        foreach (var r in m.Host.Find(MenuScene.CanvasName).GetComponentsInChildren<UiRect>(includeInactive: true)) r.KeepInside = false;
        Same(fitted, Drawn(m), "with the fitting switched off");
        // The top bar spans the full canvas width when nothing is scaled, which ties the
        // comparison to a known number.
        Assert.Equal(1920, m.Widget("TopBar").GetComponent<UiRect>()!.CanvasRect.Width, 0.01f);
    }

    [Theory]
    [InlineData("levels")]
    [InlineData("modes")]
    [InlineData("garage board")]
    [InlineData("store coins")]
    public void Back_to_100_percent_after_150_everything_is_where_it_was(string panel)
    {
        using var m = At(100);
        Open(m, panel);
        var before = Drawn(m);
        m.Host.Profile.SetInt(AidSettings.UiScaleKey, 150);
        m.Host.RunFrames(2);
        // Shows that the trip to 150 percent really moved something; otherwise the comparison
        // after it would prove nothing.
        Assert.NotEqual(before["Menu/TopBar/setting"], Drawn(m)["Menu/TopBar/setting"]);
        m.Host.Profile.SetInt(AidSettings.UiScaleKey, 100);
        m.Host.RunFrames(2);
        Same(before, Drawn(m), "after a trip to 150 %");
    }

    [Fact]
    public void At_100_percent_the_new_players_board_stands_clear_of_PLAY_and_the_other_main_buttons()
    {
        using var m = At(100);
        Open(m, "play board");
        var problems = Problems(m, "play board");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(110)]
    [InlineData(120)]
    [InlineData(130)]
    [InlineData(140)]
    public void Every_step_between_keeps_the_buttons_on_the_screen_and_apart(int percent)
    {
        var problems = new List<string>();
        foreach (var panel in Panels.Keys)
        {
            // Each panel gets a menu of its own, because the entries in Panels start from the main
            // panel and would not work from one another.
            using var fresh = At(percent);
            Open(fresh, panel);
            // Faults are gathered over all the panels and asserted once, so the first bad panel
            // does not hide the rest.
            problems.AddRange(Problems(fresh, panel).Select(p => $"{panel}: {p}"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_press_where_the_scaled_settings_button_is_drawn_opens_the_settings()
    {
        using var m = At(150, boardsSeen: true);
        var drawn = m.Widget("TopBar/setting").GetComponent<UiRect>()!.CanvasRect;
        // The unscaled button is 92 wide, so at 150 percent 138 is expected, give or take 1.
        Assert.Equal(92 * 1.5f, drawn.Width, 1f);
        // Where the button sits unscaled there is nothing of it now.
        Press(m, new Vector2(1870, 65));
        Assert.False(m.Shown("settingPanel"));
        Press(m, drawn.Center);
        Assert.True(m.Shown("settingPanel"));
    }

    /// <summary>
    /// Press and release fall in separate frames, so the interface sees the pointer go down and
    /// come up at the same place.
    /// </summary>
    static void Press(MenuHost m, Vector2 at)
    {
        m.Host.Engine.Input.SetPointer(at, true);
        m.Host.RunFrames(1);
        m.Host.Engine.Input.SetPointer(at, false);
        m.Host.RunFrames(1);
    }

    /// <summary>
    /// Reads the stored setting and not the button's text, so it shows that a press was saved.
    /// </summary>
    static int Percent(MenuHost m) => AidSettings.UiScalePercent(m.Host.Profile);

    [Fact]
    public void Enter_on_the_focused_UI_SCALE_button_cycles_every_step_with_the_card_growing_on_the_screen()
    {
        using var m = At(100);
        Open(m, "settings access");
        var button = m.Widget("settingPanel/Page3/UiScale").GetComponent<UiButton>()!;
        // The selection is set directly, which keeps the test independent of the way the keys move
        // through the settings.
        m.Host.Engine.Ui.Selected = button;
        // Five steps of ten lead from 100 to 150, and the sixth press wraps round to 100.
        foreach (int expected in new[] { 110, 120, 130, 140, 150, 100 })
        {
            m.Host.Engine.Input.Tap(Engine.Input.Key.Enter);
            m.Host.RunFrames(2);
            Assert.Equal(expected, Percent(m));
            Assert.Equal(expected / 100f, m.Host.Find(MenuScene.CanvasName).GetComponent<Canvas>()!.Scale);
            // The button must survive the new layout as the same selected object, or the next
            // Enter would press something else or nothing.
            Assert.Same(button, m.Host.Engine.Ui.Selected);
            var card = m.Widget("settingPanel/Card").GetComponent<UiRect>()!.CanvasRect;
            // A card 830 high would measure 1079 at 130 percent and just fit in 1080, but 1162 at
            // 140 percent, so from there its growth has to be held back.
            Assert.True(OnScreen(card), $"the card at {card} leaves the screen at {expected} %");
            Assert.True(OnScreen(button.Owner.GetComponent<UiRect>()!.CanvasRect));
            // It grows until it fills the screen's height, and never draws smaller than unscaled.
            Assert.True(card.Height >= 830 - 0.01f, $"the card drew smaller at {expected} %");
        }
        // After the wrap the card must be back at its unscaled height, with nothing left over from
        // the larger steps.
        Assert.Equal(830, m.Widget("settingPanel/Card").GetComponent<UiRect>()!.CanvasRect.Height, 0.5f);
    }

    [Fact]
    public void Pressing_UI_SCALE_again_and_again_at_one_place_goes_round_every_step()
    {
        using var m = At(100);
        Open(m, "settings access");
        // The centre is taken once, at 100 percent, and used for all six presses, so the button
        // has to stay under that point as the layout grows.
        var at = m.Widget("settingPanel/Page3/UiScale").GetComponent<UiRect>()!.CanvasRect.Center;
        var log = new List<string>();
        foreach (int expected in new[] { 110, 120, 130, 140, 150, 100 })
        {
            Press(m, at);
            m.Host.RunFrames(1);
            // Records where the button and card stood after each press, so a failure prints the
            // whole path up to the step that missed.
            log.Add($"{Percent(m)}: {m.Widget("settingPanel/Page3/UiScale").GetComponent<UiRect>()!.CanvasRect} card {m.Widget("settingPanel/Card").GetComponent<UiRect>()!.CanvasRect}");
            Assert.True(expected == Percent(m), string.Join("\n", log));
            var card = m.Widget("settingPanel/Card").GetComponent<UiRect>()!.CanvasRect;
            Assert.True(OnScreen(card), $"the card at {card} leaves the screen at {expected} %");
        }
        // The card slid to keep the button under the pointer; opened again it is back at its place, centred.
        m.ClickMenu("settingPanel/settingOff");
        m.Host.RunFrames(2);
        m.ClickMenu("TopBar/setting");
        m.Host.RunSeconds(0.5);
        // The rectangle's middle is 460 + 500 = 960 across and 125 + 415 = 540 down, the centre of
        // the 1920 by 1080 canvas.
        Assert.Equal(new Engine.UI.Rect(460, 125, 1000, 830), m.Widget("settingPanel/Card").GetComponent<UiRect>()!.CanvasRect);
    }
}
