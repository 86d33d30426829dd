/*
 * Builds a drivable test lot entirely in code and supplies the small components that run it. Build
 * sets the engine's sky and fog, lays out the scenery through Prop and Solid with one shared
 * Looks, then creates the player, the camera that follows it and the HUD, in that order, because
 * the later steps take the earlier objects as arguments. Once the scene runs, SandboxControls
 * applies the profile's controls to the car and watches the camera key, SandboxHud reads the car's
 * speed in its frame handler, and HitSound answers collisions. Left is +x, and the bays lie
 * towards +z from the car's start.
 */
using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Content.Modes;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Editor;
using Curbside.Game.Scenes.Level;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes;

/// <summary>
/// A free-driving parking lot in late-afternoon sun: a row of bays with one marked spot, parked cars,
/// cones, a back wall, lamps and trees. The car is "Player"; the follow camera is "Main Camera"; C
/// cycles the camera views and a collision stops the car against whatever it hit.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    /// <summary>Past the game's own slots (0 splash, 1 menu, 2 gameplay).</summary>
    public const int Slot = Boot.SceneSlots.Sandbox;

    const float BayWidth = 2.9f;
    const float BayLength = 5.6f;
    /// <summary>
    /// Centre line of the row, not its near edge: with a length of 5.6 the bays run from z = 3.2 to
    /// z = 8.8. The end line, wall and lamps are placed from the same constants and move along with
    /// them.
    /// </summary>
    const float BayRowZ = 6f;
    /// <summary>
    /// An odd count puts the marked bay at x = 0, straight ahead of the player's start. With an
    /// even count Bays / 2 would pick the bay half a width to the left of the centre.
    /// </summary>
    const int Bays = 9;

    static readonly Colour[] Paints =
    [
        new(0.78f, 0.1f, 0.12f), new(0.1f, 0.32f, 0.72f), new(0.92f, 0.92f, 0.9f), new(0.12f, 0.12f, 0.14f),
        new(0.95f, 0.68f, 0.08f), new(0.2f, 0.5f, 0.32f), new(0.55f, 0.57f, 0.6f), new(0.42f, 0.16f, 0.46f),
    ];

    /// <param name="extraProps">Cones, barrels and barriers scattered round the lot, for load tests.</param>
    public static void Build(Scene scene, int extraProps = 0)
    {
        Curbside.Game.Languages.GameLanguage.EnsureApplied(scene.Engine);
        var looks = new Looks();
        var settings = scene.Engine.Rendering.Settings;
        settings.Ambient = new Colour(0.5f, 0.5f, 0.52f);
        settings.SkyTop = new Colour(0.3f, 0.52f, 0.84f);
        settings.SkyHorizon = new Colour(0.83f, 0.87f, 0.9f);
        settings.Fog = true;
        // Matching the horizon colour lets distant ground fade into the sky instead of ending at a
        // visible edge. It copies the value, so it has to come after SkyHorizon is set.
        settings.FogColour = settings.SkyHorizon;
        settings.FogStart = 45f;
        settings.FogEnd = 190f;

        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, 205f, 0f);
        sun.AddComponent(new SunLight { Colour = new Colour(1f, 0.88f, 0.7f), Intensity = 1.05f, ShadowStrength = 0.7f });

        BuildGround(scene, looks);
        BuildBays(scene, looks);
        BuildSurroundings(scene, looks);
        var player = BuildPlayer(scene, looks);

        var cameraObject = scene.CreateObject("Main Camera");
        // Starts 5 units behind and 2 above the car, at (0, 2, -19), so the view is already near
        // its target when following begins. The player must have its position by now.
        cameraObject.Transform.Position = player.Transform.Position + new Vector3(0, 2, -5);
        cameraObject.AddComponent(new Camera { FieldOfView = 55f, Near = 0.1f, Far = 600f });
        var follow = cameraObject.AddComponent(new FollowCamera { Target = player.Transform });
        // BuildPlayer adds this component, which is what makes the null-forgiving mark hold. The
        // same instance then serves the controls, the reversing view and the HUD.
        var controller = player.GetComponent<VehicleController>()!;
        cameraObject.AddComponent(new SandboxControls { Camera = follow, Car = controller });
        // Reversing looks back over the car; forward again brings the chosen view back.
        controller.ReverseChanged += reverse => { if (reverse) follow.LookBack(); else follow.ReapplyView(); };
        BuildHud(scene, follow, controller);
        Scatter(scene, looks, extraProps);
    }

    /// <summary>
    /// Builds the help panel, speed gauge, camera button and ad buttons on one canvas, collecting
    /// their operations in one UiOperations. The follow camera and car are passed in because they
    /// live outside the canvas.
    /// </summary>
    static void BuildHud(Scene scene, FollowCamera follow, VehicleController car)
    {
        var canvas = scene.CreateCanvas("HUD").Owner;
        var operations = canvas.AddComponent<UiOperations>();
        var panel = new Colour(0.06f, 0.08f, 0.12f, 0.62f);
        new UiNode("Help").Anchor(Vector2.Zero, new Vector2(36, 36)).Size(560, 190).Image(panel)
            .Column(6, new Padding(28, 20, 12, 8), cross: LayoutAlign.Stretch).Add(
                new UiNode("Title").Size(500, 56).Text("Sandbox", 44, Colour.White, TextAlignment.Left, bold: true),
                new UiNode("Keys").Size(520, 100).Text("<color=#FFD54A>Arrows/WASD</color> drive   <color=#FFD54A>Space</color> handbrake\n<color=#FFD54A>R</color> reverse   <color=#FFD54A>C</color> camera view",
                    28, new Colour(0.92f, 0.94f, 0.97f), TextAlignment.TopLeft))
            .Build(canvas, operations);

        new UiNode("Speed").Anchor(Vector2.One, new Vector2(-40, -40)).Size(220, 220).Image(new Colour(0.06f, 0.08f, 0.12f, 0.55f), "ui.disc").Add(
                new UiNode("Track").Fill(14).Image(new Colour(1, 1, 1, 0.18f), "ui.ring", raycast: false),
                new UiNode("Fill").Fill(14).Image(new Colour(1f, 0.72f, 0.18f), "ui.ring", raycast: false).With(o =>
                {
                    var fill = o.GetComponent<UiImage>()!;
                    // The track and fill share the same ring picture and size, so drawing a part
                    // of the fill turns it into a gauge hand over the faint track. SandboxHud
                    // changes the amount as the car moves.
                    fill.FillMethod = FillMethod.Radial360;
                    fill.FillOrigin = FillOrigin.Bottom;
                }),
                new UiNode("Value").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -8)).Size(200, 80).Text("0", 64, Colour.White, bold: true),
                new UiNode("Unit").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 46)).Size(200, 40).Text("km/h", 26, new Colour(0.8f, 0.84f, 0.9f)))
            .Build(canvas, operations);

        new UiNode("CameraButton").Anchor(new Vector2(1, 0), new Vector2(-40, 40)).Size(240, 84).Button(new Colour(0.16f, 0.52f, 0.9f))
            .Calls<FollowCamera>(nameof(FollowCamera.NextView))
            .Add(new UiNode("Label").Fill().Text("Camera", 36, Colour.White, bold: true))
            .Build(canvas, operations);

        SandboxAdButtons.Describe().Build(canvas, operations);
        // Added after the nodes are built, since the paths are looked up on the finished canvas.
        // They are plain strings: renaming "Speed", "Fill", "Value", "Help" or "Keys" above means
        // changing them here too.
        canvas.AddComponent(new SandboxHud
        {
            Car = car,
            Fill = UiPath.Require<UiImage>(canvas, "Speed/Fill"),
            Value = UiPath.Require<UiText>(canvas, "Speed/Value"),
            Help = UiPath.Require<UiText>(canvas, "Help/Keys"),
        });
        // The camera button names its target by type, and this lookup turns that type into the
        // live follow camera. It comes after the nodes that register operations. A new button
        // built with Calls for another component type needs its own case here, as other types
        // yield null.
        operations.Bind(type => type == typeof(FollowCamera) ? follow : null);
        VideoButtonGuard.AddTo(scene);
    }

    /// <summary>Keeps the speed gauge up to date; the help names the player's keys when they are not the shipped ones.</summary>
    sealed class SandboxHud : Component
    {
        /// <summary>
        /// These four are filled by BuildHud's object initialiser and used without null checks, so
        /// another creator must set them as well.
        /// </summary>
        public VehicleController Car = null!;
        public UiImage Fill = null!;
        public UiText Value = null!;
        public UiText Help = null!;
        /// <summary>
        /// Starts at a value that a standing car does not round to, so the first frame writes the
        /// text even at speed 0.
        /// </summary>
        int shown = -1;

        /// <summary>
        /// With the default keys the text from BuildHud stays. Otherwise it is replaced by one that
        /// names the bound keys, so a change in the help's wording has to be made in both places.
        /// </summary>
        protected override void OnStarted()
        {
            var b = ControlSettings.Bindings(Engine.Profile, Engine.Log);
            if (b.SameAs(DriveBindings.Defaults)) return;
            string Keys(DriveAction a) => "<color=#FFD54A>" + LessonKeyWords.Words(b, a) + "</color>";
            Help.Text = $"{Keys(DriveAction.Gas)} gas   {Keys(DriveAction.Brake)} brake   {Keys(DriveAction.SteerLeft)} / {Keys(DriveAction.SteerRight)} steer\n"
                + $"{Keys(DriveAction.Handbrake)} handbrake   {Keys(DriveAction.Gear)} reverse   {Keys(DriveAction.Camera)} camera view";
            Help.AutoSize = true; // a player's keys may be longer words than the shipped ones
        }

        protected override void OnFrame()
        {
            float kmh = Car.CurrentSpeed;
            // A full gauge is three quarters of the ring: top speed gives 0.75, or 270 degrees,
            // and half of it 0.375, or 135 degrees. The test avoids dividing by a top speed of
            // zero.
            Fill.FillAmount = Car.TopSpeed > 0 ? kmh / Car.TopSpeed * 0.75f : 0;
            int rounded = (int)MathF.Round(kmh);
            // Sets the text just when the whole number changes, so going from 41.6 to 42.3 leaves
            // "42" untouched.
            if (rounded != shown) Value.Text = (shown = rounded).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Materials for one Build call, shared by the objects that wear them: altering one recolours
    /// its other wearers too. Car paints are created separately for that reason, as they differ
    /// from car to car.
    /// </summary>
    sealed class Looks
    {
        /// <summary>
        /// 60 repeats over the 240-unit ground make a tile 4 units wide. Grass follows the same
        /// scale, 30 by 6 over a 120 by 24 verge, so resizing either plane calls for new tiling.
        /// </summary>
        public readonly Material Asphalt = new("Asphalt", Colour.White, "asphalt") { Tiling = new Vector2(60, 60) };
        public readonly Material Grass = new("Grass", new Colour(0.85f, 0.92f, 0.8f), "grass") { Tiling = new Vector2(30, 6) };
        public readonly Material Line = new("Line", new Colour(0.95f, 0.95f, 0.92f));
        public readonly Material Spot = new("Spot", Colour.White, "marking.spot") { Transparent = true };
        public readonly Material Concrete = new("Concrete", Colour.White, "concrete") { Tiling = new Vector2(8, 1) };
        public readonly Material Trim = new("Trim", Colour.White);
        public readonly Material Glass = new("Glass", new Colour(0.14f, 0.19f, 0.24f));
        public readonly Material Tyre = new("Tyre", Colour.White);
        public readonly Material Rim = new("Rim", new Colour(0.82f, 0.83f, 0.86f));
        public readonly Material Plain = new("Plain", Colour.White);
        public readonly Material ContainerBlue = new("ContainerBlue", new Colour(0.13f, 0.38f, 0.6f));
        public readonly Material ContainerRust = new("ContainerRust", new Colour(0.66f, 0.26f, 0.14f));
        public readonly Material BarrelGreen = new("BarrelGreen", new Colour(0.16f, 0.45f, 0.25f));
        public readonly Material Leaves = new("Leaves", Colour.White);
    }

    /// <summary>
    /// Creates a drawn object without a collider; callers that want it to stop the car pass the
    /// result to Solid. Yaw is in degrees, and the materials go in the order of the mesh's slots.
    /// </summary>
    static SceneObject Prop(Scene scene, string name, MeshId mesh, Vector3 position, float yaw, params Material[] materials)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
        o.AddComponent(new MeshRenderer()).With(mesh, materials);
        return o;
    }

    static void Solid(SceneObject o, Vector2 size, string tag = "Untagged")
    {
        // Overwrites whatever tag the object had, with "Untagged" by default. A tag that must
        // survive has to be passed in, as the container does.
        o.Tag = tag;
        o.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>
    /// Flat pieces are kept apart by tiny heights: ground at 0, verges at 0.01, painted lines at
    /// 0.012 and the parking spot at 0.015. Two overlapping pieces at the same height would
    /// flicker.
    /// </summary>
    static void BuildGround(Scene scene, Looks looks)
    {
        var ground = Prop(scene, "Ground", MeshId.Plane(240, 240), Vector3.Zero, 0, looks.Asphalt);
        ground.GetComponent<MeshRenderer>()!.CastsShadows = false;
        // Grass verges behind the wall and along the sides.
        var verge = Prop(scene, "Verge", MeshId.Plane(120, 24), new Vector3(0, 0.01f, 24f), 0, looks.Grass);
        verge.GetComponent<MeshRenderer>()!.CastsShadows = false;
        // The driving lane's centre line, dashed.
        for (int i = 0; i < 7; i++)
            Prop(scene, "LaneDash" + i, MeshId.Plane(0.15f, 1.6f), new Vector3(0, 0.012f, -22f + i * 3.4f), 0, looks.Line);
    }

    static void BuildBays(Scene scene, Looks looks)
    {
        // Left-to-right symmetry about x = 0: nine bays of 2.9 start at -13.05. Bay i has its
        // centre at x0 + (i + 0.5) * BayWidth, so bay 4 lies at 0.
        float x0 = -(Bays * BayWidth) / 2;
        // Runs to Bays inclusive, because nine bays need ten lines to close both ends.
        for (int i = 0; i <= Bays; i++)
            Prop(scene, "BayLine" + i, MeshId.Plane(0.14f, BayLength), new Vector3(x0 + i * BayWidth, 0.012f, BayRowZ), 0, looks.Line);
        Prop(scene, "BayEnd", MeshId.Plane(Bays * BayWidth + 0.14f, 0.14f), new Vector3(0, 0.012f, BayRowZ + BayLength / 2), 0, looks.Line);

        int target = Bays / 2;
        var spot = Prop(scene, "ParkingSpot", new MeshId("decal", new Vector3(BayWidth - 0.3f, 1, BayLength - 0.2f)),
            new Vector3(x0 + (target + 0.5f) * BayWidth, 0.015f, BayRowZ), 0, looks.Spot);
        spot.Tag = "ParkingPoint";
        spot.GetComponent<MeshRenderer>()!.CastsShadows = false;
        // A trigger, unlike the boxes from Solid, so the car can enter the bay. At 2.3 by 5.0 it
        // is smaller than the 2.6 by 5.4 marking.
        spot.AddComponent(new BoxCollider { Size = new Vector2(BayWidth - 0.6f, BayLength - 0.6f), IsTrigger = true });

        // Parked cars in most of the other bays, nose in or tail in.
        int[] empty = [1, 6];
        int parked = 0;
        for (int i = 0; i < Bays; i++)
        {
            // Skips bays 1, 4 and 6, leaving six cars. Since parked counts cars rather than bays,
            // their models run 1, 2, 3, 4, 0, 1 without gaps.
            if (i == target || empty.Contains(i)) continue;
            // Every one of the five bodies appears along the row.
            int model = (++parked) % 5;
            var paint = new Material("Paint" + i, Paints[(i * 5 + 2) % Paints.Length]);
            // Bodies 1 and 3 carry the paint in their first slot and the others in their second;
            // swapping them would paint the trim instead of the body.
            var slots = model is 1 or 3 ? new[] { paint, looks.Trim, looks.Glass } : [looks.Trim, paint, looks.Glass];
            var car = Prop(scene, "ParkedCar" + i, new MeshId("parked" + model), new Vector3(x0 + (i + 0.5f) * BayWidth, 0, BayRowZ + 0.2f),
                i % 3 == 0 ? 180 : 0, slots);
            Solid(car, new Vector2(1.9f, model == 3 ? 5.3f : 4.6f));
        }
    }

    static void BuildSurroundings(Scene scene, Looks looks)
    {
        // Stands at z = 10.4, which is 1.6 behind the bays' end line; the lamps at 9.7 fit between
        // the two.
        var wall = Prop(scene, "Wall", new MeshId("wall", new Vector3(34, 2.2f, 0.35f)), new Vector3(0, 0, BayRowZ + BayLength / 2 + 1.6f), 0, looks.Concrete);
        Solid(wall, new Vector2(34, 0.35f));
        for (int i = 0; i < 6; i++)
        {
            float side = i % 2 == 0 ? 1 : -1;
            // Integer division pairs the cones: 0 and 1 stand at z = -8, 2 and 3 at -4, 4 and 5 at
            // 0, leaving a lane along x = 0 between them.
            var cone = Prop(scene, "Cone" + i, MeshId.Cone, new Vector3(side * 4.2f, 0, -8f + (i / 2) * 4f), 0, looks.Plain);
            Solid(cone, new Vector2(0.4f, 0.4f), "Cone");
        }
        foreach (float x in new[] { -12f, 12f })
        {
            var kerb = Prop(scene, "Kerb" + (x < 0 ? "Right" : "Left"), new MeshId("kerb", new Vector3(1, 1, 14)), new Vector3(x, 0, -6f), 0, looks.Plain);
            kerb.Tag = "NoFail";
        }
        var barrier = Prop(scene, "Barrier", MeshId.Barrier, new Vector3(-7f, 0, -2f), 90, looks.Plain);
        Solid(barrier, new Vector2(2f, 0.3f));
        var box = Prop(scene, "Container", MeshId.Container, new Vector3(19f, 0, 4f), 8, looks.ContainerBlue, looks.Trim);
        box.Tag = "Container";
        Solid(box, new Vector2(2.44f, 6.06f), "Container");
        Prop(scene, "Container2", MeshId.Container, new Vector3(-19f, 0, 1f), -4, looks.ContainerRust, looks.Trim);
        for (int i = 0; i < 4; i++)
            Prop(scene, "Lamp" + i, new MeshId("lamp"), new Vector3(-13.5f + i * 9f, 0, BayRowZ + BayLength / 2 + 0.9f), 180, looks.Plain);
        float[] treeX = [-24f, -15f, -6f, 3f, 12f, 21f, 28f];
        for (int i = 0; i < treeX.Length; i++)
            Prop(scene, "Tree" + i, new MeshId("tree", new Vector3(1 + (i % 3) * 0.15f)), new Vector3(treeX[i], 0, 17f + (i % 2) * 3f), i * 40, looks.Plain, looks.Leaves);

        // The lot's entrance end, which the reversing view looks at: a verge with trees and lamps along the lane.
        var south = Prop(scene, "SouthVerge", MeshId.Plane(120, 24), new Vector3(0, 0.01f, -42f), 0, looks.Grass);
        south.GetComponent<MeshRenderer>()!.CastsShadows = false;
        Prop(scene, "SouthKerb", new MeshId("kerb", new Vector3(1, 1, 60)), new Vector3(0, 0, -30.2f), 90, looks.Plain);
        for (int i = 0; i < 8; i++)
        {
            // The extra 2 on odd trees breaks the even spacing: x runs -31, -20, -13, -2 and so on
            // up to 34.
            float x = -31f + i * 9f + (i % 2) * 2f;
            Prop(scene, "SouthTree" + i, new MeshId("tree", new Vector3(0.95f + (i % 3) * 0.2f)), new Vector3(x, 0, -35f - (i % 3) * 2.5f), i * 55, looks.Plain, looks.Leaves);
        }
        foreach (float x in new[] { -6f, 6f })
            Prop(scene, "LaneLamp" + (x < 0 ? "Right" : "Left"), new MeshId("lamp"), new Vector3(x, 0, -24f), x < 0 ? 90 : -90, looks.Plain);
        Prop(scene, "Barrel", new MeshId("barrel"), new Vector3(9.5f, 0, -4f), 0, looks.BarrelGreen);
    }

    static SceneObject BuildPlayer(Scene scene, Looks looks)
    {
        const int Vehicle = 0;
        var spec = VehicleSpec.For(Vehicle);
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(0, 0, -14f);
        var paint = new Material("PlayerPaint", new Colour(0.85f, 0.16f, 0.1f));
        // Vehicle 0 has its paint in the second slot. Choosing 1 or 3 would need paint first, as
        // in VehicleModel.PaintSlot, and wheel positions to suit that body.
        player.AddComponent(new MeshRenderer()).With(MeshId.Car(Vehicle), looks.Trim, paint, looks.Glass);
        player.AddComponent(new PhysicsBody { Mass = spec.Mass, Drag = VehicleController.RollingDrag, AngularDrag = 2f });
        player.AddComponent(new BoxCollider { Size = new Vector2(spec.Width, spec.Length) });
        var controller = player.AddComponent(new VehicleController { Spec = spec });
        player.AddComponent(new EngineSound());
        player.AddComponent(new HitSound());
        player.AddComponent<ParkingSensors>();

        // Wheel centres for the hatchback body (left is +x).
        const float Radius = 0.32f;
        (string Name, Vector3 At, bool Front)[] wheels =
        [
            ("FL", new(0.79f, Radius, 1.25f), true), ("FR", new(-0.79f, Radius, 1.25f), true),
            ("RL", new(0.79f, Radius, -1.25f), false), ("RR", new(-0.79f, Radius, -1.25f), false),
        ];
        foreach (var (name, at, front) in wheels)
        {
            var w = player.CreateChild(name);
            w.Transform.LocalPosition = at;
            // The wheel mesh has a radius of 0.34, so this scales it to about 0.94. Its centre
            // sits one radius up, which makes the tyre just touch the ground.
            w.Transform.LocalScale = new Vector3(Radius / 0.34f);
            var spin = w.CreateChild("Spin");
            // Right-hand wheels turn round so the rim faces out.
            spin.Transform.LocalEulerAngles = new Vector3(0, at.X < 0 ? 180 : 0, 0);
            spin.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Wheel(1), looks.Tyre, looks.Rim);
            // Mirrored uses the same test as the half turn above and must stay in step with it: a
            // wheel turned round has its axle reversed, so the same rolling has the opposite sign
            // there.
            w.AddComponent(new WheelTurner { Controller = controller, Front = front, Radius = Radius, Spin = spin.Transform, Mirrored = at.X < 0 });
        }
        return player;
    }

    static void Scatter(Scene scene, Looks looks, int count)
    {
        // A deterministic ring of obstacles outside the lot.
        for (int i = 0; i < count; i++)
        {
            // Steps about 137.5 degrees at a time, so successive props land far apart round the
            // ring and no random source is needed: the same count gives the same layout.
            float angle = i * 2.39996f;
            // Cycles through 17 distances from 34 to 69.2 units. Prop 17 is back at 34, but at
            // another angle than prop 0.
            float radius = 34f + (i % 17) * 2.2f;
            var at = new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            switch (i % 3)
            {
                case 0: Prop(scene, "Extra" + i, MeshId.Cone, at, 0, looks.Plain); break;
                case 1: Prop(scene, "Extra" + i, new MeshId("barrel"), at, 0, looks.BarrelGreen); break;
                // 57.3 turns radians into the degrees Prop expects: prop 2, at 4.8 radians, gets a
                // yaw of about 275.
                default: Prop(scene, "Extra" + i, MeshId.Barrier, at, angle * 57.3f, looks.Plain); break;
            }
        }
    }

    /// <summary>A thump over the engine when the car runs into something solid.</summary>
    sealed class HitSound : Component
    {
        // Its own source: the car's follows the engine's quiet loop volume.
        AudioSource? source;

        protected override void OnStarted() => source = Owner.CreateChild("HitSound").AddComponent(new AudioSource());

        /// <summary>
        /// Volume grows with impact speed within limits: 0.5 is raised to 0.3, 2 gives 0.5, and 4
        /// or more plays at full volume. A hit before OnStarted has made the source is silent.
        /// </summary>
        protected override void OnCollisionEntered(Collision collision) =>
            source?.PlayOneShot(Engine.Audio.Clips.Get(AudioClipLibrary.Hit), Math.Clamp(collision.RelativeSpeed / 4f, 0.3f, 1f));
    }

    /// <summary>The player's keys and steering feel on the car; the camera key cycles the views.</summary>
    sealed class SandboxControls : Component
    {
        public FollowCamera Camera = null!;
        public VehicleController Car = null!;

        protected override void OnStarted() => ControlSettings.ApplyTo(Car, Engine.Profile, Engine.Log);

        protected override void OnFrame()
        {
            // Asks the car's own bindings, which OnStarted has set from the profile, so a rebound
            // camera key works here too.
            if (Car.Bindings.WasPressed(Engine.Input, DriveAction.Camera)) Camera.NextView();
        }
    }
}
