/*
 * Builds the pause panel and holds the helpers that make its skip buttons, steering choosers and
 * cards. BuildPause creates the tree once and stores the widgets in properties, which the Wire
 * methods then copy to the level and HUD controllers, so it has to run before them. Several
 * widgets are built in pairs on one spot, for levels and missions or for sound on and off, with
 * the second of each pair starting hidden. Showing the other one means switching both objects.
 * CardWithBody also serves the notices.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud;

// The pause panel: resume, restart, skip by video, menu, the sound switch and the control-scheme chooser.
public sealed partial class LevelHud
{
    public SceneObject PausePanel { get; private set; } = null!;
    /// <summary>
    /// Kept apart from the panel because the level controller gets the card alone, as its pause
    /// animation, while the HUD controller gets the whole panel.
    /// </summary>
    public SceneObject PauseCard { get; private set; } = null!;
    public UiText PauseLevel { get; private set; } = null!;
    public UiText PauseNextLevel { get; private set; } = null!;
    public UiText PauseCoins { get; private set; } = null!;
    public UiText PauseMissionNumber { get; private set; } = null!;
    public UiText PauseNextMission { get; private set; } = null!;

    public UiButton Resume { get; private set; } = null!;
    public UiButton PauseRestart { get; private set; } = null!;
    public UiButton PauseMenu { get; private set; } = null!;
    public UiButton PauseSkip { get; private set; } = null!;
    public UiButton PauseSkipMission { get; private set; } = null!;

    /// <summary>Shown while sound is on (pressing it mutes) and while it is off (pressing it unmutes).</summary>
    public UiButton SoundOnButton { get; private set; } = null!;
    public UiButton SoundOffButton { get; private set; } = null!;

    public UiButton ChooseButtons { get; private set; } = null!;
    public UiButton ChooseWheel { get; private set; } = null!;
    public UiButton ChooseTilt { get; private set; } = null!;

    /// <summary>The ticks on the chooser that mark the scheme in use.</summary>
    public SceneObject ButtonsTick { get; private set; } = null!;
    public SceneObject WheelTick { get; private set; } = null!;
    public SceneObject TiltTick { get; private set; } = null!;

    /// <summary>
    /// Starts as an empty list, not null, and BuildPause replaces it with a new one. A controller
    /// wired before that would keep the empty list.
    /// </summary>
    public List<SceneObject> PauseAds { get; private set; } = [];

    void BuildPause()
    {
        PausePanel = Screen(Canvas, "PausePanel");
        var (card, body) = CardWithBody(PausePanel, "Card", new Vector2(880, 800), "PAUSED", Stay, BesideBanner);
        PauseCard = card;
        // Body width, 880 less 8. Positions are worked out from it, so it must follow the card
        // size.
        float w = 872;

        // Level on the left, coins in the middle, the sound switch on the right.
        Label(body, "LevelCaption", "LEVEL", new Vector2(110, 160), new Vector2(140, 50), 34, Muted, bold: true);
        PauseLevel = Label(body, "LevelNumber", "1", new Vector2(215, 160), new Vector2(90, 60), 52, bold: true);
        var coins = At(body, "Coins", new Vector2(w / 2 + 10, 160), new Vector2(220, 70));
        coins.AddImage(Well);
        CoinIcon(coins.Owner, "Coin", new Vector2(38, 35), 46);
        PauseCoins = Label(coins.Owner, "Value", "0", new Vector2(150, 35), new Vector2(130, 60), 40, bold: true, alignment: TextAlignment.Left);
        PauseCoins.AutoSize = true;
        SoundOnButton = Button(body, "SoundOn", "SOUND ON", Go, new Vector2(w - 130, 160), new Vector2(200, 70), fontSize: 30);
        // Takes the same place and size as the button above, so only one of the two may be active
        // at a time.
        SoundOffButton = Button(body, "SoundOff", "SOUND OFF", Leave, new Vector2(w - 130, 160), new Vector2(200, 70), fontSize: 30);
        SoundOffButton.Owner.SetActive(false);
        // The switch sits on the body, not on either button, so hiding a button does not
        // deactivate the component that holds them both.
        body.AddComponent<HudSoundSwitch>().Bind(SoundOnButton.Owner, SoundOffButton.Owner);

        Resume = Button(body, "Resume", "RESUME", Go, new Vector2(w / 2, 276), new Vector2(600, 104), fontSize: 52);
        // Restart and Menu line up with the 600-wide Resume above: centres at 282 and 590 with
        // widths of 292 span 136 to 736, with a gap of 16 between them.
        PauseRestart = Button(body, "Restart", "RESTART", Stay, new Vector2(w / 2 - 154, 400), new Vector2(292, 90));
        PauseMenu = Button(body, "Menu", "MENU", Leave, new Vector2(w / 2 + 154, 400), new Vector2(292, 90));
        (PauseSkip, PauseNextLevel) = SkipButton(body, "Skip", "SKIP TO LEVEL", new Vector2(w / 2, 514));
        (PauseSkipMission, PauseNextMission) = SkipButton(body, "SkipMission", "SKIP TO MISSION", new Vector2(w / 2, 514));
        // Shares its spot with the level skip, so it stays hidden until a mission needs it. The
        // level controller receives both objects.
        PauseSkipMission.Owner.SetActive(false);
        // Lies exactly over PauseLevel, so it starts empty and inactive; showing it calls for
        // hiding the level number.
        PauseMissionNumber = Label(body, "MissionNumber", "", new Vector2(215, 160), new Vector2(90, 60), 52, bold: true);
        PauseMissionNumber.Owner.SetActive(false);

        // The well is w - 80 = 792 wide and its children count from its own corner. The choosers
        // are centred at 150, 396 and 642, which puts 26 between the 220-wide buttons and 40 at
        // either end.
        var well = At(body, "ControlsWell", new Vector2(w / 2, 672), new Vector2(w - 80, 170));
        well.AddImage(Well);
        Label(well.Owner, "Caption", "STEERING", new Vector2((w - 80) / 2, 30), new Vector2(300, 40), 28, Muted, bold: true);
        (ChooseButtons, ButtonsTick) = Chooser(well.Owner, "Buttons", "ARROWS", new Vector2(150, 104));
        (ChooseWheel, WheelTick) = Chooser(well.Owner, "Wheel", "WHEEL", new Vector2((w - 80) / 2, 104));
        (ChooseTilt, TiltTick) = Chooser(well.Owner, "Tilt", "TILT", new Vector2(w - 80 - 150, 104));

        // Parented to the panel, not the card body, so the ad cards are not tied to the card when
        // it animates.
        PauseAds = AdCards(PausePanel, "PauseAds");
    }

    /// <summary>A video button: the play mark, a caption and the level it leads to.</summary>
    static (UiButton Button, UiText Number) SkipButton(SceneObject parent, string name, string caption, Vector2 centre)
    {
        var button = Button(parent, name, "", Video, centre, new Vector2(600, 90));
        // Relies on Button making a child named Label with a UiText even for an empty caption;
        // without it this line or the next throws.
        var label = button.Owner.Find("Label")!.GetComponent<UiText>()!;
        label.Text = "▶  " + caption;
        label.Alignment = TextAlignment.Left;
        label.Rect.Stretch(0);
        label.Rect.AnchoredPosition = new Vector2(40, 0);
        // Counts against the stretched button, so it must follow Stretch: 600 - 180 leaves 420 for
        // the caption, and the shift of 40 moves it right, clear of the left edge.
        label.Rect.Size = new Vector2(-180, -10);
        label.FontSize = 38;
        // Anchored to the middle of the right edge and set 36 in from it, so the number keeps to
        // that side whatever the caption's length. It is returned so that the level or mission
        // number can be written later.
        var number = button.Owner.CreateRect("Number", new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(110, 70)).AddText("2", 48, TextAlignment.Right);
        number.Bold = true;
        number.Colour = Text;
        return (button, number);
    }

    static (UiButton Button, SceneObject Tick) Chooser(SceneObject parent, string name, string label, Vector2 centre)
    {
        var button = Button(parent, name, label, Leave, centre, new Vector2(220, 80), fontSize: 32);
        // Hangs over the top right corner: a 46 disc centred at (206, 8) on a 220 by 80 button
        // sticks out 9 to the right and 15 above.
        var tick = At(button.Owner, "Tick", new Vector2(206, 8), new Vector2(46, 46));
        // The disc must not take presses, or the corner it covers would stop choosing the scheme.
        tick.AddImage(Accent, "ui.disc").RaycastTarget = false;
        var mark = tick.Owner.CreateStretched("Mark").AddText("✓", 34);
        mark.Bold = true;
        mark.Colour = Ink;
        // No scheme is marked at build time. The mark is a child of the disc, so activating the
        // returned object shows both.
        tick.Owner.SetActive(false);
        return (button, tick.Owner);
    }

    /// <summary>A card with its body, where the content goes (the body is 8 units smaller than the card).</summary>
    static (SceneObject Card, SceneObject Body) CardWithBody(SceneObject screen, string name, Vector2 size, string title, Engine.Rendering.Colour header, Vector2? centre = null)
    {
        // Card has to supply a child named Body, as every position in the content is measured
        // inside it. A null centre is passed on for Card to settle.
        var card = Card(screen, name, size, title, header, centre);
        return (card, card.Find("Body")!);
    }
}
