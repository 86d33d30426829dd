using Curbside.Engine.Core;
using Curbside.Game.Content;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Play;

/// <summary>Builds the gameplay scene for one kind of play: first its world and controllers, then its panels.</summary>
public interface IPlayModeBuilder
{
    PlayKind Kind { get; }

    /// <summary>The world, the vehicles, the cameras and the controllers, with what was made recorded in the parts.</summary>
    LevelSceneParts BuildWorld(PlayBuild build);

    /// <summary>The mode's panels, wired into the controllers the world made.</summary>
    void BuildPanels(Scene scene, LevelSceneParts parts);
}

/// <summary>What a builder is given: the scene, the set-up read from the profile, the level files and the options.</summary>
public sealed record PlayBuild(Scene Scene, PlaySetUp SetUp, Func<int, Content.LevelLayout> Layouts, LevelSceneOptions Options);
