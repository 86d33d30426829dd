using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud;

// The driving HUD: pedals, gear and handbrake on the right, the steering set of the chosen scheme on the
// left, pause and camera view along the top. Positions match the lesson hints' layout.
public sealed partial class LevelHud
{
    /// <summary>The level's on-screen buttons, hidden during the intro flight.</summary>
    public SceneObject Controls { get; private set; } = null!;

    public UiButton PauseButton { get; private set; } = null!;
    public UiButton CameraButton { get; private set; } = null!;
    public UiButton Gas { get; private set; } = null!;
    public UiButton ReversePedal { get; private set; } = null!;
    public UiButton Brake { get; private set; } = null!;
    public UiButton Handbrake { get; private set; } = null!;

    /// <summary>The gear lever: a button and an image, showing D or R.</summary>
    public UiButton Gear { get; private set; } = null!;
    public SceneObject ForwardImg { get; private set; } = null!;
    public SceneObject ReverseImg { get; private set; } = null!;

    /// <summary>The three steering sets, shown one at a time by the control scheme.</summary>
    public SceneObject ArrowSet { get; private set; } = null!;
    public SceneObject WheelSet { get; private set; } = null!;
    public SceneObject TiltSet { get; private set; } = null!;

    public UiButton SteerLeft { get; private set; } = null!;
    public UiButton SteerRight { get; private set; } = null!;
    public UiButton SteeringWheel { get; private set; } = null!;

    /// <summary>The pointing hand of the steering lesson.</summary>
    public SceneObject DirectionHand { get; private set; } = null!;

    public SceneObject SkipIntro { get; private set; } = null!;

    /// <summary>Covers the HUD while the vehicle must not be driven (intro flight, a fatal hit).</summary>
    public SceneObject FailDummy { get; private set; } = null!;

    /// <summary>The hit flash (a red edge that fades) and the object standing for the hit sound.</summary>
    public SceneObject HitFlash { get; private set; } = null!;
    public SceneObject HitSound { get; private set; } = null!;

    public HudDriveInput DriveInput { get; private set; } = null!;

    static readonly LessonLayout Spots = new();

    void BuildControls()
    {
        Controls = Canvas.CreateStretched("Controls").Owner;
        var c = Controls;

        PauseButton = ControlButton(c, "Pause", "II", new Vector2(76, 76), new Vector2(104, 104), 52);
        CameraButton = ControlButton(c, "CameraView", "VIEW", new Vector2(1844, 176), new Vector2(116, 104), 34);

        Gas = Pedal(c, "Gas", "GAS", Spots.Gas, Go);
        ReversePedal = Pedal(c, "ReversePedal", "REV", Spots.Gas, Video);
        ReversePedal.Owner.SetActive(false);
        Brake = Pedal(c, "Brake", "BRAKE", Spots.Brake, Danger, new Vector2(190, 200));
        Handbrake = ControlButton(c, "Handbrake", "HAND\nBRAKE", new Vector2(1575, 700), new Vector2(150, 130), 30);

        Gear = ControlButton(c, "Gear", "", Spots.Gear, new Vector2(150, 150));
        ForwardImg = GearLetter(Gear.Owner, "Forward", "D", Go);
        ReverseImg = GearLetter(Gear.Owner, "Reverse", "R", Video);
        ReverseImg.SetActive(false);

        ArrowSet = c.CreateStretched("Arrows").Owner;
        SteerLeft = ControlButton(ArrowSet, "Left", "←", Spots.Steering - new Vector2(125, 0), new Vector2(210, 210), 120);
        SteerRight = ControlButton(ArrowSet, "Right", "→", Spots.Steering + new Vector2(125, 0), new Vector2(210, 210), 120);

        WheelSet = c.CreateStretched("SteeringWheel").Owner;
        BuildWheel(WheelSet);
        WheelSet.SetActive(false);

        TiltSet = c.CreateStretched("Tilt").Owner;
        var tiltDot = BuildTiltGauge(TiltSet);
        TiltSet.SetActive(false);

        DriveInput = Canvas.AddComponent<HudDriveInput>();
        DriveInput.Gas = Gas;
        DriveInput.ReversePedal = ReversePedal;
        DriveInput.Brake = Brake;
        DriveInput.Left = SteerLeft;
        DriveInput.Right = SteerRight;
        DriveInput.Handbrake = Handbrake;
        DriveInput.Wheel = SteeringWheel;
        DriveInput.WheelFace = SteeringWheel.Owner.GetComponent<UiRect>();
        DriveInput.TiltDot = tiltDot;
    }

    static UiButton Pedal(SceneObject parent, string name, string label, Vector2 centre, Colour colour, Vector2? size = null)
    {
        var button = ControlButton(parent, name, "", centre, size ?? new Vector2(200, 270));
        var face = button.Owner.Find("Face")!;
        // Tread lines across the pedal, and the label on a coloured strip at its foot.
        for (int i = 0; i < 4; i++)
        {
            var tread = face.CreateRect("Tread" + i, new Vector2(0.5f, 0), new Vector2(0, 30 + i * 34), new Vector2(-60, 12));
            tread.AnchorMin = Vector2.Zero;
            tread.AnchorMax = new Vector2(1, 0);
            tread.AddImage(new Colour(1, 1, 1, 0.16f)).RaycastTarget = false;
        }
        var strip = face.CreateRect("Strip", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(-20, 62));
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = new Vector2(1, 1);
        strip.Size = new Vector2(-20, 62);
        strip.AddImage(colour).RaycastTarget = false;
        var text = face.Find("Label")!.GetComponent<UiText>()!;
        text.Text = label;
        text.FontSize = 36;
        text.Owner.SetParent(strip.Owner, keepWorldPose: false);
        text.Rect.Stretch(4);
        return button;
    }

    static SceneObject GearLetter(SceneObject gear, string name, string letter, Colour colour)
    {
        var disc = gear.CreateStretched(name, 22);
        disc.AddImage(colour, "ui.disc").RaycastTarget = false;
        var t = disc.Owner.CreateStretched("Letter").AddText(letter, 64);
        t.Bold = true;
        t.Colour = Colour.White;
        return disc.Owner;
    }

    void BuildWheel(SceneObject set)
    {
        var rect = At(set, "Wheel", Spots.Steering - new Vector2(0, 40), new Vector2(330, 330));
        SteeringWheel = rect.AddButton(new Colour(0.08f, 0.09f, 0.11f, 0.9f), picture: "ui.ring");
        rect.Owner.CreateStretched("Rim", 12).AddImage(Colour.FromBytes(96, 104, 120), "ui.ring").RaycastTarget = false;
        foreach (var (name, angle) in new[] { ("SpokeLeft", 90f), ("SpokeRight", -90f), ("SpokeDown", 0f) })
        {
            var spoke = At(rect.Owner, name, new Vector2(165, 165), new Vector2(28, 140));
            spoke.Pivot = new Vector2(0.5f, 0f);
            spoke.Rotation = angle;
            spoke.AddImage(Colour.FromBytes(78, 86, 100)).RaycastTarget = false;
        }
        var hub = At(rect.Owner, "Hub", new Vector2(165, 165), new Vector2(110, 110));
        hub.AddImage(Colour.FromBytes(52, 58, 70), "ui.disc").RaycastTarget = false;
        At(hub.Owner, "Badge", new Vector2(55, 55), new Vector2(46, 46)).AddImage(Accent, "ui.disc").RaycastTarget = false;
        // A yellow mark at the top shows how far the wheel is turned.
        At(rect.Owner, "Mark", new Vector2(165, 18), new Vector2(36, 30)).AddImage(Accent).RaycastTarget = false;
    }

    static UiRect BuildTiltGauge(SceneObject set)
    {
        var panel = At(set, "Gauge", Spots.Steering + new Vector2(0, 20), new Vector2(420, 150));
        panel.AddImage(Control).RaycastTarget = false;
        Label(panel.Owner, "Caption", "TILT TO STEER", new Vector2(210, 36), new Vector2(400, 44), 32, bold: true).RaycastTarget = false;
        var track = At(panel.Owner, "Track", new Vector2(210, 100), new Vector2(340, 14));
        track.AddImage(new Colour(1, 1, 1, 0.25f)).RaycastTarget = false;
        Label(panel.Owner, "L", "←", new Vector2(24, 100), new Vector2(40, 40), 36, Muted);
        Label(panel.Owner, "R", "→", new Vector2(396, 100), new Vector2(40, 40), 36, Muted);
        var dot = track.Owner.CreateRect("Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
        dot.Pivot = new Vector2(0.5f, 0.5f);
        dot.AddImage(Accent, "ui.disc").RaycastTarget = false;
        return dot;
    }

    void BuildIntro()
    {
        // Sits above the driving widgets and below the skip button, so only skip answers during the flight.
        var dummy = Canvas.CreateStretched("FailDummy");
        dummy.AddImage(Colour.Clear);
        FailDummy = dummy.Owner;
        FailDummy.SetActive(false);

        var skip = Button(Canvas, "SkipIntro", "SKIP  ▶", Accent, new Vector2(1780, 990), new Vector2(240, 84), fontSize: 40);
        SkipIntro = skip.Owner;
        SkipIntro.SetActive(false);
    }

    void BuildDirectionHand()
    {
        // A fingertip just above the right arrow, below the lesson's steering callout.
        var hand = At(Canvas, "DirectionHand", Spots.Steering + new Vector2(125, -112), new Vector2(60, 60));
        hand.AddImage(Accent, "ui.disc").RaycastTarget = false;
        var stem = At(hand.Owner, "Stem", new Vector2(30, -8), new Vector2(24, 44));
        stem.AddImage(Accent).RaycastTarget = false;
        hand.Owner.AddComponent<LessonPulse>();
        DirectionHand = hand.Owner;
        DirectionHand.SetActive(false);
    }

    void BuildHitFlash()
    {
        // A red wash over the screen that fades in a little over half a second; each hit plays it from the start.
        var flash = Canvas.CreateStretched("HitFlash");
        flash.AddImage(new Colour(0.85f, 0.08f, 0.05f, 0f)).RaycastTarget = false;
        var fade = new AnimationClip("HitFlash").ImageAlpha("", (0f, 0.45f), (0.12f, 0.3f), (0.7f, 0f));
        flash.Owner.AddComponent<Animation>().AddClip(fade);
        HitFlash = flash.Owner;
        HitFlash.SetActive(false);
        HitSound = Canvas.CreateChild("HitSound");
        HitSound.SetActive(false);
    }
}
