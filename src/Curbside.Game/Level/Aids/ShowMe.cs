using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;
using Curbside.Game.Editor;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Aids;

/// <summary>
/// "Show me": the level played again by the autopilot along the planner's solution, for the player to watch,
/// then back to the player's own retry. The run is a rehearsal of the profile: it pays nothing and records
/// nothing (no level done, no coins, no play time, no events), because every write it makes is thrown away.
/// </summary>
public static class ShowMe
{
    // Whether a run is on, and its closing card, are kept in the game's CrossScene: a run crosses the scene reload.

    /// <summary>Whether the game can show this player a run (the profile can rehearse, and one is not running).</summary>
    public static bool Available(GameEngine engine) =>
        !CrossScene.Of(engine).ShowMeRunning && engine.Profile is RehearsalProfile && !Editor.CustomPlay.Of(engine).Active;

    /// <summary>Starts a show-me run of the level in play, reloading the scene behind the loading cover.</summary>
    public static void Begin(GameEngine engine)
    {
        if (!Available(engine) || engine.Profile is not RehearsalProfile profile) return;
        profile.BeginRehearsal();
        CrossScene.Of(engine).ShowMeRunning = true;
        Reload(engine);
    }

    /// <summary>Ends a show-me run: nothing it wrote is kept, and the player retries the level.</summary>
    public static void End(GameEngine engine)
    {
        var cross = CrossScene.Of(engine);
        if (!cross.ShowMeRunning) return;
        cross.ShowMeRunning = false;
        cross.ShowMeDonePanel = null;
        cross.ShowMeEnding = true;
        Reload(engine);
    }

    /// <summary>A scene has loaded: the ended run's scene is gone, so its rehearsal ends; leaving the level drops a run.</summary>
    public static void SceneLoaded(GameEngine engine, bool level)
    {
        // The ended run's scene may still park, pay and mark the level behind the loading cover: its writes stay in
        // the rehearsal until the next scene is loaded.
        var cross = CrossScene.Of(engine);
        if (cross.ShowMeEnding)
        {
            cross.ShowMeEnding = false;
            if (engine.Profile is RehearsalProfile profile) profile.EndRehearsal();
        }
        if (!level) Abandon(engine);
    }

    /// <summary>Drops a show-me run without reloading (the player left the level another way).</summary>
    public static void Abandon(GameEngine engine)
    {
        CrossScene.Of(engine).ShowMeDonePanel = null;
        if (!CrossScene.Of(engine).ShowMeRunning) return;
        CrossScene.Of(engine).ShowMeRunning = false;
        if (engine.Profile is RehearsalProfile profile) profile.EndRehearsal();
    }

    static void Reload(GameEngine engine)
    {
        engine.SceneServices.Find<LevelExits>()?.RestartAfterFailure();
    }
}
