using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>The boxes along the top: hits, level number (or the first level's banner), coins, the frame counter and the parking bar.</summary>
static class TopBoxes
{
    public static IEnumerable<UiNode> Build()
    {
        // Hits first: on the first level the level box gives way to the banner beside it. Right of the pause button.
        yield return new UiNode("TopBar").Anchor(Vector2.Zero, new Vector2(180, 24)).Size(1200, 104).Row(UiSpacing.Near, main: LayoutAlign.Start)
            .Add(NumberBox("LivesBox", "HITS", "/ 2"),
                 NumberBox("LivesBoxArcade", "HITS").Hidden(),
                 NumberBox("LevelBox", "LEVEL").Button(Control).Calls<FrameCounterToggle>(nameof(FrameCounterToggle.Press))
                     .With(o => { var b = o.GetComponent<UiButton>()!; b.Tints = b.Tints with { Hovered = Colour.White, Pressed = Colour.White }; }),
                 LevelBanner());

        // The frame counter sits under the level box, shown by a tester's taps on it.
        yield return new UiNode("FrameCounter").Anchor(Vector2.Zero, new Vector2(443, 137)).Size(170, 46).Image(Control).Hidden()
            .Add(new UiNode("Text").Fill(UiSpacing.Hair).Text("60 FPS", 28, Accent, bold: true).With(o => o.AddComponent<FrameRateCounter>().m_Text = o.GetComponent<UiText>()));

        // The coins sit below the strip the top-right banner takes (640 × 100 at the corner), left of the view button.
        yield return new UiNode("CoinsBox").Anchor(new Vector2(1, 0), new Vector2(-175, 134)).Size(250, 84).Image(Control)
            .Row(UiSpacing.Near, new Padding(UiSpacing.Near, 0, UiSpacing.Near, 0), LayoutAlign.Start)
            .Add(CoinIcon("Coin", 52), Label("Value", "0", 150, 70, 44, alignment: TextAlignment.Left, bold: true).With(o => o.GetComponent<UiText>()!.AutoSize = true));

        yield return ParkingBar();
    }

    internal static UiNode NumberBox(string name, string caption, string? suffix = null) =>
        new UiNode(name).Size(220, 104).Image(Control).Column(0, new Padding(UiSpacing.Tight, UiSpacing.Tight, UiSpacing.Tight, UiSpacing.Hair))
            .Add(Label("Caption", caption, 200, 34, 26, Muted, bold: true),
                 new UiNode("Count").Size(200, 56).Row(8)
                     .Add(Label("Value", "0", suffix is null ? 100 : 64, 56, 50, bold: true),
                          suffix is null ? null : Label("Of", suffix, 56, 44, 34, Muted)));

    static UiNode LevelBanner() =>
        new UiNode("LevelBanner").Size(560, 104).Image(Accent).Hidden()
            .Add(new UiNode("Body").Fill(4).Image(CardFill).Row(16, new Padding(24, 0, 24, 0), LayoutAlign.Start)
                .Add(Label("Caption", "LEVEL", 110, 60, 40, Accent, bold: true),
                     Label("Number", "1", 60, 70, 56, bold: true),
                     Label("Goal", "Park in the yellow bay", 320, 60, 32, Muted).Flex()));

    /// <summary>The parking bar's frame, shown while the bar has content, and its fill.</summary>
    internal static UiNode ParkingBar(string name = "ParkingBar") =>
        new UiNode(name).Anchor(new Vector2(0.5f, 0), new Vector2(0, 142)).Size(680, 96).Image(Accent).Hidden()
            .Add(new UiNode("Body").Fill(4).Image(CardFill).Row(20, new Padding(16, 0, 24, 0), LayoutAlign.Start)
                .Add(new UiNode("Badge").Size(68, 68).Image(Stay).Add(new UiNode("P").Fill().Text("P", 52, Text, bold: true)),
                     Label("Caption", "PARKING", 150, 50, 32, Accent, bold: true),
                     new UiNode("Track").Size(0, 40).Flex().Image(Well)
                         .Add(new UiNode("Fill").Fill(5).Image(Go).With(o =>
                         {
                             var fill = o.GetComponent<UiImage>()!;
                             fill.FillMethod = FillMethod.Horizontal;
                             fill.FillOrigin = FillOrigin.Left;
                             fill.FillAmount = 0f;
                         }),
                         Ticks(),
                         new UiNode("EndMark").Anchor(new Vector2(1, 0.5f), new Vector2(6, 0), new Vector2(1, 0.5f)).Size(52, 52)
                             .Image(Text, "ui.disc", raycast: false).Hidden()
                             .Add(new UiNode("Mark").Fill().Text("✓", 40, Ink, bold: true))),
                     // The colour-blind look's reading of the bar, beside the track.
                     Label("Percent", "0%", 96, 50, 34, Text, TextAlignment.Right, bold: true).Hidden()))
            .With(o => o.AddComponent<HudBarPattern>());

    /// <summary>Marks at the quarters of the track, over the fill; part of the colour-blind look.</summary>
    static UiNode Ticks()
    {
        var ticks = new UiNode("Ticks").Fill(5).Hidden();
        foreach (float at in new[] { 0.25f, 0.5f, 0.75f })
            ticks.Add(new UiNode("Tick" + (int)(at * 100)).Anchor(new Vector2(at, 0.5f)).Size(4, 30).Image(Ink.WithAlpha(0.85f), raycast: false));
        return ticks;
    }
}
