using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// Keeps a panel's side column (the ad cards) in the room left of the panel's card: on a scaled-up HUD the card
/// grows into that room, so the column shrinks about its left edge rather than cover the card.
/// </summary>
public sealed class HudBesideCard : Component
{
    /// <summary>Drawn points kept clear between the column and the card.</summary>
    public const float Gap = 16f;

    UiRect? column, card;

    protected override void OnLateFrame()
    {
        try { Fit(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Fit()
    {
        column ??= Owner.GetComponent<UiRect>();
        card ??= Owner.Parent?.Children.FirstOrDefault(c => c.Name == "Card")?.GetComponent<UiRect>();
        if (column is null || card is null) return;
        var at = column.CanvasRect;
        // The width the column would take at its own scale 1, against the room up to the card.
        float width = at.Width / column.Scale.X;
        float room = card.CanvasRect.X - Gap - at.X;
        float scale = width <= 0 ? 1f : Math.Clamp(room / width, 0.3f, 1f);
        if (MathF.Abs(column.Scale.X - scale) > 1e-3f) column.Scale = new(scale, scale);
    }
}
