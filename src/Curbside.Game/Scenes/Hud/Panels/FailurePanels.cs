/*
 * Builds the node trees for the two panels that follow a failed level; each call returns a fresh
 * tree and the class keeps no state. Presses leave through the component type and method given to
 * Calls: RespawnOffer takes the refusal, LevelExits the level's exits, and DailyMissionScript both
 * respawn buttons and the mission skip. Fail borrows its skip and show-me buttons from PausePanel,
 * so a change there alters this panel too.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Modes;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>
/// After a failed level: the one respawn offer, then the failure panel with restart, skip, menu and garage.
/// The daily-mission variants of the buttons sit in the same places, hidden, for the mission rules to swap in.
/// </summary>
static class FailurePanels
{
    /// <summary>
    /// Both respawn buttons call the same DailyMissionScript method, so which of them is showing
    /// makes no difference to what a press does. They have the same size and text, and
    /// RespawnMission starts hidden; if one is shown the other should be hidden, or the card stacks
    /// two 110-high buttons.
    /// </summary>
    public static UiNode Respawn() =>
        Screen("RespawnPanel").Add(
            Card(new Vector2(820, 620), "CRASHED!", Danger, Vector2.Zero, UiSpacing.Near,
                Label("Caption", "Watch a short video to carry on\nfrom where you are.", 740, 110, 38, Muted),
                Label("Note", "One respawn per level", 740, 44, 28, Accent, bold: true),
                Button("Respawn", "▶  RESPAWN", Video, 560, 110, 54).Calls<DailyMissionScript>(nameof(DailyMissionScript.watchAdfailRespawn)),
                Button("RespawnMission", "▶  RESPAWN", Video, 560, 110, 54).Hidden().Calls<DailyMissionScript>(nameof(DailyMissionScript.watchAdfailRespawn)),
                Button("NoThanks", "NO THANKS", Leave, 340, 80, 34).Calls<RespawnOffer>(nameof(RespawnOffer.Decline))));

    /// <summary>
    /// The From and To labels are built blank, and SkipNote is looked up at opening time, not while
    /// the tree is built; if none is found, the call is passed over and the labels stay as they
    /// were. The Ways row is exactly full with two buttons, 292 + 16 + 292 = 600, so Menu and
    /// MenuMission have to take turns: all three would need 908. The same goes for LevelText and
    /// MissionText, which each take 130 of the card's height.
    /// </summary>
    public static UiNode Fail() =>
        Screen("FailPanel")
            // The skip caption's numbers are filled by the skip note as the panel opens.
            .With(o => o.AddComponent<HudPanelOpened>().Opened = () => o.Engine.SceneServices.Find<SkipNote>()?.Show())
            .Add(
                Card(new Vector2(880, 840), "LEVEL FAILED", Danger, Vector2.Zero, UiSpacing.Near,
                    Reason("LevelText", "LEVEL", "Two hits end the level. Take it slowly!"),
                    Reason("MissionText", "MISSION", "The mission ended. Try again!").Hidden(),
                    Button("Restart", "RESTART", Go, 600, 104, 52).Calls<LevelExits>(nameof(LevelExits.RestartAfterFailure)),
                    PausePanel.SkipButton("Skip", "SKIP TO LEVEL").Calls<LevelExits>(nameof(LevelExits.SkipByVideo)),
                    PausePanel.SkipButton("SkipMission", "SKIP TO MISSION").Hidden().Calls<DailyMissionScript>(nameof(DailyMissionScript.nextdailycomplete)),
                    new UiNode("SkipNote").Size(600, 40).Row(8).Add(
                        Label("A", "Skip level", 150, 40, 26, Muted, TextAlignment.Right),
                        Label("From", "", 44, 40, 26, bold: true),
                        Label("B", "and play level", 180, 40, 26, Muted),
                        Label("To", "", 44, 40, 26, alignment: TextAlignment.Left, bold: true)),
                    new UiNode("Ways").Size(600, 90).Row(16).Add(
                        Button("Menu", "MENU", Leave, 292, 90).Calls<LevelExits>(nameof(LevelExits.ToMenu)),
                        Button("MenuMission", "MENU", Leave, 292, 90).Hidden().Calls<LevelExits>(nameof(LevelExits.ToMenu)),
                        Button("Garage", "GARAGE", Stay, 292, 90).Calls<LevelExits>(nameof(LevelExits.ToGarage))),
                    PausePanel.ShowMeButton()),
                AdCards.Column("FailAds"));

    /// <summary>What ended the run: "LEVEL 7" (or "MISSION 3") and a line on why.</summary>
    static UiNode Reason(string name, string caption, string why) =>
        new UiNode(name).Size(792, 130).Column(6).Add(
            new UiNode("Title").Size(400, 70).Row(16).Add(
                Label("Caption", caption, 200, 60, 44, Muted, TextAlignment.Right, bold: true),
                Label("Number", "1", 120, 70, 60, alignment: TextAlignment.Left, bold: true)),
            Label("Why", why, 792, 44, 32, Muted));
}
