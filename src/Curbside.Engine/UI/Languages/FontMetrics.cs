using System.Buffers.Binary;

namespace Curbside.Engine.UI.Languages;

/// <summary>
/// The advance widths of a TrueType font, read from its file and rounded as the desktop's font atlas rounds them
/// (whole pixels at <see cref="UiFonts.BaseSize"/>, scaled to the size drawn), so a text is measured headless as
/// the window measures it.
/// </summary>
public sealed class FontMetrics
{
    readonly Dictionary<int, int> advances = [];
    readonly int fallback;

    FontMetrics(byte[] file)
    {
        var tables = Tables(file);
        var hhea = tables["hhea"];
        short ascent = BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(hhea + 4));
        short descent = BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(hhea + 6));
        int longMetrics = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(hhea + 34));
        // The atlas scales by the pixel height, ascent to descent, not by the em.
        float scale = UiFonts.BaseSize / (float)(ascent - descent);
        var glyphs = CharacterMap(file, tables["cmap"]);
        int hmtx = tables["hmtx"];
        int Advance(int glyph) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(hmtx + 4 * Math.Min(glyph, longMetrics - 1)));
        foreach (var (codepoint, glyph) in glyphs) advances[codepoint] = (int)(Advance(glyph) * scale);
        fallback = advances.GetValueOrDefault('?');
    }

    /// <summary>Reads the font at <paramref name="path"/>.</summary>
    public static FontMetrics Load(string path) => new(File.ReadAllBytes(path));

    /// <summary>Whether the font has a glyph for the character.</summary>
    public bool Has(int codepoint) => advances.ContainsKey(codepoint);

    /// <summary>The width of one line drawn at <paramref name="fontSize"/>, with the UI's letter spacing of a fortieth of the size.</summary>
    public float Width(ReadOnlySpan<char> line, float fontSize)
    {
        if (line.IsEmpty) return 0;
        long total = 0;
        int count = 0;
        for (int i = 0; i < line.Length; i++)
        {
            int cp = line[i];
            if (char.IsHighSurrogate(line[i]) && i + 1 < line.Length) cp = char.ConvertToUtf32(line[i], line[++i]);
            total += advances.TryGetValue(cp, out int a) ? a : fallback;
            count++;
        }
        return total * fontSize / UiFonts.BaseSize + (count - 1) * fontSize / 40f;
    }

    static Dictionary<string, int> Tables(byte[] file)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int at = 12 + 16 * i;
            string tag = System.Text.Encoding.ASCII.GetString(file, at, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8));
        }
        return tables;
    }

    /// <summary>Codepoint to glyph from the Unicode BMP map (format 4), which every UI font carries.</summary>
    static Dictionary<int, int> CharacterMap(byte[] file, int cmap)
    {
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(cmap + 2));
        for (int i = 0; i < subtables; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(rec));
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(rec + 2));
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(rec + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at)) == 4 && (platform == 3 && encoding == 1 || platform == 0))
                return Format4(file, at);
        }
        throw new InvalidDataException("The font has no Unicode character map of format 4.");
    }

    static Dictionary<int, int> Format4(byte[] file, int at)
    {
        var map = new Dictionary<int, int>();
        int segments = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at + 6)) / 2;
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(ends + 2 * s));
            int start = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(starts + 2 * s));
            short delta = BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(deltas + 2 * s));
            int offsetAt = offsets + 2 * s;
            int offset = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(offsetAt));
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (offset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int g = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(offsetAt + offset + 2 * (c - start)));
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
        return map;
    }
}
