using Curbside.Engine.Platform;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>The UI's regular and bold faces from the system's DejaVu fonts, or the built-in font after one warning.</summary>
public sealed class FontSet : IDisposable
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>Glyphs are rasterised at this size and scaled; big enough for 1080p headings.</summary>
    public const int BaseSize = 64;

    readonly bool ownRegular, ownBold;

    public FontSet(ILog log)
    {
        int[] codepoints = Codepoints();
        (Regular, ownRegular) = Load(RegularPath, codepoints);
        (Bold, ownBold) = Load(BoldPath, codepoints);
        if (!ownRegular || !ownBold)
            log.Warning($"The UI font ({RegularPath}) could not be loaded; text uses the built-in font. Install fonts-dejavu-core for the proper look.");
        if (!ownBold) Bold = Regular;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    static (Font, bool) Load(string path, int[] codepoints)
    {
        if (File.Exists(path))
        {
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                // A mipmapped atlas read with trilinear filtering: small labels stay crisp instead of shimmering.
                var atlas = Raylib.LoadImageFromTexture(font.Texture);
                Raylib.ImageMipmaps(ref atlas);
                Raylib.UnloadTexture(font.Texture);
                font.Texture = Raylib.LoadTextureFromImage(atlas);
                Raylib.UnloadImage(atlas);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }
        }
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>Printable ASCII and Latin-1, plus the few symbols the game's texts use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2022, 0x2026, 0x20AC, 0x2605, 0x2606, 0x2713, 0x2715, 0x2190, 0x2191, 0x2192, 0x2193, 0x2014, 0x25B6, 0x25C0, 0x00D7, 0x25CB, 0x2639, 0x263A]);
        return [.. list];
    }

    public void Dispose()
    {
        if (ownRegular) Raylib.UnloadFont(Regular);
        if (ownBold) Raylib.UnloadFont(Bold);
    }
}
