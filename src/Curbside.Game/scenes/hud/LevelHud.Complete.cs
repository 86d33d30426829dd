/*
 * Builds the two panels that close a parked level and keeps references to their buttons, stars and
 * amounts. BuildBeforeComplete makes the chest offer and BuildComplete the result panel; Chest and
 * RewardRow draw their repeated or detailed pieces. Both builders need Canvas and must run before
 * WireButtons, which binds the buttons to GuiManager and GameManager operations. Nothing here
 * decides when a panel opens or what is paid.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud;

// The end of a parked level: the chest offer shown first on odd levels from 3, then the completion panel
// with its stars, the coins paid, the double-coins video and the ways on.
public sealed partial class LevelHud
{
    /// <summary>
    /// The panel is the full screen layer and the card is the box on it, kept apart so each can be
    /// reached on its own.
    /// </summary>
    public SceneObject BeforeCompletePanel { get; private set; } = null!;
    public SceneObject BeforeCompleteCard { get; private set; } = null!;
    public UiButton OpenChest { get; private set; } = null!;
    public UiButton CloseBefore { get; private set; } = null!;

    public SceneObject CompletePanel { get; private set; } = null!;
    public SceneObject CompleteCard { get; private set; } = null!;

    /// <summary>The three earned stars, in order; each starts hidden over its empty socket.</summary>
    public List<SceneObject> Stars { get; private set; } = [];
    /// <summary>
    /// These three hold the amounts alone; the captions and coin icons beside them are fixed.
    /// </summary>
    public UiText Reward { get; private set; } = null!;
    public UiText BonusText { get; private set; } = null!;
    public UiText TotalCoinsText { get; private set; } = null!;

    public UiButton DoubleCoins { get; private set; } = null!;
    public UiButton CompleteMenu { get; private set; } = null!;
    public UiButton CompleteGarage { get; private set; } = null!;
    public UiButton Next { get; private set; } = null!;

    public List<SceneObject> WinAds { get; private set; } = [];

    void BuildBeforeComplete()
    {
        BeforeCompletePanel = Screen(Canvas, "BeforeCompletePanel");
        var (card, body) = CardWithBody(BeforeCompletePanel, "Card", new Vector2(820, 700), "GREAT PARKING!", Go, BesideBanner);
        BeforeCompleteCard = card;
        // The card's 820 less 8, kept by hand: a change of card width needs the same change here,
        // or the contents drift off centre. Half of it, 406, centres each item.
        float w = 812;
        Chest(body, new Vector2(w / 2, 270));
        Label(body, "Caption", "A reward chest is waiting for you.\nOpen it in the garage!", new Vector2(w / 2, 430), new Vector2(w - 80, 100), 36, Muted);
        OpenChest = Button(body, "OpenChest", "OPEN CHEST", Accent, new Vector2(w / 2, 550), new Vector2(500, 96), fontSize: 46);
        CloseBefore = Button(body, "Continue", "CONTINUE", Stay, new Vector2(w / 2, 644), new Vector2(360, 72), fontSize: 32);
    }

    /// <summary>A treasure chest drawn from boxes: a wooden body, a darker lid, gold bands and a lock.</summary>
    static void Chest(SceneObject parent, Vector2 centre)
    {
        var wood = Colour.FromBytes(150, 86, 40);
        var lid = Colour.FromBytes(118, 64, 28);
        // The pieces are placed inside this 260 × 190 root and stacked in creation order, so the
        // glow must come first and the keyhole last. None takes raycasts, so the drawing does not
        // catch presses.
        var root = At(parent, "Chest", centre, new Vector2(260, 190));
        // Larger than the root on purpose: it reaches 40 past each side and 55 past the top and
        // bottom.
        var glow = At(root.Owner, "Glow", new Vector2(130, 95), new Vector2(340, 300));
        glow.AddImage(new Colour(1f, 0.8f, 0.1f, 0.16f), "ui.disc").RaycastTarget = false;
        At(root.Owner, "Lid", new Vector2(130, 52), new Vector2(260, 84)).AddImage(lid).RaycastTarget = false;
        At(root.Owner, "Box", new Vector2(130, 140), new Vector2(248, 104)).AddImage(wood).RaycastTarget = false;
        // One band on each side of the middle, 130 - 84 and 130 + 84.
        foreach (float x in new[] { 46f, 214f })
            At(root.Owner, "Band" + x, new Vector2(x, 100), new Vector2(26, 186)).AddImage(Coin).RaycastTarget = false;
        // Covers the join: the lid ends at y 94, the box starts at 88, and the seam runs from 89
        // to 99.
        At(root.Owner, "Seam", new Vector2(130, 94), new Vector2(260, 10)).AddImage(Coin).RaycastTarget = false;
        At(root.Owner, "Lock", new Vector2(130, 108), new Vector2(50, 58)).AddImage(Accent).RaycastTarget = false;
        At(root.Owner, "Keyhole", new Vector2(130, 112), new Vector2(12, 24)).AddImage(Ink).RaycastTarget = false;
    }

    void BuildComplete()
    {
        CompletePanel = Screen(Canvas, "CompletePanel");
        var (card, body) = CardWithBody(CompletePanel, "Card", new Vector2(880, 820), "LEVEL COMPLETE!", Accent, BesideBanner);
        CompleteCard = card;
        float w = 872;

        var row = At(body, "Stars", new Vector2(w / 2, 215), new Vector2(600, 180));
        // Gives centres at x 120, 300 and 480, with the middle star larger and higher. Stars are
        // appended to the list, so a second build on the same HUD would leave six entries.
        for (int i = 0; i < 3; i++)
        {
            bool middle = i == 1;
            var at = new Vector2(120 + i * 180, middle ? 78 : 100);
            float size = middle ? 190 : 150;
            // The socket comes before its star at the same place and size, so a shown star covers
            // it and a hidden one leaves it visible.
            Label(row.Owner, "Socket" + (i + 1), "★", at, new Vector2(size, size), size, Well);
            var star = Label(row.Owner, "Star" + (i + 1), "★", at, new Vector2(size, size), size, Coin);
            star.Owner.SetActive(false);
            Stars.Add(star.Owner);
        }

        var well = At(body, "Coins", new Vector2(w / 2, 430), new Vector2(640, 210));
        well.AddImage(Well);
        // The amounts are starting texts, 400 + 100 = 500; no sum is worked out here, so the total
        // must be set along with its parts.
        Reward = RewardRow(well.Owner, "Reward", "Parking reward", 44, "400", 36);
        BonusText = RewardRow(well.Owner, "Bonus", "Hit bonus", 100, "100", 36);
        At(well.Owner, "Rule", new Vector2(320, 136), new Vector2(580, 3)).AddImage(CardEdge).RaycastTarget = false;
        TotalCoinsText = RewardRow(well.Owner, "Total", "Coins earned", 172, "500", 46, Accent);

        DoubleCoins = Button(body, "DoubleCoins", "▶  DOUBLE COINS", Video, new Vector2(w / 2, 606), new Vector2(640, 100), fontSize: 46);
        // The bottom row spans x 101 to 301, 311 to 521 and 536 to 776 in the 872 wide body.
        // Widening one button means moving its neighbours.
        CompleteMenu = Button(body, "Menu", "MENU", Leave, new Vector2(w / 2 - 235, 736), new Vector2(200, 90));
        CompleteGarage = Button(body, "Garage", "GARAGE", Stay, new Vector2(w / 2 - 20, 736), new Vector2(210, 90));
        Next = Button(body, "Next", "NEXT  →", Go, new Vector2(w / 2 + 220, 736), new Vector2(240, 90), fontSize: 44);

        // Parented to the panel, not the card, so the ad cards show and hide with the panel.
        WinAds = AdCards(CompletePanel, "WinAds");
    }

    /// <summary>One line of the coins well: a caption on the left and a coin amount on the right.</summary>
    static UiText RewardRow(SceneObject well, string name, string caption, float y, string amount, float fontSize, Colour? colour = null)
    {
        // Passing a colour marks the row as the important one: caption and amount both take it and
        // the caption turns bold. Without it the caption is muted and the amount uses the normal
        // text colour.
        Label(well, name + "Caption", caption, new Vector2(190, y), new Vector2(320, 54), fontSize, colour ?? Muted, TextAlignment.Left, bold: colour is not null);
        CoinIcon(well, name + "Coin", new Vector2(600, y), fontSize);
        // Right aligned to end at x 480 + 90 = 570, so longer amounts grow leftwards, away from
        // the coin at 600.
        var value = Label(well, name + "Value", amount, new Vector2(480, y), new Vector2(180, 60), fontSize + 4, colour ?? Text, TextAlignment.Right, bold: true);
        return value;
    }
}
