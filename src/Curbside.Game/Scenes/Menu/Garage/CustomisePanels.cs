/*
 * Builds the node trees of the paint, rim, decal and flag panels, all from one template filled in
 * by a PanelSpec. Buttons are tied by method name to operations of CustomiseModule, while a card
 * carries a CustomiseCard that hands its kind and number to the module's Tap. The card number m
 * runs through everything: it names the node, picks the picture and decides the price shown.
 * Panels start hidden, with locks showing and ticks and glows off.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Customise;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Game.Scenes.Level;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Garage;

// The four customisation panels along the bottom of the garage: a row of cards with their tick and lock,
// the buy, video and done buttons, and the featured offer.
static partial class GaragePanels
{
    /// <summary>
    /// Also sets the height of the card row and, less 8, the width of a rim's name strip.
    /// </summary>
    const float CardSize = 130;
    const float CardGap = 12;

    /// <summary>
    /// Read by card number while the rim cards are built, so it needs an entry for every one of
    /// VehicleModel.RimStyles; a missing one throws.
    /// </summary>
    static readonly string[] RimNames = ["SPOKE", "MESH", "STEEL", "TURBINE", "TWIN", "BLACK", "GOLD", "Y-SPOKE", "AERO", "CROSS"];
    /// <summary>
    /// Same order as VehiclePaint.Colours: 8 is purple in both.
    /// </summary>
    static readonly string[] ColourNames = ["RED", "BLUE", "WHITE", "BLACK", "YELLOW", "GREEN", "SILVER", "ORANGE", "PURPLE", "TEAL"];

    /// <summary>
    /// Nearly all the values are strings passed by position, so two swapped ones still compile.
    /// Without a RemoveOperation, as for paint and rims, the row gets no NONE card.
    /// </summary>
    sealed record PanelSpec(string Panel, string Bar, string Title, CardKind Kind, int Cards,
        string CoinButton, string CoinOperation, string CoinLabel, string AdButton, string AdOperation,
        string PlayButton, string CloseButton, string CloseOperation, string Featured, string FeaturedOperation, string FeaturedLabel,
        string? RemoveOperation = null);

    /// <summary>
    /// An iterator: a panel is built only when the caller reaches it, and going through the
    /// sequence again builds new nodes.
    /// </summary>
    static IEnumerable<UiNode> CustomisePanels()
    {
        // The offer's label is fixed text, not looked up, so it has to be changed by hand along
        // with the featured paint.
        yield return CustomisePanel(new("colorSets", "colorBar", "PAINT", CardKind.Paint, VehiclePaint.Colours.Count,
            "colorCoinBtn", nameof(CustomiseModule.BuyPaint), "BUY  ★ 5", "colorAdBtn", nameof(CustomiseModule.AskPaintVideo),
            "colorPlayBtn", "closeColorPanel", nameof(CustomiseModule.ClosePaint), "Random_Color_obj", nameof(CustomiseModule.AskFeaturedPaint), "▶ FREE PURPLE"));
        yield return CustomisePanel(new("rimSets", "rimBar", "RIMS", CardKind.Rim, VehicleModel.RimStyles,
            "rimCoinBtn", nameof(CustomiseModule.BuyRims), "BUY  ★ 5", "rimAdBtn", nameof(CustomiseModule.AskRimsVideo),
            "rimPlayBtn", "closeRimPanel", nameof(CustomiseModule.CloseRims), "Random_Rim_obj", nameof(CustomiseModule.AskFeaturedRims), "▶ FREE AERO RIMS"));
        yield return CustomisePanel(new("decalSets", "decalBar", "DECALS", CardKind.Decal, VehicleModel.DecalCount,
            "decalCoinBtn", nameof(CustomiseModule.BuyDecal), "BUY  1000 COINS", "decalAdBtn", nameof(CustomiseModule.AskDecalVideo),
            "decalPlayBtn", "closeDecal", nameof(CustomiseModule.CloseDecals), "Random_Decal_obj", nameof(CustomiseModule.AskFeaturedDecal), "▶ FREE DECAL",
            nameof(CustomiseModule.RemoveDecal)));
        // The cards run from Flag0 to FlagCount - 2, one fewer than FlagCount.
        yield return CustomisePanel(new("FlagSets", "flagBar", "FLAGS", CardKind.Flag, VehicleModel.FlagCount - 1,
            "FlagCoinBtn", nameof(CustomiseModule.BuyFlag), "BUY  ★ 10", "FlagAdBtn", nameof(CustomiseModule.AskFlagVideo),
            "FlagPlayBtn", "closeFlag", nameof(CustomiseModule.CloseFlags), "Random_Flag_obj", nameof(CustomiseModule.AskFeaturedFlag), "▶ FREE FLAG",
            nameof(CustomiseModule.RemoveFlag)));
    }

    /// <summary>
    /// Both the cross and DONE call CloseOperation, so the two ways out behave alike.
    /// </summary>
    static UiNode CustomisePanel(PanelSpec p)
    {
        // Ten cards take 10 * 130 + 9 * 12 = 1408 of the 1660, and a NONE card brings that to
        // 1550. A twelfth would need 1692 and no longer fit at full size.
        var bar = new UiNode(p.Bar).Size(1660, CardSize).Row(CardGap, default, LayoutAlign.Center);
        // NONE calls the module directly and has no CustomiseCard, so it takes no card number and
        // the real cards still start at 0.
        if (p.RemoveOperation is { } remove)
            bar.Add(new UiNode("None").Size(CardSize, CardSize).Button(Well).Calls<CustomiseModule>(remove)
                .Add(new UiNode("Label").Fill(UiSpacing.Tight).Text("NONE", 30, Muted, bold: true, autoSize: true)));
        for (int m = 0; m < p.Cards; m++) bar.Add(CardNode(p.Kind, m));

        // Decals and flags show the picture of whatever CustomiseSection features; paint and rims
        // have only the label.
        var featured = new UiNode(p.Featured).Size(380, 76).Button(Video).Calls<CustomiseModule>(p.FeaturedOperation)
            .Row(10, default, LayoutAlign.Center).Add(
                p.Kind switch
                {
                    CardKind.Decal => new UiNode("Random_Decal").Size(90, 56).Image(Colour.White, "decal" + CustomiseSection.Decal().Featured, raycast: false),
                    CardKind.Flag => new UiNode("Random_Flag").Size(84, 56).Image(Colour.White, "flag" + CustomiseSection.Flag().Featured, raycast: false),
                    _ => null,
                },
                Label("Label", p.FeaturedLabel, 260, 60, 30, Text, bold: true));

        // The flexible Space node takes up the spare width of the head, pushing the offer and the
        // cross to the right. The coin and video buttons start hidden, which leaves DONE alone in
        // the bottom row.
        return new UiNode(p.Panel).Anchor(new Vector2(0.5f, 1), new Vector2(0, -24)).Size(1740, 340).Image(Colour.FromBytes(18, 23, 36)).Hidden().KeptWhole()
            .Column(14, new Padding(30, 16, 30, 16), LayoutAlign.Start).Add(
                new UiNode("Head").Size(1680, 76).Row(16, default, LayoutAlign.Start).Add(
                    Label("Title", p.Title, 300, 70, 52, Accent, TextAlignment.Left, bold: true),
                    new UiNode("Space").Size(0, 10).Flex(),
                    featured,
                    Button(p.CloseButton, "✕", Leave, 90, 76, 40).Calls<CustomiseModule>(p.CloseOperation)),
                bar,
                new UiNode("Buttons").Size(1680, 80).Row(20, default, LayoutAlign.End).Add(
                    Button(p.CoinButton, p.CoinLabel, Accent, 300, 76, 36).Calls<CustomiseModule>(p.CoinOperation).Hidden(),
                    Button(p.AdButton, "▶ WATCH TO UNLOCK", Video, 400, 76, 34).Calls<CustomiseModule>(p.AdOperation).Hidden(),
                    Button(p.PlayButton, "DONE", Go, 240, 76, 38).Calls<CustomiseModule>(p.CloseOperation)));
    }

    static UiNode CardNode(CardKind kind, int m)
    {
        // The number is added to the result of the whole switch, giving names such as Rim3 or
        // Flag0.
        string name = kind switch { CardKind.Paint => "Color", CardKind.Rim => "Rim", CardKind.Decal => "Decal", _ => "Flag" } + m;
        // The faces take no raycasts, so a tap on the picture reaches the card's button beneath.
        // Paint and rim faces index their lists directly, so m must be within them.
        UiNode face = kind switch
        {
            CardKind.Paint => new UiNode("Face").Fill(10).Image(VehiclePaint.Colours[m], raycast: false),
            // The rim's own picture, drawn from its mesh ("rim" + m). The name on a dark strip across the top of the
            // card, shrunk to fit, so "Y-SPOKE" and "TURBINE" stay inside it and read white on dark.
            CardKind.Rim => new UiNode("Face").Fill(10).Image(Colour.White, RimPicture(m), raycast: false).Add(
                new UiNode("Name").Anchor(new Vector2(0.5f, 0), new Vector2(0, -8), new Vector2(0.5f, 0)).Size(CardSize - 8, 30)
                    .Image(Colour.FromBytes(12, 16, 26, 230), raycast: false)
                    .Add(new UiNode("Text").Fill(2).Text(RimNames[m], 22, Text, bold: true, autoSize: true).With(o => o.GetComponent<UiText>()!.MinFontSize = 12))),
            CardKind.Decal => new UiNode("Face").Fill(10).Image(Colour.White, "decal" + m, raycast: false),
            _ => new UiNode("Face").Fill(16).Image(Colour.White, "flag" + m, raycast: false),
        };
        // Child order matters: the glow lies behind the face and reaches 6 beyond the card, while
        // the lock and tick lie over it. CallsOwn sends the press to the CustomiseCard added just
        // above, so the card needs that component.
        return new UiNode(name).Size(CardSize, CardSize).Button(Well)
            .With(o => o.AddComponent(new CustomiseCard { Kind = kind, Index = m }))
            .With(o => o.AddComponent<CardGlow>())
            .CallsOwn<CustomiseCard>(nameof(CustomiseCard.Tapped))
            .Add(new UiNode("Glow").Fill(-6).Image(Accent, raycast: false).Hidden(), face, new UiNode("Marks").Fill().Add(
                new UiNode("Lock").Fill().Image(new Colour(0.02f, 0.03f, 0.06f, 0.55f), raycast: false)
                    .With(o => { if (kind == CardKind.Rim) BelowName(o.GetComponent<UiRect>()!); })
                    .Add(Route(kind, m)),
                new UiNode("Tick").Anchor(new Vector2(1, 0), new Vector2(-22, 22)).Size(44, 44).Image(Go, "ui.disc", raycast: false).Hidden()
                    .Add(new UiNode("Mark").Fill().Text("✓", 32, Text, bold: true))));
    }

    /// <summary>A locked rim's veil starts under the name strip, so the name reads at full strength on every card.</summary>
    static void BelowName(UiRect veil)
    {
        // The strip starts at 10 - 8 = 2 in the card and is 30 high, so it ends at 32. The veil
        // fills its parent, so its size is a difference from it: 32 less height leaves 98 of 130,
        // and moving the centre down 16 keeps the bottom edge in place. Both lines must change
        // together.
        veil.AnchoredPosition = new Vector2(0, RimNameHeight / 2);
        veil.Size = new Vector2(0, -RimNameHeight);
    }

    /// <summary>How far down a rim card its name strip reaches.</summary>
    const float RimNameHeight = 32;

    /// <summary>The price on a locked card; a price in coins carries the coin beside it.</summary>
    static UiNode Route(CardKind kind, int m)
    {
        // Display text only. Paint and rims turn a three-way answer into stars for true, a video
        // for false and a gift for null. The amounts are written out here and again on the panels'
        // buy buttons, so keep them equal.
        string label = RouteLabel(kind, m);
        // A child of the lock, so the price disappears with it when the card is unlocked.
        var route = new UiNode("Route").Anchor(new Vector2(0.5f, 1), new Vector2(0, -22)).Size(CardSize, 40);
        if (!InCoins(kind, m)) return route.Text(label, 28, Accent, bold: true, autoSize: true);
        return route.Row(6, default, LayoutAlign.Center).Add(CoinIcon("Coin", 28), Label("Price", label, 80, 40, 28, Accent, bold: true));
    }

    /// <summary>
    /// Must agree with the decal case of RouteLabel, or the coin would stand beside a video label:
    /// decal 4 costs coins, decal 5 a video.
    /// </summary>
    static bool InCoins(CardKind kind, int m) => kind == CardKind.Decal && m % 2 == 0;

    /// <summary>How a locked card is had: stars, coins or a video; the cards past nine only as rewards.</summary>
    static string RouteLabel(CardKind kind, int m) => kind switch
    {
        CardKind.Decal => m % 2 == 0 ? "1000" : "▶ AD",
        CardKind.Flag => CustomiseSection.FlagBuysWithVideo(m) ? "▶ AD" : "★ 10",
        _ => CustomiseSection.PaintAndRimRoute(m) switch { true => "★ 5", false => "▶ AD", _ => "GIFT" },
    };

    /// <summary>
    /// No range check: a number outside 0 to 9 throws.
    /// </summary>
    internal static string ColourName(int m) => ColourNames[m];

    /// <summary>The picture of rim style <paramref name="m"/>, drawn by the renderer from the rim's mesh.</summary>
    internal static string RimPicture(int m) => "rim" + m;
}
