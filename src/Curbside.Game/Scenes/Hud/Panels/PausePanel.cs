/*
 * Builds the pause panel as one tree and supplies two button builders that the failure panel
 * shares. Nothing here reads the profile or the level: numbers, switch captions and ticks begin at
 * fixed values, and components such as HudSoundSwitch and TiltChoice are attached to nodes as they
 * are made. Presses go out by component type and method name, to PauseFlow, LevelExits,
 * SoundSwitch, ControlChoice, HudAidSwitches, LevelHud or DailyMissionScript. Mission variants sit
 * hidden beside the level's own nodes.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Controls;
using Curbside.Game.Level.Flow;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>The pause panel: resume, restart, skip by video, menu, the sound switch, the volume levels, the control-scheme chooser and two aids' switches.</summary>
static class PausePanel
{
    /// <summary>
    /// The width that the card's rows are measured from, 8 less than the card's 880. Rows take
    /// Inner - 80 = 792 and the contents of the wells Inner - 120 = 752, so changing it moves them
    /// together, but not the fixed widths inside them.
    /// </summary>
    const float Inner = 872;

    /// <summary>
    /// Several rows are filled to the pixel, so resizing one item means resizing its neighbours.
    /// The aids take 300 + 200 + 260 plus two gaps of 16, which is 792, and this is why
    /// ShowMeButton is given 260 here. The volume rows take 3 × 46 plus two gaps of 2 and 8 of
    /// padding, which is 150. SoundOn and SoundOff both fill the same 200 by 70 node, so one must
    /// be hidden while the other shows.
    /// </summary>
    public static UiNode Build() =>
        Screen("PausePanel").Add(
            Card(new Vector2(880, 1000), "PAUSED", Stay, Vector2.Zero, UiSpacing.Near,
                // Level on the left, coins in the middle, the sound switch on the right.
                new UiNode("Status").Size(Inner - 80, 90).Row(0, main: LayoutAlign.SpaceBetween).Add(
                    new UiNode("Level").Size(250, 70).Row(10, main: LayoutAlign.Start).Add(
                        Label("LevelCaption", "LEVEL", 120, 50, 34, Muted, bold: true),
                        Label("LevelNumber", "1", 90, 60, 52, bold: true),
                        Label("MissionNumber", "", 90, 60, 52, bold: true).Hidden()),
                    new UiNode("Coins").Size(220, 70).Image(Well).Row(14, new Padding(16, 0, 16, 0), LayoutAlign.Start).Add(
                        CoinIcon("Coin", 46),
                        Label("Value", "0", 130, 60, 40, alignment: TextAlignment.Left, bold: true).With(o => o.GetComponent<UiText>()!.AutoSize = true)),
                    new UiNode("Sound").Size(200, 70).With(o => o.AddComponent<HudSoundSwitch>()).Add(
                        Button("SoundOn", "SOUND ON", Go, 200, 70, 30).Fill().Calls<SoundSwitch>(nameof(SoundSwitch.Mute)),
                        Button("SoundOff", "SOUND OFF", Leave, 200, 70, 30).Fill().Hidden().Calls<SoundSwitch>(nameof(SoundSwitch.Unmute)))),
                Button("Resume", "RESUME", Go, 600, 104, 52).Calls<PauseFlow>(nameof(PauseFlow.Resume)),
                new UiNode("Ways").Size(600, 90).Row(16).Add(
                    Button("Restart", "RESTART", Stay, 292, 90).Calls<LevelExits>(nameof(LevelExits.Restart)),
                    Button("Menu", "MENU", Leave, 292, 90).Calls<LevelExits>(nameof(LevelExits.ToMenu))),
                SkipButton("Skip", "SKIP TO LEVEL").Calls<LevelExits>(nameof(LevelExits.SkipByVideo)),
                SkipButton("SkipMission", "SKIP TO MISSION").Hidden().Calls<DailyMissionScript>(nameof(DailyMissionScript.nextdailycomplete)),
                new UiNode("ControlsWell").Size(Inner - 80, 170).Image(Well).Column(10, new Padding(0, 12, 0, 0)).Add(
                    Label("Caption", "STEERING", 300, 40, 28, Muted, bold: true),
                    new UiNode("Choices").Size(Inner - 120, 90).Row(0, main: LayoutAlign.SpaceBetween).Add(
                        Chooser("Buttons", "ARROWS").Calls<ControlChoice>(nameof(ControlChoice.ChooseArrows)),
                        Chooser("Wheel", "WHEEL").Calls<ControlChoice>(nameof(ControlChoice.ChooseWheel)),
                        Chooser("Tilt", "TILT").Calls<ControlChoice>(nameof(ControlChoice.ChooseTilt)).With(o => o.AddComponent<TiltChoice>()))),
                new UiNode("Volumes").Size(Inner - 80, 150).Image(Well).Column(2, new Padding(20, 4, 20, 4)).Add(
                    VolumeRow.Build(SoundLevels.Level.Master, "MASTER", Inner - 120, 46, 170, 26),
                    VolumeRow.Build(SoundLevels.Level.Music, "MUSIC", Inner - 120, 46, 170, 26),
                    VolumeRow.Build(SoundLevels.Level.Effects, "EFFECTS", Inner - 120, 46, 170, 26)),
                new UiNode("Aids").Size(Inner - 80, 64).Row(16).Add(
                    Button("ParkingSensors", "PARKING SENSORS: ON", Leave, 300, 64, 24).Calls<HudAidSwitches>(nameof(HudAidSwitches.ToggleParkingSensors)),
                    Button("CollisionReplay", "REPLAY: ON", Leave, 200, 64, 24).Calls<HudAidSwitches>(nameof(HudAidSwitches.ToggleCollisionReplay)),
                    ShowMeButton(260))),
            AdCards.Column("PauseAds"));

    /// <summary>Watch the game park this level, then try again (on the pause and failure panels).</summary>
    public static UiNode ShowMeButton(float width = 300) =>
        Button("ShowMe", "▶  SHOW ME", Accent, width, 64, 30).Calls<LevelHud>(nameof(LevelHud.ShowMe));

    /// <summary>A video button: the play mark, a caption and the level it leads to.</summary>
    public static UiNode SkipButton(string name, string caption) =>
        new UiNode(name).Size(600, 90).Button(Video).Row(10, new Padding(40, 0, 36, 0), LayoutAlign.Start).Add(
            Label("Label", "▶  " + caption, 420, 80, 38, alignment: TextAlignment.Left, bold: true).Flex(),
            Label("Number", "2", 110, 70, 48, alignment: TextAlignment.Right, bold: true));

    /// <summary>
    /// Returns the button without an operation; the caller adds it with Calls. The tick is centred
    /// near the top right corner of the 220 by 80 button and is 46 across, so it reaches x = 229
    /// and hangs 9 over the edge. Its disc takes no raycasts, so it doesn't catch a press meant for
    /// the button. Each tick starts hidden, so no scheme looks chosen until one is shown.
    /// </summary>
    static UiNode Chooser(string name, string label) =>
        Button(name, label, Leave, 220, 80, 32).Add(
            new UiNode("Tick").Centre(206, 8).Size(46, 46).Image(Accent, "ui.disc", raycast: false).Hidden()
                .Add(new UiNode("Mark").Fill().Text("✓", 34, Ink, bold: true)));
}
