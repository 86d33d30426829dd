namespace Curbside.Engine.UI;

/// <summary>
/// The one margin grid of the UI, in canvas pixels of the 1920×1080 reference: the steps a panel builder takes
/// its gaps, paddings and insets from, so cards, rows and buttons line up with each other from screen to screen.
/// </summary>
public static class UiSpacing
{
    /// <summary>A hairline: a frame's edge round its face.</summary>
    public const float Hair = 4;

    /// <summary>Between the pieces of one control: a label inside its button, the focus frame round a button.</summary>
    public const float Tight = 8;

    /// <summary>Between the controls of one row or column.</summary>
    public const float Near = 16;

    /// <summary>A card's side padding; between groups of controls.</summary>
    public const float Group = 24;

    /// <summary>Between the sections of a screen.</summary>
    public const float Section = 48;

    /// <summary>The nearest step of the grid (a multiple of <see cref="Hair"/>) to <paramref name="value"/>.</summary>
    public static float Snap(float value) => MathF.Round(value / Hair) * Hair;
}
