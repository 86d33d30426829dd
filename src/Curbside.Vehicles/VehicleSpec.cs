namespace Curbside.Vehicles;

/// <summary>
/// The handling of one vehicle. Lengths in metres, speeds in km/h, accelerations in m/s², steering in degrees.
/// The turning circle (kerb to kerb at the body's centre) is 2 × wheelbase / tan(max steer).
/// </summary>
public sealed record VehicleSpec(
    string Name,
    float Length,
    float Width,
    float Wheelbase,
    float TopSpeed,
    float Acceleration,
    float MaxSteer,
    float Mass,
    float BrakeDeceleration = 9f,
    float ReverseTopSpeed = 18f)
{
    /// <summary>Diameter of the tightest circle at full lock, in metres.</summary>
    public float TurningCircle => 2f * Wheelbase / MathF.Tan(MaxSteer * MathF.PI / 180f);

    /// <summary>The five vehicles of the garage, by vehicle index.</summary>
    public static readonly IReadOnlyList<VehicleSpec> All =
    [
        // Max steer is chosen per car so that every turning circle is about 10 m.
        new("Hatchback", 4.0f, 1.8f, 2.5f, 60f, 4.5f, 26.6f, 1100f),
        new("Sedan", 4.6f, 1.85f, 2.7f, 65f, 4.2f, 28.4f, 1350f),
        new("Coupe", 4.4f, 1.9f, 2.6f, 75f, 5.5f, 27.5f, 1300f),
        new("Pickup", 5.2f, 2.0f, 3.1f, 55f, 3.6f, 31.8f, 1900f, BrakeDeceleration: 8f),
        new("Muscle", 4.8f, 1.95f, 2.8f, 80f, 6.0f, 29.2f, 1600f),
    ];

    /// <summary>The make-up of a vehicle index, the first one for an index out of range.</summary>
    public static VehicleSpec For(int index) => index >= 0 && index < All.Count ? All[index] : All[0];
}
