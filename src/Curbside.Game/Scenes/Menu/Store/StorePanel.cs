using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Menu;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Menu.Garage;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Store;

/// <summary>
/// The store ("storePanel"), over whatever menu panel was open: four tabs of offers — coin videos, the
/// converter, packs (remove ads, the free claim) and star videos — with a scroll bar that follows the tab.
/// </summary>
static class StorePanel
{
    static readonly Colour TabColour = Main.IdleTab;
    static readonly Colour Tile = Colour.FromBytes(34, 45, 64);

    public static UiNode Describe() =>
        new UiNode("storePanel").Fill().Image(new Colour(0.03f, 0.05f, 0.09f, 0.97f)).Hidden().Add(
            GaragePanels.TopBar("StoreBar", "STORE", "close_store", nameof(Main.close_store), withStore: false),
            new UiNode("Tabs").Anchor(new Vector2(0.5f, 0), new Vector2(0, 170)).Size(1400, 100).Row(20).KeptWhole().Add(
                Tab("click_coin", "COINS", nameof(Main.click_coin)),
                Tab("click_items", "CONVERTER", nameof(Main.click_items)),
                Tab("click_packs", "PACKS", nameof(Main.click_packs)),
                Tab("Click_Stars", "STARS", nameof(Main.Click_Stars))),
            new UiNode("slider").Anchor(new Vector2(0.5f, 0), new Vector2(0, 290)).Size(1400, 8).Image(Well, raycast: false).KeptWhole()
                .With(o => o.AddComponent<UiSlider>().Interactable = false),
            Page("CoinsPage", false,
                Offer("Coin_Offer_1", "1000", "COINS", nameof(Main.Coin_Offer_1), "adCoins1", 1),
                Offer("Coin_Offer_2", "5000", "COINS", nameof(Main.Coin_Offer_2), "adCoins2", 2),
                Offer("Coin_Offer_3", "×2", "ALL YOUR COINS", nameof(Main.Coin_Offer_3), "adCoins3", 2),
                Single("WatchVideo_getCoin", "250", "COINS", nameof(Main.WatchVideo_getCoin)),
                Single("DoubleYourCoins", "×2", "DOUBLE NOW", nameof(Main.DoubleYourCoins))),
            Page("ItemsPage", true,
                Converter("Convert_4000_Coins", "4000", true, "5", nameof(Main.Convert_4000_Coins)),
                Converter("Convert_8000_Coins", "8000", true, "20", nameof(Main.Convert_8000_Coins)),
                Converter("Convert_10000_Coins", "10000", true, "30", nameof(Main.Convert_10000_Coins)),
                Converter("Convert_15_Stars", "15", false, "5000", nameof(Main.Convert_15_Stars)),
                Converter("Convert_30_Stars", "30", false, "10000", nameof(Main.Convert_30_Stars))),
            Page("PacksPage", true,
                new UiNode("RemoveAds").Size(520, 470).Image(Tile).Column(16, new Padding(20, 30, 20, 20), LayoutAlign.Start).Add(
                    Label("Title", "NO ADS", 480, 90, 72, Accent, bold: true),
                    Label("Blurb", GaragePanels.Wrap("Watch videos to remove banners and breaks for good", 30), 460, 100, 30, Muted),
                    Label("adsWatchedText", "0/5", 300, 70, 56, Text, bold: true),
                    Button("OnRemoveAdsButtonClick", "▶ WATCH", Video, 380, 100, 44).Calls<Main>(nameof(Main.OnRemoveAdsButtonClick))),
                new UiNode("FreeCoins").Size(520, 470).Image(Tile).Column(16, new Padding(20, 30, 20, 20), LayoutAlign.Start).Add(
                    Label("Title", "DAILY GIFT", 480, 90, 64, Accent, bold: true),
                    CoinIcon("Coin", 110),
                    Label("Amount", "", 460, 70, 44, Text, bold: true).Formatted("{0:N0} COINS", Main.ClaimCoinsAmount),
                    Button("Open_Claim", "OPEN", Go, 380, 100, 44).Calls<Main>(nameof(Main.Open_Claim)))),
            Page("StarsPage", true,
                Offer("Star_Offer_1", "10", "STARS", nameof(Main.Star_Offer_1), "adStars1", 1, stars: true),
                Offer("Star_Offer_2", "20", "STARS", nameof(Main.Star_Offer_2), "adStars2", 1, stars: true),
                Offer("Star_Offer_3", "20", "STARS", nameof(Main.Star_Offer_3), "adStars3", 2, stars: true),
                Offer("Star_Offer_4", "×2", "YOUR STARS", nameof(Main.Star_Offer_4), "adStars4", 2, stars: true)));

    static UiNode Tab(string name, string label, string operation) => Button(name, label, TabColour, 330, 90, 40).Calls<Main>(operation);

    static UiNode Page(string name, bool hidden, params UiNode[] tiles) =>
        new UiNode(name).Anchor(new Vector2(0.5f, 0), new Vector2(0, 330)).Size(1800, 520).Row(28).Add(tiles).Hidden(hidden).KeptWhole();

    static UiNode Icon(bool stars, float size) =>
        stars ? new UiNode("Icon").Size(size, size).Text("★", size, Coin) : CoinIcon("Icon", size);

    /// <summary>An offer paid after <paramref name="videos"/> videos, with the count watched so far.</summary>
    static UiNode Offer(string name, string amount, string what, string operation, string counter, int videos, bool stars = false) =>
        new UiNode(name + "Tile").Size(320, 470).Image(Tile).Column(12, new Padding(16, 26, 16, 20), LayoutAlign.Start).Add(
            Icon(stars, 96),
            Label("Amount", amount, 290, 90, 80, Text, bold: true),
            Label("What", what, 290, 44, 32, Muted, bold: true),
            new UiNode("Progress").Size(290, 56).Row(4).Add(
                Label(counter, "0", 60, 56, 40, Accent, TextAlignment.Right, bold: true),
                Label("Of", "", 200, 56, 30, Muted, TextAlignment.Left, bold: true).Formatted(videos == 1 ? "/{0} VIDEO" : "/{0} VIDEOS", videos)),
            Button(name, "▶ WATCH", Video, 270, 96, 40).Calls<Main>(operation));

    static UiNode Single(string name, string amount, string what, string operation) =>
        new UiNode(name + "Tile").Size(320, 470).Image(Tile).Column(12, new Padding(16, 26, 16, 20), LayoutAlign.Start).Add(
            Icon(false, 96),
            Label("Amount", amount, 290, 90, 80, Text, bold: true),
            Label("What", what, 290, 44, 32, Muted, bold: true),
            Label("Of", "", 290, 56, 30, Muted, bold: true).Formatted("{0} VIDEO", 1),
            Button(name, "▶ WATCH", Video, 270, 96, 40).Calls<Main>(operation));

    /// <summary>A converter offer: what it costs, what it gives.</summary>
    static UiNode Converter(string name, string pay, bool payCoins, string get, string operation) =>
        new UiNode(name + "Tile").Size(320, 470).Image(Tile).Column(12, new Padding(16, 30, 16, 20), LayoutAlign.Start).Add(
            new UiNode("Pay").Size(290, 90).Row(10).Add(Icon(!payCoins, 64), Label("Amount", pay, 180, 80, 58, Text, TextAlignment.Left, bold: true)),
            Label("Arrow", "→", 290, 60, 60, Muted, bold: true),
            new UiNode("Get").Size(290, 90).Row(10).Add(Icon(payCoins, 64), Label("Amount", get, 180, 80, 58, Accent, TextAlignment.Left, bold: true)),
            Gap("Gap", 30),
            Button(name, "CONVERT", Go, 270, 96, 40).Calls<Main>(operation));
}
