using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Modes;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Lessons;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>
/// The driving HUD: pedals, gear and handbrake on the right, the steering set of the chosen scheme on the left,
/// pause and camera view along the top, the intro's skip button, the steering lesson's hand and the hit flash.
/// The pedals, gear and steering sit at the spots the lesson hints point at, so they are placed by those spots.
/// </summary>
static class DrivingControls
{
    static readonly LessonLayout Spots = new();

    public static UiNode Controls() =>
        new UiNode("Controls").Fill().Add(
            ControlButton("Pause", "II", new Vector2(104, 104), 52).Anchor(Vector2.Zero, new Vector2(24, 24)).Calls<PauseFlow>(nameof(PauseFlow.Pause)),
            ControlButton("CameraView", "VIEW", new Vector2(116, 104), 34).Anchor(new Vector2(1, 0), new Vector2(-18, 124)).Calls<LevelHud>(nameof(LevelHud.NextCameraView)),
            Pedal("Gas", "GAS", Go).Centre(Spots.Gas.X, Spots.Gas.Y).Calls<LevelHud>(nameof(LevelHud.GasTapped)),
            Pedal("ReversePedal", "REV", Video).Centre(Spots.Gas.X, Spots.Gas.Y).Hidden().Calls<LevelHud>(nameof(LevelHud.GasTapped)),
            Pedal("Brake", "BRAKE", Danger, new Vector2(190, 200)).Centre(Spots.Brake.X, Spots.Brake.Y).Calls<LevelHud>(nameof(LevelHud.BrakeTapped)),
            ControlButton("Handbrake", "HAND\nBRAKE", new Vector2(150, 130), 30).Centre(1575, 700).Calls<LevelHud>(nameof(LevelHud.HandbrakeTapped)),
            ControlButton("Gear", "", new Vector2(150, 150)).Centre(Spots.Gear.X, Spots.Gear.Y).Calls<LevelHud>(nameof(LevelHud.ShiftGear))
                .Add(GearLetter("Forward", "D", Go), GearLetter("Reverse", "R", Video).Hidden()),
            new UiNode("Arrows").Fill().Add(
                ControlButton("Left", "←", new Vector2(210, 210), 120).Centre(Spots.Steering.X - 125, Spots.Steering.Y),
                ControlButton("Right", "→", new Vector2(210, 210), 120).Centre(Spots.Steering.X + 125, Spots.Steering.Y)),
            new UiNode("SteeringWheel").Fill().Hidden().Add(Wheel()),
            new UiNode("Tilt").Fill().Hidden().Add(TiltGauge()),
            // Under the bay pointer, which may run along the same edge.
            SensorDiagram.Build(),
            BayPointer(),
            SensorArcs(),
            // Sound cues, when asked for in the settings: a word for each meaningful sound, over the bonnet.
            new UiNode("SoundCue").Anchor(new Vector2(0.5f, 1), new Vector2(0, -150)).Size(520, 70).Image(Control, raycast: false).Hidden()
                .Add(new UiNode("Text").Fill(6).Text("( BEEP )", 40, Accent, bold: true)));

    /// <summary>The parking sensors' arcs, one per corner of the car; placed on the car each frame.</summary>
    static UiNode SensorArcs()
    {
        var arcs = new UiNode("SensorArcs").Fill();
        foreach (var corner in new[] { "FrontLeft", "FrontRight", "RearLeft", "RearRight" })
            arcs.Add(new UiNode(corner).Anchor(Vector2.Zero, default, new Vector2(0.5f, 0.5f)).Size(170, 170).Hidden()
                .Image(Colour.White, "ui.ring", raycast: false).With(o =>
                {
                    var ring = o.GetComponent<UiImage>()!;
                    ring.FillMethod = FillMethod.Radial360;
                    ring.FillOrigin = FillOrigin.Top;
                    ring.FillAmount = 0.25f;
                }));
        return arcs;
    }

    /// <summary>The marker at the screen's edge that points to an off-screen bay: the bay's "P" and an arrowhead that turns.</summary>
    static UiNode BayPointer() =>
        new UiNode("BayPointer").Anchor(Vector2.Zero, default, new Vector2(0.5f, 0.5f)).Size(96, 96).Hidden().Add(
            new UiNode("Tip").Centre(48, 48).Size(46, 46).Image(Accent, raycast: false),
            new UiNode("Disc").Fill().Image(Accent, "ui.disc", raycast: false).Add(
                new UiNode("Face").Fill(6).Image(CardFill, "ui.disc", raycast: false).Add(
                    new UiNode("P").Fill().Text("P", 56, Accent, bold: true))));

    static UiNode Pedal(string name, string label, Colour colour, Vector2? size = null)
    {
        var s = size ?? new Vector2(200, 270);
        // Tread lines across the pedal, and the label on a coloured strip at its foot.
        var face = new UiNode("Face").Fill(4).Image(Control, raycast: false);
        for (int i = 0; i < 4; i++)
            face.Add(new UiNode("Tread" + i).Anchor(new Vector2(0.5f, 0), new Vector2(0, 30 + i * 34)).Size(s.X - 68, 12).Image(new Colour(1, 1, 1, 0.16f), raycast: false));
        face.Add(new UiNode("Strip").Anchor(new Vector2(0.5f, 1), new Vector2(0, -10)).Size(s.X - 28, 62).Image(colour, raycast: false)
            .Add(new UiNode("Label").Fill(UiSpacing.Hair).Text(label, 36, Text, bold: true, autoSize: true)));
        return new UiNode(name).Size(s.X, s.Y).Button(ControlEdge).Add(face);
    }

    static UiNode GearLetter(string name, string letter, Colour colour) =>
        new UiNode(name).Fill(22).Image(colour, "ui.disc", raycast: false)
            .Add(new UiNode("Letter").Fill().Text(letter, 64, Colour.White, bold: true));

    static UiNode Wheel()
    {
        var wheel = new UiNode("Wheel").Centre(Spots.Steering.X, Spots.Steering.Y - 40).Size(330, 330)
            .Button(new Colour(0.08f, 0.09f, 0.11f, 0.9f), "ui.ring")
            .Add(new UiNode("Rim").Fill(12).Image(Colour.FromBytes(96, 104, 120), "ui.ring", raycast: false));
        foreach (var (name, angle) in new[] { ("SpokeLeft", 90f), ("SpokeRight", -90f), ("SpokeDown", 0f) })
            wheel.Add(Piece(name, 165, 165, 28, 140, Colour.FromBytes(78, 86, 100)).With(o =>
            {
                var r = o.GetComponent<UiRect>()!;
                r.Pivot = new Vector2(0.5f, 0f);
                r.Rotation = angle;
            }));
        return wheel.Add(
            Piece("Hub", 165, 165, 110, 110, Colour.FromBytes(52, 58, 70), "ui.disc").Add(Piece("Badge", 55, 55, 46, 46, Accent, "ui.disc")),
            // A yellow mark at the top shows how far the wheel is turned.
            Piece("Mark", 165, 18, 36, 30, Accent));
    }

    static UiNode TiltGauge() =>
        new UiNode("Gauge").Centre(Spots.Steering.X, Spots.Steering.Y + 20).Size(420, 150).Image(Control, raycast: false)
            .Column(14, new Padding(20, 14, 20, 14), cross: LayoutAlign.Stretch)
            .Add(Label("Caption", "TILT TO STEER", 380, 44, 32, bold: true),
                 new UiNode("Scale").Size(380, 44).Row(10)
                     .Add(Label("L", "←", 40, 40, 36, Muted),
                          new UiNode("Track").Size(280, 14).Image(new Colour(1, 1, 1, 0.25f), raycast: false)
                              .Add(new UiNode("Dot").Anchor(new Vector2(0.5f, 0.5f)).Size(40, 40).Image(Accent, "ui.disc", raycast: false)),
                          Label("R", "→", 40, 40, 36, Muted)));

    /// <summary>Sits above the driving widgets and below the skip button, so only skip answers during the flight.</summary>
    public static IEnumerable<UiNode> Intro()
    {
        yield return new UiNode("FailDummy").Fill().Image(Colour.Clear).Hidden();
        yield return Button("SkipIntro", "SKIP  ▶", Accent, 240, 84, 40).Anchor(Vector2.One, new Vector2(-40, -48)).Hidden()
            .Calls<IntroSkip>(nameof(IntroSkip.Skip));
    }

    /// <summary>The steering lesson's fingertip, just above the right arrow, below the lesson's steering callout.</summary>
    public static UiNode DirectionHand() =>
        Piece("DirectionHand", Spots.Steering.X + 125, Spots.Steering.Y - 112, 60, 60, Accent, "ui.disc").Hidden()
            .With(o => o.AddComponent<LessonPulse>())
            .Add(Piece("Stem", 30, -8, 24, 44, Accent));

    /// <summary>What a counted hit did, said at once under the hits box, clear of the parking bar and the hints.</summary>
    public static UiNode HitNotice() =>
        new UiNode("HitNotice").Anchor(Vector2.Zero, new Vector2(180, 140)).Size(430, 120).Image(Danger).Hidden()
            .With(o =>
            {
                var tween = o.AddComponent<UiTween>();
                tween.FromScale = 1.25f;
                tween.Duration = 0.25f;
                tween.Ease = Ease.OutBack;
            })
            .Add(new UiNode("Body").Fill(4).Image(CardFill).Column(0, new Padding(0, 8, 0, 8), LayoutAlign.Center).Add(
                Label("Title", "HIT!", 400, 56, 50, Danger, bold: true),
                Label("Line", "Your hit bonus is halved", 400, 40, 30, Text).With(o => o.GetComponent<UiText>()!.AutoSize = true)));

    /// <summary>
    /// The colour-blind look's part of the flash, so a hit reads without seeing red: hazard stripes round the
    /// screen's edge and a warning sign below the parking bar. Stays up as long as the flash object does.
    /// </summary>
    static UiNode HitPattern() =>
        new UiNode("Pattern").Fill().Hidden().Add(
            new UiNode("Hazard").Fill().Image(ColourBlindPalette.Hazard, "ui.hazard.frame", raycast: false),
            new UiNode("Warning").Anchor(new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(0.5f, 0)).Size(180, 160)
                .Image(ColourBlindPalette.Hazard, "ui.warning", raycast: false)
                .Add(new UiNode("Mark").Anchor(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(0.5f, 1)).Size(60, 110)
                    .Text("!", 96, Ink, bold: true)));

    /// <summary>A red wash over the screen that fades in a little over half a second; each hit plays it from the start.</summary>
    public static IEnumerable<UiNode> HitFlash()
    {
        yield return new UiNode("HitFlash").Fill().Image(new Colour(0.85f, 0.08f, 0.05f, 0f), raycast: false).Hidden()
            .With(o =>
            {
                o.AddComponent<Animation>().AddClip(new AnimationClip("HitFlash").ImageAlpha("", (0f, 0.45f), (0.12f, 0.3f), (0.7f, 0f)));
                o.AddComponent<HudHitPattern>();
            })
            .Add(HitPattern());
        yield return new UiNode("HitSound").Size(0, 0).Hidden();
    }
}
