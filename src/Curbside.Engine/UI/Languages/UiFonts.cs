namespace Curbside.Engine.UI.Languages;

/// <summary>The faces the UI draws with and the characters their atlas holds; the desktop loads them, tests measure with them.</summary>
public static class UiFonts
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>Glyphs are rasterised at this size and scaled; big enough for 1080p headings.</summary>
    public const int BaseSize = 64;

    /// <summary>Printable ASCII and Latin-1 (every letter the game's languages use), the typographic quotes and dashes, and the symbols the texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x0152, 0x0153, 0x2013, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x202F]);
        list.AddRange([0x2022, 0x2026, 0x20AC, 0x2605, 0x2606, 0x2713, 0x2715, 0x2190, 0x2191, 0x2192, 0x2193, 0x2014, 0x25B6, 0x25C0, 0x00D7, 0x25CB, 0x2639, 0x263A]);
        return [.. list];
    }
}
