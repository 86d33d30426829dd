/*
 * Turns a press and a release into one paired change, the vehicle's handbrake flag and the
 * player's drag, on whatever the level setup holds at that moment.
 */
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Flow;

namespace Curbside.Game.Level.Controls;

/// <summary>The HUD's handbrake: held, the car's drag rises so it stops short.</summary>
public sealed class Handbrake : PlayModule<Handbrake>
{
    LevelSetup levelSetup = null!;

    protected override void Connected()
    {
        levelSetup = Need<LevelSetup>();
    }

    public void Hold() => Set(true, 5f);

    /// <summary>
    /// Drag goes to a fixed 0.5, not back to its value before the hold.
    /// </summary>
    public void Release() => Set(false, 0.5f);

    void Set(bool held, float drag)
    {
        try
        {
            var setup = levelSetup;
            // Vehicle and player are checked separately, so either may be null and the other is
            // still set.
            setup.Vehicle?.Handbrake = held;
            if (setup.Player is not null) setup.Player.Drag = drag;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
