/*
 * Draws the freight yard round the lot. Build widens the lot by the quay to get the apron, whose
 * edges place the water, the quay walls, the ship and the light towers; the cranes and the
 * container rows are measured from the lot. North and east are the wet sides, a choice that Build,
 * QuayEdges, CraneSpots and Ship each make for themselves, so moving the water means changing all
 * four. The stacks' heights, gaps and colours are picked by hashing a running index.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// Mode 3: the freight yard on the quay. Water to the north and east with a ship at the berth, quay cranes
/// over it, rows of stacked containers to the west and south, and light towers at the yard's corners.
/// </summary>
sealed class HarbourSurroundings(LevelLooks looks) : LotSurroundings(looks)
{
    const float Quay = 12f;

    readonly Material quay = new("Quay", new Colour(0.78f, 0.77f, 0.74f), "concrete");
    readonly Material yard = new("YardBeyond", new Colour(0.7f, 0.7f, 0.72f), "asphalt");
    readonly Material water = new("Water", new Colour(0.75f, 0.9f, 1f), "water");
    readonly Material craneRed = new("CranePaint", new Colour(0.86f, 0.3f, 0.16f));
    readonly Material hull = new("Hull", new Colour(0.16f, 0.2f, 0.3f));
    readonly Material hullBand = new("HullBand", new Colour(0.7f, 0.16f, 0.12f));
    readonly Material bridge = new("Bridge", new Colour(0.93f, 0.93f, 0.9f));
    readonly Material edge = new("QuayEdge", new Colour(0.95f, 0.8f, 0.12f));

    static readonly string[] Paints = ["#b5462f", "#2e6f9e", "#3d8b4f", "#c9a227", "#7a4b8c", "#d0d3d6", "#1f4e79", "#8e2b1f"];

    public override string Name => "Harbour";
    public override bool InLevelEnvironment => false;

    public override (int Style, Colour Colour) Horizon => (2, new Colour(0.52f, 0.54f, 0.58f));

    public override void Build(SceneObject parent, Vector2 lot)
    {
        var apron = lot + new Vector2(2 * Quay);
        float reach = Reach(lot);
        Ring(parent, "Quay", lot, apron, -0.01f, quay, 4f);
        // North and east lie on the water, south and west are more yard.
        foreach (var (part, at, size) in RingStrips(apron, new Vector2(reach)))
        {
            bool wet = part is "N" or "E";
            var look = new Material(wet ? water : yard, (wet ? "Water" : "YardBeyond") + part) { Tiling = size / (wet ? 12f : 8f) };
            // Water lies at -1.2, well under the quay. Dry yard lies at -0.02, a hair below the
            // apron's -0.01, so the paving wins wherever the two come close.
            LevelWorldBuilder.Flat(parent, "Beyond" + part, MeshId.Plane(size.X, size.Y), new Vector3(at.X, wet ? -1.2f : -0.02f, at.Y), 0, look);
        }
        QuayEdges(parent, apron);
        Cranes(parent, lot);
        Ship(parent, apron);
        Stacks(parent, lot, apron);
        LightTowers(parent, apron);
    }

    void QuayEdges(SceneObject parent, Vector2 apron)
    {
        // The quay wall down to the water, its edge painted.
        float hx = apron.X / 2, hz = apron.Y / 2;
        // The walls hang from 0 down to -1.3, a tenth below the water's surface, so no gap shows
        // at their foot.
        Block(parent, "QuayWallN", new Vector3(0, -0.65f, hz + 0.25f), new Vector3(apron.X + 0.5f, 1.3f, 0.5f), quay);
        Block(parent, "QuayWallE", new Vector3(hx + 0.25f, -0.65f, 0), new Vector3(0.5f, 1.3f, apron.Y), quay);
        Block(parent, "EdgeN", new Vector3(0, 0.06f, hz - 0.2f), new Vector3(apron.X, 0.12f, 0.4f), edge);
        Block(parent, "EdgeE", new Vector3(hx - 0.2f, 0.06f, 0), new Vector3(0.4f, 0.12f, apron.Y), edge);
    }

    /// <summary>Where the quay cranes stand; their booms reach back over the north of the yard.</summary>
    internal static IEnumerable<Vector2> CraneSpots(Vector2 lot)
    {
        // CameraObstacles takes its crane boxes from these same spots, so the cameras avoid the
        // drawn cranes only while both callers pass the same lot size. The line runs along the
        // middle of the quay: a 40 by 30 lot gives (-16, 21), (6, 21) and (32, 21).
        float z = lot.Y / 2 + Quay / 2;
        foreach (float x in new[] { -lot.X / 2 + 4, 6f, lot.X / 2 + 12 }) yield return new Vector2(x, z);
    }

    void Cranes(SceneObject parent, Vector2 lot)
    {
        var cranes = parent.CreateChild("Cranes");
        int i = 0;
        foreach (var at in CraneSpots(lot))
        {
            var crane = LevelWorldBuilder.Piece(cranes, "Crane" + i, at, 0);
            crane.AddComponent(new MeshRenderer { CastsShadows = false }).With(new MeshId("crane"), i++ % 2 == 0 ? craneRed : bridge, Looks.Dark);
        }
    }

    void Ship(SceneObject parent, Vector2 apron)
    {
        float z = apron.Y / 2 + 14f, length = 90f;
        var ship = parent.CreateChild("Ship");
        // The hull spans -1.5 to 4.5, dipping below the water, and its top carries the rest: the
        // bridge fills 4.5 to 14.5 and the funnel 14.5 to 18.5. Raising the hull alone would
        // swallow the bridge's foot.
        Block(ship, "Hull", new Vector3(-10, 1.5f, z), new Vector3(length, 6f, 16f), hull);
        // A little longer and wider than the hull, so the band shows on its sides and isn't hidden
        // inside it.
        Block(ship, "Waterline", new Vector3(-10, -0.9f, z), new Vector3(length + 0.2f, 1.2f, 16.2f), hullBand);
        Block(ship, "Bridge", new Vector3(-10 + length / 2 - 9, 9.5f, z), new Vector3(10, 10, 14), bridge);
        Block(ship, "Funnel", new Vector3(-10 + length / 2 - 10, 16.5f, z), new Vector3(4, 4, 4), hullBand);
        // Containers on deck, a few colours.
        for (int i = 0; i < 9; i++)
            Block(ship, "Deck" + i, new Vector3(-10 - length / 2 + 8 + i * 7.2f, 4.5f + 1.3f * (i % 3), z), new Vector3(6.1f, 2.6f * (1 + i % 3) / 1.5f, 12f), Looks.Paint(Paints[i % Paints.Length]));
    }

    void Stacks(SceneObject parent, Vector2 lot, Vector2 apron)
    {
        var stacks = parent.CreateChild("Stacks");
        // One index runs through both loops without a reset and moves on even where Stack leaves a
        // gap, so each place has its own name and hash seed.
        int i = 0;
        // West: rows running north-south; south: rows running east-west. Only the row by the fence is seen up
        // close, so only it has ribbed sides; the rows behind are plain blocks, a fraction of the triangles.
        for (int row = 0; row < 3; row++)
            for (float z = -apron.Y / 2 + 2; z < apron.Y / 2 - 6; z += 6.4f, i++)
                Stack(stacks, i, new Vector2(-lot.X / 2 - 4 - row * 3.2f, z + 3), 0, ribbed: row == 0);
        // Rows stand 4, 7.2 and 10.4 out from the lot. With boxes 2.44 wide the last ends at
        // 11.62, just inside the 12 of the quay.
        for (int row = 0; row < 3; row++)
            for (float x = -apron.X / 2 + 4; x < apron.X / 2 - 2; x += 6.4f, i++)
                Stack(stacks, i, new Vector2(x + 3, -lot.Y / 2 - 4 - row * 3.2f), 90, ribbed: row == 0);
    }

    void Stack(SceneObject parent, int i, Vector2 at, float yaw, bool ribbed)
    {
        // A hash from 0 to just under 1 gives 1, 2 or 3 tiers: 0.5 gives 1 + 1 = 2.
        int tiers = 1 + (int)(Hash(i, 3) * 3);
        if (Hash(i, 4) < 0.12f) return; // a gap in the row
        for (int t = 0; t < tiers; t++)
        {
            var box = LevelWorldBuilder.Piece(parent, $"Stack{i}_{t}", at, yaw, t * 2.59f);
            // Seven seeds are set aside per stack, more than its three tiers need, so no two boxes
            // share one. The hash must stay below 1, or the index would run past the end of
            // Paints.
            var paint = Looks.Paint(Paints[(int)(Hash(i * 7 + t, 5) * Paints.Length)]);
            var renderer = box.AddComponent(new MeshRenderer { CastsShadows = false });
            if (ribbed) renderer.With(MeshId.Container, paint, Looks.Trim);
            else
            {
                // The plain box is centred on its origin, while the container mesh is placed with
                // no lift, so the box goes up by half its height to stand level with it.
                box.Transform.Position += new Vector3(0, 2.59f / 2, 0);
                renderer.With(MeshId.Box(new Vector3(2.44f, 2.59f, 6.06f)), paint);
            }
        }
    }

    void LightTowers(SceneObject parent, Vector2 apron)
    {
        var towers = parent.CreateChild("LightTowers");
        float hx = apron.X / 2 - 3, hz = apron.Y / 2 - 3;
        int i = 0;
        foreach (var at in new Vector2[] { new(-hx, -hz), new(hx, -hz), new(-hx, hz), new(hx, hz) })
        {
            var tower = LevelWorldBuilder.Piece(towers, "Tower" + i++, at, 0);
            tower.CreateChild("Mast").AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Cylinder(0.35f, 24f), Looks.Steel);
            var head = tower.CreateChild("Lights");
            head.Transform.LocalPosition = new Vector3(0, 24.5f, 0);
            // The head is only a dark box: no light source is added here.
            head.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Box(new Vector3(3f, 1.2f, 0.6f)), Looks.Dark);
        }
    }
}
