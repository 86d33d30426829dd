using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Lessons;

/// <summary>Where the driving controls sit on the 1920×1080 HUD, so the hints can point at them.</summary>
public sealed record LessonLayout
{
    public Vector2 Gas { get; init; } = new(1770, 880);
    public Vector2 Brake { get; init; } = new(1560, 910);
    public Vector2 Steering { get; init; } = new(270, 900);
    public Vector2 Gear { get; init; } = new(1780, 600);
}

/// <summary>
/// The lesson hints on the gameplay HUD: hands pointing at a control, rings around it and short callouts.
/// <see cref="Build"/> lays them out hidden; <see cref="Configure"/> hands a level's lesson component the
/// hints of its lesson. The reversing lesson lives under <see cref="ReverseDemo"/>, which the HUD shows
/// on level 23.
/// </summary>
public sealed partial class TutorialWidgets
{
    static readonly Colour Accent = Colour.FromBytes(255, 204, 0);
    static readonly Colour Panel = new(0.05f, 0.07f, 0.1f, 0.82f);
    static readonly Colour Ring = new(1f, 0.8f, 0f, 0.35f);

    /// <summary>Where the hints that speak to the whole road sit: below the parking bar, so a hint never covers it.</summary>
    static readonly Vector2 TopHint = new(960, 316);

    public required SceneObject Root { get; init; }

    /// <summary>Gas lesson: [0] hand, [1] callout, [2] ring.</summary>
    public required List<SceneObject> GasHints { get; init; }

    /// <summary>Brake lesson: [0] hand, [1] callout, [2] ring.</summary>
    public required List<SceneObject> BrakeHints { get; init; }

    /// <summary>Brake triggers: [0] "brake now", [1] unused by this lesson, [2] follow-up, [3] the pedal's pulse.</summary>
    public required List<SceneObject> BrakeEventHints { get; init; }

    /// <summary>Steering triggers: [0] the steering callout, [1] the drive-ahead hint cleared 3 s after the trigger.</summary>
    public required List<SceneObject> SteeringEventHints { get; init; }

    /// <summary>The reversing lesson's root (the HUD's <c>ReversingLesson</c>); hidden until the HUD shows it.</summary>
    public required SceneObject ReverseDemo { get; init; }

    /// <summary>Reversing: [0] hand at the gear, [1] gear callout, [2] pedal callout, [3] back-up callout, [4] shift-to-drive callout.</summary>
    public required List<SceneObject> ReverseHints { get; init; }

    /// <summary>Shown once in reverse: the hand on the pedal.</summary>
    public required List<SceneObject> ReverseEventHints { get; init; }

    public required SceneObject GearArrow { get; init; }

    /// <summary>The reversing banner; a button the player taps to go on (wire its click to <c>BackInDrive</c>).</summary>
    public required SceneObject Redemo { get; init; }

    public required SceneObject GasDemo { get; init; }

    /// <summary>The steering lesson's opening hint, cleared by its trigger.</summary>
    public required SceneObject SteerAhead { get; init; }

    /// <summary>
    /// Every lesson hint, each named and worded once: a lesson's pieces under its own group, drawn in this order.
    /// All start hidden but the reversing lesson's banner and its back-up callout, which wait for their group.
    /// </summary>
    static UiNode Describe(LessonLayout at) =>
        new UiNode("Lessons").Fill().With(o =>
        {
            o.AddComponent<UiGroup>().BlocksRaycasts = false; // hints never swallow a press meant for a control
            o.AddComponent<LessonKeyWords>(); // the player's own keys in the hints
        }).Add(
            new UiNode("Gas").Fill().Add(
                Hand("GasHand", at.Gas),
                Callout("GasCallout", "Hold W or ↑ — or the GAS pedal", BesidePedals(at)),
                Halo("GasRing", at.Gas, 190)),
            new UiNode("Brake").Fill().Add(
                Hand("BrakeHand", at.Brake),
                Callout("BrakeCallout", "Press S or ↓ — or BRAKE — to stop", BesidePedals(at)),
                Halo("BrakeRing", at.Brake, 170),
                Callout("BrakeNow", "BRAKE NOW!  S or ↓", OverTheRoad, large: true),
                new UiNode("BrakeSpare").Fill().Hidden(),
                Callout("BrakeWellDone", "Well done! Brake early, then ease into the spot", OverTheRoad),
                Halo("BrakePulse", at.Brake, 170).With(o => o.AddComponent<LessonPulse>())),
            new UiNode("Steering").Fill().Add(
                Callout("SteerCallout", "Steer LEFT: A or ← — or the ◀ arrow", _ => at.Steering + new Vector2(80, -220)),
                Callout("SteerAhead", "Drive ahead, then turn left into the spot", OverTheRoad)),
            new UiNode("Reversing").Fill().Hidden().Add(
                Hand("GearHand", at.Gear),
                Callout("GearCallout", "Hold S or ↓ when stopped — or tap the gear", BesidePedals(at.Gear.Y)),
                Callout("PedalCallout", "Hold S or ↓ — or the pedal — to back up", BesidePedals(at)),
                Callout("BackUpCallout", "Back up to the end of the arrows", OverTheRoad).Hidden(false),
                Callout("ForwardCallout", "You made it! W or ↑ when stopped for DRIVE", OverTheRoad),
                Hand("PedalHand", at.Gas),
                Pointer("GearArrow", at.Gear + new Vector2(-150, 0)),
                Banner("ReverseBanner", "REVERSING LESSON").Hidden(false),
                Callout("GasDemo", "Now hold W or ↑ — or GAS — to drive on", BesidePedals(at))));

    /// <summary>Lays out every lesson hint under <paramref name="canvas"/>, all hidden, and names each for the lessons.</summary>
    public static TutorialWidgets Build(SceneObject canvas, LessonLayout? layout = null)
    {
        var operations = canvas.GetComponentInParent<UiOperations>() ?? canvas.AddComponent<UiOperations>();
        var root = Describe(layout ?? new LessonLayout()).Build(canvas, operations);
        SceneObject Hint(string path) => UiPath.Require(root, path);
        return new TutorialWidgets
        {
            Root = root,
            GasHints = [Hint("Gas/GasHand"), Hint("Gas/GasCallout"), Hint("Gas/GasRing")],
            BrakeHints = [Hint("Brake/BrakeHand"), Hint("Brake/BrakeCallout"), Hint("Brake/BrakeRing")],
            BrakeEventHints = [Hint("Brake/BrakeNow"), Hint("Brake/BrakeSpare"), Hint("Brake/BrakeWellDone"), Hint("Brake/BrakePulse")],
            SteeringEventHints = [Hint("Steering/SteerCallout"), Hint("Steering/SteerAhead")],
            ReverseDemo = Hint("Reversing"),
            ReverseHints =
            [
                Hint("Reversing/GearHand"), Hint("Reversing/GearCallout"), Hint("Reversing/PedalCallout"),
                Hint("Reversing/BackUpCallout"), Hint("Reversing/ForwardCallout"),
            ],
            ReverseEventHints = [Hint("Reversing/PedalHand")],
            GearArrow = Hint("Reversing/GearArrow"),
            Redemo = Hint("Reversing/ReverseBanner"),
            GasDemo = Hint("Reversing/GasDemo"),
            SteerAhead = Hint("Steering/SteerAhead"),
        };
    }

    /// <summary>
    /// Gives <paramref name="lesson"/> the hints of <paramref name="kind"/>, and the HUD controls the lesson hides
    /// while it runs. <paramref name="reverseButton"/> is the reverse-gear button (button and image).
    /// </summary>
    public void Configure(LevelLesson lesson, LessonKind kind, IReadOnlyList<SceneObject> hudControls, SceneObject? reverseButton)
    {
        lesson.DrivingLesson = kind == LessonKind.Gas;
        lesson.BrakeLesson = kind == LessonKind.Brake;
        lesson.ReversingLesson = kind == LessonKind.Reversing;
        lesson.HiddenControls = [.. hudControls];
        lesson.ReverseButton = reverseButton;
        lesson.GearArrow = GearArrow;
        lesson.ReverseBanner = Redemo;
        lesson.GasHint = GasDemo;
        (lesson.OpeningHints, lesson.TriggerHints) = kind switch
        {
            LessonKind.Gas => (GasHints, []),
            LessonKind.Brake => (BrakeHints, BrakeEventHints),
            LessonKind.Steering => ([], SteeringEventHints),
            LessonKind.Reversing => (ReverseHints, ReverseEventHints),
            _ => (new List<SceneObject>(), new List<SceneObject>()),
        };
        // The steering lesson opens with its drive-ahead hint; the trigger clears it.
        if (kind == LessonKind.Steering) SteerAhead.SetActive(true);
        if (kind == LessonKind.Reversing && Redemo.GetComponent<UiButton>() is { } banner)
        {
            // Tapping the banner starts the lesson at once; once started, taps do nothing more.
            banner.Clicked += () =>
            {
                if (lesson.IsScheduled(nameof(LevelLesson.StartReversingLesson))) lesson.StartReversingNow();
            };
        }
    }

    // Pieces. Positions are canvas points (top-left origin); each piece is centred on its point.

    /// <summary>Left edge of the pedals, gear and handbrake on the right of the HUD; pedal callouts end before it.</summary>
    const float PedalsLeft = 1440f;

    /// <summary>Where a callout stands, from its size (which its text sets).</summary>
    delegate Vector2 Placing(Vector2 size);

    /// <summary>Over the road, below the parking bar: the hints that speak to the whole drive.</summary>
    static Vector2 OverTheRoad(Vector2 size) => TopHint;

    /// <summary>Level with the handbrake, its right end clear of every control on the right.</summary>
    static Placing BesidePedals(LessonLayout at) => BesidePedals(at.Gas.Y - 180);

    /// <summary>At height <paramref name="y"/>, its right end short of the controls on the right.</summary>
    static Placing BesidePedals(float y) => size => new(PedalsLeft - size.X / 2, y);

    static Vector2 CalloutSize(string text, bool large)
    {
        float fontSize = large ? 64 : 40;
        return new Vector2(MathF.Max(360, text.Length * fontSize * 0.55f + 80), large ? 130 : 96);
    }

    static UiNode At(string name, Vector2 centre, Vector2 size) => new UiNode(name).Centre(centre.X, centre.Y).Size(size.X, size.Y);

    /// <summary>A pointing hand: a yellow fingertip disc on a stem, leaning in from above-left of the control.</summary>
    static UiNode Hand(string name, Vector2 target) =>
        At(name, target + new Vector2(-40, -70), new Vector2(64, 64)).Image(Accent, "hint.hand").Hidden()
            .With(o => o.AddComponent<LessonPulse>())
            .Add(At("Stem", new Vector2(22, -30), new Vector2(26, 70)).Image(Accent).With(o => o.GetComponent<UiRect>()!.Rotation = -35));

    /// <summary>A translucent square behind a control.</summary>
    static UiNode Halo(string name, Vector2 target, float size) =>
        At(name, target, new Vector2(size, size)).Image(Ring, "hint.ring").Hidden();

    /// <summary>An arrow head made of a turned square, pointing right at the control.</summary>
    static UiNode Pointer(string name, Vector2 centre) =>
        At(name, centre, new Vector2(70, 70)).Image(Accent, "hint.arrow").Hidden().With(o => o.GetComponent<UiRect>()!.Rotation = 45);

    /// <summary>A dark rounded box with a yellow edge and one line of text, sized by its text and placed by <paramref name="where"/>.</summary>
    static UiNode Callout(string name, string text, Placing where, bool large = false)
    {
        float fontSize = large ? 64 : 40;
        var size = CalloutSize(text, large);
        // A long callout on a scaled-up HUD shrinks rather than run off the screen.
        return At(name, where(size), size).Image(Accent, "hint.panel").Hidden().With(o => o.GetComponent<UiRect>()!.KeepInside = true).Add(
            new UiNode("Body").Fill(5).Image(Panel).Add(
                new UiNode("Text").Fill(12).Text(text, fontSize, Colour.White, bold: true, autoSize: true)));
    }

    /// <summary>A full-width strip across the top that the player taps to go on; below the top hints, which stand below the parking bar.</summary>
    static UiNode Banner(string name, string text) =>
        new UiNode(name).Anchor(new Vector2(0.5f, 0f), new Vector2(0, 392), new Vector2(0.5f, 0f)).Size(900, 100).Button(Accent).Hidden().Add(
            new UiNode("Text").Fill(10).Text(text, 48, Colour.FromBytes(20, 24, 30), bold: true));
}
