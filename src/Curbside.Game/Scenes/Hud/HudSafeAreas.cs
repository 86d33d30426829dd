using Curbside.Game.Scenes.SafeAreas;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// The banners each piece of the level's HUD shares the screen with. While driving only the small top-right banner
/// is up; the panels over play bring the large bottom-right one, and on the way to the garage's lesson the small
/// top one, each at moments of its own, so a panel's card keeps clear of any of the three.
/// </summary>
static class HudSafeAreas
{
    public const BannerSlot CardsShare = BannerSlot.All;

    /// <summary>The pieces without a card: the driving HUD shares the screen with the top-right banner alone.</summary>
    public static readonly PanelRule[] Rules =
    [
        new("TopBar", BannerSlot.TopRight),
        new("FrameCounter", BannerSlot.TopRight),
        new("CoinsBox", BannerSlot.TopRight),
        new("ParkingBar", BannerSlot.TopRight),
        new("Controls", BannerSlot.TopRight),
        new("FailDummy", BannerSlot.TopRight),
        new("SkipIntro", BannerSlot.TopRight),
        new("Lessons", BannerSlot.TopRight),
        new("DirectionHand", BannerSlot.TopRight),
        new("HitFlash", BannerSlot.TopRight),
        new("HitSound", BannerSlot.TopRight),
        new("HitNotice", BannerSlot.TopRight),
        new("Replay", BannerSlot.TopRight),
        new("ShowMeBanner", BannerSlot.TopRight),
        new("ArcadeScores", BannerSlot.TopRight) { Kept = [""] },
        new("ArcadeSensor", BannerSlot.TopRight),
        new("NotEnoughCoins", BannerSlot.TopRight),
        new("BonusTop", BannerSlot.TopRight) { Kept = [""] },
        new("Objective", BannerSlot.TopRight),
        new("MissionFuel", BannerSlot.TopRight),
        new("MissionTimer", BannerSlot.TopRight),
        new("ArcadeParkingBar", BannerSlot.TopRight),
        new("FuelGauge", BannerSlot.TopRight),
        new("ArcadeHold", BannerSlot.TopRight),
        // The cover stays up while the banners change over at the level's start and end.
        new("LoadingPanel", BannerSlot.All, "Titles", "Progress"),
        new("AdCards", BannerSlot.None),
    ];
}
