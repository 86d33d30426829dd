/*
 * Plays whole levels on a headless host, with the menu and level scenes registered and the levels
 * loaded through LevelFiles.Load. Each test builds a Game, which writes the vehicle to the profile
 * and starts a level, then steps frames until a condition holds. Results are read from the profile
 * keys and the scene tree, so saving and scene changes are covered along with the driving. Winning
 * is left to the autopilot, while skipping and moving on go straight through the LevelExits
 * service.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Tests.Scenes;

/// <summary>
/// The shipped levels in the whole game, headless: each mode's own surroundings, the autopilot winning a spread of
/// levels in every mode with the default and the largest vehicle, and the way from one mode into the next.
/// </summary>
public class ModeSceneTests
{
    sealed class Game : IDisposable
    {
        public readonly HeadlessHost Host;
        /// <summary>
        /// Set by the level scene's build callback and overwritten on each later build. After a
        /// change of level it describes the new one, so read it again instead of keeping an old
        /// reference.
        /// </summary>
        public LevelSceneParts? Parts;

        public Game(int level, int vehicle = 0, bool autopilot = false)
        {
            Host = new HeadlessHost(engine =>
            {
                // Written before the level starts, because the build takes the selected vehicle
                // from what is set up here.
                engine.Profile.SetInt("Player", vehicle);
                MenuScene.Register(engine);
                engine.Scenes.Register(LevelScene.Slot, LevelScene.Name,
                    scene => Parts = LevelScene.Build(scene, LevelFiles.Load, new LevelSceneOptions { Autopilot = autopilot }));
                LevelScene.Start(engine, level);
            });
            // The scene must have been built by the time the constructor returns, since tests use
            // Parts and look up scene objects straight away.
            Host.RunFrames(2);
        }

        public Engine.Platform.IProfileStore Profile => Host.Profile;

        /// <summary>
        /// A path that isn't in the scene and an object that is there but inactive both count as
        /// not shown.
        /// </summary>
        public bool Shows(string path) => Host.Scene.Find(path) is { } o && o.ActiveInHierarchy;

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(1, "Environment/Trees", "")]
    [InlineData(40, "Environment/Lamps", "")]
    [InlineData(41, "Environment/Buildings", "Environment/Trees")]
    [InlineData(60, "Environment/RoadCars", "")]
    [InlineData(61, "Harbour/Cranes", "Environment")]
    [InlineData(135, "Harbour/Stacks", "Environment")]
    [InlineData(136, "CarPark/DeckLamps", "Harbour")]
    [InlineData(165, "CarPark/Buildings", "Environment")]
    public void Each_mode_opens_in_its_own_surroundings(int level, string shown, string hidden)
    {
        using var game = new Game(level);
        Assert.True(game.Shows(shown), $"level {level} should show {shown}");
        // An empty name means there is nothing to check for absence, as for level 1.
        if (hidden.Length > 0) Assert.False(game.Shows(hidden), $"level {level} should not show {hidden}");
        // The number is padded to three digits: level 1 looks for Level001 and level 41 for
        // Level041.
        Assert.True(game.Shows($"Level{level:000}"), "the level's own layout is shown");
        Assert.Null(game.Parts!.Error);
    }

    [Theory]
    [InlineData(41, 0)]
    [InlineData(60, 3)]
    [InlineData(61, 0)]
    [InlineData(100, 3)]
    [InlineData(135, 0)]
    [InlineData(136, 3)]
    [InlineData(150, 0)]
    [InlineData(165, 3)]
    public void The_autopilot_wins_levels_of_every_mode_with_three_stars(int level, int vehicle)
    {
        using var game = new Game(level, vehicle, autopilot: true);
        Assert.Equal(vehicle, game.Parts!.SelectedVehicle);
        // Any star ends the wait, so a win with one or two stars fails on the exact check below
        // instead of running into the time limit.
        game.Host.RunUntil(() => game.Profile.GetInt("LevelStar" + level) > 0, 150, $"level {level} to complete");
        Assert.Equal(3, game.Profile.GetInt("LevelStar" + level));
        Assert.Equal(0, game.Profile.GetInt("livesCounter"));
        Assert.Equal(500, game.Profile.GetInt("Coins"));
    }

    [Theory]
    [InlineData(40, 1, 41, "Environment/Buildings")]
    [InlineData(60, 2, 61, "Harbour/Cranes")]
    [InlineData(135, 3, 136, "CarPark/DeckLamps")]
    public void Skipping_the_last_level_of_a_mode_opens_the_first_of_the_next(int level, int mode, int next, string surroundings)
    {
        using var game = new Game(level);
        game.Host.Engine.SceneServices.Find<LevelExits>()!.SkipLevel();
        // Parts turns to the next level when its scene is built; the second condition also waits
        // until that level's layout is active.
        game.Host.RunUntil(() => game.Parts!.Level == next && game.Shows($"Level{next:000}"), 10, $"level {next} to open");
        Assert.Equal(1, game.Profile.GetInt("LevelPlayed" + level));
        // With the first row, skipping level 40 marks LevelPlayed40, stores 40 under
        // LevelPlayedMode1 and moves LevelLoaded on to 41.
        Assert.Equal(level, game.Profile.GetInt("LevelPlayedMode" + mode));
        Assert.Equal(next, game.Profile.GetInt("LevelLoaded"));
        Assert.True(game.Shows(surroundings));
        // A skip pays nothing, unlike a win, which leaves 500 coins in the autopilot test.
        Assert.Equal(0, game.Profile.GetInt("Coins"));
    }

    [Theory]
    [InlineData(40, "Main")]
    [InlineData(60, "Main")]
    [InlineData(135, "Level1")]
    [InlineData(165, "Main")]
    public void Next_after_winning_the_end_of_a_mode_goes_to_the_menu_except_after_135(int level, string scene)
    {
        using var game = new Game(level, autopilot: true);
        game.Host.RunUntil(() => game.Profile.GetInt("LevelStar" + level) > 0, 150, $"level {level} to complete");
        game.Host.Engine.SceneServices.Find<LevelExits>()!.Next();
        // The level scene has the same name for every level, so after 135 the name alone would
        // already match before Next had any effect. The added level check holds the wait until 136
        // is built.
        game.Host.RunUntil(() => game.Host.Scene.Name == scene && (scene != "Level1" || game.Parts!.Level == level + 1), 15, scene);
        if (scene == "Level1")
        {
            Assert.Equal(136, game.Profile.GetInt("LevelLoaded"));
            Assert.True(game.Shows("CarPark/DeckLamps"));
        }
        else Assert.True(CrossScene.Of(game.Host.Engine).ModeCompleted);
    }
}
