namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// Mesh ids the scenes use, and the generator behind each. Vehicles: "vehicle0" to "vehicle4" (bodies
/// without wheels), "parked0" to "parked4" (wheels baked in); "tyre" and "rim0" to "rim9" (rim styles
/// repeat every five); props: "cube", "plane", "decal", "cone", "barrier", "wall", "kerb", "container",
/// "tree", "lamp", "barrel", "flag".
/// </summary>
public static class MeshCatalog
{
    public static ModelData? Build(string id)
    {
        switch (id)
        {
            case "cube": return PropShapes.Cube();
            case "plane": return PropShapes.Plane();
            case "decal": return PropShapes.Decal();
            case "cone": return PropShapes.Cone();
            case "barrier": return PropShapes.Barrier();
            case "wall": return PropShapes.Wall();
            case "kerb": return PropShapes.Kerb();
            case "container": return PropShapes.Container();
            case "tree": return PropShapes.Tree();
            case "lamp": return PropShapes.Lamp();
            case "barrel": return PropShapes.Barrel();
            case "flag": return PropShapes.Flag();
            case "tyre": return WheelShapes.Tyre();
        }
        if (Numbered(id, "vehicle", VehicleShapes.Count) is { } v) return VehicleShapes.Build(v);
        if (Numbered(id, "parked", VehicleShapes.Count) is { } p) return VehicleShapes.Build(p, withWheels: true);
        if (Numbered(id, "rim", 10) is { } r) return WheelShapes.Rim(r);
        return null;
    }

    static int? Numbered(string id, string prefix, int count) =>
        id.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(id.AsSpan(prefix.Length), out int n) && n >= 0 && n < count ? n : null;
}
