using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Controls;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Game.Scenes.Level;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes.Hud;

/// <summary>A special mode's additions to the level HUD: pieces under the panels, panels over them, and the controllers that name widgets.</summary>
public sealed record ModeHud(IEnumerable<UiNode> Hud, IEnumerable<UiNode> Panels, IEnumerable<Component> Controllers)
{
    public static readonly ModeHud None = new([], [], []);
}

/// <summary>
/// The gameplay scene's HUD on one 1920×1080 canvas: the driving widgets, the boxes along the top, the parking
/// bar, the lesson hints and every panel of the level flow, described once in the panel files beside this one.
/// It sits on the canvas and owns the few operations that act on the HUD itself (the view button, the gear
/// lever, pedal taps). Controllers name the widgets they need with <see cref="UiRefAttribute"/>; buttons name
/// their operations; both are checked when the scene is built.
/// </summary>
public sealed class LevelHud : Component
{
    public const string CanvasName = "HUD";

    /// <summary>Every widget description of the HUD, in drawing order (later ones on top).</summary>
    internal static IEnumerable<UiNode> Panels()
    {
        foreach (var n in TopBoxes.Build()) yield return n;
        yield return DrivingControls.Controls();
        foreach (var n in DrivingControls.Intro()) yield return n;
    }

    /// <summary>What draws over the lesson hints: the panels of the level flow.</summary>
    internal static IEnumerable<UiNode> Overlays()
    {
        yield return DrivingControls.DirectionHand();
        foreach (var n in DrivingControls.HitFlash()) yield return n;
        yield return DrivingControls.HitNotice();
        yield return ReplayPanels.Frame();
        yield return PausePanel.Build();
        yield return CompletionPanels.BeforeComplete();
        yield return CompletionPanels.Complete();
        yield return FailurePanels.Respawn();
        yield return FailurePanels.Fail();
        yield return ShowMePanels.Banner();
        yield return ShowMePanels.Done();
        yield return NoticePanels.GarageTutorial();
        foreach (var n in NoticePanels.Notices()) yield return n;
        yield return NoticePanels.Loading();
        yield return new UiNode("AdCards").Size(0, 0).With(o => o.AddComponent<CustomAds>());
    }

    public SceneObject Canvas => Owner;

    /// <summary>The lesson hints (gas, brake, steering, reversing).</summary>
    public TutorialWidgets Lessons { get; private set; } = null!;

    /// <summary>Every button's operation.</summary>
    public UiOperations Operations { get; private set; } = null!;

    [UiRef("Controls/Gear/Reverse")] SceneObject reverseImg = null!;
    [UiRef("Controls/Gear")] SceneObject gear = null!;
    [UiRef("Controls/Gas")] UiButton gas = null!;
    [UiRef("Controls/ReversePedal")] UiButton reversePedal = null!;
    [UiRef("Controls/Brake")] UiButton brake = null!;
    [UiRef("Controls/Handbrake")] UiButton handbrake = null!;
    [UiRef("NoVideoPanel")] SceneObject noVideoPanel = null!;

    /// <summary>Steering widgets that act while held and have no click operation.</summary>
    [UiRef("Controls/Arrows/Left", "Controls/Arrows/Right", "Controls/SteeringWheel/Wheel")]
    public List<UiButton> HoldOnly { get; private set; } = [];

    /// <summary>The driving widgets' reading of the pointer.</summary>
    public HudDriveInput DriveInput { get; private set; } = null!;

    /// <summary>The gear widgets' controller, made with the HUD.</summary>
    public GearControls Gears { get; private set; } = null!;

    /// <summary>The lesson has seen the shift into reverse (it makes the lever wait for the reversing spot).</summary>
    bool lessonGearSeen;

    /// <summary>Every button the HUD lays out.</summary>
    public IEnumerable<UiButton> Buttons => Canvas.GetComponentsInChildren<UiButton>(includeInactive: true);

    /// <summary>A widget by name or path below the canvas; throws naming what is missing.</summary>
    public SceneObject Widget(string path) => UiPath.Require(Canvas, path);

    public T Widget<T>(string path) where T : class => UiPath.Require<T>(Canvas, path);

    /// <summary>Lays the HUD out on a new canvas of <paramref name="scene"/>; every panel starts hidden.</summary>
    public static LevelHud Build(Scene scene) => Build(scene, ModeHud.None);

    /// <summary>
    /// Lays the HUD out with a mode's own pieces: its HUD beside the level's (under every panel) and its panels
    /// over the level's.
    /// </summary>
    public static LevelHud Build(Scene scene, ModeHud mode)
    {
        var canvas = scene.CreateCanvas(CanvasName, sortOrder: 10).Owner;
        var operations = canvas.AddComponent<UiOperations>();
        foreach (var node in Panels().Concat(mode.Hud)) node.Build(canvas, operations);
        var lessons = TutorialWidgets.Build(canvas);
        foreach (var node in Overlays().Concat(mode.Panels)) node.Build(canvas, operations);
        // Widgets placed by a point of the screen grow from their own corner when the HUD is scaled up.
        UiEdgePins.Apply(canvas);
        SafeAreas.SafeAreaRules.Apply(canvas, HudSafeAreas.CardsShare, HudSafeAreas.Rules);

        var hud = canvas.AddComponent<LevelHud>();
        hud.Operations = operations;
        hud.Lessons = lessons;
        hud.DriveInput = canvas.AddComponent<HudDriveInput>();
        hud.Gears = canvas.AddComponent<GearControls>();
        canvas.AddComponent<HudLessonVeil>();
        canvas.AddComponent<HudBayPointer>();
        canvas.AddComponent<HudHitNotice>();
        canvas.AddComponent<HudReplayInset>();
        canvas.AddComponent<HudSensorArcs>();
        canvas.AddComponent<HudAidSwitches>();
        canvas.AddComponent<HudShowMe>();
        canvas.AddComponent<HudReducedMotion>();
        canvas.AddComponent<HudSoundCues>();
        canvas.AddComponent<HudUiScale>();
        canvas.AddComponent<HudOnScreenControls>();
        // The HUD's own pieces find their widgets below the object they sit on.
        foreach (var o in canvas.GetComponentsInChildren<Component>(includeInactive: true))
            if (UiRefs.Requests(o.GetType()).Count > 0) UiRefs.Resolve(o, o.Owner);
        hud.WireDriving();
        return hud;
    }

    /// <summary>
    /// Builds the HUD into <paramref name="scene"/>, gives every controller of the scene the widgets it names and
    /// binds every button to its controller. Runs after the controllers are made and before the first frame; a
    /// missing widget or controller throws here.
    /// </summary>
    public static LevelHud Attach(Scene scene, LevelSceneParts parts) => Attach(scene, parts, ModeHud.None);

    /// <summary>As <see cref="Attach(Scene, LevelSceneParts)"/>, with a mode's own HUD, panels and controllers.</summary>
    public static LevelHud Attach(Scene scene, LevelSceneParts parts, ModeHud mode)
    {
        var hud = Build(scene, mode);
        foreach (var c in Controllers(parts).Concat(mode.Controllers)) UiRefs.Resolve(c, hud.Canvas);
        hud.Operations.Bind();
        // What is on the HUD and why: play at the base, the level flow's panels over it, each described once.
        LevelPanels.Describe(hud.Canvas.AddComponent<PanelStack>(), hud.Canvas, parts.Play);
        if (parts.Lesson is { } lesson) hud.ConfigureLesson(lesson, parts.Layout?.Lesson ?? LessonKind.None);
        return hud;
    }

    static IEnumerable<Component> Controllers(LevelSceneParts parts)
    {
        if (parts.Play is { } play)
            foreach (var module in play.All) yield return module;
        foreach (var hits in parts.VehicleHits) yield return hits;
    }

    void WireDriving()
    {
        DriveInput.GasDown += GasPressed;
        DriveInput.BrakeDown += BrakePressed;
        DriveInput.HandbrakeDown += HandbrakePressed;
        DriveInput.HandbrakeUp += HandbrakeReleased;
        DriveInput.GearChanged += GearChanged;
    }

    /// <summary>
    /// Gives a level's lesson its hints and the HUD controls it hides while it runs. The steering lesson keeps
    /// the arrows unusable until its trigger; the others hide what the lesson does not teach yet.
    /// </summary>
    public void ConfigureLesson(LevelLesson lesson, LessonKind kind)
    {
        var hidden = (kind switch
        {
            // The gear stays in view in every lesson: the brake held at rest shifts into reverse, and the player
            // must see that it did.
            LessonKind.Gas => ["Controls/Brake", "Controls/Handbrake", "Controls/CameraView"],
            LessonKind.Brake => ["Controls/Handbrake"],
            LessonKind.Reversing => ["Controls/Handbrake", "Controls/CameraView"],
            _ => Array.Empty<string>(),
        }).Select(Widget).ToList();
        Lessons.Configure(lesson, kind, hidden, gear);
        if (kind == LessonKind.Steering)
            foreach (var arrow in HoldOnly.Take(2)) arrow.Interactable = false;
    }

    /// <summary>Watch the game park this level (from the pause and failure panels).</summary>
    public void ShowMe() => Curbside.Game.Level.Aids.ShowMe.Begin(Engine);

    /// <summary>Back to the player's own try of the level.</summary>
    public void EndShowMe() => Curbside.Game.Level.Aids.ShowMe.End(Engine);

    // The no-video notice closes itself; the request was already dropped when it opened.
    public void CloseNoVideo() => LevelPanels.Hide(noVideoPanel);

    public void NextCameraView() => this.Service<DrivingRig>()?.Cam?.GetComponent<FollowCameraViews>()?.NextView();

    /// <summary>The gear lever: into reverse, or back into drive. A vehicle's own gear change keeps the widgets in step.</summary>
    public void ShiftGear()
    {
        bool toReverse = !reverseImg.ActiveSelf;
        if (DriveInput.Vehicle() is { } car && car.Reverse != toReverse) car.Reverse = toReverse; // raises GearChanged
        else GearChanged(toReverse);
    }

    void GearChanged(bool reverse)
    {
        var gears = this.Service<GearControls>();
        var lesson = this.Service<LevelLesson>();
        if (reverse)
        {
            gears?.Forwarding();
            if (lesson is { ReversingLesson: true } && !lessonGearSeen)
            {
                lessonGearSeen = true;
                lesson.ReverseGearPressed(gear);
            }
        }
        else
        {
            gears?.Reversing();
            // Back in drive at the end of the reversing lesson: the last hint says to drive on.
            if (lesson is { ReversingLesson: true, GearArrow.ActiveSelf: true }) lesson.BackInDrive();
        }
    }

    // Pedals act on press; a click without a press seen (automation, a tap within one frame) does the same.
    public void GasTapped() { if (!DriveInput.Saw(gas) && !DriveInput.Saw(reversePedal)) GasPressed(); }
    public void BrakeTapped() { if (!DriveInput.Saw(brake)) BrakePressed(); }

    public void HandbrakeTapped()
    {
        if (DriveInput.Saw(handbrake)) return;
        HandbrakePressed();
        HandbrakeReleased();
    }

    void GasPressed() => this.Service<LevelLesson>()?.GasPressed();

    void BrakePressed()
    {
        var lesson = this.Service<LevelLesson>();
        if (lesson is not { BrakeLesson: true }) return;
        lesson.BrakePressed();
        if (lesson.TriggerHints.Count > 3) lesson.BrakeHintFollowed();
    }

    void HandbrakePressed() => this.Service<Handbrake>()?.Hold();
    void HandbrakeReleased() => this.Service<Handbrake>()?.Release();
}
