/*
 * Builds the strip of boxes at the top of the HUD and keeps references to the parts that change
 * during play. BuildBoxes creates the objects under Canvas, gives them starting texts and hides
 * those that wait for a reason to appear. Canvas must exist before it runs, and it must run before
 * WireButtons, which binds FrameCounterSwitch to the fps_Counter operation. Until then the
 * properties hold null despite their non-nullable types.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud;

// The boxes along the top: level number, hits, coins, and the parking bar that appears while parked.
public sealed partial class LevelHud
{
    public SceneObject LevelBox { get; private set; } = null!;

    /// <summary>The first level's banner, hidden when the vehicle parks.</summary>
    public SceneObject LevelBanner { get; private set; } = null!;
    /// <summary>
    /// The level number exists twice, here and in the banner. Setting one leaves the other at its
    /// starting text, "0" in the box and "1" in the banner.
    /// </summary>
    public UiText LevelNumber { get; private set; } = null!;
    public UiText LevelNumberBanner { get; private set; } = null!;

    /// <summary>
    /// The two hits boxes share one place, so showing one means hiding the other. This one carries
    /// the fixed "/ 2" limit; the arcade box shows a bare count.
    /// </summary>
    public SceneObject LivesBox { get; private set; } = null!;
    public SceneObject LivesBoxArcade { get; private set; } = null!;
    public UiText Lives { get; private set; } = null!;
    public UiText LivesArcade { get; private set; } = null!;

    public SceneObject CoinsBox { get; private set; } = null!;

    /// <summary>The frame counter, shown by three taps on the level box (a tester's switch) and hidden by one more.</summary>
    public SceneObject FrameCounter { get; private set; } = null!;
    public UiButton FrameCounterSwitch { get; private set; } = null!;
    public UiText Coins { get; private set; } = null!;

    /// <summary>The parking bar's frame, shown while the bar has content, and its fill.</summary>
    public SceneObject ParkingGroup { get; private set; } = null!;
    public UiImage ParkingBar { get; private set; } = null!;

    void BuildBoxes()
    {
        // Hits first: on the first level the level box gives way to the banner beside it.
        (LevelBox, LevelNumber) = NumberBox("LevelBox", "LEVEL", new Vector2(528, 76), new Vector2(220, 104));
        (LivesBox, Lives) = NumberBox("LivesBox", "HITS", new Vector2(290, 76), new Vector2(220, 104), "/ 2");
        (LivesBoxArcade, LivesArcade) = NumberBox("LivesBoxArcade", "HITS", new Vector2(290, 76), new Vector2(220, 104));
        // Both hits boxes are centred on (290, 76), so one of them has to start hidden.
        LivesBoxArcade.SetActive(false);
        // The whole level box becomes the tap target, by adding a button to the rect NumberBox
        // made.
        FrameCounterSwitch = LevelBox.GetComponent<UiRect>()!.AddButton(Control);
        // Hover and press share plain white, so neither gives the box a colour that marks it as a
        // button.
        FrameCounterSwitch.Tints = FrameCounterSwitch.Tints with { Hovered = Colour.White, Pressed = Colour.White };

        // Hangs just under the level box: that one ends at y 76 + 52 = 128 and this starts at 160
        // - 23 = 137.
        var fps = At(Canvas, "FrameCounter", new Vector2(528, 160), new Vector2(170, 46));
        fps.AddImage(Control);
        var fpsText = Label(fps.Owner, "Text", "60 FPS", new Vector2(85, 23), new Vector2(160, 40), 28, Accent, bold: true);
        fps.Owner.AddComponent<FPS_COUNTE>().m_Text = fpsText;
        FrameCounter = fps.Owner;
        FrameCounter.SetActive(false);

        var banner = At(Canvas, "LevelBanner", new Vector2(970, 76), new Vector2(560, 104));
        banner.AddImage(Accent);
        // The inset of 4 lets the accent image behind show as a border. It leaves a body of 552 ×
        // 96, which is why the labels sit at y 48.
        var bannerBody = banner.Owner.CreateStretched("Body", 4);
        bannerBody.AddImage(CardFill);
        Label(bannerBody.Owner, "Caption", "LEVEL", new Vector2(90, 48), new Vector2(140, 60), 40, Accent, bold: true);
        LevelNumberBanner = Label(bannerBody.Owner, "Number", "1", new Vector2(180, 48), new Vector2(80, 70), 56, bold: true);
        Label(bannerBody.Owner, "Goal", "Park in the yellow bay", new Vector2(385, 48), new Vector2(320, 60), 32, Muted);
        LevelBanner = banner.Owner;
        LevelBanner.SetActive(false);

        // The coins and the view button sit below the strip the top-right banner takes (640 × 100 at the corner).
        var coins = At(Canvas, "CoinsBox", new Vector2(1620, 176), new Vector2(250, 84));
        coins.AddImage(Control);
        CoinIcon(coins.Owner, "Coin", new Vector2(44, 42), 52);
        Coins = Label(coins.Owner, "Value", "0", new Vector2(165, 42), new Vector2(150, 70), 44, bold: true, alignment: TextAlignment.Left);
        Coins.AutoSize = true;
        CoinsBox = coins.Owner;

        // The frame uses the same 4 unit border, so positions inside it are measured in a body of
        // 672 × 88.
        var bar = At(Canvas, "ParkingBar", new Vector2(960, 190), new Vector2(680, 96));
        bar.AddImage(Accent);
        var body = bar.Owner.CreateStretched("Body", 4);
        body.AddImage(CardFill);
        var badge = At(body.Owner, "Badge", new Vector2(50, 44), new Vector2(68, 68));
        badge.AddImage(Stay);
        Label(badge.Owner, "P", "P", new Vector2(34, 34), new Vector2(68, 68), 52, bold: true);
        Label(body.Owner, "Caption", "PARKING", new Vector2(170, 44), new Vector2(150, 50), 32, Accent, bold: true);
        // Anchored and pivoted at the left middle, so x 258 is the track's left edge, not its
        // centre. It ends at 258 + 390 = 648, 24 short of the body's right side.
        var track = body.Owner.CreateRect("Track", new Vector2(0, 0.5f), new Vector2(258, 0), new Vector2(390, 40));
        track.Pivot = new Vector2(0, 0.5f);
        track.AddImage(Well);
        // The inset of 5 leaves a fill of 380 × 30 inside the track. It grows from the left with
        // FillAmount, from 0 for empty to 1 for full, so 0.5 shows 190 units.
        var fill = track.Owner.CreateStretched("Fill", 5).AddImage(Go);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        ParkingBar = fill;
        ParkingGroup = bar.Owner;
        ParkingGroup.SetActive(false);
    }

    (SceneObject Box, UiText Value) NumberBox(string name, string caption, Vector2 centre, Vector2 size, string? suffix = null)
    {
        var box = At(Canvas, name, centre, size);
        box.AddImage(Control);
        Label(box.Owner, "Caption", caption, new Vector2(size.X / 2, 26), new Vector2(size.X - 20, 34), 26, Muted, bold: true);
        // A suffix pushes the value 26 left of centre to make room: in a box 220 wide the value
        // sits at x 84 and the suffix at 146. Without one the value is centred at 110.
        var value = Label(box.Owner, "Value", suffix is null ? "0" : "0", new Vector2(suffix is null ? size.X / 2 : size.X / 2 - 26, 68), new Vector2(100, 56), 50, bold: true);
        if (suffix is not null) Label(box.Owner, "Of", suffix, new Vector2(size.X / 2 + 36, 72), new Vector2(70, 44), 34, Muted);
        // The suffix label is not returned, so callers can change the count but not the limit
        // beside it.
        return (box.Owner, value);
    }
}
