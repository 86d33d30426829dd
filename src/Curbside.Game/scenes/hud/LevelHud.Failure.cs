/*
 * Builds the respawn offer and the failure panel, and keeps references to what changes between a
 * normal level and a daily mission. BuildRespawn and BuildFail place each pair of variants on the
 * same spot and hide the mission one, so a swap must hide one as it shows the other. Both need
 * Canvas and must run before WireButtons, which binds both variants. When the failure panel opens,
 * its HudPanelOpened component asks the current GuiManager to fill the skip numbers, and does
 * nothing if there is none.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud;

// After a failed level: the one respawn offer, then the failure panel with restart, skip, menu and garage.
// The daily-mission variants of the buttons sit in the same places, hidden, for the mission rules to swap in.
public sealed partial class LevelHud
{
    public SceneObject RespawnPanel { get; private set; } = null!;
    public SceneObject RespawnCard { get; private set; } = null!;
    /// <summary>
    /// Both respawn buttons run the same operation, watchAdfailRespawn on DailyMissionScript; they
    /// differ in which one is shown.
    /// </summary>
    public UiButton RespawnLevel { get; private set; } = null!;
    public UiButton RespawnMission { get; private set; } = null!;
    public UiButton RespawnDecline { get; private set; } = null!;

    public SceneObject FailPanel { get; private set; } = null!;
    public SceneObject FailCard { get; private set; } = null!;
    /// <summary>
    /// Each of these groups holds a caption, a number and a reason line, so one SetActive swaps the
    /// whole message.
    /// </summary>
    public SceneObject LevelFailText { get; private set; } = null!;
    public SceneObject MissionFailText { get; private set; } = null!;
    public UiText FailLevel { get; private set; } = null!;
    public UiText FailMission { get; private set; } = null!;
    /// <summary>
    /// The numbers inside the two skip buttons, separate from the pair in the note under them.
    /// </summary>
    public UiText FailNextLevel { get; private set; } = null!;
    public UiText FailNextMission { get; private set; } = null!;

    /// <summary>The skip caption's two numbers: the level skipped and the level it leads to.</summary>
    public UiText[] SkipLevelText { get; private set; } = [];

    public UiButton FailRestart { get; private set; } = null!;
    /// <summary>
    /// Unlike the respawn and menu pairs, the skip pair does different work: this one calls
    /// Skip_Function on GuiManager, the mission one nextdailycomplete on DailyMissionScript.
    /// </summary>
    public UiButton FailSkip { get; private set; } = null!;
    public UiButton FailSkipMission { get; private set; } = null!;
    public UiButton FailMenu { get; private set; } = null!;
    public UiButton FailMenuMission { get; private set; } = null!;
    public UiButton FailGarage { get; private set; } = null!;

    public List<SceneObject> FailAds { get; private set; } = [];

    void BuildRespawn()
    {
        RespawnPanel = Screen(Canvas, "RespawnPanel");
        var (card, body) = CardWithBody(RespawnPanel, "Card", new Vector2(820, 620), "CRASHED!", Danger);
        RespawnCard = card;
        // The card's 820 less 8; it has to follow any change to the card width.
        float w = 812;
        Label(body, "Caption", "Watch a short video to carry on\nfrom where you are.", new Vector2(w / 2, 210), new Vector2(w - 80, 110), 38, Muted);
        Label(body, "Note", "One respawn per level", new Vector2(w / 2, 300), new Vector2(w - 80, 44), 28, Accent, bold: true);
        RespawnLevel = Button(body, "Respawn", "▶  RESPAWN", Video, new Vector2(w / 2, 410), new Vector2(560, 110), fontSize: 54);
        RespawnMission = Button(body, "RespawnMission", "▶  RESPAWN", Video, new Vector2(w / 2, 410), new Vector2(560, 110), fontSize: 54);
        // Built later on the same spot, it would lie over the level button if both were active.
        RespawnMission.Owner.SetActive(false);
        RespawnDecline = Button(body, "NoThanks", "NO THANKS", Leave, new Vector2(w / 2, 540), new Vector2(340, 80), fontSize: 34);
    }

    void BuildFail()
    {
        FailPanel = Screen(Canvas, "FailPanel");
        var (card, body) = CardWithBody(FailPanel, "Card", new Vector2(880, 760), "LEVEL FAILED", Danger, BesideBanner);
        FailCard = card;
        float w = 872;

        // The group is 872 - 80 = 792 wide, and its children are placed from its own corner, not
        // the body's. Its middle is therefore 396: the caption at 336 and the number at 456 sit
        // evenly about it, and the reason line is centred on it.
        LevelFailText = At(body, "LevelText", new Vector2(w / 2, 190), new Vector2(w - 80, 130)).Owner;
        Label(LevelFailText, "Caption", "LEVEL", new Vector2(w / 2 - 100, 40), new Vector2(160, 60), 44, Muted, bold: true);
        FailLevel = Label(LevelFailText, "Number", "1", new Vector2(w / 2 + 20, 40), new Vector2(120, 70), 60, bold: true);
        Label(LevelFailText, "Why", "Two hits end the level. Take it slowly!", new Vector2((w - 80) / 2, 104), new Vector2(w - 80, 44), 32, Muted);
        MissionFailText = At(body, "MissionText", new Vector2(w / 2, 190), new Vector2(w - 80, 130)).Owner;
        Label(MissionFailText, "Caption", "MISSION", new Vector2(w / 2 - 110, 40), new Vector2(200, 60), 44, Muted, bold: true);
        FailMission = Label(MissionFailText, "Number", "1", new Vector2(w / 2 + 40, 40), new Vector2(120, 70), 60, bold: true);
        Label(MissionFailText, "Why", "The mission ended. Try again!", new Vector2((w - 80) / 2, 104), new Vector2(w - 80, 44), 32, Muted);
        // Shares the level text's place, so it stays hidden until a mission needs it.
        MissionFailText.SetActive(false);

        FailRestart = Button(body, "Restart", "RESTART", Go, new Vector2(w / 2, 340), new Vector2(600, 104), fontSize: 52);
        (FailSkip, FailNextLevel) = SkipButton(body, "Skip", "SKIP TO LEVEL", new Vector2(w / 2, 464));
        (FailSkipMission, FailNextMission) = SkipButton(body, "SkipMission", "SKIP TO MISSION", new Vector2(w / 2, 464));
        // The level skip is the default; this one covers the same spot.
        FailSkipMission.Owner.SetActive(false);

        // The sentence is cut into four labels so its two numbers can change alone. "Skip level"
        // is right aligned to end at x 265, the first number has 267 to 311, the middle words 311
        // to 501, and the last number starts at 505.
        var skipNote = At(body, "SkipNote", new Vector2(w / 2, 540), new Vector2(600, 40)).Owner;
        Label(skipNote, "A", "Skip level", new Vector2(165, 20), new Vector2(200, 40), 26, Muted, TextAlignment.Right);
        // Left empty, so no wrong level shows before the numbers are filled.
        var from = Label(skipNote, "From", "", new Vector2(289, 20), new Vector2(44, 40), 26, Text, bold: true);
        Label(skipNote, "B", "and play level", new Vector2(406, 20), new Vector2(190, 40), 26, Muted);
        var to = Label(skipNote, "To", "", new Vector2(527, 20), new Vector2(44, 40), 26, Text, TextAlignment.Left, bold: true);
        // The order matters to whoever fills it: index 0 is the level skipped, index 1 the level
        // played next. Before this line the array is empty and indexing it throws.
        SkipLevelText = [from, to];
        // The skip caption's numbers are filled by the HUD controller as the panel opens.
        FailPanel.AddComponent<HudPanelOpened>().Opened = () => GuiManager.instance?.skip_Level_TextSet();

        // Menu spans x 136 to 428 and garage 444 to 736, so together they line up with the edges
        // of the 600 wide restart button above.
        FailMenu = Button(body, "Menu", "MENU", Leave, new Vector2(w / 2 - 154, 650), new Vector2(292, 90));
        FailMenuMission = Button(body, "MenuMission", "MENU", Leave, new Vector2(w / 2 - 154, 650), new Vector2(292, 90));
        // Both menu buttons call OnMainMenu, so the swap changes which object is shown and not
        // what a press does.
        FailMenuMission.Owner.SetActive(false);
        FailGarage = Button(body, "Garage", "GARAGE", Stay, new Vector2(w / 2 + 154, 650), new Vector2(292, 90));

        // Belongs to the panel rather than the card, as on the completion panel.
        FailAds = AdCards(FailPanel, "FailAds");
    }
}
