using Curbside.Engine.Core;

namespace Curbside.Vehicles;

/// <summary>How the player steers on a touch screen: on-screen buttons, an on-screen steering wheel, or tilting.</summary>
public enum InputType
{
    TouchButtons,
    SteeringWheel,
    Tilt,
}

/// <summary>Settings the vehicle package keeps for one whole game, across its scenes.</summary>
public sealed class VehicleSettings
{
    /// <summary>The one shared mobile input type; the menu and the level HUD both set it.</summary>
    public InputType InputType { get; set; } = InputType.TouchButtons;

    /// <summary>The settings of <paramref name="engine"/>'s game, made with its first ask.</summary>
    public static VehicleSettings Of(GameEngine engine) =>
        engine.SceneServices.Find<VehicleSettings>() ?? engine.SceneServices.Provide(new VehicleSettings());
}
