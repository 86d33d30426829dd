using Curbside.Engine.Core;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Play;

/// <summary>
/// A mode whose own world and panels are still to come: until then it plays in the numbered level's world
/// with the level HUD, as the scene did before the modes had builders.
/// </summary>
public abstract class StandInBuilder(PlayKind kind) : IPlayModeBuilder
{
    static readonly NormalLevelBuilder Level = new();

    public PlayKind Kind { get; } = kind;

    /// <summary>The level's world to stand in; the menu's arcade and bonus entries leave no level chosen, so level 1's then.</summary>
    public virtual LevelSceneParts BuildWorld(PlayBuild build) =>
        Level.BuildWorld(build.SetUp.Level >= 1 ? build : build with { SetUp = build.SetUp with { Level = 1 } });

    public virtual void BuildPanels(Scene scene, LevelSceneParts parts) => Level.BuildPanels(scene, parts);
}

/// <summary>A daily mission, played under its own rules.</summary>
public sealed class DailyMissionBuilder() : StandInBuilder(PlayKind.DailyMission);
