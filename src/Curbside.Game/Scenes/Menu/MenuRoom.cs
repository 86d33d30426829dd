using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Room;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Menu;

/// <summary>
/// The garage room behind the menu's panels: a lit showroom floor with the player's vehicle on a turntable,
/// the menu camera on a rig whose clips fly it to the garage view ("CameraAnim") and back ("CameraAnimBack"),
/// the turntable's clips ("GarageFloorRotate" turns it, "GarageFloorReset" brings it home), and the
/// level-selection camera looking down on the car.
/// </summary>
static class MenuRoom
{
    /// <summary>Seconds of the camera's flight between the menu view and the garage view.</summary>
    public const float CameraFlight = 0.9f;

    /// <summary>Seconds for one turn of the turntable.</summary>
    public const float TurnSeconds = 14f;

    // The menu view keeps the car right of the buttons; the garage view brings it nearer, left of the garage card.
    static readonly (Vector3 At, Vector3 Look) MenuView = (new Vector3(-6.2f, 2.9f, 10.4f), new Vector3(-2.6f, 0.7f, 0f));
    // Straight on, the car in the middle between the garage's stats card and its customisation menu.
    static readonly (Vector3 At, Vector3 Look) GarageView = (new Vector3(0f, 3.0f, 10.5f), new Vector3(0f, 0.5f, 0f));
    static readonly (Vector3 At, Vector3 Look) LevelView = (new Vector3(0f, 7.5f, 8.5f), new Vector3(0f, 0f, -1.5f));

    public static void Build(Scene scene, Main main)
    {
        var profile = scene.Engine.Profile;
        var views = scene.Engine.SceneServices.Require<CameraRigModule>(main);
        var garage = scene.Engine.SceneServices.Require<GarageModule>(main);
        Light(scene);
        var looks = new LevelLooks();
        var room = scene.CreateObject("GarageRoom");
        Shell(room);

        var floor = room.CreateChild("GarageFloor");
        Solid(floor, "Plate", MeshId.Cylinder(3.3f, 0.16f), new Material("Turntable", Colour.FromBytes(52, 58, 68)), new Vector3(0, 0.08f, 0));
        Solid(floor, "Rim", MeshId.Cylinder(3.45f, 0.1f), new Material("TurntableRim", Colour.FromBytes(255, 204, 0)) { Emission = new Colour(0.25f, 0.2f, 0f) }, new Vector3(0, 0.05f, 0));
        var cars = floor.CreateChild("Cars");
        cars.Transform.LocalPosition = new Vector3(0, 0.16f, 0);
        for (int i = 0; i < PlayerVehicles.Count; i++)
        {
            var car = cars.CreateChild("Car" + i);
            PlayerVehicles.BuildLook(car, looks, i, profile, controller: null);
            car.SetActive(false);
            garage.Vehicles.Add(car);
        }
        views.Floor = floor.AddComponent(new Animation());
        views.Floor.AddClip(new AnimationClip("GarageFloorRotate", TurnSeconds, AnimationWrap.Loop)
            .EulerAngles("", (0f, new Vector3(0, 30, 0)), (TurnSeconds / 2, new Vector3(0, 210, 0)), (TurnSeconds, new Vector3(0, 390, 0))));
        views.Floor.AddClip(new AnimationClip("GarageFloorReset", 0.5f)
            .EulerAngles("", (0f, new Vector3(0, 30, 0)), (0.5f, new Vector3(0, 30, 0))));
        floor.Transform.LocalEulerAngles = new Vector3(0, 30, 0);

        var rig = scene.CreateObject("CameraRig");
        var cam = rig.CreateChild("MAIN_Cam");
        Place(cam, MenuView);
        cam.AddComponent(new Camera { FieldOfView = 42f, Near = 0.1f, Far = 200f });
        views.MenuCamera = cam;
        views.Flights = rig.AddComponent(new Animation());
        views.Flights.AddClip(Flight("CameraAnim", MenuView, GarageView));
        views.Flights.AddClip(Flight("CameraAnimBack", GarageView, MenuView));

        var levelCam = scene.CreateObject("Level_sel_Cam");
        Place(levelCam, LevelView);
        levelCam.AddComponent(new Camera { FieldOfView = 42f, Near = 0.1f, Far = 200f, Depth = 1 });
        levelCam.SetActive(false);
        views.LevelCamera = levelCam;
    }

    /// <summary>A camera move between two views, eased at both ends.</summary>
    static AnimationClip Flight(string name, (Vector3 At, Vector3 Look) from, (Vector3 At, Vector3 Look) to)
    {
        var a = Angles(from);
        var b = Angles(to);
        // Keep the turn short: no swing the long way round.
        if (b.Y - a.Y > 180) b.Y -= 360;
        if (a.Y - b.Y > 180) b.Y += 360;
        const int Steps = 6;
        var positions = new (float, Vector3)[Steps + 1];
        var angles = new (float, Vector3)[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            float eased = t * t * (3 - 2 * t);
            positions[i] = (t * CameraFlight, Vector3.Lerp(from.At, to.At, eased));
            angles[i] = (t * CameraFlight, Vector3.Lerp(a, b, eased));
        }
        return new AnimationClip(name, CameraFlight).Position("MAIN_Cam", positions).EulerAngles("MAIN_Cam", angles);
    }

    static Vector3 Angles((Vector3 At, Vector3 Look) view) =>
        Transform.ToEuler(Transform.LookRotation(Vector3.Normalize(view.Look - view.At), WorldAxes.Up));

    static void Place(SceneObject o, (Vector3 At, Vector3 Look) view)
    {
        o.Transform.Position = view.At;
        o.Transform.LookAt(view.Look);
    }

    static void Light(Scene scene)
    {
        var settings = scene.Engine.Rendering.Settings;
        settings.Ambient = new Colour(0.46f, 0.48f, 0.54f);
        settings.SkyTop = Colour.FromBytes(18, 24, 36);
        settings.SkyHorizon = Colour.FromBytes(46, 56, 74);
        settings.Fog = true;
        settings.FogColour = Colour.FromBytes(30, 38, 52);
        settings.FogStart = 18f;
        settings.FogEnd = 60f;
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(58f, -35f, 0f);
        sun.AddComponent(new SunLight { Colour = new Colour(1f, 0.96f, 0.9f), Intensity = 1.1f, ShadowStrength = 0.7f });
    }

    /// <summary>
    /// The showroom: a polished floor with bay lines, a clad back wall with roller doors, pillars and a row of
    /// lamps under the ceiling, a lit strip, side walls and a pool of light round the turntable.
    /// </summary>
    static void Shell(SceneObject room)
    {
        var floorMat = new Material("ShowroomFloor", Colour.FromBytes(118, 122, 130), "concrete") { Tiling = new Vector2(8, 8) };
        var wallMat = new Material("ShowroomWall", Colour.FromBytes(58, 66, 82));
        var cladding = new Material("ShowroomCladding", Colour.FromBytes(92, 102, 124), "wall.panels") { Tiling = new Vector2(14, 3) };
        var door = new Material("RollerDoor", Colour.FromBytes(150, 156, 168), "door.roller") { Tiling = new Vector2(1, 4) };
        var pillar = new Material("Pillar", Colour.FromBytes(196, 170, 60));
        var lamp = new Material("CeilingLamp", Colour.FromBytes(255, 248, 230)) { Emission = new Colour(0.9f, 0.86f, 0.75f) };
        var pool = new Material("TurntableLight", new Colour(1f, 0.95f, 0.85f, 0.4f), "light.pool") { Transparent = true, Emission = new Colour(0.18f, 0.16f, 0.12f) };
        var strip = new Material("ShowroomStrip", Colour.FromBytes(230, 186, 40)) { Emission = new Colour(0.25f, 0.2f, 0.05f) };
        var line = new Material("BayLine", Colour.FromBytes(235, 235, 228));
        Solid(room, "Floor", MeshId.Box(new Vector3(44, 0.2f, 40)), floorMat, new Vector3(0, -0.1f, 0));
        Solid(room, "BackWall", MeshId.Box(new Vector3(44, 9, 0.4f)), cladding, new Vector3(0, 4.5f, -8f));
        foreach (float x in new[] { -7.5f, 7.5f })
        {
            Solid(room, $"Door{x}", MeshId.Box(new Vector3(3.6f, 4.2f, 0.1f)), door, new Vector3(x, 2.1f, -7.76f));
            Solid(room, $"DoorHead{x}", MeshId.Box(new Vector3(4f, 0.3f, 0.3f)), wallMat, new Vector3(x, 4.35f, -7.7f));
        }
        foreach (float x in new[] { -11f, -3.8f, 3.8f, 11f })
            Solid(room, $"Pillar{x}", MeshId.Box(new Vector3(0.7f, 9, 0.6f)), pillar, new Vector3(x, 4.5f, -7.5f));
        foreach (float x in new[] { -9.3f, -5.7f, -1.9f, 1.9f, 5.7f, 9.3f })
            Solid(room, $"Lamp{x}", MeshId.Box(new Vector3(2.2f, 0.16f, 0.5f)), lamp, new Vector3(x, 6.6f, -7.5f));
        Solid(room, "Beam", MeshId.Box(new Vector3(44, 0.5f, 0.8f)), wallMat, new Vector3(0, 7.1f, -7.4f));
        var glow = room.CreateChild("TurntableLight");
        glow.Transform.LocalPosition = new Vector3(0, 0.015f, 0);
        glow.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Plane(11f, 11f), pool);
        Solid(room, "Strip", MeshId.Box(new Vector3(44, 0.3f, 0.1f)), strip, new Vector3(0, 0.15f, -7.75f));
        Solid(room, "LeftWall", MeshId.Box(new Vector3(0.4f, 9, 40)), wallMat, new Vector3(-14f, 4.5f, 0));
        Solid(room, "RightWall", MeshId.Box(new Vector3(0.4f, 9, 40)), wallMat, new Vector3(14f, 4.5f, 0));
        // Painted bays either side of the turntable.
        foreach (float x in new[] { -7.5f, -4.6f, 4.6f, 7.5f })
            Solid(room, $"Bay{x}", MeshId.Box(new Vector3(0.12f, 0.02f, 5.2f)), line, new Vector3(x, 0.01f, -3.6f));
        foreach (float x in new[] { -6.05f, 6.05f })
            Solid(room, $"BayEnd{x}", MeshId.Box(new Vector3(3f, 0.02f, 0.12f)), line, new Vector3(x, 0.01f, -6.1f));
        var coneMat = new Material("Cone", Colour.FromBytes(240, 110, 30));
        foreach (var (x, z) in new[] { (-5.2f, 1.8f), (-5.8f, 2.6f), (5.6f, 2.2f) })
        {
            var cone = room.CreateChild($"Cone{x}");
            cone.Transform.Position = new Vector3(x, 0, z);
            cone.AddComponent(new MeshRenderer()).With(MeshId.Cone, coneMat);
        }
    }

    static void Solid(SceneObject parent, string name, MeshId mesh, Material material, Vector3 at)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        o.AddComponent(new MeshRenderer()).With(mesh, material);
    }
}
