namespace Curbside.Vehicles;

/// <summary>How the player steers on a touch screen: on-screen buttons, an on-screen steering wheel, or tilting.</summary>
public enum InputType
{
    TouchButtons,
    SteeringWheel,
    Tilt,
}

/// <summary>Settings the vehicle package keeps for the whole game, across scenes.</summary>
public static class VehicleSettings
{
    /// <summary>The one shared mobile input type; the menu and the level HUD both set it.</summary>
    public static InputType InputType { get; set; } = InputType.TouchButtons;
}
