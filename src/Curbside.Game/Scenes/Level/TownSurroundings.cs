/*
 * Build works outwards from the lot's full size, adding a pavement, a road and a band for houses,
 * and passes the outlines to the helpers that fill them. Rings lay the ground first, then centre
 * lines, buildings, lamps with trees and parked cars are placed on it. Since the outlines build on
 * one another, changing one width moves what lies outside it.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level.Props;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// Mode 2: the lot is a street in town. Pavements with lamps and trees, a road round the block with its centre
/// line and cars parked along it, and houses and shops of two to six storeys beyond.
/// </summary>
sealed class TownSurroundings(LevelLooks looks) : LotSurroundings(looks)
{
    /// <summary>
    /// Metres on one side of the lot; Build doubles them because it works in full sizes.
    /// </summary>
    const float Pavement = 4f, Road = 8f, BlockDepth = 11f;

    readonly Material road = new("Road", new Colour(0.62f, 0.63f, 0.66f), "asphalt");
    readonly Material pavement = new("Pavement", new Colour(0.86f, 0.84f, 0.8f), "paving");
    readonly Material dash = new("CentreLine", new Colour(0.95f, 0.95f, 0.9f), "marking.dash") { Transparent = true };
    readonly Material facade = new("Facade", Colour.White, "facade");
    readonly Material roof = new("Roof", new Colour(0.42f, 0.4f, 0.4f));
    readonly Material pit = new("TreePit", new Colour(0.36f, 0.3f, 0.24f));

    public override string Name => "Town";
    public override bool InLevelEnvironment => true;

    public override (int Style, Colour Colour) Horizon => (1, new Colour(0.5f, 0.55f, 0.64f));

    public override void Build(SceneObject env, Vector2 lot)
    {
        // A 20 by 30 lot gives a walk of 28 by 38, a street of 44 by 54 and blocks of 66 by 76.
        // The rings share these edges, so they meet without gap or overlap.
        var walk = lot + new Vector2(2 * Pavement);
        var street = walk + new Vector2(2 * Road);
        var blocks = street + new Vector2(2 * BlockDepth);
        Ring(env, "Pavement", lot, walk, -0.01f, pavement, 2.5f);
        Ring(env, "Road", walk, street, -0.02f, road, 8f);
        Ring(env, "Beyond", blocks, new Vector2(Reach(lot)), -0.03f, road, 8f);
        // Under the houses nothing shows; the band between road and houses is pavement again.
        Ring(env, "BackWalk", street, blocks, -0.02f, pavement, 2.5f);
        // Road added once to a full size is half of it on each side, which is the middle of the
        // road.
        CentreLines(env, walk + new Vector2(Road));
        Buildings(env, street + new Vector2(3f), BlockDepth - 3f, facade, roof, 2, 6);
        StreetFurniture(env, lot);
        ParkedAlongTheRoad(env, walk);
    }

    void CentreLines(SceneObject env, Vector2 middle)
    {
        foreach (var (part, at, size) in RingStrips(middle - new Vector2(0.15f), middle + new Vector2(0.15f)))
        {
            bool alongX = size.X > size.Y;
            float length = alongX ? size.X : size.Y;
            var line = new Material(dash, "CentreLine" + part) { Tiling = new Vector2(1, length / 6f) };
            // Cutting 16 m, twice the road's width, keeps the line out of the corners: a 20 m lot
            // side has a strip of about 36 m and a line of about 20 m.
            LevelWorldBuilder.Flat(env, "CentreLine" + part, MeshId.Plane(0.15f, length - 16f), new Vector3(at.X, 0.005f, at.Y), alongX ? 90 : 0, line);
        }
    }

    void StreetFurniture(SceneObject env, Vector2 lot)
    {
        var lamps = env.CreateChild("StreetLamps");
        foreach (var (at, yaw, i) in AlongSides(lot + new Vector2(Pavement * 1.2f), 16f))
        {
            LevelWorldBuilder.Draw(LevelWorldBuilder.Piece(lamps, "Lamp" + i, at, yaw), new MeshId("lamp"), Looks.Plain);
            // A tree in its pit halfway to the next lamp, on every other stretch.
            if (i % 2 == 1) continue;
            // 8 m is half the lamp spacing of 16, turned by the lamp's yaw to run along its side.
            var side = PlaneMath.Rotate(new Vector2(1, 0), yaw) * 8f;
            var tree = LevelWorldBuilder.Piece(lamps, "Tree" + i, at + side, i * 53f);
            LevelWorldBuilder.Draw(tree, new MeshId("tree", new Vector3(0.85f + Hash(i, 7) * 0.3f)), Looks.Plain, Looks.Leaves);
            LevelWorldBuilder.Flat(lamps, "Pit" + i, MeshId.Plane(1.4f, 1.4f), new Vector3(at.X + side.X, 0.004f, at.Y + side.Y), 0, pit);
        }
    }

    void ParkedAlongTheRoad(SceneObject env, Vector2 walk)
    {
        var cars = env.CreateChild("RoadCars");
        string[] paints = ["#c0392b", "#2e86c1", "#ecf0f1", "#2c3e50", "#27ae60", "#7f8c8d", "#f1c40f"];
        foreach (var (at, yaw, i) in AlongSides(walk + new Vector2(2.6f), 7.5f))
        {
            // An empty place still uses up its index, so the gaps do not shift the paints of later
            // cars.
            if (Hash(i, 11) < 0.45f) continue;
            int body = (int)(Hash(i, 12) * 4);
            var slots = new Material[3];
            // Paint goes in slot 0 for bodies 1 and 3, else in slot 1, and trim takes the other:
            // body 2 is trim, paint, glass.
            slots[VehiclePaint.Slot(body)] = Looks.Paint(paints[i % paints.Length]);
            slots[1 - VehiclePaint.Slot(body)] = Looks.Trim;
            slots[2] = Looks.Glass;
            // Along the kerb, facing the way the traffic on that side goes.
            var car = LevelWorldBuilder.Piece(cars, "Car" + i, at, yaw + 90);
            car.AddComponent(new MeshRenderer { CastsShadows = false }).With(new MeshId("parked" + body), slots);
        }
    }
}
