using Curbside.Engine.Rendering;
using Curbside.Engine.UI.Languages;

namespace Curbside.Engine.UI;

public enum TextAlignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// A line or block of text. The code sets the English text (or an English format and its values); what is drawn,
/// measured and listed is <see cref="Shown"/>, that text in the engine's language. With rich text on, colour and
/// bold tags are split into <see cref="Runs"/>.
/// </summary>
public sealed class UiText : UiGraphic
{
    string text = "";
    string? format;
    object?[]? args;
    IReadOnlyList<TextRun>? runs;
    string shown = "";
    // The language version the shown text was made for; -1 makes it again on the next read.
    int shownVersion = -1;

    public UiText() => RaycastTarget = false;

    /// <summary>The English text, as the code set it (a format filled in with English number forms).</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text && format is null && phrase is null) return;
            text = value;
            format = null;
            phrase = null;
            args = null;
            Changed();
        }
    }

    /// <summary>The catalogue key of this text: its format, or the English text itself.</summary>
    public string Key => phrase?.Format ?? format ?? text;

    /// <summary>Every catalogue key the text needs: its own and those of the phrases among its values.</summary>
    public IEnumerable<string> Keys => phrase?.Keys() ?? [Key];

    UiPhrase? phrase;

    /// <summary>Shows a phrase, translated as a whole with the phrases among its values; the same again costs nothing.</summary>
    public void SetPhrase(UiPhrase value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Args.Count == 0) { Text = value.Format; return; }
        if (value.Equals(phrase)) return;
        format = null;
        args = null;
        phrase = value;
        text = value.ToString();
        Changed();
    }

    /// <summary>When false the text is shown as set in every language (a name the player typed, a file name).</summary>
    public bool Translate
    {
        get => translate;
        set { if (translate != value) { translate = value; Changed(); } }
    }
    bool translate = true;

    /// <summary>When above zero the shown text is broken at spaces into lines of at most this many characters.</summary>
    public int WrapColumns
    {
        get => wrapColumns;
        set { if (wrapColumns != value) { wrapColumns = value; Changed(); } }
    }
    int wrapColumns;

    /// <summary>With <see cref="WrapColumns"/>, at most this many lines are shown (0: any); the rest is cut with an ellipsis.</summary>
    public int MaxLines
    {
        get => maxLines;
        set { if (maxLines != value) { maxLines = value; Changed(); } }
    }
    int maxLines;

    /// <summary>Shows an English format ("LEVEL {0}") filled in with <paramref name="value"/>; setting the same again costs nothing.</summary>
    public void SetFormat<T>(string format, T value)
    {
        if (this.format == format && args is [T a] && EqualityComparer<T>.Default.Equals(a, value)) return;
        SetFormatValues(format, [value]);
    }

    public void SetFormat<T1, T2>(string format, T1 first, T2 second)
    {
        if (this.format == format && args is [T1 a, T2 b] && EqualityComparer<T1>.Default.Equals(a, first) && EqualityComparer<T2>.Default.Equals(b, second)) return;
        SetFormatValues(format, [first, second]);
    }

    public void SetFormat<T1, T2, T3>(string format, T1 first, T2 second, T3 third)
    {
        if (this.format == format && args is [T1 a, T2 b, T3 c] && EqualityComparer<T1>.Default.Equals(a, first)
            && EqualityComparer<T2>.Default.Equals(b, second) && EqualityComparer<T3>.Default.Equals(c, third)) return;
        SetFormatValues(format, [first, second, third]);
    }

    void SetFormatValues(string newFormat, object?[] values)
    {
        ArgumentNullException.ThrowIfNull(newFormat);
        format = newFormat;
        args = values;
        phrase = null;
        text = string.Format(UiLanguage.SourceCulture, newFormat, values);
        Changed();
    }

    void Changed()
    {
        shownVersion = -1;
        runs = null;
    }

    /// <summary>The text as the player reads it: in the engine's language, with its numbers in that language's forms.</summary>
    public string Shown
    {
        get
        {
            var language = Language;
            int version = language?.Version ?? 0;
            if (version == shownVersion) return shown;
            shown = Resolve(language);
            shownVersion = version;
            runs = null;
            return shown;
        }
    }

    UiLanguage? Language => State is Core.ComponentState.Detached ? null : Engine.Language;

    string Resolve(UiLanguage? language)
    {
        string s;
        if (!translate || language is null) s = text;
        else if (phrase is not null) s = phrase.In(language);
        else if (format is null && Grouped(text, language) is { } number) s = number;
        else if (language.IsSource) s = text;
        else if (format is not null) s = language.Format(format, args);
        else s = language.Translate(text);
        return wrapColumns > 0 ? UiTextWrap.Wrap(s, wrapColumns, maxLines) : s;
    }

    /// <summary>
    /// A whole number of four digits or more written plainly by the code (a coin sum) in the language's own form:
    /// 12,500 in English, 12.500 in German, 12 500 in French.
    /// </summary>
    static string? Grouped(string s, UiLanguage language)
    {
        int digits = s.Length - (s.StartsWith('-') ? 1 : 0);
        if (digits < 4 || digits > 18) return null;
        for (int i = s.Length - digits; i < s.Length; i++) if (!char.IsAsciiDigit(s[i])) return null;
        return long.Parse(s, System.Globalization.CultureInfo.InvariantCulture).ToString("N0", language.Culture);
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

    /// <summary>The shown text as styled runs for the renderer; parsed once per change of the text or the language.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            var s = Shown;
            return runs ??= richText ? UI.RichText.Parse(s, bold) : [new TextRun(s, null, bold)];
        }
    }

    /// <summary>The colour to draw a run in: the tag's colour (or the widget's) with the widget's drawn alpha.</summary>
    public Colour RunColour(TextRun run)
    {
        var baseColour = DrawColour;
        if (run.Colour is not { } c) return baseColour;
        return c.WithAlpha(c.A * baseColour.A);
    }
}
