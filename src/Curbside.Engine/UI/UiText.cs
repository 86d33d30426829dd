using Curbside.Engine.Rendering;

namespace Curbside.Engine.UI;

public enum TextAlignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>A line or block of text. With rich text on, colour and bold tags are split into <see cref="Runs"/>.</summary>
public sealed class UiText : UiGraphic
{
    string text = "";
    IReadOnlyList<TextRun>? runs;

    public UiText() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            runs = null;
        }
    }

    public float FontSize { get; set; } = 36;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    bool bold;
    public bool Bold { get => bold; set { bold = value; runs = null; } }

    bool richText = true;
    public bool RichText { get => richText; set { richText = value; runs = null; } }

    /// <summary>When on, the renderer shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoSize { get; set; }
    public float MinFontSize { get; set; } = 12;

    /// <summary>The text as styled runs for the renderer; parsed once per change of the text.</summary>
    public IReadOnlyList<TextRun> Runs => runs ??= richText ? UI.RichText.Parse(text, bold) : [new TextRun(text, null, bold)];

    /// <summary>The colour to draw a run in: the tag's colour (or the widget's) with the widget's drawn alpha.</summary>
    public Colour RunColour(TextRun run)
    {
        var baseColour = DrawColour;
        if (run.Colour is not { } c) return baseColour;
        return c.WithAlpha(c.A * baseColour.A);
    }
}
