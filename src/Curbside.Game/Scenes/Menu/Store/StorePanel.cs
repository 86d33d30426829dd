/*
 * Describes the store as one hidden, full-screen tree of UI nodes: a top bar, a row of tabs, a
 * slider and four pages laid over the same spot. Describe puts the tree together, Tab and Page
 * make its frame, and Offer, Single and Converter make the tiles. No purchase logic runs here:
 * each button names a method on a module, with StoreModule taking the tabs and closing, and the
 * video, converter, remove-ads and gift modules taking the tiles. Amounts and prices on the tiles
 * are mostly plain captions, so they have to agree with what those modules do.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Menu.Store;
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
    /// <summary>
    /// Taken from StoreModule, so that a tab is built in the same colour the module holds for an
    /// idle tab. A separate colour here could differ from it once tabs are switched.
    /// </summary>
    static readonly Colour TabColour = StoreModule.IdleTab;
    /// <summary>
    /// Shared by the tiles of all four pages, including the two wider ones on the packs page that
    /// are written out in Describe.
    /// </summary>
    static readonly Colour Tile = Colour.FromBytes(34, 45, 64);

    /// <summary>
    /// Only CoinsPage starts visible, because the pages overlap and two at once would draw over
    /// each other. An offer's video number only sets its caption: Coin_Offer_1 reads "0" and "/1
    /// VIDEO", Coin_Offer_2 "0" and "/2 VIDEOS". The button passes on just the method name, so a
    /// new price or video count must be changed in the module as well. The daily gift is the
    /// exception, as its caption is formatted from DailyGiftModule.Coins. The slider is not
    /// interactable, so the player can't drag it.
    /// </summary>
    public static UiNode Describe() =>
        new UiNode("storePanel").Fill().Image(new Colour(0.03f, 0.05f, 0.09f, 0.97f)).Hidden().Add(
            GaragePanels.TopBar("StoreBar", "STORE", "close_store", typeof(StoreModule), nameof(StoreModule.Close), withStore: false),
            new UiNode("Tabs").Anchor(new Vector2(0.5f, 0), new Vector2(0, 170)).Size(1400, 100).Row(20).KeptWhole().Add(
                Tab("click_coin", "COINS", nameof(StoreModule.ShowCoinsTab)),
                Tab("click_items", "CONVERTER", nameof(StoreModule.ShowConverterTab)),
                Tab("click_packs", "PACKS", nameof(StoreModule.ShowPacksTab)),
                Tab("Click_Stars", "STARS", nameof(StoreModule.ShowStarsTab))),
            new UiNode("slider").Anchor(new Vector2(0.5f, 0), new Vector2(0, 290)).Size(1400, 8).Image(Well, raycast: false).KeptWhole()
                .With(o => o.AddComponent<UiSlider>().Interactable = false),
            Page("CoinsPage", false,
                Offer("Coin_Offer_1", "1000", "COINS", nameof(VideoOffersModule.AskCoinOffer1), "adCoins1", 1),
                Offer("Coin_Offer_2", "5000", "COINS", nameof(VideoOffersModule.AskCoinOffer2), "adCoins2", 2),
                Offer("Coin_Offer_3", "×2", "ALL YOUR COINS", nameof(VideoOffersModule.AskCoinOffer3), "adCoins3", 2),
                Single("WatchVideo_getCoin", "250", "COINS", nameof(VideoOffersModule.AskSingleCoinVideo)),
                Single("DoubleYourCoins", "×2", "DOUBLE NOW", nameof(VideoOffersModule.AskDoubleCoins))),
            Page("ItemsPage", true,
                Converter("Convert_4000_Coins", "4000", true, "5", nameof(ConverterModule.Convert4000Coins)),
                Converter("Convert_8000_Coins", "8000", true, "20", nameof(ConverterModule.Convert8000Coins)),
                Converter("Convert_10000_Coins", "10000", true, "30", nameof(ConverterModule.Convert10000Coins)),
                Converter("Convert_15_Stars", "15", false, "5000", nameof(ConverterModule.Convert15Stars)),
                Converter("Convert_30_Stars", "30", false, "10000", nameof(ConverterModule.Convert30Stars))),
            Page("PacksPage", true,
                new UiNode("RemoveAds").Size(520, 470).Image(Tile).Column(16, new Padding(20, 30, 20, 20), LayoutAlign.Start).Add(
                    Label("Title", "NO ADS", 480, 90, 72, Accent, bold: true),
                    Label("Blurb", GaragePanels.Wrap("Watch videos to remove banners and breaks for good", 30), 460, 100, 30, Muted),
                    Label("adsWatchedText", "0/5", 300, 70, 56, Text, bold: true),
                    Button("OnRemoveAdsButtonClick", "▶ WATCH", Video, 380, 100, 44).Calls<RemoveAdsModule>(nameof(RemoveAdsModule.AskVideo))),
                new UiNode("FreeCoins").Size(520, 470).Image(Tile).Column(16, new Padding(20, 30, 20, 20), LayoutAlign.Start).Add(
                    Label("Title", "DAILY GIFT", 480, 90, 64, Accent, bold: true),
                    CoinIcon("Coin", 110),
                    Label("Amount", "", 460, 70, 44, Text, bold: true).Formatted("{0:N0} COINS", DailyGiftModule.Coins),
                    Button("Open_Claim", "OPEN", Go, 380, 100, 44).Calls<DailyGiftModule>(nameof(DailyGiftModule.Open)))),
            Page("StarsPage", true,
                Offer("Star_Offer_1", "10", "STARS", nameof(VideoOffersModule.AskStarOffer1), "adStars1", 1, stars: true),
                Offer("Star_Offer_2", "20", "STARS", nameof(VideoOffersModule.AskStarOffer2), "adStars2", 1, stars: true),
                Offer("Star_Offer_3", "20", "STARS", nameof(VideoOffersModule.AskStarOffer3), "adStars3", 2, stars: true),
                Offer("Star_Offer_4", "×2", "YOUR STARS", nameof(VideoOffersModule.AskStarOffer4), "adStars4", 2, stars: true)));

    /// <summary>
    /// The operation is the name of a StoreModule method, passed with nameof so that a rename there
    /// is caught when compiling. Four tabs take 4 * 330 + 3 * 20 = 1380 of the row's 1400, so a
    /// fifth needs narrower tabs or a wider row.
    /// </summary>
    static UiNode Tab(string name, string label, string operation) => Button(name, label, TabColour, 330, 90, 40).Calls<StoreModule>(operation);

    /// <summary>
    /// Every page has the same anchor and size, which lets one replace another without moving
    /// anything. It starts at 330, below the slider that ends at 290 + 8 = 298. The fullest page,
    /// the coins, needs 5 * 320 + 4 * 28 = 1712 of the 1800; a sixth tile of that width would need
    /// 2060 and not fit.
    /// </summary>
    static UiNode Page(string name, bool hidden, params UiNode[] tiles) =>
        new UiNode(name).Anchor(new Vector2(0.5f, 0), new Vector2(0, 330)).Size(1800, 520).Row(28).Add(tiles).Hidden(hidden).KeptWhole();

    /// <summary>
    /// Draws a star glyph or a coin in a node of the same name. Converter calls it with opposite
    /// flags for its two rows, so a tile that takes coins shows a coin above and a star below, and
    /// one that takes stars shows the reverse.
    /// </summary>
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
            Button(name, "▶ WATCH", Video, 270, 96, 40).Calls<VideoOffersModule>(operation));

    /// <summary>
    /// A coin tile for a single video, so it has no count of videos watched, only the fixed "1
    /// VIDEO". That label is 56 high like the progress row in Offer, which keeps the buttons of
    /// both kinds level on the coins page. The button keeps the bare name and the tile adds "Tile"
    /// to it, so the two can be told apart in a search by name.
    /// </summary>
    static UiNode Single(string name, string amount, string what, string operation) =>
        new UiNode(name + "Tile").Size(320, 470).Image(Tile).Column(12, new Padding(16, 26, 16, 20), LayoutAlign.Start).Add(
            Icon(false, 96),
            Label("Amount", amount, 290, 90, 80, Text, bold: true),
            Label("What", what, 290, 44, 32, Muted, bold: true),
            Label("Of", "", 290, 56, 30, Muted, bold: true).Formatted("{0} VIDEO", 1),
            Button(name, "▶ WATCH", Video, 270, 96, 40).Calls<VideoOffersModule>(operation));

    /// <summary>A converter offer: what it costs, what it gives.</summary>
    static UiNode Converter(string name, string pay, bool payCoins, string get, string operation) =>
        new UiNode(name + "Tile").Size(320, 470).Image(Tile).Column(12, new Padding(16, 30, 16, 20), LayoutAlign.Start).Add(
            new UiNode("Pay").Size(290, 90).Row(10).Add(Icon(!payCoins, 64), Label("Amount", pay, 180, 80, 58, Text, TextAlignment.Left, bold: true)),
            Label("Arrow", "→", 290, 60, 60, Muted, bold: true),
            new UiNode("Get").Size(290, 90).Row(10).Add(Icon(payCoins, 64), Label("Amount", get, 180, 80, 58, Accent, TextAlignment.Left, bold: true)),
            Gap("Gap", 30),
            Button(name, "CONVERT", Go, 270, 96, 40).Calls<ConverterModule>(operation));
}
