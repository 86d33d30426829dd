using System.Numerics;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>What a show-me run shows: a strip saying the game is driving, and at its end a card leading back to the player's try.</summary>
static class ShowMePanels
{
    /// <summary>Along the bottom, between the steering and the pedals, while the game drives.</summary>
    public static UiNode Banner() =>
        new UiNode("ShowMeBanner").Anchor(new Vector2(0.5f, 1), new Vector2(0, -28)).Size(820, 104).Image(Accent).Hidden()
            .Add(new UiNode("Body").Fill(4).Image(CardFill).Row(20, new Padding(28, 0, 12, 0), LayoutAlign.SpaceBetween).Add(
                new UiNode("Words").Size(480, 90).Column(0, main: LayoutAlign.Center).Add(
                    Label("Title", "SHOW ME", 480, 46, 38, Accent, TextAlignment.Left, bold: true),
                    Label("Line", "The game drives. Nothing is paid or recorded.", 480, 34, 22, Muted, TextAlignment.Left)),
                Button("TryIt", "TRY IT YOURSELF", Go, 260, 76, 28).Calls<LevelHud>(nameof(LevelHud.EndShowMe))));

    /// <summary>Over every panel of the level flow once the run is over.</summary>
    public static UiNode Done() =>
        Screen("ShowMeDone").Add(
            Card(new Vector2(760, 480), "THAT'S HOW!", Accent, Vector2.Zero, UiSpacing.Group,
                Label("Caption", "That was the game's own drive.\nNothing was paid or recorded: now it's your turn.", 680, 110, 34, Muted),
                Button("TryIt", "TRY IT YOURSELF", Go, 480, 100, 44).Calls<LevelHud>(nameof(LevelHud.EndShowMe))));
}
