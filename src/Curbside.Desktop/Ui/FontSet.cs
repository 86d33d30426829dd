using Curbside.Engine.Platform;
using Curbside.Engine.UI.Languages;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>The UI's regular and bold faces from the system's DejaVu fonts, or the built-in font after one warning.</summary>
public sealed class FontSet : IDisposable
{
    public const string RegularPath = UiFonts.RegularPath;
    public const string BoldPath = UiFonts.BoldPath;

    /// <summary>Glyphs are rasterised at this size and scaled; big enough for 1080p headings.</summary>
    public const int BaseSize = UiFonts.BaseSize;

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
                KeepSpaceWidths(font, path);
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

    static int[] Codepoints() => UiFonts.Codepoints();

    /// <summary>
    /// The no-break spaces (French and German write them in numbers and before "!") have no picture, and the
    /// loader leaves them no width: they get the advance the font gives them, as the plain space has.
    /// </summary>
    static unsafe void KeepSpaceWidths(Font font, string path)
    {
        FontMetrics? metrics = null;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            if (glyph.AdvanceX != 0 || !char.IsWhiteSpace((char)glyph.Value)) continue;
            metrics ??= FontMetrics.Load(path);
            glyph.AdvanceX = (int)metrics.Width(char.ConvertFromUtf32(glyph.Value), BaseSize);
        }
    }

    public void Dispose()
    {
        if (ownRegular) Raylib.UnloadFont(Regular);
        if (ownBold) Raylib.UnloadFont(Bold);
    }
}
