using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

/// <summary>
/// When the player may drive the level's vehicle: not during the intro flight, not from a fatal hit or a
/// mover's failure until a respawn, not under the respawn offer or a panel of the level flow, not while
/// paused, and not once parked. Every input (keys, gamepad, the HUD's pedals, the autopilot) goes through
/// the vehicle controller, which asks this rule before each step.
/// </summary>
public static class DriveRules
{
    public static bool PlayerMayDrive(GameEngine engine) => !CrossScene.Of(engine).Parked && LevelClockRuns(engine);

    /// <summary>
    /// Whether the level clock runs: while the player has control, and on while the car stands in the bay
    /// filling the bar; not in the intro, a pause, a panel or a failure, and never again once the bar is full.
    /// </summary>
    public static bool LevelClockRuns(GameEngine engine)
    {
        if (CrossScene.Of(engine).IntroFlying) return false;
        if (LevelIsOver(engine)) return false;
        if (engine.SceneServices.Find<LevelCompletion>() is { IsWon: true }) return false;
        // The HUD's stack says what covers play: the pause panel, the loading cover, an offer to go on.
        return !LevelPanels.PlayCovered(engine);
    }

    /// <summary>
    /// A failure is under way or on screen: the fatal hit's freeze, the respawn offer or the failure panel.
    /// Nothing the vehicle does then (parking included) counts.
    /// </summary>
    public static bool LevelIsOver(GameEngine engine)
    {
        var failure = engine.SceneServices.Find<LevelFailure>();
        if (failure is { Declared: true } || Showing(failure?.FailPanel)) return true;
        if (failure is not null && Showing(failure.Freeze) && !CrossScene.Of(engine).IntroFlying) return true;
        return CrossScene.Of(engine).RespawnOfferOpen || Showing(engine.SceneServices.Find<RespawnOffer>()?.Panel);
    }

    static bool Showing(SceneObject? o) => o is { IsDestroyed: false, ActiveInHierarchy: true };
}
