using System.Numerics;

namespace Curbside.Engine.Rendering;

/// <summary>
/// Names a mesh the desktop generates in code: a kind ("box", "cylinder", "car0".."car4", "wheel", "cone",
/// "barrier", …; open-ended) with a size and a variant for kinds that take them. Equal ids share one mesh.
/// </summary>
public readonly record struct MeshId(string Kind, Vector3 Size, int Variant = 0)
{
    public MeshId(string kind) : this(kind, Vector3.One) { }

    /// <summary>A centred box of the given extents.</summary>
    public static MeshId Box(Vector3 size) => new("box", size);

    /// <summary>An upright capped cylinder from y = 0 to <paramref name="height"/>.</summary>
    public static MeshId Cylinder(float radius, float height) => new("cylinder", new Vector3(radius * 2, height, radius * 2));

    /// <summary>A flat rectangle in the ground plane facing up.</summary>
    public static MeshId Plane(float width, float length) => new("plane", new Vector3(width, 0, length));

    public static MeshId Sphere(float radius) => new("sphere", new Vector3(radius * 2));

    /// <summary>Player vehicle body 0..4 ("car0".."car4").</summary>
    public static MeshId Car(int index) => new("car" + index);

    /// <summary>A wheel: tyre plus rim style <paramref name="rim"/>.</summary>
    public static MeshId Wheel(int rim = 0) => new("wheel", Vector3.One, rim);

    public static readonly MeshId Cone = new("cone");
    public static readonly MeshId Barrier = new("barrier");
    public static readonly MeshId Kerb = new("kerb");
    public static readonly MeshId Coin = new("coin");
    public static readonly MeshId Arrow = new("arrow");
    public static readonly MeshId Container = new("container");

    public override string ToString() => Variant == 0 && Size == Vector3.One ? Kind : $"{Kind}[{Size.X:0.##}×{Size.Y:0.##}×{Size.Z:0.##} #{Variant}]";
}
