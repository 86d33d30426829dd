/*
 * Measures and formats the game's on-screen texts in its languages. The first test opens one panel
 * state, then walks through each language code and UI scale, collecting every overflow and missing
 * glyph before it asserts once. The other two tests put a text on a bare probe object, switch the
 * language afterwards and read back what is shown. They rest on the split between Text, which
 * holds what the code wrote, and Shown, which follows the language in use.
 */
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Languages;
using Curbside.Game.Level.Aids;

namespace Curbside.Game.Tests.Languages;

/// <summary>Every text of every panel state fits its widget, in every language and at every UI scale, measured with the UI font's own widths.</summary>
public class TextFitTests
{
    public static TheoryData<string> States => new(ScreenTexts.States());

    static IEnumerable<int> Scales()
    {
        // UiScaleMax is tested only if it lies a whole number of steps above UiScaleMin.
        for (int p = AidSettings.UiScaleMin; p <= AidSettings.UiScaleMax; p += AidSettings.UiScaleStep) yield return p;
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Every_text_fits_its_widget_in_every_language_at_every_scale(string state)
    {
        var (m, roots) = ScreenTexts.Open(state);
        using var _ = m;
        var problems = new List<string>();
        foreach (var code in GameLanguage.Codes)
            foreach (int percent in Scales())
            {
                ScreenTexts.Use(m, code, percent);
                foreach (var t in ScreenTexts.Shown(roots))
                {
                    if (ScreenTexts.Overflow(t) is { } why)
                        problems.Add($"{t.Owner.Path} [{code}, {percent} %] \"{t.Shown.Replace("\n", "\\n", StringComparison.Ordinal)}\": {why}");
                    if (ScreenTexts.MissingGlyphs(t) is { Length: > 0 } missing)
                        problems.Add($"{t.Owner.Path} [{code}] \"{t.Shown}\": no glyph for '{missing}'");
                }
            }
        // The glyph message carries no scale, so the same missing glyph is reported once per
        // percentage; Distinct folds these into one line.
        var distinct = problems.Distinct().ToList();
        Assert.True(distinct.Count == 0, $"{state}: {distinct.Count} texts do not fit:\n" + string.Join("\n", distinct));
    }

    [Theory]
    [InlineData("DAY {0}", "de", 7, "TAG 7")]
    [InlineData("PAY {0:N0}", "de", 15000, "15.000 ZAHLEN")]
    [InlineData("PAY {0:N0}", "en", 15000, "PAY 15,000")]
    [InlineData("PAY {0:N0}", "fr", 15000, "PAYER 15\u202F000")]
    [InlineData("PAY {0:N0}", "pt-BR", 15000, "PAGAR 15.000")]
    public void A_format_shows_its_translation_with_the_number_in_the_language_s_form(string format, string code, int value, string shown)
    {
        using var m = new Curbside.Game.Tests.Menu.MenuHost();
        var text = m.Host.Scene.CreateObject("Probe").AddComponent<UiText>();
        text.SetFormat(format, value);
        // The language changes after the text is set, so Shown must follow a later switch.
        m.Host.Engine.Language.Use(GameTexts.Catalogue, code);

        Assert.Equal(shown, text.Shown);
        // Text stays in the source language and its number form, whatever Shown displays.
        Assert.Equal(string.Format(UiLanguage.SourceCulture, format, value), text.Text);
    }

    /// <summary>
    /// Only a plain number is regrouped: 12500 gains a separator, 950 is too short for one, and
    /// 12:05 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("en", "12500", "12,500")]
    [InlineData("de", "12500", "12.500")]
    [InlineData("es", "12500", "12.500")]
    [InlineData("de", "950", "950")]
    [InlineData("de", "12:05", "12:05")]
    public void A_plain_coin_sum_is_shown_in_the_language_s_number_form(string code, string written, string shown)
    {
        using var m = new Curbside.Game.Tests.Menu.MenuHost();
        var text = m.Host.Scene.CreateObject("Probe").AddComponent<UiText>();
        text.Text = written;
        m.Host.Engine.Language.Use(GameTexts.Catalogue, code);

        Assert.Equal(shown, text.Shown);
    }
}
