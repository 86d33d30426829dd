using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>Mode 1: a lot in the park, with grass, a paved verge, a loose ring of trees and a lamp at each corner.</summary>
sealed class ParkSurroundings(LevelLooks looks) : LotSurroundings(looks)
{
    public override string Name => "Park";
    public override bool InLevelEnvironment => true;

    public override (int Style, Colour Colour) Horizon => (0, new Colour(0.24f, 0.4f, 0.28f));

    public override void Build(SceneObject env, Vector2 size)
    {
        // Rings round the lot rather than sheets under it, so no pixel is shaded twice.
        var verge = size + new Vector2(7f);
        Ring(env, "Grass", verge, new Vector2(Reach(size)), -0.02f, Looks.Grass, 6f);
        Ring(env, "Verge", size, verge, -0.01f, Looks.Verge, 2.5f);
        Trees(env, size);
        Lamps(env, size);
    }

    void Trees(SceneObject env, Vector2 size)
    {
        // A loose ring of trees a few metres outside the fence, spaced by the lot's size.
        float hx = size.X / 2 + 6f, hz = size.Y / 2 + 6f;
        int perimeter = (int)((hx + hz) * 2 / 9.5f);
        var trees = env.CreateChild("Trees");
        for (int i = 0; i < perimeter; i++)
        {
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
            at += new Vector2(jitter * 2.4f, -jitter * 1.6f) + Vector2.Normalize(at) * ((i % 3) * 1.5f);
            var tree = LevelWorldBuilder.Piece(trees, "Tree" + i, at, i * 47f);
            LevelWorldBuilder.Draw(tree, new MeshId("tree", new Vector3(1f + (i % 4) * 0.12f)), Looks.Plain, Looks.Leaves);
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
            LevelWorldBuilder.Draw(LevelWorldBuilder.Piece(lamps, "Lamp" + k++, at, yaw), new MeshId("lamp"), Looks.Plain);
    }
}
