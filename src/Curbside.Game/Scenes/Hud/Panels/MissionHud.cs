using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using Curbside.Game.Modes;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>
/// A daily mission's HUD over the level's: the objective with the target counter, the fuel bar or the countdown,
/// the respawn offer (a video, 500 coins, or give up) and the completion panel with the mission's reward.
/// </summary>
static class MissionHud
{
    /// <summary>The objective with its counter, the fuel bar and the countdown, beside the level's boxes.</summary>
    public static IEnumerable<UiNode> Hud()
    {
        yield return new UiNode("Objective").Anchor(new Vector2(0.5f, 0), new Vector2(0, 24)).Size(700, 104).Image(Control).Hidden()
            .Column(0, new Padding(16, 8, 16, 6)).Add(
                Label("Line1", "", 660, 40, 32, Accent, bold: true),
                new UiNode("Line").Size(660, 52).Row(14).Add(
                    Label("Count", "0 / 0", 150, 52, 44, Text, TextAlignment.Right, bold: true),
                    Label("Line2", "", 480, 52, 32, Muted, TextAlignment.Left, bold: true)));
        // The rules read the fill as the second child of the bar's first child.
        yield return new UiNode("MissionFuel").Anchor(Vector2.Zero, new Vector2(180, 146)).Size(400, 64).Hidden()
            .Add(ArcadePanels.Gauge("Gauge").Fill());
        yield return new UiNode("MissionTimer").Anchor(Vector2.Zero, new Vector2(180, 146)).Size(260, 96).Image(Accent).Hidden()
            .Column(0, new Padding(10, 6, 10, 4)).Add(
                Label("Caption", "TIME LEFT", 240, 30, 24, Ink, bold: true),
                Label("Value", "00:00", 240, 56, 50, Ink, bold: true));
    }

    /// <summary>The respawn offer and the completion panel, over the level's panels.</summary>
    public static IEnumerable<UiNode> Panels()
    {
        yield return Respawn();
        yield return Complete();
    }

    static UiNode Respawn() =>
        Screen("MissionRespawnPanel")
            .With(o => o.AddComponent<HudPanelOpened>().Opened = () => o.Engine.SceneServices.Find<DailyMissionScript>()?.HoldForOffer())
            .Add(ArcadePanels.SecondChance("ONE MORE TRY?", "Carry on the mission from here.\nOne second chance per mission.",
                video => video.Calls<DailyMissionScript>(nameof(DailyMissionScript.watchAdRespawn)),
                coins => coins.Calls<DailyMissionScript>(nameof(DailyMissionScript.respawnwithCoins)),
                giveUp => giveUp.Calls<DailyMissionScript>(nameof(DailyMissionScript.onRespawnClose))));

    static UiNode Complete() =>
        Screen("MissionCompletePanel").Add(
            Card(new Vector2(880, 760), "MISSION COMPLETE!", Go, Vector2.Zero, UiSpacing.Group,
                Label("Caption", "Your reward", 780, 50, 36, Muted),
                new UiNode("Reward").Size(640, 110).Image(Well).Add(Label("Text", "", 620, 100, 52, Accent, bold: true)),
                Button("SpecialOffer", "▶  +10 STARS & 500 COINS", Video, 640, 104, 42).Calls<DailyMissionScript>(nameof(DailyMissionScript.specialoffercomplete)),
                new UiNode("Ways").Size(640, 96).Row(16).Add(
                    Button("NextMission", "▶  NEXT MISSION", Stay, 312, 96, 34).Calls<DailyMissionScript>(nameof(DailyMissionScript.nextdailycomplete)),
                    Button("Menu", "MENU", Leave, 312, 96, 40).Calls<LevelExits>(nameof(LevelExits.ToMenu)))),
            AdCards.Column("MissionAds"));
}
