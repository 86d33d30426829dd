using Curbside.Engine.Core;

namespace Curbside.Game;

/// <summary>
/// When the player may drive the level's vehicle: not during the intro flight, not from a fatal hit or a
/// mover's failure until a respawn, not under the respawn offer or a panel of the level flow, not while
/// paused, and not once parked. Every input (keys, gamepad, the HUD's pedals, the autopilot) goes through
/// the vehicle controller, which asks this rule before each step.
/// </summary>
public static class DriveRules
{
    public static bool PlayerMayDrive() => !LevelFail.Parked && LevelClockRuns();

    /// <summary>
    /// Whether the level clock runs: while the player has control, and on while the car stands in the bay
    /// filling the bar; not in the intro, a pause, a panel or a failure, and never again once the bar is full.
    /// </summary>
    public static bool LevelClockRuns()
    {
        if (Cam_Move_Anim.is_move) return false;
        if (LevelIsOver()) return false;
        var gm = GameManager.instance;
        if (gm is { once: false }) return false;
        // The HUD's stack says what covers play: the pause panel, the loading cover, an offer to go on.
        return !LevelPanels.PlayCovered;
    }

    /// <summary>
    /// A failure is under way or on screen: the fatal hit's freeze, the respawn offer or the failure panel.
    /// Nothing the vehicle does then (parking included) counts.
    /// </summary>
    public static bool LevelIsOver()
    {
        var fail = LevelFail.instance;
        if (fail is { failed: true } || Showing(fail?.FailPanel)) return true;
        if (fail is not null && Showing(fail.failDummy) && !Cam_Move_Anim.is_move) return true;
        var gm = GameManager.instance;
        return GameManager.respwa_fail || Showing(gm?.Respwan_Panels);
    }

    static bool Showing(SceneObject? o) => o is { IsDestroyed: false, ActiveInHierarchy: true };
}
