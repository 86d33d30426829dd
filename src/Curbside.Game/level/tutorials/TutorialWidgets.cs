using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content;

namespace Curbside.Game;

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

    /// <summary>The reversing lesson's root (the HUD's <c>reverseDemo</c>); hidden until the HUD shows it.</summary>
    public required SceneObject ReverseDemo { get; init; }

    /// <summary>Reversing: [0] hand at the gear, [1] gear callout, [2] pedal callout, [3] back-up callout, [4] shift-to-drive callout.</summary>
    public required List<SceneObject> ReverseHints { get; init; }

    /// <summary>Shown once in reverse: the hand on the pedal.</summary>
    public required List<SceneObject> ReverseEventHints { get; init; }

    public required SceneObject GearArrow { get; init; }

    /// <summary>The reversing banner; a button the player taps to go on (wire its click to <c>redemoClicked</c>).</summary>
    public required SceneObject Redemo { get; init; }

    public required SceneObject GasDemo { get; init; }

    /// <summary>Lays out every lesson hint under <paramref name="canvas"/>, all hidden.</summary>
    public static TutorialWidgets Build(SceneObject canvas, LessonLayout? layout = null)
    {
        var at = layout ?? new LessonLayout();
        var root = canvas.CreateStretched("Lessons").Owner;
        root.AddComponent<UiGroup>().BlocksRaycasts = false; // hints never swallow a press meant for a control
        root.AddComponent<LessonKeyWords>(); // the player's own keys in the hints

        var gas = root.CreateStretched("Gas").Owner;
        var brake = root.CreateStretched("Brake").Owner;
        var steering = root.CreateStretched("Steering").Owner;
        var reversing = root.CreateStretched("Reversing").Owner;
        reversing.SetActive(false);

        var widgets = new TutorialWidgets
        {
            Root = root,
            GasHints =
            [
                Hand(gas, "GasHand", at.Gas),
                Callout(gas, "GasCallout", "Hold W or ↑ — or the GAS pedal", LeftOfPedals(at, "Hold W or ↑ — or the GAS pedal")),
                Halo(gas, "GasRing", at.Gas, 190),
            ],
            BrakeHints =
            [
                Hand(brake, "BrakeHand", at.Brake),
                Callout(brake, "BrakeCallout", "Press S or ↓ — or BRAKE — to stop", LeftOfPedals(at, "Press S or ↓ — or BRAKE — to stop")),
                Halo(brake, "BrakeRing", at.Brake, 170),
            ],
            BrakeEventHints =
            [
                Callout(brake, "BrakeNow", "BRAKE NOW!  S or ↓", TopHint, large: true),
                Hidden(brake.CreateStretched("BrakeSpare").Owner),
                Callout(brake, "BrakeWellDone", "Well done! Brake early, then ease into the spot", TopHint),
                Pulsing(Halo(brake, "BrakePulse", at.Brake, 170)),
            ],
            SteeringEventHints =
            [
                Callout(steering, "SteerCallout", "Steer LEFT: A or ← — or the ◀ arrow", at.Steering + new Vector2(80, -220)),
                Callout(steering, "SteerAhead", "Drive ahead, then turn left into the spot", TopHint),
            ],
            ReverseDemo = reversing,
            ReverseHints =
            [
                Hand(reversing, "GearHand", at.Gear),
                Callout(reversing, "GearCallout", "Hold S or ↓ when stopped — or tap the gear", LeftOfPedals("Hold S or ↓ when stopped — or tap the gear", at.Gear.Y)),
                Callout(reversing, "PedalCallout", "Hold S or ↓ — or the pedal — to back up", LeftOfPedals(at, "Hold S or ↓ — or the pedal — to back up")),
                Callout(reversing, "BackUpCallout", "Back up to the end of the arrows", TopHint),
                Callout(reversing, "ForwardCallout", "You made it! W or ↑ when stopped for DRIVE", TopHint),
            ],
            ReverseEventHints = [Hand(reversing, "PedalHand", at.Gas)],
            GearArrow = Pointer(reversing, "GearArrow", at.Gear + new Vector2(-150, 0)),
            Redemo = Banner(reversing, "ReverseBanner", "REVERSING LESSON"),
            GasDemo = Callout(reversing, "GasDemo", "Now hold W or ↑ — or GAS — to drive on", LeftOfPedals(at, "Now hold W or ↑ — or GAS — to drive on")),
        };
        widgets.Redemo.SetActive(true); // the banner opens the lesson; the rest waits for its steps
        widgets.ReverseHints[3].SetActive(true);
        return widgets;
    }

    /// <summary>
    /// Gives <paramref name="lesson"/> the hints of <paramref name="kind"/>, and the HUD controls the lesson hides
    /// while it runs. <paramref name="reverseButton"/> is the reverse-gear button (button and image).
    /// </summary>
    public void Configure(Tutorials lesson, LessonKind kind, IReadOnlyList<SceneObject> hudControls, SceneObject? reverseButton)
    {
        lesson.controlDemo = kind == LessonKind.Gas;
        lesson.brakeDemo = kind == LessonKind.Brake;
        lesson.reverseDemo = kind == LessonKind.Reversing;
        lesson.controlDemoDeactivator = [.. hudControls];
        lesson.reverse = reverseButton;
        lesson.gearArrow = GearArrow;
        lesson.redemo = Redemo;
        lesson.gasdemo = GasDemo;
        (lesson.controlDemoActivator, lesson.activatorOnEvent) = kind switch
        {
            LessonKind.Gas => (GasHints, []),
            LessonKind.Brake => (BrakeHints, BrakeEventHints),
            LessonKind.Steering => ([], SteeringEventHints),
            LessonKind.Reversing => (ReverseHints, ReverseEventHints),
            _ => (new List<SceneObject>(), new List<SceneObject>()),
        };
        // The steering lesson opens with its drive-ahead hint; the trigger clears it.
        if (kind == LessonKind.Steering) SteeringEventHints[1].SetActive(true);
        if (kind == LessonKind.Reversing && Redemo.GetComponent<UiButton>() is { } banner)
        {
            // Tapping the banner starts the lesson at once; once started, taps do nothing more.
            banner.Clicked += () =>
            {
                if (lesson.IsScheduled(nameof(Tutorials.callReverseDemo))) lesson.reversOnSkip();
            };
        }
    }

    // Pieces. Positions are canvas points (top-left origin); each piece is centred on its point.

    /// <summary>Left edge of the pedals, gear and handbrake on the right of the HUD; pedal callouts end before it.</summary>
    const float PedalsLeft = 1440f;

    /// <summary>A pedal callout's centre: level with the handbrake, its right end clear of every control on the right.</summary>
    static Vector2 LeftOfPedals(LessonLayout at, string text) => LeftOfPedals(text, at.Gas.Y - 180);

    /// <summary>A callout at height <paramref name="y"/> whose right end stops short of the controls on the right.</summary>
    static Vector2 LeftOfPedals(string text, float y) => new(PedalsLeft - CalloutSize(text, false).X / 2, y);

    static Vector2 CalloutSize(string text, bool large)
    {
        float fontSize = large ? 64 : 40;
        return new Vector2(MathF.Max(360, text.Length * fontSize * 0.55f + 80), large ? 130 : 96);
    }

    static UiRect Place(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = parent.CreateRect(name, Vector2.Zero, centre, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// <summary>A pointing hand: a yellow fingertip disc on a stem, leaning in from above-left of the control.</summary>
    static SceneObject Hand(SceneObject parent, string name, Vector2 target)
    {
        var rect = Place(parent, name, target + new Vector2(-40, -70), new Vector2(64, 64));
        rect.AddImage(Accent, "hint.hand");
        var stem = Place(rect.Owner, "Stem", new Vector2(22, -30), new Vector2(26, 70));
        stem.Rotation = -35;
        stem.AddImage(Accent);
        rect.Owner.AddComponent<LessonPulse>();
        return Hidden(rect.Owner);
    }

    /// <summary>A translucent square behind a control.</summary>
    static SceneObject Halo(SceneObject parent, string name, Vector2 target, float size)
    {
        var rect = Place(parent, name, target, new Vector2(size, size));
        rect.AddImage(Ring, "hint.ring");
        return Hidden(rect.Owner);
    }

    /// <summary>An arrow head made of a turned square, pointing right at the control.</summary>
    static SceneObject Pointer(SceneObject parent, string name, Vector2 centre)
    {
        var rect = Place(parent, name, centre, new Vector2(70, 70));
        rect.Rotation = 45;
        rect.AddImage(Accent, "hint.arrow");
        return Hidden(rect.Owner);
    }

    /// <summary>A dark rounded box with a yellow edge and one line of text.</summary>
    static SceneObject Callout(SceneObject parent, string name, string text, Vector2 centre, bool large = false)
    {
        float fontSize = large ? 64 : 40;
        var rect = Place(parent, name, centre, CalloutSize(text, large));
        // A long callout on a scaled-up HUD shrinks rather than run off the screen.
        rect.KeepInside = true;
        rect.AddImage(Accent, "hint.panel");
        var inner = rect.Owner.CreateStretched("Body", inset: 5);
        inner.AddImage(Panel);
        var label = inner.Owner.CreateStretched("Text", inset: 12).AddText(text, fontSize);
        label.Colour = Colour.White;
        label.Bold = true;
        label.AutoSize = true;
        return Hidden(rect.Owner);
    }

    /// <summary>A full-width strip across the top that the player taps to go on.</summary>
    static SceneObject Banner(SceneObject parent, string name, string text)
    {
        // Below the top hints, which stand below the parking bar.
        var rect = parent.CreateRect(name, new Vector2(0.5f, 0f), new Vector2(0, 392), new Vector2(900, 100));
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AddButton(Accent);
        var label = rect.Owner.CreateStretched("Text", inset: 10).AddText(text, 48);
        label.Colour = Colour.FromBytes(20, 24, 30);
        label.Bold = true;
        return Hidden(rect.Owner);
    }

    static SceneObject Pulsing(SceneObject o)
    {
        o.AddComponent<LessonPulse>();
        return o;
    }
}
