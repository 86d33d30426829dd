using System.Text;

namespace Curbside.Engine.UI;

/// <summary>Breaks text for widgets that draw one line per line break: at spaces, keeping the text's own breaks.</summary>
public static class UiTextWrap
{
    /// <summary>The lines of <paramref name="text"/>, each at most <paramref name="width"/> characters unless one word is longer.</summary>
    public static List<string> Lines(string text, int width)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > width)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                if (line.Length > 0) line.Append(' ');
                line.Append(word);
            }
            lines.Add(line.ToString());
        }
        while (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        return lines;
    }

    /// <summary>The text broken into lines of <paramref name="width"/> characters, at most <paramref name="maxLines"/> of them (0: any), the rest cut with an ellipsis.</summary>
    public static string Wrap(string text, int width, int maxLines = 0)
    {
        var lines = Lines(text, width);
        if (maxLines > 0 && lines.Count > maxLines)
        {
            lines = lines.Take(maxLines).ToList();
            lines[^1] += " …";
        }
        return string.Join('\n', lines);
    }
}
