/*
 * Measures the same line twice, once with Raylib's MeasureTextEx on the window's fonts and once
 * with FontMetrics loaded from the font file, and requires the widths to agree. The first happens
 * inside TestWindow.Run, the second needs no window.
 */
using System.Text;
using Curbside.Desktop.Ui;
using Curbside.Engine.Platform;
using Curbside.Engine.UI.Languages;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The headless text measure the fit checks use agrees with what the window measures, accents included.</summary>
[Collection(InProcessWindow.Name)]
public sealed class FontMetricsTests
{
    [Theory]
    [InlineData("PLAY", 40f, false)]
    [InlineData("EINSTELLUNGEN", 60f, true)]
    [InlineData("Récupère le jour 4 du cadeau quotidien", 26f, false)]
    [InlineData("¡NIVEL SUPERADO! ÑANDÚ", 36f, true)]
    [InlineData("CONFIGURAÇÕES · ÀÉÎÕÜß «»", 32f, true)]
    [InlineData("12\u202F500 PIÈCES ★ ▶", 44f, false)]
    [InlineData("100\u00A0% · CHOC\u00A0!", 36f, true)]
    public unsafe void A_line_measures_as_the_window_measures_it(string line, float size, bool bold)
    {
        float expected = TestWindow.Run(() =>
        {
            using var fonts = new FontSet(new MemoryLog());
            // Raylib reads a C string, so the bytes must end in a zero; the fixed statement keeps
            // the array in place while the pointer is used.
            byte[] utf8 = Encoding.UTF8.GetBytes(line + "\0");
            fixed (byte* p = utf8) return Raylib.MeasureTextEx(bold ? fonts.Bold : fonts.Regular, (sbyte*)p, size, size / 40f).X;
        });
        var metrics = FontMetrics.Load(bold ? UiFonts.BoldPath : UiFonts.RegularPath);

        // The last argument is a tolerance of half a pixel on the whole line, not on each letter.
        Assert.Equal(expected, metrics.Width(line, size), 0.5f);
    }
}
