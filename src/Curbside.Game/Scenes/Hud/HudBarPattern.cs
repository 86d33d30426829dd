using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// A parking bar's colour-blind look: with the switch on, the fill is striped in a colour that stays apart from
/// the frame, tick marks stand at the quarters, the percentage is written beside the track and a tick closes the
/// full bar. With it off the bar is exactly the usual one. Read whenever the bar shows and every frame after.
/// </summary>
public sealed class HudBarPattern : Component
{
    /// <summary>The fill's picture while the look is on.</summary>
    public const string Hatch = "ui.hatch";

    [UiRef("Body/Track/Fill")] UiImage fill = null!;
    [UiRef("Body/Track/Ticks")] SceneObject ticks = null!;
    [UiRef("Body/Track/EndMark")] SceneObject endMark = null!;
    [UiRef("Body/Percent")] UiText percent = null!;

    static readonly string[] PercentTexts = [.. Enumerable.Range(0, 101).Select(p => p + "%")];

    (Colour Colour, string? Picture)? usual;
    int shown = -1;

    protected override void OnEnabled() => Follow();

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        try
        {
            if (fill is null) return;
            usual ??= (fill.Colour, fill.Picture);
            bool on = AidSettings.ColourBlindLook(Engine.Profile);
            Show(ticks, on);
            Show(percent.Owner, on);
            var (colour, picture) = on ? (ColourBlindPalette.BarFill, Hatch) : usual.Value;
            fill.Colour = colour;
            fill.Picture = picture;
            // A mode's bar turns its fill off once it is full; the bar still reads as full.
            float amount = fill.Enabled ? fill.FillAmount : 1f;
            Show(endMark, on && amount >= 0.999f);
            if (!on) return;
            int p = (int)MathF.Round(amount * 100);
            if (p != shown)
            {
                percent.Text = PercentTexts[p];
                shown = p;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static void Show(SceneObject o, bool on)
    {
        if (o.ActiveSelf != on) o.SetActive(on);
    }
}
