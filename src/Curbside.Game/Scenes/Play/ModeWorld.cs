/*
 * Turns a mode's layout into scene objects in two steps. The constructor derives a level-shaped
 * layout from the first start and first spot, and Build then creates the objects and fills the
 * lists of spots, starts, targets and pickups, which other code can read from then on. Spots,
 * starts and targets keep the layout's order, so an index into one matches the layout. Build is
 * meant to run once per instance, because a second run would append to the same lists and replace
 * Root.
 */
using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Content.Modes;
using Curbside.Game.Level.Props;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Play;

/// <summary>
/// The world of a special mode, made from its <see cref="ModeLayout"/>: the ground and surroundings of a level,
/// its props, buildings with a proximity sensor round each, pavements and lane lines, the parking spots
/// (tag "Arcade_Parking", only the first shown) and the pickups. Everything sits under one root, inactive until
/// the mode's flow shows it.
/// </summary>
sealed class ModeWorld
{
    /// <summary>The spot's volume: the middle of the bay, so the car is well inside when it counts.</summary>
    public static readonly Vector2 SpotVolume = new(1.4f, 2.4f);

    /// <summary>
    /// Side of the square trigger round a pickup, set apart from the drawn body: a gift box is 0.8
    /// wide but is collected over 1.8.
    /// </summary>
    public const float PickupSize = 1.8f;
    /// <summary>
    /// How far a building's sensor reaches past its pavement on each side.
    /// </summary>
    public const float SensorReach = 0.3f;

    readonly Scene scene;
    readonly ModeLayout mode;
    readonly LevelLooks looks = new();
    readonly LevelWorldBuilder builder;

    /// <summary>The mode's layout as a level, for the parts of the scene that read one (ground, sky, cars, cameras).</summary>
    public LevelLayout AsLevel { get; }

    /// <summary>
    /// Null until Build has run, despite the non-nullable type.
    /// </summary>
    public SceneObject Root { get; private set; } = null!;
    public List<SceneObject> Spots { get; } = [];
    public List<SceneObject> Starts { get; } = [];
    /// <summary>A daily mission's targets in order, all hidden until the mission shows them.</summary>
    public List<SceneObject> Targets { get; } = [];

    /// <summary>
    /// Each kind gets its list up front, so looking up a kind the mode has none of gives an empty
    /// list rather than an exception.
    /// </summary>
    public Dictionary<PickupKind, List<SceneObject>> Pickups { get; } = Enum.GetValues<PickupKind>().ToDictionary(k => k, _ => new List<SceneObject>());
    public SceneObject? DamageOverlay { get; private set; }

    public LevelLooks Looks => looks;

    public ModeWorld(Scene scene, ModeLayout mode)
    {
        this.scene = scene;
        this.mode = mode;
        // The mode needs at least one start, as an empty list throws here. With no parking spots,
        // a spot at the first start's position with yaw 0 fills the place of the leg's end.
        AsLevel = mode.Leg(mode.Starts[0], mode.Spots.Count > 0 ? mode.Spots[0] : new ParkingSpot { Position = mode.Starts[0].Position, Yaw = 0 });
        builder = new LevelWorldBuilder(scene, looks, AsLevel);
    }

    public void Build(LevelSceneParts parts, string rootName)
    {
        LevelSky.Build(scene, AsLevel);
        builder.BuildEnvironment(parts);
        Root = scene.CreateObject(rootName);
        // Switched off before anything is added, so the children made below are inactive in the
        // hierarchy until Root is shown.
        Root.SetActive(false);
        if (mode.Ground.Fenced) builder.Fence(Root, mode.Ground.Size);
        // Walls tall enough to be buildings are held back here because the loop below makes them
        // with their pavement and sensor; passing them too would build them twice.
        builder.BuildProps(Root, mode.Props.Where(p => !IsBuilding(p)), parts);
        int b = 0;
        foreach (var wall in mode.Props.OfType<WallProp>().Where(IsBuilding)) Building(wall, b++);
        LaneLines();
        for (int i = 0; i < mode.Spots.Count; i++) Spot(mode.Spots[i], i);
        int n = 0;
        foreach (var p in mode.Pickups) Pickup(p, n++);
        for (int i = 0; i < mode.Targets.Count; i++) Target(mode.Targets[i], i);
        for (int i = 0; i < mode.Rivals.Count; i++) Rival(mode.Rivals[i], i);
        for (int i = 0; i < mode.Starts.Count; i++)
        {
            // Starts are created in the scene itself, not under Root, so they stay active while
            // Root is hidden.
            var start = scene.CreateObject("ModeStart" + i);
            start.Transform.Position = new Vector3(mode.Starts[i].Position.X, 0, mode.Starts[i].Position.Y);
            start.Transform.Rotation = PlaneMath.FromYaw(mode.Starts[i].Yaw);
            Starts.Add(start);
        }

        // Worn patches on the road for the damaged-ground look of some runs.
        DamageOverlay = Root.CreateChild("DamagedGround");
        var worn = new Material("WornRoad", new Colour(0.2f, 0.19f, 0.18f, 0.55f), "shadow") { Transparent = true };
        for (int i = 0; i < 6; i++)
        {
            var patch = DamageOverlay.CreateChild("Patch" + i);
            // The second street is taken two places on from the first and scaled by 0.7, which
            // scatters the patches instead of lining them up. The small height keeps them from
            // lying in the same plane as ground at zero.
            patch.Transform.Position = new Vector3(ArcadeStreet(i), 0.012f, ArcadeStreet(i + 2) * 0.7f);
            patch.AddComponent(new MeshRenderer { CastsShadows = false }).With(new MeshId("decal", new Vector3(5f, 1, 7f)), worn);
        }
        DamageOverlay.SetActive(false);
        parts.LevelObject = Root;
    }

    /// <summary>
    /// Wraps round the street list, so any patch index gives a street.
    /// </summary>
    static float ArcadeStreet(int i) => ArcadeDistrict.Streets[i % ArcadeDistrict.Streets.Length];

    /// <summary>
    /// The height limit is inclusive; a lower wall stays an ordinary prop.
    /// </summary>
    static bool IsBuilding(LevelProp p) => p is WallProp { Height: >= ModeLayout.BuildingHeight };

    static readonly Colour[] Facades =
    [
        Colour.FromBytes(196, 160, 130), Colour.FromBytes(150, 170, 190), Colour.FromBytes(210, 200, 170),
        Colour.FromBytes(170, 120, 110), Colour.FromBytes(130, 150, 140), Colour.FromBytes(220, 215, 205),
    ];

    /// <summary>
    /// Facade materials by colour index, made on first use and shared by the buildings that repeat
    /// a colour.
    /// </summary>
    readonly Dictionary<int, Material> facades = [];

    /// <summary>A block's building, with a pavement under it and a sensor band round it ("sensor").</summary>
    void Building(WallProp w, int i)
    {
        var o = Root.CreateChild("Building" + i);
        o.Transform.Position = new Vector3(w.Position.X, 0, w.Position.Y);
        o.Transform.Rotation = PlaneMath.FromYaw(w.Yaw);
        // Colours go round in building order: with six of them, building 7 takes index 1 and
        // reuses the material building 1 made.
        var facade = facades.TryGetValue(i % Facades.Length, out var m) ? m
            : facades[i % Facades.Length] = new Material("Facade" + i % Facades.Length, Facades[i % Facades.Length], "concrete") { Tiling = new Vector2(3, 2) };
        o.AddComponent(new MeshRenderer()).With(new MeshId("wall", new Vector3(w.Size.X, w.Height, w.Size.Y)), facade);
        o.Tag = "Untagged";
        o.AddComponent(new BoxCollider { Size = w.Size });
        o.AddComponent<SightBlocker>();

        var pavement = o.CreateChild("Pavement");
        pavement.Transform.LocalPosition = new Vector3(0, 0.015f, 0);
        var paving = looks.Verge;
        pavement.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Plane(w.Size.X + 2.4f, w.Size.Y + 2.4f), paving);

        // The sensor hangs from Root beside the building, not under it, so the position and
        // rotation have to be copied across.
        var sensor = Root.CreateChild("Sensor" + i);
        sensor.Transform.Position = o.Transform.Position;
        sensor.Transform.Rotation = o.Transform.Rotation;
        sensor.Tag = "sensor";
        // The pavement adds 1.2 on each side and the reach 0.3 more: a wall 10 wide has a pavement
        // of 12.4 and a sensor of 13.
        sensor.AddComponent(new BoxCollider { Size = w.Size + new Vector2(2.4f + SensorReach * 2), IsTrigger = true });
    }

    /// <summary>Dashed centre lines along every street of a grid district.</summary>
    void LaneLines()
    {
        // The dashes are placed from the arcade district's own streets and blocks, so they are
        // drawn only on that district's ground.
        if (mode.Ground != ArcadeDistrict.Layout.Ground) return;
        var lines = Root.CreateChild("LaneLines");
        int n = 0;
        foreach (float line in ArcadeDistrict.Streets)
            foreach (float c in ArcadeDistrict.BlockCentres)
                // Two long dashes a stretch: few draws, and still a road to the eye.
                foreach (float d in new[] { -1f, 1f })
                {
                    // Each dash is 3 long, so for a block centred on 0 the pair covers -5 to -2
                    // and 2 to 5. Swapping the coordinates and turning by 90 degrees gives the
                    // crossing street its dashes from the same numbers.
                    float along = c + d * 3.5f;
                    Dash(lines, n++, new Vector2(line, along), 0);
                    Dash(lines, n++, new Vector2(along, line), 90);
                }
    }

    void Dash(SceneObject parent, int n, Vector2 at, float yaw)
    {
        var dash = parent.CreateChild("Dash" + n);
        dash.Transform.Position = new Vector3(at.X, 0.012f, at.Y);
        dash.Transform.Rotation = PlaneMath.FromYaw(yaw);
        dash.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Plane(0.2f, 3f), looks.Line);
    }

    /// <summary>
    /// Only the first spot starts active; the others wait hidden in the list.
    /// </summary>
    void Spot(ParkingSpot spot, int i) => Spots.Add(SpotVolumeAt(spot, "ArcadeSpot" + i, "Arcade_Parking", i == 0));

    /// <summary>A bay target ("MissionCount") or a pickup target ("MissionCount1"), hidden.</summary>
    void Target(MissionTarget t, int i)
    {
        if (t.Kind == TargetKind.Spot)
        {
            Targets.Add(SpotVolumeAt(t.AsSpot(), "Target" + i, "MissionCount", false));
            return;
        }
        // Any kind other than a spot or fuel becomes a gift. This overload does not add to
        // Pickups, so a target is listed in Targets alone.
        var o = Pickup(new Pickup { Kind = t.Kind == TargetKind.Fuel ? PickupKind.Fuel : PickupKind.Gift, Position = t.Position }, i, "Target" + i, "MissionCount1");
        o.SetActive(false);
        Targets.Add(o);
    }

    void Rival(RivalPath r, int i)
    {
        var car = Root.CreateChild("Rival" + i);
        // A rival stands at its path's first point, so the path must have at least one.
        var start = r.Points[0];
        car.Transform.Position = new Vector3(start.X, 0, start.Y);
        var style = r.Style;
        car.AddComponent(new MeshRenderer()).With(new MeshId("parked" + LevelWorldBuilder.BodyOf(style)), builder.CarSlots(style, looks.Paint(r.Color)));
        car.AddComponent(new PhysicsBody { IsKinematic = true });
        car.AddComponent(new BoxCollider { Size = CarStyles.Footprint(style) });
        // The points are copied into a new collection, so the car does not share the layout's own.
        car.AddComponent(new RivalCar { Points = [.. r.Points], Speed = r.Speed });
    }

    SceneObject SpotVolumeAt(ParkingSpot spot, string name, string tag, bool active)
    {
        var volume = Root.CreateChild(name);
        volume.Transform.Position = new Vector3(spot.Position.X, 0, spot.Position.Y);
        volume.Transform.Rotation = PlaneMath.FromYaw(spot.Yaw);
        volume.Tag = tag;
        // The trigger has the same size for every spot and turns with the spot's yaw.
        volume.AddComponent(new BoxCollider { Size = SpotVolume, IsTrigger = true });
        builder.SpotMarker(volume, spot);
        volume.SetActive(active);
        return volume;
    }

    /// <summary>
    /// Serves as both the tag and the start of the object's name. A kind used in a layout must have
    /// an entry here, or the lookup throws.
    /// </summary>
    static readonly Dictionary<PickupKind, string> Tags = new()
    {
        [PickupKind.Fuel] = "Fuel",
        [PickupKind.Gift] = "Gift",
        [PickupKind.BonusGift] = "BonusGift",
        [PickupKind.Nitro] = "NOS",
    };

    /// <summary>
    /// Made when a pickup first needs them, then shared by the later ones of this world.
    /// </summary>
    Material? can, gift, ribbon, bonusGift, nitro;

    static Material Ribbon() => new("Ribbon", Colour.FromBytes(255, 204, 0)) { Emission = new Colour(0.3f, 0.22f, 0f) };

    /// <summary>
    /// The number runs across all kinds, so fuel, gift, fuel gives Fuel0, Gift1 and Fuel2.
    /// </summary>
    void Pickup(Pickup p, int n) => Pickups[p.Kind].Add(Pickup(p, n, Tags[p.Kind] + n, Tags[p.Kind]));

    SceneObject Pickup(Pickup p, int n, string name, string tag)
    {
        var o = Root.CreateChild(name);
        o.Transform.Position = new Vector3(p.Position.X, 0, p.Position.Y);
        o.Tag = tag;
        o.AddComponent(new BoxCollider { Size = new Vector2(PickupSize), IsTrigger = true });
        // The drawn body is a child with its own spin, which leaves the trigger on the parent
        // unturned.
        var body = o.CreateChild("Body");
        // Fuel and gifts replace this height below; nitro keeps it.
        body.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        body.AddComponent<Rotate>();
        switch (p.Kind)
        {
            case PickupKind.Fuel:
                can ??= new Material("FuelCan", Colour.FromBytes(214, 48, 39)) { Emission = new Colour(0.2f, 0.02f, 0.02f) };
                body.Transform.LocalPosition = new Vector3(0, 0.15f, 0);
                body.AddComponent(new MeshRenderer()).With(MeshId.Box(new Vector3(0.7f, 0.9f, 0.35f)), can);
                body.CreateChild("Cap").AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Cylinder(0.09f, 0.62f), ribbon ??= Ribbon());
                break;
            case PickupKind.Gift:
            case PickupKind.BonusGift:
                gift ??= new Material("Gift", Colour.FromBytes(142, 68, 173)) { Emission = new Colour(0.12f, 0.04f, 0.15f) };
                bonusGift ??= new Material("BonusGift", Colour.FromBytes(39, 174, 96)) { Emission = new Colour(0.03f, 0.15f, 0.06f) };
                ribbon ??= Ribbon();
                body.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
                body.AddComponent(new MeshRenderer()).With(MeshId.Box(new Vector3(0.8f)), p.Kind == PickupKind.Gift ? gift : bonusGift);
                // At 0.84 against the box's 0.8, the band stands 0.02 proud of the faces it wraps,
                // so it is not hidden inside them.
                body.CreateChild("RibbonA").AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Box(new Vector3(0.84f, 0.84f, 0.16f)), ribbon);
                break;
            case PickupKind.Nitro:
                nitro ??= new Material("Nitro", Colour.FromBytes(41, 128, 205)) { Emission = new Colour(0.05f, 0.15f, 0.35f) };
                body.AddComponent(new MeshRenderer()).With(MeshId.Cylinder(0.3f, 1.1f), nitro);
                break;
        }
        // Gifts of both kinds, mission targets included, carry the chime; if the library has no
        // such clip, the pickup is simply made without a sound source.
        if (p.Kind is PickupKind.BonusGift or PickupKind.Gift && AudioClipLibrary.Default.TryGet(AudioClipLibrary.Coin, out var chime))
            o.AddComponent(new AudioSource { Clip = chime });
        return o;
    }
}
