namespace Curbside.Vehicles;

/// <summary>What a player does at the wheel, each bound to keys and pad buttons by <see cref="DriveBindings"/>.</summary>
public enum DriveAction
{
    Gas,
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,
    /// <summary>The gear lever: forward or reverse.</summary>
    Gear,
    /// <summary>The follow camera's next view.</summary>
    Camera,
    Pause,
}
