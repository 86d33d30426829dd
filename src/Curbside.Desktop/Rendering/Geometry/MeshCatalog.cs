using System.Numerics;
using Curbside.Engine.Rendering;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// The generator behind each mesh kind. Primitives take their size from the id: "box" (centred), "plane"
/// (on y = 0, facing up), "cylinder" (y = 0 up to its height), "sphere"; their faces span the texture once.
/// Vehicles: "car0" to "car4" (bodies; wheels are objects of their own), "parked0" to "parked4" (wheels
/// baked in), "wheel" (tyre in slot 0, rim style = variant in slot 1), "tyre", "rim" (style = variant).
/// Props, scaled by the id's size: "cone", "barrier", "wall", "kerb", "container", "tree", "lamp",
/// "barrel", "crane", "flag", "decal", "arrow", "coin". "horizon": a far ring of silhouettes of radius size.x (style = variant).
/// </summary>
public static class MeshCatalog
{
    public static ModelData? Build(MeshId id)
    {
        var size = id.Size;
        switch (id.Kind)
        {
            case "box": return Shaded(Primitives.Box(size));
            case "plane": return Primitives.Plane(size.X, size.Z);
            case "cylinder": return Primitives.Cylinder(size.X / 2, size.Y);
            case "sphere": return Primitives.Sphere(size.X / 2);
            case "wheel": return WheelShapes.Wheel(id.Variant);
            case "tyre": return WheelShapes.Tyre();
            case "rim": return WheelShapes.Rim(id.Variant);
            case "horizon": return HorizonShapes.Ring(size.X, id.Variant);
            case "containerShell":
                {
                    var shell = PropShapes.ContainerShell(closedBack: id.Variant == 1);
                    if (size != Vector3.One) shell.Scale(size);
                    return shell;
                }
        }
        var model = Prop(id.Kind);
        if (model is null) return null;
        if (size != Vector3.One) model.Scale(size);
        // Flat markings have no foot to shade.
        if (id.Kind is not ("decal" or "arrow" or "flag" or "coin")) AmbientShade.Bake(model);
        return model;
    }

    static ModelData Shaded(ModelData model)
    {
        AmbientShade.Bake(model);
        return model;
    }

    static ModelData? Prop(string kind)
    {
        switch (kind)
        {
            case "cube": return PropShapes.Cube();
            case "decal": return PropShapes.Decal();
            case "cone": return PropShapes.Cone();
            case "barrier": return PropShapes.Barrier();
            case "wall": return PropShapes.Wall();
            case "kerb": return PropShapes.Kerb();
            case "container": return PropShapes.Container();
            case "tree": return PropShapes.Tree();
            case "lamp": return PropShapes.Lamp();
            case "barrel": return PropShapes.Barrel();
            case "crane": return PropShapes.Crane();
            case "flag": return PropShapes.Flag();
            case "arrow": return PropShapes.Arrow();
            case "coin": return PropShapes.Coin();
        }
        if (Numbered(kind, "car", VehicleShapes.Count) is { } v) return VehicleShapes.Build(v);
        if (Numbered(kind, "parked", VehicleShapes.Count) is { } p) return VehicleShapes.Build(p, withWheels: true);
        return null;
    }

    static int? Numbered(string id, string prefix, int count) =>
        id.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(id.AsSpan(prefix.Length), out int n) && n >= 0 && n < count ? n : null;
}
