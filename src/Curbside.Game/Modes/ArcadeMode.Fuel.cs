using System.Collections;
using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Keys;
using Curbside.Game.Scenes.Hud.Panels;

namespace Curbside.Game.Modes;

// The fuel drain, the refill after a continue, nitro and the play-time counter: timed routines, unguarded.
public partial class ArcadeMode
{
    RoutineHandle? drain;
    RoutineHandle? nitro;

    /// <summary>One drain step a second: a full tank runs dry at the 163rd step; a dry tank opens the continue offer.</summary>
    public IEnumerator Decrease_Fill_Val()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            float f = Fuel;
            // The tank does not drain while the game stands paused.
            bool paused = LevelPanels.Paused(Engine);
            if (!paused && f >= 0.001f) Fuel = f - FuelPerStep;
            else if (!paused && f <= 0.01f)
            {
                CrossScene.Of(Engine).ArcadeFailedOnce = true;
                if (this.Service<ArcadeFlow>() is { } flow) flow.FuelShort = true;
                this.Service<ArcadeFlow>()?.OfferContinue();
            }
            yield return Wait.Seconds(0.5f);
            if (CrossScene.Of(Engine).ArcadeFailedOnce) yield break;
        }
    }

    /// <summary>A continue after the tank ran dry: a full tank and the drain again.</summary>
    public void reFillFuelOnRespawn()
    {
        try
        {
            CrossScene.Of(Engine).ArcadeFailedOnce = false;
            Fuel = 1f;
            StopRoutine(drain);
            drain = StartRoutine(Decrease_Fill_Val());
        }
        catch (Exception) { }
    }

    public IEnumerator Arcade_Analytic_Timer()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            Analytic_Time_Count++;
            yield return Wait.Seconds(1f);
            Engine.Profile.SetInt("Aracde_Play_Time", Analytic_Time_Count);
        }
    }

    /// <summary>
    /// A higher top speed for a while. Afterwards the car gets its own top speed back: a fixed slow speed
    /// would leave a car that is quicker without nitro slower after it.
    /// </summary>
    public IEnumerator Nos()
    {
        if (PlayerVehicle() is not { } vehicle) yield break;
        vehicle.TopSpeed = NitroTopSpeed;
        yield return Wait.Seconds(NitroSeconds);
        vehicle.TopSpeed = vehicle.Spec.TopSpeed;
    }

    void StartNitro()
    {
        // A second bottle while the first is burning starts the time again.
        StopRoutine(nitro);
        nitro = StartRoutine(Nos());
    }

    /// <summary>Whether a nitro bottle is burning (for the HUD).</summary>
    public bool NitroBurning => nitro is { IsRunning: true };
}
