using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Game;

/// <summary>
/// "Show me": the level played again by the autopilot along the planner's solution, for the player to watch,
/// then back to the player's own retry. The run is a rehearsal of the profile: it pays nothing and records
/// nothing (no level done, no coins, no play time, no events), because every write it makes is thrown away.
/// </summary>
public static class ShowMe
{
    /// <summary>The gameplay scene now loading or playing is a show-me run (crosses the scene reload).</summary>
    public static bool Running;

    /// <summary>The card that closes a run, while it is up (the keyboard's top panel).</summary>
    public static SceneObject? DonePanel;

    /// <summary>
    /// The run has ended but its scene is still going (behind the loading cover): it may yet park, pay and mark the
    /// level, so its writes stay in the rehearsal until the next scene is loaded.
    /// </summary>
    public static bool Ending;

    /// <summary>Whether the game can show this player a run (the profile can rehearse, and one is not running).</summary>
    public static bool Available(GameEngine engine) => !Running && engine.Profile is RehearsalProfile;

    /// <summary>Starts a show-me run of the level in play, reloading the scene behind the loading cover.</summary>
    public static void Begin(GameEngine engine)
    {
        if (!Available(engine) || engine.Profile is not RehearsalProfile profile) return;
        profile.BeginRehearsal();
        Running = true;
        Reload();
    }

    /// <summary>Ends a show-me run: nothing it wrote is kept, and the player retries the level.</summary>
    public static void End(GameEngine engine)
    {
        if (!Running) return;
        Running = false;
        DonePanel = null;
        Ending = true;
        Reload();
    }

    /// <summary>A scene has loaded: the ended run's scene is gone, so its rehearsal ends; leaving the level drops a run.</summary>
    public static void SceneLoaded(GameEngine engine, bool level)
    {
        if (Ending)
        {
            Ending = false;
            if (engine.Profile is RehearsalProfile profile) profile.EndRehearsal();
        }
        if (!level) Abandon(engine);
    }

    /// <summary>Drops a show-me run without reloading (the player left the level another way).</summary>
    public static void Abandon(GameEngine engine)
    {
        DonePanel = null;
        if (!Running) return;
        Running = false;
        if (engine.Profile is RehearsalProfile profile) profile.EndRehearsal();
    }

    static void Reload()
    {
        if (GuiManager.instance is { } gui) gui.FailRestart();
    }
}
