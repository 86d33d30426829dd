namespace Curbside.Engine.UI.Languages;

/// <summary>How tall a text is drawn, shared by the renderer's auto-size and the headless fit check.</summary>
public static class UiTextFit
{
    /// <summary>Lines are drawn 1.15 sizes apart.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The height its glyphs take, in font sizes, for <paramref name="lines"/> lines: the last line ends at its letters' foot, three quarters of a size down.</summary>
    public static float InkHeight(int lines) => LineSpacing * (lines - 1) + 0.75f;
}
