/*
 * Dresses the edge of the lot in rings centred on the origin. Trees and lamps hang under the
 * environment object, get a mesh but no collider, and are built even without a layout. The fence
 * hangs under the level object, so it stays inactive with it, and its walls are solid.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Scenes.Level;

// Trees, lamps and the fence round the lot.
sealed partial class LevelWorldBuilder
{
    void Trees(SceneObject env, Vector2 size)
    {
        // A loose ring of trees a few metres outside the fence, spaced by the lot's size.
        float hx = size.X / 2 + 6f, hz = size.Y / 2 + 6f;
        // This is a tree count: a default 30 by 60 lot gives hx 21, hz 36 and 12 trees.
        int perimeter = (int)((hx + hz) * 2 / 9.5f);
        var trees = env.CreateChild("Trees");
        for (int i = 0; i < perimeter; i++)
        {
            // The whole part of t picks the side and the fraction the place along it, so with 12
            // trees, tree 3 starts side 1.
            float t = i / (float)perimeter * 4f;
            int side = (int)t;
            float f = t - side;
            var at = side switch
            {
                0 => new Vector2(-hx + 2 * hx * f, -hz),
                1 => new Vector2(hx, -hz + 2 * hz * f),
                2 => new Vector2(hx - 2 * hx * f, hz),
                _ => new Vector2(-hx, hz - 2 * hz * f),
            };
            // A little jitter so the ring does not look planted by a machine.
            float jitter = ((i * 7919) % 13) / 13f - 0.5f;
            // Derived from the index alone, so each build plants the same ring; the push outward
            // cycles through 0, 1.5 and 3.
            at += new Vector2(jitter * 2.4f, -jitter * 1.6f) + Vector2.Normalize(at) * ((i % 3) * 1.5f);
            var tree = Piece(trees, "Tree" + i, at, i * 47f);
            Draw(tree, new MeshId("tree", new Vector3(1f + (i % 4) * 0.12f)), looks.Plain, looks.Leaves);
        }
    }

    void Lamps(SceneObject env, Vector2 size)
    {
        float hx = size.X / 2 + 1.2f, hz = size.Y / 2 + 1.2f;
        var lamps = env.CreateChild("Lamps");
        int k = 0;
        foreach (var (at, yaw) in new (Vector2, float)[]
                 {
                     (new(-hx, -hz), 45), (new(hx, -hz), -45), (new(hx, hz), -135), (new(-hx, hz), 135),
                 })
            Draw(Piece(lamps, "Lamp" + k++, at, yaw), new MeshId("lamp"), looks.Plain);
    }

    void Fence(SceneObject root, Vector2 size)
    {
        var fence = root.CreateChild("Fence");
        // Half a thickness outward puts the inner faces exactly on the lot's edge; the longer
        // south and north walls fill the corners.
        float hx = size.X / 2 + FenceThickness / 2, hz = size.Y / 2 + FenceThickness / 2;
        (string Name, Vector2 At, Vector2 Size)[] sides =
        [
            ("South", new(0, -hz), new(size.X + 2 * FenceThickness, FenceThickness)),
            ("North", new(0, hz), new(size.X + 2 * FenceThickness, FenceThickness)),
            ("West", new(-hx, 0), new(FenceThickness, size.Y)),
            ("East", new(hx, 0), new(FenceThickness, size.Y)),
        ];
        foreach (var (name, at, extent) in sides)
        {
            var wall = Piece(fence, name, at, 0);
            Draw(wall, new MeshId("wall", new Vector3(extent.X, FenceHeight, extent.Y)), looks.Concrete);
            Solid(wall, extent);
            wall.AddComponent<SightBlocker>();
        }
    }
}
