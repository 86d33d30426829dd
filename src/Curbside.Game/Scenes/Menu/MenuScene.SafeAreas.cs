using Curbside.Game.Scenes.SafeAreas;

namespace Curbside.Game.Scenes.Menu;

// The banners each panel of the menu shares the screen with. The menu shows the small top banner; its prompts,
// the settings and the screens that start a level bring the large bottom-right one instead or beside it. The
// top-right banner is the level's: arriving on the menu takes it down.
public static partial class MenuScene
{
    const BannerSlot CardsShare = BannerSlot.Top | BannerSlot.LargeBottomRight;

    /// <summary>The panels without a card: where the banners they share the screen with may go, they show nothing.</summary>
    static readonly PanelRule[] SafeAreaTable =
    [
        new("Levels", BannerSlot.None),
        // The reward entries along the bottom edge step left of the large banner while it is up.
        new("mainPanel", CardsShare, "RewardButtons"),
        new("TopBar", CardsShare),
        new("mode_panel", BannerSlot.Top),
        new("levelPanel", BannerSlot.Top),
        new("myLevelsPanel", BannerSlot.Top),
        new("carPanel", BannerSlot.Top),
        new("colorSets", BannerSlot.Top),
        new("rimSets", BannerSlot.Top),
        new("decalSets", BannerSlot.Top),
        new("FlagSets", BannerSlot.Top),
        new("storePanel", BannerSlot.Top),
        new("MainonBoarding_Object", BannerSlot.Top),
        new("dailyrewardtutorial", BannerSlot.Top),
        new("coin_img", BannerSlot.Top),
        new("no_coinPanel", BannerSlot.Top),
        new("no_coinPanel_Garage", BannerSlot.Top),
        new("coinWarning", BannerSlot.Top),
        new("fps_Counter_obj", CardsShare),
        // The loading screens come up as the small banner gives way to the large one.
        new("loading", CardsShare, "Titles", "Progress"),
        new("MissionLoading", CardsShare, "Caption", "Loading"),
    ];
}
