/*
 * Builds a small gameplay scene in code and runs it frame by frame, so level rules can be tested
 * with exact timing. The constructor fills the profile, starts an engine on a manual clock,
 * registers a bare Main scene and Build as Level1, loads scene 2 and runs one frame. Call Started
 * next, since Car, Hits and Triggers are null until then. Step and Seconds move the clock and the
 * engine together, and Complete plays a parking through to its reward. Loading the level again
 * runs Build again and replaces Rig, Play and the scene objects, while the engine, clock and
 * profile stay.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Platform;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Parking;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Game.Scenes.Level;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Level;

/// <summary>
/// A hand-built gameplay scene: two vehicles, a level layout with its start, the ground, the camera rig and
/// the panels and texts the play modules talk to, on a manual 60 fps clock.
/// </summary>
sealed class LevelScene
{
    public const double Frame = 1 / 60.0;

    public readonly ManualClock Clock = new();
    public readonly MemoryLog Log = new();
    public readonly MemoryProfileStore Profile = new();
    /// <summary>
    /// Starts online. A test sets IsReachable to false to go offline in the middle of a level.
    /// </summary>
    public readonly FixedReachability Reachability = new(true);
    public readonly GameEngine Engine;
    public readonly int Level;
    readonly bool withLayout, gameManagerFirst;
    readonly int vehicleCount;

    public DrivingRig Rig = null!;
    public PlayModules Play = null!;
    public VehicleHits Hits = null!;
    public VehicleTriggers Triggers = null!;
    public LevelFailure Failure => Play.Failure;
    public SceneObject Car = null!, Layout = null!, Start = null!, Ground = null!, Camera = null!;
    public readonly List<Material> GroundMaterials = [];
    public readonly Material GroundOwn = new("scene ground", Colour.White);

    /// <summary>Profile values are set by <paramref name="before"/>, as the menu leaves them, before the scene opens.</summary>
    public LevelScene(int level, Action<IProfileStore>? before = null, int mode = 1, int totalLevel = LevelModes.TotalLevels, bool layout = true, bool levelControllerFirst = false, int vehicles = 2)
    {
        // These four values have to be stored before the scene loads, because Build reads them.
        Level = level;
        withLayout = layout;
        gameManagerFirst = levelControllerFirst;
        vehicleCount = vehicles;
        Profile.SetInt("LevelLoaded", level);
        Profile.SetInt("TryPlayer", -1);
        // Runs after the defaults above, so a test can override them, and before the engine is
        // made, so the scene opens on the finished profile.
        before?.Invoke(Profile);
        Engine = new GameEngine(new EngineServices { Profile = Profile, Log = Log, Reachability = Reachability }, Clock);
        DebugLog.Use(Engine, Log);
        CrossScene.Of(Engine).Mode = mode;
        CrossScene.Of(Engine).TotalLevels = totalLevel;
        // Turns an error the engine reports into an exception that names its place and carries the
        // first error inside it, so that it is not passed over in silence.
        Engine.ErrorRaised += (c, where, e) => throw new InvalidOperationException($"{c} {where}", e);
        Engine.Scenes.Register(1, "Main", _ => { });
        // Build is registered rather than called once, so each load of scene 2 makes new objects.
        // Tests of restart and next tell a reload by this.
        Engine.Scenes.Register(2, "Level1", Build);
        Engine.Scenes.Load(2);
        Step();
    }

    public Scene Scene => Engine.Scenes.Current;

    /// <summary>
    /// No analytics sink is passed to EngineServices in the constructor, so this relies on its
    /// default being the in-memory one. The cast throws with any other.
    /// </summary>
    public IReadOnlyList<string> Events => ((Curbside.Engine.Analytics.MemoryAnalyticsSink)Engine.Services.Analytics).Events;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The clock moves before the frame runs, so each frame sees 1/60 s go by and a number
            // of frames is an exact stretch of game time.
            Clock.Advance(Frame);
            Engine.RunFrame();
        }
    }

    /// <summary>
    /// Rounds to whole frames, so 0.25 s is 15 frames and 3.9 s is 234. Cutting off the fraction
    /// could lose a frame when the division lands just under a whole number.
    /// </summary>
    public void Seconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    public SceneObject Obj(string path) => Scene.Require(path);

    /// <summary>
    /// Reads the object's own switch and not its parents', so it can be true under a hidden parent.
    /// The path is looked up in the current scene, so after a reload it answers for the new
    /// objects.
    /// </summary>
    public bool Shown(string path) => Obj(path).ActiveSelf;

    void Build(Scene scene)
    {
        var analytics = scene.CreateObject("Analytics");
        analytics.AddComponent<ANALYTICS>();

        // The camera rig: a follow camera on the rig, the camera in its children.
        Camera = scene.CreateObject("Cam");
        Camera.AddComponent<FollowCamera>();
        Camera.CreateChild("Lens").AddComponent<Curbside.Engine.Rendering.Camera>();

        var cars = Enumerable.Range(0, vehicleCount).Select(i => Vehicle(scene, "Car" + i)).ToList();

        Layout = scene.CreateObject("Layout");
        Layout.SetActive(false);
        Start = scene.CreateObject("Start");
        // The start lies away from the origin and is turned by 90 degrees, so a vehicle placed on
        // it can be told from one left where it was created.
        Start.Transform.Position = new Vector3(3, 0, -7);
        Start.Transform.Rotation = PlaneMath.FromYaw(90);

        Ground = scene.CreateObject("Ground");
        Ground.AddComponent<MeshRenderer>().With(new MeshId("plane"), GroundOwn);
        for (int i = 0; i < 10; i++) GroundMaterials.Add(new Material("ground" + i, Colour.White));

        var hud = scene.CreateObject("Hud");
        var bar = hud.CreateChild("ParkingBar").AddComponent<UiImage>();
        bar.FillMethod = FillMethod.Horizontal;
        var panels = new[] { "CompletePanel", "BeforeComplete", "Respawn", "Loading", "GarageTutorial", "FailPanel", "Pause", "Cover", "NoNet", "NoVideo", "FailDummy", "ParkingImg", "LevelBox", "LevelBox1", "Lives", "LivesArcade" };
        // Each of these starts hidden, so a later true from Shown means that play code opened it.
        foreach (var name in panels) hud.CreateChild(name).SetActive(false);
        var stars = Enumerable.Range(1, 3).Select(i => Hidden(hud, "Star" + i)).ToList();
        var widgets = new[] { "Wheel", "Wheel1", "Tilt", "Tilt1", "Btns", "Btns1" }.Select(n => hud.CreateChild(n)).ToList();
        // Left active, unlike the panels, so that hiding it on completion is a change a test can
        // see.
        var driving = hud.CreateChild("Driving");
        driving.AddComponent<UiImage>();

        // The HUD shows the vehicle when it is created; the driving rig must cope with starting first.
        if (gameManagerFirst) Rig = scene.CreateObject("DrivingRig").AddComponent<DrivingRig>();
        Play = PlayModules.AddTo(scene.CreateObject("Play"));
        var setup = Play.Setup;
        // The other side of the order choice: exactly one of the two conditions holds, so one rig
        // is made, before or after the play modules. It has to exist by the time Connect takes it.
        if (!gameManagerFirst) Rig = scene.CreateObject("DrivingRig").AddComponent<DrivingRig>();
        Play.Connect(Rig);
        setup.Vehicles = cars;
        setup.Bodies = [.. cars.Select(c => c.Require("Body"))];
        setup.BaseMaterials = [.. cars.Select(c => new Material(c.Name + " paint", Colour.White))];
        setup.Decals = [.. Enumerable.Range(0, 5).Select(i => new Material("decal" + i, Colour.White))];
        setup.Flags = [.. Enumerable.Range(0, 5).Select(i => new Material("flag" + i, Colour.White))];
        // Each car gets its own set of three rims for each of four wheels. That makes twelve
        // children a car, or 24 with the default two vehicles.
        setup.Rims = [.. cars.Select(c => new RimSet
        {
            FrontLeft = [.. Enumerable.Range(0, 3).Select(i => c.CreateChild("FL" + i))],
            FrontRight = [.. Enumerable.Range(0, 3).Select(i => c.CreateChild("FR" + i))],
            RearLeft = [.. Enumerable.Range(0, 3).Select(i => c.CreateChild("RL" + i))],
            RearRight = [.. Enumerable.Range(0, 3).Select(i => c.CreateChild("RR" + i))],
        })];
        // Slots are indexed by level minus one: level 7 makes seven slots and fills only index 6.
        // Math.Max keeps one slot when the level is 0 or less. With layout: false the slots stay
        // null, which gives a level without a layout or a start.
        setup.Layouts = [.. Enumerable.Repeat<SceneObject?>(null, Math.Max(Level, 1))];
        setup.StartPoses = [.. Enumerable.Repeat<SceneObject?>(null, Math.Max(Level, 1))];
        if (Level >= 1 && withLayout)
        {
            setup.Layouts[Level - 1] = Layout;
            setup.StartPoses[Level - 1] = Start;
        }
        setup.Ground = Ground;
        setup.GroundMaterials = GroundMaterials;
        var controls = Play.Controls;
        (controls.Arrows, controls.ArrowsTick, controls.Wheel, controls.WheelTick, controls.Tilt, controls.TiltTick) = (widgets[0], widgets[1], widgets[2], widgets[3], widgets[4], widgets[5]);
        Play.Pause.Panel = hud.Require("Pause");
        Play.Exits.LoadingPanel = hud.Require("Cover");
        Play.Videos.NoNetworkPanel = hud.Require("NoNet");
        Play.Videos.NoVideoPanel = hud.Require("NoVideo");

        Rig.Cam = Camera;
        Play.Parking.Bar = bar;
        Play.Parking.Frame = hud.Require("ParkingImg");
        Play.DrivingHud.Pieces = [driving];
        // The same Lives object is given to Play.Start.LivesBox below, so two modules act on one
        // box.
        Play.DrivingHud.HitCounter = hud.Require("Lives");
        Play.Sequence.CompletePanel = hud.Require("CompletePanel");
        Play.Sequence.BeforeCompletePanel = hud.Require("BeforeComplete");
        Play.Respawn.Panel = hud.Require("Respawn");
        Play.Start.LoadingPanel = hud.Require("Loading");
        Play.Sequence.GarageTutorialPanel = hud.Require("GarageTutorial");
        Play.Start.LevelBox = hud.Require("LevelBox");
        Play.Start.LevelBanner = hud.Require("LevelBox1");
        Play.Start.LivesBox = hud.Require("Lives");
        Play.Start.ArcadeLivesBox = hud.Require("LivesArcade");
        Play.Completion.Stars = stars;
        Play.Completion.RewardText = Text(hud, "Reward");
        Play.Completion.BonusText = Text(hud, "BonusText");
        Play.Completion.TotalText = Text(hud, "CoinsText");
        Play.Start.LevelNumbers = [Text(hud, "LevelNumber")];
        Play.Start.NextLevelNumbers = [Text(hud, "NextLevelNumber")];
        Play.SkipNote.Texts = [Text(hud, "SkipFrom"), Text(hud, "SkipTo")];
        Play.Parking.Marker = new Material("marker", Colour.White);

        Play.Failure.FailPanel = hud.Require("FailPanel");
        Play.Failure.Freeze = hud.Require("FailDummy");
    }

    static SceneObject Vehicle(Scene scene, string name)
    {
        var car = scene.CreateObject(name);
        car.Tag = "Player";
        car.CreateChild("ArcadeMarker");
        car.CreateChild("Shape").AddComponent<BoxCollider>().Size = new Vector2(2, 4.5f);
        var factory = new Material("factory", Colour.White);
        car.CreateChild("Body").AddComponent<MeshRenderer>().With(new MeshId("car"), factory, factory);
        car.AddComponent<PhysicsBody>();
        car.AddComponent<VehicleController>();
        car.AddComponent<VehicleHits>();
        car.AddComponent<VehicleTriggers>();
        // Switched off last, once all its parts are on, so no vehicle is live until the level's
        // setup turns one on. Started then looks for that one.
        car.SetActive(false);
        return car;
    }

    static SceneObject Hidden(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.SetActive(false);
        return o;
    }

    static UiText Text(SceneObject parent, string name) => parent.CreateChild(name).AddComponent<UiText>();

    /// <summary>Resolves the live vehicle's rules after the scene has started.</summary>
    public LevelScene Started()
    {
        // Relies on the frame the constructor has already run. If no vehicle went live, as with
        // vehicles: 0, it throws here with a clear message instead of leaving a null for a later
        // line. It returns the scene, so the call can follow the constructor directly.
        Hits = Engine.SceneServices.Find<VehicleHits>() ?? throw new InvalidOperationException("No vehicle started.");
        Car = Hits.Owner;
        Triggers = Car.GetComponent<VehicleTriggers>()!;
        return this;
    }

    public PhysicsBody CarBody => Car.GetComponent<PhysicsBody>()!;

    public VehicleController Vehicle() => Car.GetComponent<VehicleController>()!;

    /// <summary>Parks, fills the bar and waits out the delayed completion.</summary>
    public void Complete()
    {
        // Sets the flag directly, so the car need not be driven into the space. The 41 frames fill
        // the bar, the delay counts from there, and the extra 0.1 s, about six frames, passes its
        // end, so the coins are paid when this returns.
        CrossScene.Of(Engine).Parked = true;
        Step(41);
        Seconds(LevelCompletion.CompletedDelay + 0.1);
    }
}
