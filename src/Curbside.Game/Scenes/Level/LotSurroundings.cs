using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// What lies round a level's lot, so that each mode feels like a place of its own: a park for mode 1, a town
/// for mode 2, the harbour for mode 3 and a car park's roof at night for mode 4. Nothing here is solid; the
/// fence keeps the car in.
/// </summary>
abstract class LotSurroundings(LevelLooks looks)
{
    protected LevelLooks Looks => looks;

    /// <summary>The object the surroundings are built under when they are not the levels-1-to-60 environment.</summary>
    public abstract string Name { get; }

    /// <summary>True when they belong in the environment the HUD shows only for levels 1 to 60.</summary>
    public abstract bool InLevelEnvironment { get; }

    public abstract void Build(SceneObject parent, Vector2 lot);

    /// <summary>The far ring's silhouettes (0 trees, 1 town, 2 harbour, 3 night city) and their colour before the fog.</summary>
    public abstract (int Style, Colour Colour) Horizon { get; }

    /// <summary>
    /// The far ring round everything, well inside the fog's end so the fog hazes it rather than hides it:
    /// the horizon gets depth instead of meeting the sky in a line.
    /// </summary>
    public void BuildHorizon(Scene scene, float fogEnd)
    {
        var (style, colour) = Horizon;
        float radius = fogEnd * 0.74f;
        scene.CreateObject("Horizon").AddComponent(new MeshRenderer { CastsShadows = false })
            .With(new MeshId("horizon", new Vector3(radius, 1, radius), style), new Material("Horizon", colour));
    }

    /// <summary>The lot's own ground, for levels whose ground the HUD does not dress; null keeps the level's.</summary>
    public virtual Material? Ground(Vector2 lot) => null;

    public static LotSurroundings For(int level, LevelLooks looks) => LevelModes.ModeOf(level) switch
    {
        2 => new TownSurroundings(looks),
        3 => new HarbourSurroundings(looks),
        4 => new CarParkSurroundings(looks),
        _ => new ParkSurroundings(looks),
    };

    /// <summary>How far out the surroundings reach past the lot, to the fog.</summary>
    protected static float Reach(Vector2 lot) => MathF.Max(lot.X, lot.Y) + 160f;

    /// <summary>A number from 0 to 1 that stays the same for the same inputs, so a place looks the same each visit.</summary>
    protected static float Hash(int i, int salt)
    {
        uint h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xffff) / 65535f;
    }

    /// <summary>Four strips covering the frame between an inner and an outer rectangle, both centred, each its own tiling.</summary>
    protected static void Ring(SceneObject parent, string name, Vector2 inner, Vector2 outer, float height, Material material, float metres)
    {
        foreach (var (part, at, extent) in RingStrips(inner, outer))
        {
            var strip = new Material(material, material.Name + part) { Tiling = extent / metres };
            LevelWorldBuilder.Flat(parent, name + part, MeshId.Plane(extent.X, extent.Y), new Vector3(at.X, height, at.Y), 0, strip);
        }
    }

    /// <summary>The south, north, west and east strips of a ring: name, centre and size.</summary>
    protected static (string Part, Vector2 At, Vector2 Size)[] RingStrips(Vector2 inner, Vector2 outer)
    {
        float band = (outer.Y - inner.Y) / 2, side = (outer.X - inner.X) / 2;
        return
        [
            ("S", new(0, -(inner.Y + band) / 2), new(outer.X, band)),
            ("N", new(0, (inner.Y + band) / 2), new(outer.X, band)),
            ("W", new(-(inner.X + side) / 2, 0), new(side, inner.Y)),
            ("E", new((inner.X + side) / 2, 0), new(side, inner.Y)),
        ];
    }

    /// <summary>Places along the four sides of a rectangle, every <paramref name="spacing"/> metres, each with the yaw that faces inward.</summary>
    protected static IEnumerable<(Vector2 At, float Yaw, int Index)> AlongSides(Vector2 rect, float spacing)
    {
        int i = 0;
        float hx = rect.X / 2, hz = rect.Y / 2;
        (Vector2 From, Vector2 To, float Yaw)[] sides =
        [
            (new(-hx, -hz), new(hx, -hz), 0), (new(hx, -hz), new(hx, hz), -90), (new(hx, hz), new(-hx, hz), 180), (new(-hx, hz), new(-hx, -hz), 90),
        ];
        foreach (var (from, to, yaw) in sides)
        {
            int n = Math.Max(1, (int)(Vector2.Distance(from, to) / spacing));
            for (int k = 0; k < n; k++) yield return (Vector2.Lerp(from, to, (k + 0.5f) / n), yaw, i++);
        }
    }

    /// <summary>A plain box placed in the world, casting no shadow.</summary>
    protected static void Block(SceneObject parent, string name, Vector3 at, Vector3 size, Material look)
    {
        var o = parent.CreateChild(name);
        o.Transform.Position = at;
        o.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Box(size), look);
    }

    readonly Dictionary<(int, int, string), Material> facades = [];

    /// <summary>
    /// Blocks of buildings side by side round a rectangle, their fronts on its edge: storeys of 3 m, bays of 3 m,
    /// a roof slab on top so that nothing reads as windows from above.
    /// </summary>
    protected void Buildings(SceneObject parent, Vector2 inner, float depth, Material facade, Material roof, int minStoreys, int maxStoreys, float baseHeight = 0)
    {
        var town = parent.CreateChild("Buildings");
        float hx = inner.X / 2 + depth / 2, hz = inner.Y / 2 + depth / 2;
        // Each side runs past the corners so the blocks close round them.
        (Vector2 From, Vector2 Along, float Length, float Yaw)[] sides =
        [
            (new(-hx - depth / 2, -hz), Vector2.UnitX, 2 * hx + depth, 0),
            (new(-hx - depth / 2, hz), Vector2.UnitX, 2 * hx + depth, 180),
            (new(-hx, -hz + depth / 2), new Vector2(0, 1), 2 * hz - depth, 90),
            (new(hx, -hz + depth / 2), new Vector2(0, 1), 2 * hz - depth, -90),
        ];
        int i = 0;
        foreach (var (from, along, length, yaw) in sides)
        {
            float t = 0;
            while (t < length - 3)
            {
                int bays = 3 + (int)(Hash(i, 1) * 3);
                float width = MathF.Min(bays * 3f, length - t);
                int storeys = minStoreys + (int)(Hash(i, 2) * (maxStoreys - minStoreys + 1));
                float height = storeys * 3f;
                var at = from + along * (t + width / 2);
                var block = LevelWorldBuilder.Piece(town, "Block" + i, at, yaw);
                var look = Facade(facade, width, height, depth);
                var body = block.CreateChild("Walls");
                body.Transform.LocalPosition = new Vector3(0, baseHeight + height / 2, 0);
                // Turned so the box's length runs along the street and its depth away from it.
                body.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Box(new Vector3(width - 0.6f, height, depth)), look);
                var top = block.CreateChild("Roof");
                top.Transform.LocalPosition = new Vector3(0, baseHeight + height + 0.15f, 0);
                top.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Box(new Vector3(width - 0.3f, 0.3f, depth + 0.3f)), roof);
                t += width;
                i++;
            }
        }
    }

    Material Facade(Material facade, float width, float height, float depth)
    {
        var key = ((int)MathF.Round(width), (int)MathF.Round(height), facade.Name);
        if (!facades.TryGetValue(key, out var m))
            facades[key] = m = new Material(facade, $"{facade.Name}{key.Item1}x{key.Item2}") { Tiling = new Vector2(width / 6f, height / 3f) };
        _ = depth;
        return m;
    }
}
