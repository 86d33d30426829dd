using System.Globalization;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Menu.Levels;
using static Curbside.Game.Tests.Menu.SlotFace;

namespace Curbside.Game.Tests.Menu;

/// <summary>The level list: the page it opens on, each slot's face, paging at a mode's ends, picking and skipping.</summary>
public class LevelListTests
{
    public static TheoryData<int, int, int, SlotFace[]> Openings => new()
    {
        // Mode 1 with no progress: level 1 next, level 2 offered for a video, the rest locked.
        { 1, 0, 1, [Next, Video, Locked, Locked, Locked, Locked, Locked] },
        // Progress 10: 8 to 10 done, 11 next, 12 for a video.
        { 1, 10, 8, [Done, Done, Done, Next, Video, Locked, Locked] },
        // Progress 14, the last of its page: that page is shown, the next level is on the following one.
        { 1, 14, 8, [Done, Done, Done, Done, Done, Done, Done] },
        // Past the mode's end: every slot is "COMING SOON".
        { 1, 50, 50, [ComingSoon, ComingSoon, ComingSoon, ComingSoon, ComingSoon, ComingSoon, ComingSoon] },
        // Mode 2 from its base.
        { 2, 40, 41, [Next, Video, Locked, Locked, Locked, Locked, Locked] },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_list_opens_on_the_page_of_the_progress_with_each_slots_face(int mode, int progress, int firstLevel, SlotFace[] faces)
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode" + mode, progress));
        m.OpenMode(mode);

        Assert.Equal(faces, Enumerable.Range(1, 7).Select(m.Face));
        if (faces[0] != ComingSoon) Assert.Equal(firstLevel.ToString(CultureInfo.InvariantCulture), m.SlotLevel(1));
        Assert.True(m.Shown("levelPanel"));
        Assert.False(m.Shown("mode_panel"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 4)]
    public void The_next_level_is_tinted_the_games_own_green_and_done_ones_another_colour(int progress, int nextSlot)
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", progress));
        m.OpenMode(1);

        var tints = Enumerable.Range(1, 7).Select(s => m.Widget($"levelPanel/Slot{s}/Open").GetComponent<UiImage>()!.Colour).ToList();
        Assert.Equal(Curbside.Game.Scenes.Hud.HudStyle.Go, tints[nextSlot - 1]);
        Assert.Single(tints, Curbside.Game.Scenes.Hud.HudStyle.Go);
    }

    [Fact]
    public void Mode_two_shows_its_own_numbers_while_the_buttons_carry_the_level_and_the_third_slot_loads_level_43()
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode2", 45));
        m.OpenMode(2);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], Enumerable.Range(1, 7).Select(m.SlotShown));
        Assert.Equal(["41", "42", "43", "44", "45", "46", "47"], Enumerable.Range(1, 7).Select(m.SlotLevel));

        m.ClickMenu("levelPanel/Slot3/Open");
        Assert.Equal(43, m.Host.Profile.GetInt("LevelLoaded"));
    }

    [Theory]
    // The last pages: how many real levels they hold before the "COMING SOON" slots.
    [InlineData(1, 36, 5)]
    [InlineData(2, 55, 6)]
    [InlineData(3, 131, 5)]
    [InlineData(4, 164, 2)]
    public void Next_stops_on_a_modes_last_page_and_prev_stops_on_its_first(int mode, int lastPageStart, int real)
    {
        using var m = new MenuHost();
        m.OpenMode(mode);
        string first = m.SlotLevel(1);
        m.ClickMenu("levelPanel/Prev");
        Assert.Equal(first, m.SlotLevel(1));

        for (int i = 0; i < 12; i++) m.ClickMenu("levelPanel/Next");
        Assert.Equal(lastPageStart.ToString(CultureInfo.InvariantCulture), m.SlotLevel(1));
        Assert.Equal(7 - real, Enumerable.Range(1, 7).Count(s => m.Face(s) == ComingSoon));
        m.ClickMenu("levelPanel/Next");
        Assert.Equal(lastPageStart.ToString(CultureInfo.InvariantCulture), m.SlotLevel(1));
    }

    [Fact]
    public void Picking_a_coming_soon_slot_picks_nothing()
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", 50));
        m.OpenMode(1);
        // The slot's text is no number: nothing is picked.
        m.ClickMenu("levelPanel/Slot1/Open");
        Assert.Equal(0, m.Host.Profile.GetInt("LevelLoaded"));
        Assert.False(m.Shown("carPanel"));
    }

    [Fact]
    public void A_skip_at_progress_ten_counts_the_next_level_and_moves_the_video_on()
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", 10));
        m.OpenMode(1);
        Assert.Equal(Video, m.Face(5)); // level 12
        m.List.SkipLevel();

        var p = m.Host.Profile;
        Assert.Equal((1, 11, 11), (p.GetInt("LevelPlayed10"), p.GetInt("LevelLoaded"), p.GetInt("LevelPlayedMode1")));
        Assert.Equal([Done, Done, Done, Done, Next, Video, Locked], Enumerable.Range(1, 7).Select(m.Face));
    }

    [Theory]
    // A mode never played starts from its base: the skip passes level 61.
    [InlineData(0, 61)]
    // Progress already made in the mode stays: the skip moves it one level on, not back to the base.
    [InlineData(70, 71)]
    public void The_first_skip_in_mode_three_starts_from_the_base_only_when_the_mode_has_no_progress(int progress, int after)
    {
        using var m = new MenuHost(p => { p.SetInt("LevelPlayed60", 1); p.SetInt("LevelPlayedMode3", progress); });
        m.OpenMode(3);
        m.List.SkipLevel();

        var p = m.Host.Profile;
        Assert.Equal((after, after, 1), (p.GetInt("LevelPlayedMode3"), p.GetInt("LevelLoaded"), p.GetInt("FirstValueMode3")));
    }

    [Theory]
    // The last level played was mode 1's 12: mode 2 keeps its 45, level 46 is next.
    [InlineData(12, 2, 45, 6)]
    // Back from an arcade run or a mission, nothing numbered is loaded: mode 1 keeps its 12, level 13 is next.
    [InlineData(0, 1, 12, 6)]
    public void Opening_a_mode_keeps_its_progress_whatever_level_was_loaded_last(int loaded, int mode, int progress, int nextSlot)
    {
        using var m = new MenuHost(p =>
        {
            p.SetInt("LevelLoaded", loaded);
            p.SetInt("LevelPlayedMode1", 12);
            p.SetInt("LevelPlayed40", 1);
            p.SetInt("LevelPlayedMode2", 45);
            for (int n = 1; n <= 12; n++) { p.SetInt("LevelPlayed" + n, 1); p.SetInt("LevelStar" + n, 3); }
        });
        m.OpenMode(mode);
        m.Host.RunFrames(2); // the panel's first enable
        m.ClickMenu("levelPanel/backFromLevelPanel");
        m.OpenMode(mode);

        Assert.Equal(progress, m.Host.Profile.GetInt("LevelPlayedMode" + mode));
        Assert.Equal(12, m.Host.Profile.GetInt("LevelPlayedMode1"));
        Assert.Equal(SlotFace.Next, m.Face(nextSlot));
    }

    [Fact]
    public void Done_levels_show_their_stars_and_the_level_after_them_is_next_even_when_the_key_lags()
    {
        // Level 1 was passed in a run with no mode selected: its flag and stars are kept, the key was not raised.
        using var m = new MenuHost(p => { p.SetInt("LevelPlayed1", 1); p.SetInt("LevelStar1", 3); p.SetInt("LevelPlayed", 1); });
        m.OpenMode(1);

        Assert.Equal([Done, Next, Video, Locked, Locked, Locked, Locked], Enumerable.Range(1, 7).Select(m.Face));
        Assert.Equal(1, m.Host.Profile.GetInt("LevelPlayedMode1"));
    }

    [Fact]
    public void Replaying_a_done_level_keeps_the_list_where_it_was()
    {
        using var m = new MenuHost(p =>
        {
            for (int n = 1; n <= 12; n++) { p.SetInt("LevelPlayed" + n, 1); p.SetInt("LevelStar" + n, 3); }
            p.SetInt("LevelPlayed", 12);
            p.SetInt("LevelPlayedMode1", 12);
        }, startLevel: 1);
        m.ParkAndComplete();
        m.ClickHud("CompletePanel/Card/Body/Menu");
        m.WaitForMenu();
        m.OpenMode(1);

        Assert.Equal(12, m.Host.Profile.GetInt("LevelPlayedMode1"));
        Assert.Equal([Done, Done, Done, Done, Done, Next, Video], Enumerable.Range(1, 7).Select(m.Face));
        m.ClickMenu("levelPanel/Prev");
        Assert.Equal(Done, m.Face(1));
        Assert.Equal(3, m.Host.Profile.GetInt("LevelStar1"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_skip_video_is_asked_for_only_with_a_connection(bool online, bool asked)
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", 0));
        m.Host.Reachability.IsReachable = online;
        m.OpenMode(1);
        m.ClickMenu("levelPanel/Slot2/skip_Level_Ads");

        Assert.Equal(!online, m.Shown("noNetPanel"));
        Assert.Equal(asked, m.Host.Engine.SceneServices.Find<AdsManager>() is not { } ads ? asked : ads.videoCondition == VideoCondition.SkipLevel);
        // The pressed video button is guarded for a moment.
        Assert.False(m.Widget("levelPanel/Slot2/skip_Level_Ads").GetComponent<UiButton>()!.Interactable);
    }
}
