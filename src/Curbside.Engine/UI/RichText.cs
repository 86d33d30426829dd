/*
 * Parse scans the text once, gathering plain characters in a buffer that becomes a run whenever
 * TryApply accepts a tag. The open colours and the bold depth belong to Parse; TryApply flushes
 * the buffer before changing them, so each run keeps the style its characters were read under.
 * Strip joins the runs of that same parse, so what it removes is exactly what Parse accepts.
 */
using Curbside.Engine.Rendering;

namespace Curbside.Engine.UI;

/// <summary>A stretch of text in one style. A null colour means the text widget's own colour.</summary>
public readonly record struct TextRun(string Text, Colour? Colour, bool Bold);

/// <summary>
/// Splits text with <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA, or a plain colour name), <c>&lt;/color&gt;</c>,
/// <c>&lt;b&gt;</c> and <c>&lt;/b&gt;</c> tags into runs. Tags nest; anything that is not a known tag stays as text.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Colour> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Colour.White,
        ["black"] = Colour.Black,
        ["red"] = Colour.Red,
        ["green"] = Colour.Green,
        ["blue"] = Colour.Blue,
        ["yellow"] = Colour.Yellow,
        ["cyan"] = Colour.Cyan,
        ["grey"] = Colour.Grey,
        ["gray"] = Colour.Grey,
        ["orange"] = Colour.FromBytes(255, 165, 0),
    };

    public static List<TextRun> Parse(string text, bool baseBold = false)
    {
        var runs = new List<TextRun>();
        var colours = new Stack<Colour>();
        int boldDepth = 0;
        var sb = new System.Text.StringBuilder();

        void Flush()
        {
            // Adjacent tags leave nothing between them, so no empty run is added; empty text
            // yields an empty list.
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colours.Count > 0 ? colours.Peek() : null, baseBold || boldDepth > 0));
            sb.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryApply(tag, colours, ref boldDepth, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // After a rejected tag only the '<' is kept and the scan resumes at the next
            // character, so in "a<<b>c" the second '<' still opens bold: "a<", then a bold "c".
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    static bool TryApply(ReadOnlySpan<char> tag, Stack<Colour> colours, ref int boldDepth, Action flush)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { flush(); boldDepth++; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with nothing open is refused, which leaves it visible as text and
            // keeps the depth from going negative.
            if (boldDepth == 0) return false;
            flush(); boldDepth--; return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colours.Count == 0) return false;
            flush(); colours.Pop(); return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            // Quotes come off after the outer spaces, so spaces inside the quotes remain and a
            // name lookup fails.
            var value = tag[6..].Trim().Trim('"');
            if (!Colour.TryParseHex(value, out var c) && !(value.Length > 0 && value[0] != '#' && Named.TryGetValue(value.ToString(), out c)))
                return false;
            flush(); colours.Push(c); return true;
        }
        return false;
    }

    /// <summary>The text without any tags it understands.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));
}
