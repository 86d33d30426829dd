using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Level;
using Curbside.Game.Level.Bonus;
using Curbside.Game.Level.Flow;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>The bonus level's HUD: the countdown and the gift count along the top, the summary, and the pause panel's extra button.</summary>
static class BonusPanels
{
    /// <summary>The countdown and the gift count, beside the level's boxes.</summary>
    public static IEnumerable<UiNode> Hud()
    {
        yield return new UiNode("BonusTop").Anchor(Vector2.Zero, new Vector2(420, 24)).Size(560, 104).Row(18, main: LayoutAlign.Start).Hidden()
            .Add(new UiNode("BonusTimer").Size(260, 104).Image(Accent).Column(0, new Padding(10, 8, 10, 4))
                    .Add(Label("Caption", "TIME LEFT", 240, 34, 26, Ink, bold: true),
                         Label("Value", "01:25", 240, 60, 54, Ink, bold: true)),
                 TopBoxes.NumberBox("BonusGiftBox", "GIFTS"));
    }

    /// <summary>The summary when the time is up.</summary>
    public static UiNode Summary() =>
        Screen("BonusCompletePanel").Add(
            Card(new Vector2(880, 800), "TIME'S UP!", Go, Vector2.Zero, UiSpacing.Near,
                Label("Caption", "Your bonus run", 780, 50, 36, Muted),
                ValueRow("Gifts", "Gifts collected", "0"),
                ValueRow("GiftCoins", "Coins from gifts", "0"),
                ValueRow("Total", "Your coins", "0"),
                Button("DoubleGifts", "▶  DOUBLE YOUR GIFTS", Video, 640, 104, 44).Calls<BonusFlow>(nameof(BonusFlow.AskToDoubleGifts)),
                new UiNode("Ways").Size(640, 96).Row(16).Add(
                    Button("PlayAgain", "▶  PLAY AGAIN", Stay, 312, 96, 36).Calls<BonusFlow>(nameof(BonusFlow.AskToPlayAgain)),
                    Button("Menu", "MENU", Leave, 312, 96, 40).Calls<LevelExits>(nameof(LevelExits.ToMenu)))),
            AdCards.Column("BonusAds"));

    /// <summary>In the pause panel's column, below its other buttons: a new bonus run for a video.</summary>
    public static UiNode PauseButton() =>
        PausePanel.SkipButton("BonusRestart", "NEW BONUS RUN").Hidden().Calls<BonusFlow>(nameof(BonusFlow.AskToPlayAgain));
}
