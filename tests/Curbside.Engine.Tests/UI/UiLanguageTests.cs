/*
 * Checks that a UiText keeps its English text and key while what it shows follows the engine's
 * language. Each test builds its own engine through UiFixture, gives a text its English, switches
 * to the German catalogue and reads Shown or Runs. The tests step no frame between the switch and
 * the read, so the translation has to come from the read itself. The catalogue is shared by the
 * tests, and its lookup counter is the one thing in it that changes.
 */
using System.Globalization;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;

namespace Curbside.Engine.Tests.UI;

/// <summary>A text keeps the code's English and shows the engine's language, resolved when it is read.</summary>
public class UiLanguageTests
{
    sealed class Catalogue(Dictionary<string, string> german) : ITextCatalogue
    {
        public int Lookups;

        public string? Find(string key, CultureInfo culture)
        {
            // Counted before the culture and key are checked, so a miss counts as well. The name
            // must be exactly "de": a culture such as "de-AT" gets null here.
            Lookups++;
            return culture.Name == "de" && german.TryGetValue(key, out var v) ? v : null;
        }
    }

    /// <summary>
    /// Shared and static, so Lookups carries over from test to test; compare it with an earlier
    /// reading, not with a fixed number.
    /// </summary>
    static readonly Catalogue German = new(new()
    {
        ["PLAY"] = "SPIELEN",
        ["PLAY ON"] = "WEITER SPIELEN",
        ["<color=#FFCC00>GOLD</color> RUSH"] = "<color=#FFCC00>GOLD</color>RAUSCH",
        ["{0:N0} COINS"] = "{0:N0} MÜNZEN",
        ["LEVEL {0}"] = "LEVEL {0}",
    });

    static UiText Text(UiFixture ui) => ui.Scene.CreateObject("Text").AddComponent<UiText>();

    [Fact]
    public void A_language_change_retexts_every_widget_on_its_next_read_and_the_english_stays()
    {
        var ui = new UiFixture();
        var play = Text(ui);
        play.Text = "PLAY";
        Assert.Equal("PLAY", play.Shown);

        ui.Engine.Language.Use(German, "de");

        Assert.Equal("SPIELEN", play.Shown);
        Assert.Equal("SPIELEN", play.Runs[0].Text);
        Assert.Equal("PLAY", play.Text);
        Assert.Equal("PLAY", play.Key);
    }

    [Fact]
    public void The_colour_tags_of_a_translation_are_drawn_as_colours()
    {
        var ui = new UiFixture();
        var rush = Text(ui);
        rush.Text = "<color=#FFCC00>GOLD</color> RUSH";
        ui.Engine.Language.Use(German, "de");

        Assert.Equal(["GOLD", "RAUSCH"], rush.Runs.Select(r => r.Text));
        Assert.NotNull(rush.Runs[0].Colour);
    }

    [Fact]
    public void A_format_fills_in_its_values_in_the_language_s_number_form_and_costs_nothing_when_set_again()
    {
        var ui = new UiFixture();
        var coins = Text(ui);
        ui.Engine.Language.Use(German, "de");
        coins.SetFormat("{0:N0} COINS", 12500);
        Assert.Equal("12.500 MÜNZEN", coins.Shown);
        Assert.Equal("12,500 COINS", coins.Text);
        Assert.Equal("{0:N0} COINS", coins.Key);

        // Read after the first Shown, so the ten repeats below must be served without asking the
        // catalogue again.
        int lookups = German.Lookups;
        for (int i = 0; i < 10; i++)
        {
            coins.SetFormat("{0:N0} COINS", 12500);
            _ = coins.Shown;
        }
        Assert.Equal(lookups, German.Lookups);

        coins.SetFormat("{0:N0} COINS", 7);
        Assert.Equal("7 MÜNZEN", coins.Shown);
        coins.Text = "PLAY";
        Assert.Equal("SPIELEN", coins.Shown);
    }

    [Fact]
    public void A_wrapped_text_is_broken_after_translation()
    {
        var ui = new UiFixture();
        var line = Text(ui);
        // "PLAY ON" has 7 characters and fits in 8 columns, but "WEITER SPIELEN" has 14 and breaks
        // at its space. Wrapping the English first would leave the German on one line.
        line.WrapColumns = 8;
        line.Text = "PLAY ON";
        Assert.Equal("PLAY ON", line.Shown);
        ui.Engine.Language.Use(German, "de");
        Assert.Equal("WEITER\nSPIELEN", line.Shown);
    }

    [Fact]
    public void A_text_missing_from_the_catalogue_shows_its_english()
    {
        var ui = new UiFixture();
        var t = Text(ui);
        t.Text = "QUIT";
        ui.Engine.Language.Use(German, "de");
        Assert.Equal("QUIT", t.Shown);
    }
}
