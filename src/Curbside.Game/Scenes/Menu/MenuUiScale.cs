using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;
using Curbside.Game.Menu;

namespace Curbside.Game.Scenes.Menu;

/// <summary>
/// Draws the menu's panels at the UI scale chosen in the settings (100–150 %), as the HUD is: the canvas lays
/// out on a smaller area and is drawn enlarged, cards and wide rows shrink back as far as they must to stay
/// whole. Read every frame, so pressing UI SCALE grows the settings card under the player's finger at once.
/// </summary>
public sealed class MenuUiScale : Component
{
    /// <summary>
    /// How far up the full panels' headings and back buttons move at the largest scale: into the gap under the
    /// top bar, so the mode cards below keep more of their growth.
    /// </summary>
    public const float HeadingRise = 60, BackRise = 28, ModeCardsRise = 68;

    /// <summary>How far the garage's car arrows drop at the largest scale, below the hint board that opens over them.</summary>
    public const float CarArrowDrop = 80;

    /// <summary>Where the level list's page arrows end up from the screen's sides at the largest scale, drawn no larger than unscaled.</summary>
    public const float ArrowInset = 12;

    Canvas? canvas;
    // Nothing shown yet: the first frame places everything, at 100 % too.
    float shown = float.NaN;
    SceneObject? settings;
    UiRect? settingsCard, scaleButton;
    SafeAreas.SafeArea? settingsArea;
    readonly List<(UiRect Rect, Vector2 Home, Vector2 Rise)> risers = [];
    readonly List<(UiRect Rect, Vector2 Home)> arrows = [];
    UiRect? slots, board, playBoard, mainMenu, specs, customise;
    Vector2 boardHome, playBoardHome;
    UiRect? garageBar, garageBack, previousCar, nextCar;
    Vector2 garageBackHome, previousHome, nextHome;

    protected override void OnStarted()
    {
        try
        {
            canvas = Owner.GetComponent<Canvas>();
            foreach (var panel in new[] { "mode_panel", "levelPanel" })
            {
                Rise(panel + "/Heading", HeadingRise);
                Rise(panel + "/" + BackOf(panel), BackRise);
            }
            Rise("mode_panel/ModeCards", ModeCardsRise);
            foreach (var path in new[] { "levelPanel/Prev", "levelPanel/Next" })
                if (Rect(path) is { } r) arrows.Add((r, r.AnchoredPosition));
            slots = Rect("levelPanel/Slots");
            board = Rect("MainonBoarding_Object/Garage_Board");
            playBoard = Rect("MainonBoarding_Object/GamePlay_Board");
            mainMenu = Rect("mainPanel/Menu");
            if (board is not null) boardHome = board.AnchoredPosition;
            garageBar = Rect("carPanel/GarageBar");
            garageBack = Rect("carPanel/back_Level_Selection");
            previousCar = Rect("carPanel/previousCar");
            nextCar = Rect("carPanel/nextCar");
            if (garageBack is not null) garageBackHome = garageBack.AnchoredPosition;
            if (previousCar is not null) previousHome = previousCar.AnchoredPosition;
            if (nextCar is not null) nextHome = nextCar.AnchoredPosition;
            if (playBoard is not null) playBoardHome = playBoard.AnchoredPosition;
            specs = Rect("carPanel/Specs");
            customise = Rect("carPanel/customizationPnael");
            settings = UiPath.Find(Owner, "settingPanel", out _);
            settingsCard = Rect("settingPanel/Card");
            scaleButton = Rect("settingPanel/Page3/UiScale");
            settingsArea = settings?.GetComponent<SafeAreas.SafeArea>();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        Follow();
    }

    static string BackOf(string panel) => panel == "mode_panel" ? "BacK_Mode" : "backFromLevelPanel";

    UiRect? Rect(string path) => UiPath.Find(Owner, path, out _)?.GetComponent<UiRect>();

    void Rise(string path, float by)
    {
        if (Rect(path) is { } r) risers.Add((r, r.AnchoredPosition, new Vector2(0, -by)));
    }

    // Before the late step, where the layouts flow on the new size.
    protected override void OnFrame() => Follow();

    void Follow()
    {
        try
        {
            canvas ??= Owner.GetComponent<Canvas>();
            if (canvas is null) return;
            float scale = AidSettings.UiScalePercent(Engine.Profile) / 100f;
            KeepBackOnBar(canvas.LayoutSize.X);
            if (scale == shown && canvas.Scale == scale) return;
            Vector2? pressedAt = scaleButton is { Owner.ActiveInHierarchy: true } ? scaleButton.CanvasRect.Center : null;
            canvas.Scale = scale;
            shown = scale;
            Place(scale);
            if (pressedAt is { } at) KeepUnder(at, scale);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Moves the widgets that need another place once the screen is scaled, in step with the scale.</summary>
    void Place(float scale)
    {
        float t = Math.Clamp((scale - 1f) / (AidSettings.UiScaleMax / 100f - 1f), 0f, 1f);
        foreach (var (rect, home, rise) in risers) rect.AnchoredPosition = home + rise * t;
        // The page arrows stay the size they are unscaled and slide to the sides, leaving the slots the most room.
        float reach = 0;
        foreach (var (rect, home) in arrows)
        {
            float side = MathF.Sign(home.X);
            float x = home.X + (side * ArrowInset - home.X) * t;
            rect.AnchoredPosition = home with { X = x };
            rect.Scale = Vector2.One / scale;
            reach = MathF.Max(reach, MathF.Abs(x) + rect.Size.X / scale);
        }
        if (slots is not null) slots.FitRoom = Between(scale, reach, reach);
        if (canvas is null) return;
        float width = canvas.LayoutSize.X;
        // The garage's hint board fits between the side cards, which have shrunk to stay under the top bar; the
        // new player's board between the main buttons and the screen's right edge, clear of PLAY.
        if (board is not null && specs is not null && customise is not null)
            FitBetween(board, boardHome, scale, specs.CanvasRect.Right / scale, customise.CanvasRect.X / scale, width);
        // At every scale, 100 % too: centred under the top bar it covered the end of PLAY.
        if (playBoard is not null && mainMenu is not null)
            FitBetween(playBoard, playBoardHome, scale, mainMenu.CanvasRect.Right / scale, width, width, evenUnscaled: true);
        PlaceGarage(scale, t, width);
    }

    /// <summary>
    /// The garage's BACK sits over the gap its top bar keeps for it, so it shrinks with the bar, which widens (and
    /// so shrinks) whenever the small top banner comes up as well as with the scale.
    /// </summary>
    void KeepBackOnBar(float width)
    {
        if (garageBar is null || garageBack is null) return;
        float fit = width / MathF.Max(width, garageBar.Size.X);
        var at = garageBackHome * fit;
        if (garageBack.AnchoredPosition != at) garageBack.AnchoredPosition = at;
        if (garageBack.Scale.X != fit) garageBack.Scale = new Vector2(fit, fit);
    }

    /// <summary>
    /// The arrows that change the car move out to the side cards' edges, off the car, and down clear of the hint board.
    /// </summary>
    void PlaceGarage(float scale, float t, float width)
    {
        if (previousCar is not null && specs is not null)
            previousCar.AnchoredPosition = scale > 1f ? new Vector2(specs.CanvasRect.Right / scale + UiRect.FitMargin, previousHome.Y + CarArrowDrop * t) : previousHome;
        if (nextCar is not null && customise is not null)
            nextCar.AnchoredPosition = scale > 1f ? new Vector2(customise.CanvasRect.X / scale - UiRect.FitMargin - width, nextHome.Y + CarArrowDrop * t) : nextHome;
    }

    /// <summary>Centres a top-centred widget in the gap from <paramref name="left"/> to <paramref name="right"/> (layout units) and fits it there, once the screen is scaled.</summary>
    static void FitBetween(UiRect rect, Vector2 home, float scale, float left, float right, float width, bool evenUnscaled = false)
    {
        if (scale <= 1f && !evenUnscaled)
        {
            rect.AnchoredPosition = home;
            rect.FitRoom = Padding.All(UiRect.FitMargin);
            return;
        }
        rect.AnchoredPosition = home with { X = (left + right) / 2 - width / 2 };
        rect.FitRoom = Between(scale, left, width - right);
    }

    /// <summary>
    /// Slides the settings card, as far as it stays in what the banners leave of the screen, so the UI SCALE
    /// button just pressed is drawn where it was and a second press at the same place goes to it again.
    /// </summary>
    void KeepUnder(Vector2 at, float scale)
    {
        if (settingsCard is null || scaleButton is null || settingsArea is null) return;
        // Where the card goes at the new scale, before it slides.
        settingsArea.Place();
        var by = at - scaleButton.CanvasRect.Center;
        var card = settingsCard.CanvasRect;
        var room = settingsArea.Items[0].Region;
        by.X = Math.Clamp(by.X, MathF.Min(0, room.X - card.X), MathF.Max(0, room.Right - card.Right));
        by.Y = Math.Clamp(by.Y, MathF.Min(0, room.Y - card.Y), MathF.Max(0, room.Bottom - card.Bottom));
        settingsArea.Nudge += by / scale;
        settingsArea.Place();
    }

    /// <summary>The room of a row that must stay clear of what holds the screen's sides, once the screen is scaled.</summary>
    static Padding Between(float scale, float left, float right) => scale > 1f
        ? new Padding(left + UiRect.FitMargin, UiRect.FitMargin, right + UiRect.FitMargin, UiRect.FitMargin)
        : Padding.All(UiRect.FitMargin);
}
