/*
 * Exercises the menu's settings, rating and quit panels through a MenuHost, with a headless
 * browser, ad network and reachability switch recording or deciding what the outside world does.
 * Each test opens its panel by clicking, acts on it, then checks both the widgets and the state
 * behind them: the profile for saved choices, CrossScene for values that outlive a scene load, and
 * the browser's list of opened pages. Delayed closings are checked by running the host's clock
 * forward.
 */
using Curbside.Engine.Ads;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Menu;

/// <summary>Settings, the rating prompt, the quit prompt's video and the banners they swap.</summary>
public class PromptTests
{
    /// <summary>
    /// The profile starts on another scheme than the one tapped: 2 when value 0 is tested,
    /// otherwise 0. The tapped button is then clickable and the stored value really has to change.
    /// </summary>
    [Theory]
    [InlineData("btnControl", 0, InputType.TouchButtons)]
    [InlineData("wheelControl", 1, InputType.SteeringWheel)]
    [InlineData("tiltControl", 2, InputType.Tilt)]
    public void A_control_scheme_is_kept_and_shown_as_the_chosen_one(string button, int value, InputType type)
    {
        // A machine that can steer by tilting, so all three are offered.
        using var m = new MenuHost(p => p.SetInt("CONTROLS", value == 0 ? 2 : 0), tiltSensor: true);
        m.ClickMenu("TopBar/setting");
        m.Host.RunFrames(2);
        m.ClickMenu("settingPanel/" + button);

        Assert.Equal(value, m.Host.Profile.GetInt("CONTROLS"));
        // The saved number and the live vehicle setting must change together, without a restart or
        // a scene load.
        Assert.Equal(type, VehicleSettings.Of(m.Host.Engine).InputType);
        foreach (var name in new[] { "btnControl", "wheelControl", "tiltControl" })
        {
            var b = m.Widget("settingPanel/" + name).GetComponent<UiButton>()!;
            // The chosen scheme is the one button that is disabled and carries the mark. For
            // wheelControl that means wheel off and marked, the other two on and unmarked.
            Assert.Equal(name != button, b.Interactable);
            Assert.Equal(name == button, m.Shown($"settingPanel/{name}/Mark"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tilt_is_offered_only_on_a_machine_with_a_tilt_sensor(bool sensor)
    {
        using var m = new MenuHost(tiltSensor: sensor);
        m.ClickMenu("TopBar/setting");
        m.Host.RunFrames(2);

        Assert.Equal(sensor, m.Shown("settingPanel/tiltControl"));
        Assert.True(m.Shown("settingPanel/btnControl") && m.Shown("settingPanel/wheelControl"));
    }

    [Fact]
    public void A_control_value_the_game_never_writes_leaves_the_buttons_as_they_were()
    {
        // Tapping the buttons stores 0, 1 or 2, so 7 matches none of them and no button is
        // disabled as the current choice.
        using var m = new MenuHost(p => p.SetInt("CONTROLS", 7));
        m.ClickMenu("TopBar/setting");
        foreach (var name in new[] { "btnControl", "wheelControl", "tiltControl" })
            Assert.True(m.Widget("settingPanel/" + name).GetComponent<UiButton>()!.Interactable);
    }

    [Fact]
    public void Three_taps_show_the_frame_rate_and_a_fourth_hides_it_counting_across_visits()
    {
        using var m = new MenuHost();
        m.ClickMenu("TopBar/setting");
        m.ClickMenu("settingPanel/Tab1");
        m.ClickMenu("settingPanel/fps_Counter");
        m.ClickMenu("settingPanel/fps_Counter");
        m.Host.Engine.Scenes.Load("Main"); // another visit: the count lives on
        m.WaitForMenu();
        m.ClickMenu("TopBar/setting");
        m.ClickMenu("settingPanel/Tab1");
        // Two taps were made before the reload and none since, so the counter must still be
        // hidden; the next tap is the third.
        Assert.False(m.Shown("fps_Counter_obj"));
        m.ClickMenu("settingPanel/fps_Counter");
        Assert.True(m.Shown("fps_Counter_obj"));
        m.ClickMenu("settingPanel/fps_Counter");
        Assert.False(m.Shown("fps_Counter_obj"));
        // The count lives in CrossScene, which is why it survives the reload. The fourth tap sets
        // it back to 0 as well as hiding the counter, so showing it again starts from the
        // beginning.
        Assert.Equal(0, CrossScene.Of(m.Host.Engine).FpsTaps);
    }

    [Fact]
    public void Muting_in_the_menu_pauses_sound_and_lasts_into_the_level()
    {
        using var m = new MenuHost();
        m.ClickMenu("TopBar/setting");
        m.ClickMenu("settingPanel/SoundOn");
        Assert.True(CrossScene.Of(m.Host.Engine).Mute);
        Assert.True(m.Host.Engine.Audio.Paused);
        // The two buttons take turns: SoundOn mutes when clicked and SoundOff, shown while muted,
        // brings the sound back.
        Assert.True(m.Shown("settingPanel/SoundOff"));
        m.ClickMenu("settingPanel/SoundOff");
        Assert.False(CrossScene.Of(m.Host.Engine).Mute);
        Assert.False(m.Host.Engine.Audio.Paused);
    }

    [Fact]
    public void Settings_swap_the_small_top_banner_for_the_large_one_and_back()
    {
        using var m = new MenuHost();
        m.Net.CompleteAllLoads();
        m.Host.RunFrames(2);
        var ads = m.Host.Engine.SceneServices.Find<AdsManager>()!;
        ads.ShowSmallBannerTop();
        m.ClickMenu("TopBar/setting");
        Assert.True(m.Shown("settingPanel"));
        // Comparing the whole list, not just looking for one position, proves a swap: a top banner
        // left behind next to the large one would fail here, and so would the reverse after
        // closing.
        Assert.Equal([AdPosition.BottomRight], m.Net.Presentation.Banners.Select(b => b.Position));
        Assert.False(m.Widget("TopBar/setting").GetComponent<UiButton>()!.Interactable);
        m.ClickMenu("settingPanel/settingOff");
        Assert.Equal([AdPosition.Top], m.Net.Presentation.Banners.Select(b => b.Position));
        Assert.True(m.Widget("TopBar/setting").GetComponent<UiButton>()!.Interactable);
    }

    [Theory]
    [InlineData("Star3", false)]
    [InlineData("Star4", true)]
    [InlineData("Star5", true)]
    public void Four_or_five_stars_lead_to_the_store_fewer_to_a_thank_you(string star, bool toStore)
    {
        using var m = new MenuHost();
        m.ClickMenu("mainPanel/showRatePanel");
        // Neither answer may be up before a star is tapped, otherwise the checks after the tap
        // could pass on leftovers.
        Assert.False(m.Shown("ratePanel/rateClicked"));
        Assert.False(m.Shown("ratePanel/thankuClicked"));
        m.ClickMenu("ratePanel/" + star);
        Assert.Equal(toStore, m.Shown("ratePanel/rateClicked"));
        Assert.Equal(!toStore, m.Shown("ratePanel/thankuClicked"));
        if (!toStore) return;

        m.ClickMenu("ratePanel/rateClicked");
        Assert.Equal([StoreLinks.Shipped.ThisGame], m.Host.Browser.Opened);
        m.Host.RunSeconds(0.3);
        Assert.False(m.Shown("ratePanel"));
        Assert.True(m.Shown("mainPanel/showRatePanel"), "nothing writes \"Rate\": the rate button stays");
    }

    [Theory]
    // Face 4 then face 1: faces 0 and 1 stay filled and the thank-you is up.
    [InlineData(new[] { 4, 1 }, 2, false)]
    [InlineData(new[] { 3 }, 4, true)]
    [InlineData(new[] { 2 }, 3, false)]
    public void The_faces_fill_up_to_the_one_tapped_and_the_top_two_lead_to_the_store(int[] taps, int filled, bool toStore)
    {
        using var m = new MenuHost();
        m.ClickMenu("mainPanel/showRatePanel");
        // The data counts faces from 0 and the widgets from 1, so face 4 is clicked as Face5.
        foreach (var face in taps) m.ClickMenu($"ratePanel/Face{face + 1}");

        // Only the last tap counts, and filled is that face plus one. Taps 4 then 1 leave Face1
        // and Face2 smiling, so the later tap has to empty the three above it.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < filled), Enumerable.Range(1, 5).Select(i => m.Shown($"ratePanel/Face{i}/Smile")));
        Assert.Equal(toStore, m.Shown("ratePanel/rateusbtn"));
        Assert.Equal(!toStore, m.Shown("ratePanel/thankyoubtn"));
        Assert.False(m.Shown("ratePanel/animationrateus"));

        m.ClickMenu(toStore ? "ratePanel/rateusbtn" : "ratePanel/thankyoubtn");
        m.Host.RunSeconds(0.3);
        Assert.False(m.Shown("ratePanel"));
        Assert.Equal(toStore ? [StoreLinks.Shipped.ThisGame] : [], m.Host.Browser.Opened);
    }

    [Fact]
    public void A_star_after_a_face_leaves_one_answer_on_the_panel()
    {
        using var m = new MenuHost();
        m.ClickMenu("mainPanel/showRatePanel");
        m.ClickMenu("ratePanel/Face2");
        m.ClickMenu("ratePanel/Star5");

        // Stars and faces are two ways to answer on one panel. The later star must clear the
        // face's thank-you and its filled smiles, or two answers would show at once.
        Assert.True(m.Shown("ratePanel/rateClicked"));
        Assert.False(m.Shown("ratePanel/thankyoubtn"));
        Assert.False(m.Shown("ratePanel/Face1/Smile"));
    }

    [Fact]
    public void Rating_without_a_connection_warns_and_closes_after_a_second_and_a_half()
    {
        using var m = new MenuHost();
        m.Host.Reachability.IsReachable = false;
        m.ClickMenu("mainPanel/showRatePanel");
        m.ClickMenu("ratePanel/Star5");
        m.ClickMenu("ratePanel/rateClicked");
        Assert.True(m.Shown("ratePanel/warning"));
        Assert.Empty(m.Host.Browser.Opened);
        // 1.4 and then 1.6 seconds bracket the closing delay of a second and a half.
        m.Host.RunSeconds(1.4);
        Assert.True(m.Shown("ratePanel"));
        m.Host.RunSeconds(0.2);
        Assert.False(m.Shown("ratePanel"));
        // Reads the warning's own flag, since a closed panel would hide it anyway; it has to be
        // switched off itself so that it is not up when the panel next opens.
        Assert.False(m.Widget("ratePanel/warning").ActiveSelf);
    }

    [Theory]
    [InlineData("privacy")]
    [InlineData("MoreGames")]
    [InlineData("carGameAd")]
    [InlineData("busGameAd")]
    public void The_links_open_their_pages_only_with_a_connection(string link)
    {
        using var m = new MenuHost();
        m.ClickMenu("TopBar/setting");
        m.ClickMenu("settingPanel/Tab1");
        // The same link is clicked offline and then online. One entry in the final list shows that
        // the offline click was dropped and not kept for later.
        m.Host.Reachability.IsReachable = false;
        m.ClickMenu("settingPanel/" + link);
        Assert.Empty(m.Host.Browser.Opened);
        m.Host.Reachability.IsReachable = true;
        m.ClickMenu("settingPanel/" + link);
        string expected = link switch
        {
            "privacy" => StoreLinks.Shipped.Privacy,
            "MoreGames" => StoreLinks.Shipped.Publisher,
            "carGameAd" => StoreLinks.Shipped.CarGame,
            _ => StoreLinks.Shipped.BusGame,
        };
        Assert.Equal([expected], m.Host.Browser.Opened);
    }

    [Fact]
    public void The_quit_prompts_video_without_a_connection_shows_the_no_internet_panel_and_asks_for_none()
    {
        using var m = new MenuHost();
        m.Host.Reachability.IsReachable = false;
        m.ClickMenu("mainPanel/openQuit");
        m.ClickMenu("quitPanel/watchadquitbtnclick");
        Assert.True(m.Shown("noNetPanel"));
        Assert.Equal(VideoCondition.None, m.Host.Engine.SceneServices.Find<AdsManager>()!.videoCondition);
        // The quit prompt stays open beneath the warning, so the player still has its choices
        // after closing the warning.
        Assert.True(m.Shown("quitPanel"));
    }
}
