using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Scenes;

/// <summary>The materials a vehicle model is dressed in besides its paint.</summary>
sealed record VehicleTrim(Material Trim, Material Glass, Material Tyre, Material Steel);

/// <summary>One wheel of a built model: its object, the part that spins, and where it sits.</summary>
readonly record struct ModelWheel(SceneObject Wheel, SceneObject Spin, bool Front, bool Mirrored, float Radius);

/// <summary>
/// A player vehicle's body and wheels, each wheel holding a tyre and every rim style with one shown, as the
/// level and the garage both show them; the paint layer wears <c>paint</c>.
/// </summary>
static class VehicleModel
{
    public const int Count = 5;

    /// <summary>Rim styles every vehicle can wear.</summary>
    public const int RimStyles = 10;

    public const int DecalCount = 10;
    public const int FlagCount = 10;

    // Wheel track half-width, tyre radius and wheelbase of each body, matching the generated meshes.
    static readonly (float HalfTrack, float Radius, float Wheelbase)[] WheelLayout =
    [
        (0.79f, 0.32f, 2.5f), (0.82f, 0.33f, 2.75f), (0.87f, 0.4f, 2.8f), (0.89f, 0.39f, 3.3f), (0.9f, 0.34f, 2.6f),
    ];

    /// <summary>Radius of the generated tyre before scaling.</summary>
    const float TyreRadius = 0.34f;

    /// <summary>The slot of the body's materials that carries the paint: 1 on vehicles 0, 2 and 4, 0 on the others.</summary>
    public static int PaintSlot(int vehicle) => vehicle is 1 or 3 ? 0 : 1;

    /// <summary>Adds "Body" and the wheels "FL", "FR", "RL", "RR" under <paramref name="car"/>.</summary>
    public static List<ModelWheel> Build(SceneObject car, int index, Material paint, VehicleTrim looks, int rim)
    {
        var body = car.CreateChild("Body");
        var lamps = body.AddComponent(new VehicleLamps());
        var slots = new Material[6];
        slots[PaintSlot(index)] = paint;
        slots[1 - PaintSlot(index)] = looks.Trim;
        slots[2] = looks.Glass;
        // See-through bodies (the ghost) keep see-through lamps.
        bool seeThrough = paint.Transparent;
        slots[3] = seeThrough ? looks.Glass : lamps.Head;
        slots[4] = seeThrough ? looks.Glass : lamps.Tail;
        slots[5] = seeThrough ? looks.Glass : lamps.Reversing;
        body.AddComponent(new MeshRenderer()).With(MeshId.Car(index), slots);

        var (halfTrack, radius, wheelbase) = WheelLayout[index];
        (string Name, Vector3 At, bool Front)[] places =
        [
            ("FL", new(halfTrack, radius, wheelbase / 2), true), ("FR", new(-halfTrack, radius, wheelbase / 2), true),
            ("RL", new(halfTrack, radius, -wheelbase / 2), false), ("RR", new(-halfTrack, radius, -wheelbase / 2), false),
        ];
        int shown = rim is >= 0 and < RimStyles ? rim : 0;
        var wheels = new List<ModelWheel>();
        foreach (var (name, at, front) in places)
        {
            var wheel = car.CreateChild(name);
            wheel.Transform.LocalPosition = at;
            wheel.Transform.LocalScale = new Vector3(radius / TyreRadius);
            var spin = wheel.CreateChild("Spin");
            // Right-hand wheels turn round so the rim faces out.
            spin.Transform.LocalEulerAngles = new Vector3(0, at.X < 0 ? 180 : 0, 0);
            spin.CreateChild("Tyre").AddComponent(new MeshRenderer { CastsShadows = false }).With(new MeshId("tyre"), looks.Tyre);
            for (int r = 0; r < RimStyles; r++)
            {
                var rimObject = spin.CreateChild("Rim" + r);
                rimObject.AddComponent(new MeshRenderer { CastsShadows = false }).With(new MeshId("rim", Vector3.One, r), looks.Steel);
                rimObject.SetActive(r == shown);
            }
            wheels.Add(new ModelWheel(wheel, spin, front, at.X < 0, radius));
        }
        return wheels;
    }

    /// <summary>The rim objects of each wheel of a built model, by wheel then style.</summary>
    public static List<SceneObject> Rims(SceneObject car, string wheel) =>
        [.. car.Require(wheel + "/Spin").Children.Where(c => c.Name.StartsWith("Rim", StringComparison.Ordinal))];

    /// <summary>The body graphics: decal m wears texture "decal" + m, flag m "flag" + m, over the paint layer.</summary>
    public static List<Material> Decals() => [.. Enumerable.Range(0, DecalCount).Select(m => new Material("Decal" + m, Colour.White, "decal" + m))];

    public static List<Material> Flags() => [.. Enumerable.Range(0, FlagCount).Select(m => new Material("Flag" + m, Colour.White, "flag" + m))];
}
