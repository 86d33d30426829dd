/*
 * Opens the menu in one named state at a time and measures, through BannerCover, what the banners
 * hide there. States maps a name to the action that opens it and to the root widgets that are then
 * measured, and both theories are fed from its keys. Each test starts its own MenuHost; the
 * theories first close the daily reward and onboarding panels, run the opening action, and let
 * time pass before reading anything. One theory forces banner flags on the manager, the other lets
 * the game decide which banners are up, and the last test looks for canvas children with no
 * SafeArea.
 */
using Curbside.Game.Ads;
using Curbside.Game.Level.Aids;
using Curbside.Game.Scenes.SafeAreas;
using Curbside.Game.Tests.Menu;

namespace Curbside.Game.Tests.SafeAreas;

/// <summary>
/// Every state of the menu's panels at every UI scale, under every set of the banners its panels share the screen
/// with: no banner hides a word or a button, and each card stands centred in what the banners leave.
/// </summary>
public class MenuSafeAreaTests
{
    /// <summary>Each state as the player opens it, and the panels the player then reads and presses.</summary>
    static readonly Dictionary<string, (Action<MenuHost> Open, string[] Roots)> States = new()
    {
        ["main"] = (_ => { }, ["mainPanel", "TopBar"]),
        ["modes"] = (m => m.ClickMenu("mainPanel/Play"), ["mode_panel", "TopBar"]),
        ["levels"] = (m => m.OpenMode(1), ["levelPanel", "TopBar"]),
        ["my levels"] = (m => m.Widget("myLevelsPanel").SetActive(true), ["myLevelsPanel"]),
        ["garage"] = (m => m.ClickMenu("mainPanel/open_Garage"), ["carPanel"]),
        ["garage board"] = (m => { m.ClickMenu("mainPanel/open_Garage"); Board(m, "Garage_Board", "GarageStep0"); }, ["MainonBoarding_Object"]),
        ["play board"] = (m => Board(m, "GamePlay_Board", "PlayStep0"), ["MainonBoarding_Object"]),
        ["daily hint"] = (m => m.Widget("dailyrewardtutorial").SetActive(true), ["dailyrewardtutorial"]),
        ["paint"] = (m => { m.ClickMenu("mainPanel/open_Garage"); m.ClickMenu("carPanel/openColorPanel"); }, ["colorSets"]),
        ["rims"] = (m => { m.ClickMenu("mainPanel/open_Garage"); m.ClickMenu("carPanel/openRimPanel"); }, ["rimSets"]),
        ["decals"] = (m => { m.ClickMenu("mainPanel/open_Garage"); m.ClickMenu("carPanel/openDecalPanel"); }, ["decalSets"]),
        ["flags"] = (m => { m.ClickMenu("mainPanel/open_Garage"); m.ClickMenu("carPanel/openFLAGlPanel"); }, ["FlagSets"]),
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
        ["no video"] = (m => m.Widget("adWarning").SetActive(true), ["adWarning"]),
        ["rewards no internet"] = (m => m.Widget("RewardsNoInternet").SetActive(true), ["RewardsNoInternet"]),
        ["coins taken"] = (m => m.Widget("ackpancoins").SetActive(true), ["ackpancoins"]),
        ["stars taken"] = (m => m.Widget("ackpanstars").SetActive(true), ["ackpanstars"]),
        ["not enough"] = (m => m.Widget("Not_enough_Coins_star").SetActive(true), ["Not_enough_Coins_star"]),
        ["claim"] = (m => m.Widget("claim_Panel").SetActive(true), ["claim_Panel"]),
        ["no coins"] = (m => m.Widget("no_coinPanel").SetActive(true), ["no_coinPanel"]),
        ["no coins garage"] = (m => m.Widget("no_coinPanel_Garage").SetActive(true), ["no_coinPanel_Garage"]),
        ["coin warning"] = (m => m.Widget("coinWarning").SetActive(true), ["coinWarning"]),
        ["loading"] = (m => m.Widget("loading").SetActive(true), ["loading"]),
        ["mission loading"] = (m => m.Widget("MissionLoading").SetActive(true), ["MissionLoading"]),
        ["frame counter"] = (m => m.Widget("fps_Counter_obj").SetActive(true), ["fps_Counter_obj"]),
    };

    /// <summary>
    /// Only the name travels to a test, which looks the action and roots up again in States, so a
    /// new entry there is run by both theories.
    /// </summary>
    public static TheoryData<string> StateNames => new(States.Keys);

    /// <summary>
    /// Puts one onboarding board up at one step without playing through the steps before it:
    /// Board(m, "Garage_Board", "GarageStep0") leaves Garage_Board on, GamePlay_Board off and
    /// Garage_Board/GarageStep0 on.
    /// </summary>
    static void Board(MenuHost m, string board, string step)
    {
        // The theories switch this object off before they open a state. It is also the root that
        // gets measured, so left off it would be reported as not shown.
        m.Widget("MainonBoarding_Object").SetActive(true);
        // Both boards are set from the same name, so whichever was up before, just the requested
        // one stays.
        m.Widget("Garage_Board").SetActive(board == "Garage_Board");
        m.Widget("GamePlay_Board").SetActive(board == "GamePlay_Board");
        // This only switches the step on; a step that was already active on the board stays
        // active.
        m.Widget(board + "/" + step).SetActive(true);
    }

    /// <summary>
    /// Sweeps the UI scales and, at each, the sets of banners that the state's roots all share.
    /// Problems are gathered rather than asserted one by one, so a single failure shows at which
    /// scales and under which banners the layout breaks.
    /// </summary>
    [Theory]
    [MemberData(nameof(StateNames))]
    public void No_banner_hides_a_word_or_a_button_and_every_card_is_centred_in_what_they_leave(string state)
    {
        using var m = new MenuHost();
        // Gives the menu time to put up what it opens by itself, so that the loop below finds it
        // and closes it.
        m.Host.RunSeconds(0.3);
        // Neither panel may lie over the state under test. Shown is asked first because they are
        // not up in every run.
        foreach (var name in new[] { "DailyRewardPanel", "MainonBoarding_Object" })
            if (m.Shown(name)) m.Widget(name).SetActive(false);
        var (open, rootNames) = States[state];
        // Must follow the closing above: "daily reward" and the two board states open the very
        // widgets that were just switched off.
        open(m);
        m.Host.RunSeconds(0.5); // past the cards' entry tweens
        var ads = m.Host.Engine.SceneServices.Find<AdsManager>()!;
        var roots = rootNames.Select(m.Widget).ToList();
        // Keeps the slots common to all roots: if one shares Top and TopRight and another only
        // Top, the result is Top. A root without a SafeArea counts as None, which leaves only the
        // empty set to try, and BannerCover then reports the missing area.
        var shares = roots.Aggregate(BannerSlot.All, (all, r) => all & (r.GetComponent<SafeArea>()?.Shares ?? BannerSlot.None));
        var problems = new List<string>();
        // The largest scale is tried only if the step lands on it exactly, counting from the
        // smallest.
        for (int percent = AidSettings.UiScaleMin; percent <= AidSettings.UiScaleMax; percent += AidSettings.UiScaleStep)
        {
            m.Host.Profile.SetInt(AidSettings.UiScaleKey, percent);
            // The new scale gets its frame before the nudges are cleared; in the other order, a
            // nudge made while the scale is taken up would shift what is measured.
            m.Host.RunFrames(1);
            // The scale is chosen beforehand here, not pressed on the settings card, which would slide it under the press.
            foreach (var area in roots.Select(r => r.GetComponent<SafeArea>()).OfType<SafeArea>()) area.Nudge = default;
            foreach (var shown in BannerCover.Subsets(shares))
            {
                // Show writes all of the manager's banner flags, so the previous set needs no
                // clearing.
                BannerCover.Show(ads, shown);
                // Problems reads finished rectangles, so the layout needs frames to react to the
                // changed flags first.
                m.Host.RunFrames(3);
                foreach (var root in roots) problems.AddRange(BannerCover.Problems(root, shown, ads, $"({state}) at {percent} % with {shown}"));
            }
        }
        // The verdict rests on the full list; only the message is cut, to thirty different lines.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(30)));
    }

    /// <summary>
    /// Covers what the sweep cannot: that test only tries banners the panels claim to share, so it
    /// would still pass if the game put up another one. Here the flags come from the manager's own
    /// calls and from whatever the opened state does.
    /// </summary>
    [Theory]
    [MemberData(nameof(StateNames))]
    public void The_game_puts_up_no_banner_a_state_has_not_made_room_for(string state)
    {
        using var m = new MenuHost();
        // Loads are completed before the banner is asked for, so that the request has something to
        // show.
        m.Net.CompleteAllLoads();
        m.Host.RunFrames(2);
        var ads = m.Host.Engine.SceneServices.Find<AdsManager>()!;
        // The menu's opening shows the small top banner once it has loaded.
        ads.ShowSmallBannerTop();
        m.Host.RunSeconds(0.3);
        foreach (var name in new[] { "DailyRewardPanel", "MainonBoarding_Object" })
            if (m.Shown(name)) m.Widget(name).SetActive(false);
        var (open, rootNames) = States[state];
        open(m);
        m.Host.RunSeconds(1);
        // Unlike the sweep, this has no fallback: a root without a SafeArea throws here.
        var shares = rootNames.Select(m.Widget).Aggregate(BannerSlot.All, (all, r) => all & r.GetComponent<SafeArea>()!.Shares);
        var shown = BannerSlots.Shown(ads);
        // Only slots outside the shared ones fail. Top and LargeBottomRight up with room for Top
        // leaves LargeBottomRight and fails, while no banner at all passes.
        Assert.True((shown & ~shares) == 0, $"{state}: {shown} up, room made for {shares}");
        // The check above also passes when nothing is shown, so the main panel is held to exactly
        // the top banner, which proves that banners do come up in this set-up.
        Assert.True(state != "main" || shown == BannerSlot.Top, $"the main panel shows {shown}");
    }

    /// <summary>
    /// Looks at the canvas's direct children, so it also catches a panel that no entry of States
    /// opens. Children without a UiRect are passed over.
    /// </summary>
    [Fact]
    public void Every_panel_of_the_menu_names_the_banners_it_shares_the_screen_with()
    {
        using var m = new MenuHost();
        var bare = m.Host.Find(Curbside.Game.Scenes.Menu.MenuScene.CanvasName).Children
            .Where(c => c.GetComponent<Engine.UI.UiRect>() is not null && c.GetComponent<SafeArea>() is null)
            .Select(c => c.Name).ToList();
        Assert.True(bare.Count == 0, "no safe area: " + string.Join(", ", bare));
    }
}
