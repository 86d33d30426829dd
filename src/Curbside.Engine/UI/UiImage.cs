using Curbside.Engine.Rendering;

namespace Curbside.Engine.UI;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right, vertical fills Top or Bottom; a radial fill
/// starts its sweep at that edge's midpoint as seen from the centre.
/// </summary>
public enum FillOrigin { Left, Right, Top, Bottom }

/// <summary>A coloured rectangle, optionally showing a picture, optionally only partly filled.</summary>
public sealed class UiImage : UiGraphic
{
    float fill = 1f;

    /// <summary>Name of a sprite or texture the desktop generates; null draws a plain colour.</summary>
    public string? Picture { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise on screen unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much is shown, 0..1 (values outside are clamped). Ignored by <see cref="FillMethod.None"/>.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// For horizontal and vertical fills, the filled part in the widget's own space (0,0 top-left); the whole
    /// widget otherwise. A radial fill draws the whole rectangle cut to a wedge of <see cref="RadialSweepDegrees"/>.
    /// </summary>
    public Rect FilledLocalRect
    {
        get
        {
            var s = Rect.LayoutSize;
            float f = fill;
            return FillMethod switch
            {
                FillMethod.Horizontal when FillOrigin == FillOrigin.Right => new Rect(s.X * (1 - f), 0, s.X * f, s.Y),
                FillMethod.Horizontal => new Rect(0, 0, s.X * f, s.Y),
                FillMethod.Vertical when FillOrigin == FillOrigin.Top => new Rect(0, 0, s.X, s.Y * f),
                FillMethod.Vertical => new Rect(0, s.Y * (1 - f), s.X, s.Y * f),
                _ => new Rect(0, 0, s.X, s.Y),
            };
        }
    }

    /// <summary>Start of a radial sweep in degrees clockwise from straight up: top 0, right 90, bottom 180, left 270.</summary>
    public float RadialStartDegrees => FillOrigin switch
    {
        FillOrigin.Top => 0f,
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        _ => 270f,
    };

    /// <summary>Signed sweep of a radial fill: positive clockwise.</summary>
    public float RadialSweepDegrees => (FillClockwise ? 360f : -360f) * fill;

    /// <summary>Convenience for builders: a flat-coloured image.</summary>
    public UiImage With(Colour colour, string? picture = null)
    {
        Colour = colour;
        Picture = picture;
        return this;
    }
}
