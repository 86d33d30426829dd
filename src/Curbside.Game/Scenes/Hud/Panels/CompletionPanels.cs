using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Modes;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Flow;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>
/// The end of a parked level: the chest offer shown first on odd levels from 3, then the completion panel with
/// its stars, the coins paid, the double-coins video and the ways on.
/// </summary>
static class CompletionPanels
{
    public static UiNode BeforeComplete() =>
        Screen("BeforeCompletePanel").Add(
            Card(new Vector2(820, 700), "GREAT PARKING!", Go, Vector2.Zero, UiSpacing.Near,
                Chest(),
                Label("Caption", "A reward chest is waiting for you.\nOpen it in the garage!", 740, 100, 36, Muted),
                Button("OpenChest", "OPEN CHEST", Accent, 500, 96, 46).Calls<LevelExits>(nameof(LevelExits.OpenChest)),
                Button("Continue", "CONTINUE", Stay, 360, 72, 32).Calls<CompletionSequence>(nameof(CompletionSequence.CloseBeforeComplete))));

    /// <summary>A treasure chest drawn from boxes: a wooden body, a darker lid, gold bands and a lock.</summary>
    static UiNode Chest()
    {
        var wood = Colour.FromBytes(150, 86, 40);
        var lid = Colour.FromBytes(118, 64, 28);
        return new UiNode("Chest").Size(260, 220).Add(
            Piece("Glow", 130, 110, 340, 300, new Colour(1f, 0.8f, 0.1f, 0.16f), "ui.disc"),
            Piece("Lid", 130, 67, 260, 84, lid),
            Piece("Box", 130, 155, 248, 104, wood),
            Piece("Band46", 46, 115, 26, 186, Coin),
            Piece("Band214", 214, 115, 26, 186, Coin),
            Piece("Seam", 130, 109, 260, 10, Coin),
            Piece("Lock", 130, 123, 50, 58, Accent),
            Piece("Keyhole", 130, 127, 12, 24, Ink));
    }

    public static UiNode Complete() =>
        Screen("CompletePanel").Add(
            Card(new Vector2(880, 820), "LEVEL COMPLETE!", Accent, Vector2.Zero, UiSpacing.Near,
                Stars(),
                new UiNode("Coins").Size(640, 210).Image(Well).Column(8, new Padding(30, 16, 30, 12), cross: LayoutAlign.Stretch).Add(
                    RewardRow("Reward", "Parking reward", "400", 36),
                    RewardRow("Bonus", "Hit bonus", "100", 36),
                    new UiNode("Rule").Size(580, 3).Image(CardEdge, raycast: false),
                    RewardRow("Total", "Coins earned", "500", 46, Accent)),
                Button("DoubleCoins", "▶  DOUBLE COINS", Video, 640, 100, 46).Calls<CoinDoubling>(nameof(CoinDoubling.Ask)),
                new UiNode("Ways").Size(700, 90).Row(16).Add(
                    Button("Menu", "MENU", Leave, 200, 90).Calls<LevelExits>(nameof(LevelExits.ToMenu)),
                    Button("Garage", "GARAGE", Stay, 210, 90).Calls<LevelExits>(nameof(LevelExits.ToGarage)),
                    Button("Next", "NEXT  →", Go, 240, 90, 44).Calls<LevelExits>(nameof(LevelExits.Next)))),
            AdCards.Column("WinAds"));

    /// <summary>Three stars in a shallow arc, the middle one larger; each earned star starts hidden over its empty socket.</summary>
    static UiNode Stars()
    {
        var row = new UiNode("Stars").Size(600, 190);
        for (int i = 0; i < 3; i++)
        {
            bool middle = i == 1;
            float x = 120 + i * 180, y = middle ? 88 : 110, size = middle ? 190 : 150;
            row.Add(new UiNode("Socket" + (i + 1)).Centre(x, y).Size(size, size).Text("★", size, Well),
                    new UiNode("Star" + (i + 1)).Centre(x, y).Size(size, size).Text("★", size, Coin).Hidden());
        }
        return row;
    }

    /// <summary>One line of the coins well: a caption on the left and a coin amount on the right.</summary>
    static UiNode RewardRow(string name, string caption, string amount, float fontSize, Colour? colour = null) =>
        new UiNode(name).Size(580, fontSize + 16).Row(12).Add(
            Label(name + "Caption", caption, 320, fontSize + 16, fontSize, colour ?? Muted, TextAlignment.Left, bold: colour is not null).Flex(),
            Label(name + "Value", amount, 180, fontSize + 20, fontSize + 4, colour ?? Text, TextAlignment.Right, bold: true),
            CoinIcon(name + "Coin", fontSize));
}
