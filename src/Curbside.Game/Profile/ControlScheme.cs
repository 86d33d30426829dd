using Curbside.Engine.Core;
using Curbside.Vehicles;

namespace Curbside.Game.Profile;

/// <summary>The driving-control scheme in "CONTROLS" (0 buttons, 1 wheel, 2 tilt) and the vehicle package's input type with it.</summary>
public static class ControlScheme
{
    public static void Choose(GameEngine engine, int scheme, InputType input)
    {
        engine.Profile.SetInt("CONTROLS", scheme);
        VehicleSettings.Of(engine).InputType = input;
    }
}
