using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// Draws the HUD at the UI scale chosen in the settings (100–150 %): the canvas lays out on a smaller area and
/// is drawn enlarged, its widgets pinned to their edges when the HUD is built and its cards kept on the screen.
/// Read every frame, so a change shows at once; the read is one look-up.
/// </summary>
public sealed class HudUiScale : Component
{
    /// <summary>
    /// The largest scale at which the gear lever still fits between the view button above it and the gas pedal
    /// below: that column takes 783 of the 1080 points, so from 1080 / 783 on the lever and the handbrake trade
    /// places (the shorter handbrake fits over the gas, the lever beside it).
    /// </summary>
    public const float GearFitsUpTo = 1.35f;

    /// <summary>How far the lever (and the reversing lesson's marks on it) moves, to the handbrake's place.</summary>
    public static readonly Vector2 GearShift = new(-205, 90);

    /// <summary>How far the handbrake moves, to just over the gas pedal.</summary>
    public static readonly Vector2 HandbrakeShift = new(195, -30);

    [UiRef("Controls/Gear")] UiRect gear = null!;
    [UiRef("Controls/Handbrake")] UiRect handbrake = null!;
    [UiRef("Lessons/Reversing/GearHand", "Lessons/Reversing/GearArrow")] List<UiRect> gearMarks = [];

    /// <summary>Drawn points kept between the parking bar and the coins box.</summary>
    public const float BarGap = 16f;

    [UiRef("ParkingBar")] UiRect bar = null!;
    [UiRef("ArcadeParkingBar", Optional = true)] UiRect? arcadeBar = null;
    [UiRef("CoinsBox")] UiRect coins = null!;
    Vector2? barHome, arcadeBarHome;

    Canvas? canvas;
    bool gearMoved;

    protected override void OnStarted() => Follow();

    // Before the late step, where the layouts flow on the new size.
    protected override void OnFrame() => Follow();

    void Follow()
    {
        try
        {
            canvas ??= Owner.GetComponent<Canvas>();
            if (canvas is null) return;
            float scale = AidSettings.UiScalePercent(Engine.Profile) / 100f;
            if (canvas.Scale == scale && barHome is not null) return;
            canvas.Scale = scale;
            barHome = ClearOfCoins(bar, barHome, scale);
            if (arcadeBar is not null) arcadeBarHome = ClearOfCoins(arcadeBar, arcadeBarHome, scale);
            bool move = scale > GearFitsUpTo;
            if (move == gearMoved) return;
            var by = move ? GearShift : -GearShift;
            gear.AnchoredPosition += by;
            foreach (var mark in gearMarks) mark.AnchoredPosition += by;
            handbrake.AnchoredPosition += move ? HandbrakeShift : -HandbrakeShift;
            gearMoved = move;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The parking bar, centred at the top, reaches the coins box on its right from about 125 % on: it moves left
    /// just far enough to leave a gap. Returns where the bar sits unscaled, which every move starts from.
    /// </summary>
    Vector2 ClearOfCoins(UiRect parkingBar, Vector2? home, float scale)
    {
        var at = home ?? parkingBar.AnchoredPosition;
        parkingBar.AnchoredPosition = at;
        var drawn = parkingBar.CanvasRect;
        float room = coins.CanvasRect.X - BarGap - (drawn.X + drawn.Width);
        if (room < 0) parkingBar.AnchoredPosition = at + new Vector2(room / scale, 0);
        return at;
    }

    /// <summary>Whether the gear lever and the handbrake traded places because the scale leaves the lever no room above the gas.</summary>
    public bool GearMoved => gearMoved;
}
