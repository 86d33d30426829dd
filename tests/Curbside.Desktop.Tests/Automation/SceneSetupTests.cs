/*
 * Starts the game headless through SceneSetup.Register with different launch options and checks
 * which scene is open after two frames. For a level it also checks the values left in the profile
 * and in CrossScene, which carry the choice of level and mode. The other tests cover starts
 * without a level, where the splash, the sandbox or the menu comes up.
 */
using Curbside.Desktop.Automation;
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Menu;
using Curbside.Game.Profile;
using Curbside.Game.Scenes;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Desktop.Tests.Automation;

public class SceneSetupTests
{
    /// <summary>
    /// The pairs 40 and 41, and 135 and 136, are neighbours on either side of a change of mode,
    /// where a limit that is off by one would show.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(40, 1)]
    [InlineData(41, 2)]
    [InlineData(135, 3)]
    [InlineData(136, 4)]
    public void The_level_option_opens_the_gameplay_scene_as_the_menu_would(int level, int mode)
    {
        // A vehicle left on trial from an earlier run is not the one driven.
        var profile = new MemoryProfileStore();
        // Starts at 2 so that the -1 expected further down can only come from the start-up
        // clearing it.
        profile.SetInt("TryPlayer", 2);
        using var host = new HeadlessHost(engine => SceneSetup.Register(engine, new LaunchOptions { Level = level }),
            new HeadlessOptions { RethrowErrors = false, Profile = profile });
        host.RunFrames(2);

        // A level not laid out yet has no file: the game says so and goes back to the menu.
        bool laidOut = Curbside.Game.Content.LevelCatalogue.FindFolder() is { } folder && File.Exists(Path.Combine(folder, $"level-{level:000}.json"));
        // The expected scene follows the files on disk: level 40 needs level-040.json, and without
        // a catalogue folder each row expects the menu.
        Assert.Equal(laidOut ? LevelScene.Name : MenuScene.Name, host.Scene.Name);
        // The level is stored even when its file is missing and the game ends up back in the menu,
        // so this holds for both outcomes.
        Assert.Equal(level, host.Profile.GetInt("LevelLoaded"));
        // All three have to be 0, so that the level is not mistaken for an arcade, bonus or
        // mission start.
        Assert.Equal((0, 0, 0), (host.Profile.GetInt("Arcade_Mode"), host.Profile.GetInt("Bonus_level"), host.Profile.GetInt("MissionLoaded")));
        Assert.Equal(-1, host.Profile.GetInt("TryPlayer"));
        Assert.Equal(mode, CrossScene.Of(host.Engine).Mode);
        Assert.Equal(165, CrossScene.Of(host.Engine).TotalLevels);
    }

    [Theory]
    [InlineData(false, false, "Splash")]
    [InlineData(true, false, SandboxScene.Name)]
    [InlineData(true, true, SandboxScene.Name)] // the sandbox wins over a level
    public void A_start_without_a_level_opens_the_splash_unless_the_sandbox_is_asked_for(bool sandbox, bool level, string scene)
    {
        // The last row asks for the sandbox and level 5 together, so it tests which of the two
        // options goes first.
        using var host = new HeadlessHost(engine => SceneSetup.Register(engine, new LaunchOptions { Sandbox = sandbox, Level = level ? 5 : null }));
        host.RunFrames(2);

        Assert.Equal(scene, host.Scene.Name);
        // Arriving at the right scene is not enough: a start that logs a warning on the way fails
        // as well.
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("warn:", StringComparison.Ordinal));
        if (scene == "Splash") Assert.NotNull(host.FindComponent<Splash>());
    }

    [Fact]
    public void Skipping_the_splash_opens_the_menu_after_the_splash_writes()
    {
        using var host = new HeadlessHost(engine => SceneSetup.Register(engine, new LaunchOptions { SkipSplash = true }));
        host.RunFrames(2);

        Assert.Equal(MenuScene.Name, host.Scene.Name);
        // The profile is not filled beforehand, so these values show that the splash's first-run
        // writes are made even when the splash is skipped.
        Assert.Equal((1, 100), (host.Profile.GetInt("NewUser"), host.Profile.GetInt("TotalStars")));
        Assert.NotNull(host.FindComponent<Main>());
    }
}
