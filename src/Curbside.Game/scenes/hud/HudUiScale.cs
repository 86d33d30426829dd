using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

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
            if (canvas.Scale != scale) canvas.Scale = scale;
            bool move = scale > GearFitsUpTo;
            if (move == gearMoved) return;
            var by = move ? GearShift : -GearShift;
            gear.AnchoredPosition += by;
            foreach (var mark in gearMarks) mark.AnchoredPosition += by;
            handbrake.AnchoredPosition += move ? HandbrakeShift : -HandbrakeShift;
            gearMoved = move;
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    /// <summary>Whether the gear lever and the handbrake traded places because the scale leaves the lever no room above the gas.</summary>
    public bool GearMoved => gearMoved;
}
