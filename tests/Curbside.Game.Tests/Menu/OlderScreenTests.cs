/*
 * Loads the older screens by scene name from a running MenuHost, without passing through the
 * menu's own buttons, then clicks by path and checks the loaded scene or the active objects.
 * Frames are run after each load or click before the result is read.
 */
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Tests.Menu;

/// <summary>The older mode-selection scene and its level-group scenes.</summary>
public class OlderScreenTests
{
    [Theory]
    [InlineData("Yellow", "YellowLevels")]
    [InlineData("White", "WhiteLevels")]
    [InlineData("Green", "GreenLevels")]
    [InlineData("Red", "RedLevels")]
    [InlineData("back", "Main")]
    public void The_mode_selection_buttons_load_their_scenes(string button, string scene)
    {
        using var m = new MenuHost();
        m.Host.Engine.Scenes.Load(OlderScreens.ModeSelectionName);
        m.Host.RunFrames(2);
        m.Host.Engine.Ui.Click(m.Host.Scene, "ModeSelection/" + button);
        m.Host.RunFrames(2);
        Assert.Equal(scene, m.SceneName);
    }

    [Theory]
    [InlineData("YellowLevels", "lock3", 3)]
    [InlineData("RedLevels", "lock18", 3)]
    public void A_level_groups_covers_follow_their_keys_each_frame_and_the_first_is_always_open(string scene, string key, int button)
    {
        using var m = new MenuHost();
        m.Host.Engine.Scenes.Load(scene);
        m.Host.RunFrames(2);
        Assert.False(m.Host.Find("Levels/Screen/Buttons/Level1/Cover").ActiveSelf);
        // The cover has to be seen closed first, or its absence later would prove nothing. After
        // the key is written a single frame is enough and the scene is not reloaded, so the cover
        // must be following the profile while the screen is open.
        Assert.True(m.Host.Find($"Levels/Screen/Buttons/Level{button}/Cover").ActiveSelf);
        m.Host.Profile.SetInt(key, 1);
        m.Host.RunFrames(1);
        Assert.False(m.Host.Find($"Levels/Screen/Buttons/Level{button}/Cover").ActiveSelf);
    }

    [Fact]
    public void A_level_button_shows_the_loading_object_and_loads_the_gameplay_scene_five_seconds_later()
    {
        using var m = new MenuHost(p => p.SetInt("LevelLoaded", 4));
        m.Host.Engine.Scenes.Load("WhiteLevels");
        m.Host.RunFrames(2);
        m.Host.Engine.Ui.Click(m.Host.Scene, "Levels/Screen/Buttons/Level1");
        Assert.True(m.Host.Find("Levels/loading").ActiveSelf);
        // Checks at 4.9 and then 5.1 seconds bracket the five-second wait, so loading too early
        // fails as well as loading too late.
        m.Host.RunSeconds(4.9);
        Assert.Equal("WhiteLevels", m.SceneName);
        m.Host.RunSeconds(0.2);
        Assert.Equal("Level1", m.SceneName);
    }
}
