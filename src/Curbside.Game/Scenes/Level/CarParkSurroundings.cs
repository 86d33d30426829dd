/*
 * Draws the night-time roof deck round the lot, working outwards from the lot's size. Build widens
 * the lot to the deck's edge, and that one rectangle places the parapet, the outer sides, the
 * stair tower and the ramp, while the lamps are measured from the lot itself. The street and the
 * town hang a fixed drop below. The helpers share only materials and constants, so they don't
 * depend on each other's order.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// Mode 4: the roof deck of a multi-storey car park at night. The deck runs on past the fence to a parapet,
/// lamps throw pools of light on it, a stair tower stands at one corner and a ramp leads down at the other;
/// twenty metres below lies the town, its windows lit.
/// </summary>
sealed class CarParkSurroundings(LevelLooks looks) : LotSurroundings(looks)
{
    /// <summary>
    /// Deck is added on each side, so a 40 by 30 lot gets a 50 by 40 deck. Drop sets both the
    /// street's level and the height of the car park's sides, which keeps the two meeting.
    /// </summary>
    const float Deck = 5f, Drop = 20f, BlockDepth = 12f;

    readonly Material deck = new("Deck", new Colour(0.5f, 0.52f, 0.56f), "concrete");
    readonly Material lotDeck = new("LotDeck", new Colour(0.46f, 0.48f, 0.52f), "concrete");
    readonly Material parapet = new("Parapet", new Colour(0.62f, 0.63f, 0.66f), "concrete") { Tiling = new Vector2(8, 1) };
    readonly Material structure = new("DeckFacade", new Colour(0.55f, 0.57f, 0.62f), "facade.night") { Emission = new Colour(0.03f, 0.03f, 0.04f) };
    readonly Material street = new("StreetBelow", new Colour(0.3f, 0.31f, 0.35f), "asphalt");
    readonly Material town = new("NightFacade", Colour.White, "facade.night") { Emission = new Colour(0.16f, 0.14f, 0.1f) };
    readonly Material roof = new("NightRoof", new Colour(0.2f, 0.21f, 0.24f));
    readonly Material glow = new("LampGlow", new Colour(1f, 0.9f, 0.65f)) { Emission = new Colour(1.1f, 0.95f, 0.62f) };
    readonly Material pool = new("LightPool", new Colour(1f, 0.86f, 0.55f, 0.55f), "light.pool") { Transparent = true, Emission = new Colour(0.35f, 0.28f, 0.14f) };
    readonly Material door = new("StairDoor", new Colour(0.4f, 0.7f, 0.45f)) { Emission = new Colour(0.2f, 0.4f, 0.25f) };

    public override string Name => "CarPark";
    public override bool InLevelEnvironment => false;

    public override (int Style, Colour Colour) Horizon => (3, new Colour(0.12f, 0.13f, 0.2f));

    /// <summary>
    /// The tiling depends on the lot, so it goes on a new material and not on the shared field: a
    /// 40 by 24 lot repeats the texture 10 by 6 times.
    /// </summary>
    public override Material? Ground(Vector2 lot) => new(lotDeck, "LotDeck") { Tiling = lot / 4f };

    public override void Build(SceneObject parent, Vector2 lot)
    {
        var edge = lot + new Vector2(2 * Deck);
        Ring(parent, "Deck", lot, edge, -0.01f, deck, 4f);
        Parapet(parent, edge);
        Structure(parent, edge);
        var below = edge + new Vector2(24f);
        Ring(parent, "Street", edge, new Vector2(Reach(lot)), -Drop, street, 8f);
        Buildings(parent, below, BlockDepth, town, roof, 4, 12, -Drop);
        Lamps(parent, lot);
        StairTower(parent, edge);
        RampDown(parent, edge);
    }

    void Parapet(SceneObject parent, Vector2 edge)
    {
        foreach (var (part, at, size) in RingStrips(edge, edge + new Vector2(0.6f)))
            Block(parent, "Parapet" + part, new Vector3(at.X, 0.55f, at.Y), new Vector3(size.X, 1.1f, size.Y), parapet);
    }

    void Structure(SceneObject parent, Vector2 edge)
    {
        // The car park's own sides, down to the street: open decks seen as rows of lit bays.
        foreach (var (part, at, size) in RingStrips(edge + new Vector2(0.6f), edge + new Vector2(1.2f)))
        {
            // A strip is only 0.3 thick, so its longer measure is the wall's length. Lengths
            // differ between sides, hence a material per strip: a 40 m side repeats 5 times along
            // and about 6 times down.
            bool alongX = size.X > size.Y;
            float length = alongX ? size.X : size.Y;
            var look = new Material(structure, "DeckFacade" + part) { Tiling = new Vector2(length / 8f, Drop / 3.3f) };
            Block(parent, "Side" + part, new Vector3(at.X, -Drop / 2, at.Y), new Vector3(size.X, Drop, size.Y), look);
        }
    }

    void Lamps(SceneObject parent, Vector2 lot)
    {
        var lamps = parent.CreateChild("DeckLamps");
        foreach (var (at, yaw, i) in AlongSides(lot + new Vector2(2.4f), 18f))
        {
            var lamp = LevelWorldBuilder.Piece(lamps, "Lamp" + i, at, yaw);
            LevelWorldBuilder.Draw(lamp, new MeshId("lamp"), Looks.Plain);
            var head = lamp.CreateChild("Glow");
            head.Transform.LocalPosition = new Vector3(0, 4.8f, 0.95f);
            head.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Box(new Vector3(0.26f, 0.05f, 0.44f)), glow);
            // The pool of light falls on the deck in front of the lamp.
            var lit = lamp.CreateChild("Pool");
            // Just clear of the deck at -0.01, so the two planes don't flicker against each other.
            // The offset is along the lamp's own z, so the pool turns with the lamp's yaw.
            lit.Transform.LocalPosition = new Vector3(0, 0.02f, 2.2f);
            lit.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Plane(9f, 9f), pool);
        }
    }

    void StairTower(SceneObject parent, Vector2 edge)
    {
        var at = new Vector3(-edge.X / 2 + 3, 0, edge.Y / 2 - 3);
        Block(parent, "StairTower", at + new Vector3(0, 3.5f, 0), new Vector3(5, 7, 5), parapet);
        Block(parent, "StairRoof", at + new Vector3(0, 7.15f, 0), new Vector3(5.4f, 0.3f, 5.4f), roof);
        // The tower's wall is 2.5 out from its centre, so a door 0.05 thick centred at 2.52 stands
        // 0.045 proud of it; centred at 2.47 it would be buried.
        Block(parent, "StairDoor", at + new Vector3(2.52f, 1.1f, 0), new Vector3(0.05f, 2.2f, 1.2f), door);
    }

    void RampDown(SceneObject parent, Vector2 edge)
    {
        // A ramp down to the deck below, leaving the roof at the south-east corner.
        var ramp = parent.CreateChild("Ramp");
        // The ramp is 18 long, so its centre lies 9 beyond the deck's edge. At 10 degrees half its
        // length rises about 1.56, which brings the upper end from -1.6 to roughly deck level;
        // length, angle and height have to change together.
        ramp.Transform.Position = new Vector3(edge.X / 2 - 4, -1.6f, -edge.Y / 2 - 9);
        ramp.Transform.EulerAngles = new Vector3(-10f, 0, 0);
        ramp.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Box(new Vector3(7, 0.4f, 18)), deck);
        foreach (float side in new[] { -3.7f, 3.7f })
        {
            var wall = ramp.CreateChild(side < 0 ? "WallW" : "WallE");
            wall.Transform.LocalPosition = new Vector3(side, 0.55f, 0);
            wall.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Box(new Vector3(0.3f, 1.1f, 18)), parapet);
        }
    }
}
