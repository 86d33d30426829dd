/*
 * Checks how the language of a run is chosen and how the menu follows it. The first two tests call
 * GameLanguage directly with locale names and stored choices. The others open a MenuHost and
 * compare what a label shows with the text the code gave it, after clicks on the language button,
 * with two games open at once, and for a text that opts out of translation.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Languages;
using Curbside.Game.Scenes.Menu;
using Curbside.Game.Tests.Menu;

namespace Curbside.Game.Tests.Languages;

/// <summary>Which language a run shows, and the settings' language button.</summary>
public class LanguageSettingTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("de-AT", "de")]
    [InlineData("fr_CA", "fr")]
    [InlineData("es-MX", "es")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("en_GB.UTF-8", "en")]
    [InlineData("ja-JP", "en")]
    [InlineData("C", "en")]
    [InlineData("", "en")]
    public void The_system_s_locale_picks_the_language_it_speaks_else_english(string locale, string code) =>
        Assert.Equal(code, GameLanguage.FromSystem(locale));

    /// <summary>
    /// The values are tried from left to right, and one that is null or names no known language
    /// gives way to the next: "klingon" is passed over for fr-FR. A stored code matches in any case
    /// and comes back in its proper form, as "PT-br" becomes "pt-BR".
    /// </summary>
    [Theory]
    [InlineData(null, null, "fr-FR", "fr")]
    [InlineData(null, "es", "fr-FR", "es")]
    [InlineData("de", "es", "fr-FR", "de")]
    [InlineData(null, "klingon", "fr-FR", "fr")]
    [InlineData(null, "PT-br", "en-US", "pt-BR")]
    public void The_run_s_language_beats_the_player_s_choice_which_beats_the_system(string? run, string? stored, string system, string shown)
    {
        var profile = new Engine.Platform.MemoryProfileStore();
        if (stored is not null) profile.SetString(GameLanguage.Key, stored);
        var services = new EngineServices { Profile = profile, Language = run, SystemLanguage = system };

        Assert.Equal(shown, GameLanguage.Chosen(services));
    }

    /// <summary>
    /// Reads the text after translation. MenuHost.Text, used below for comparison, gives the
    /// English text that the code set.
    /// </summary>
    static string Shown(MenuHost m, string path) => UiPath.Require<UiText>(m.Host.Scene.Require(MenuScene.CanvasName), path).Shown;

    [Fact]
    public void The_language_button_steps_through_the_languages_retexts_the_whole_screen_at_once_and_is_kept()
    {
        using var m = new MenuHost();
        m.ClickMenu("TopBar/setting");
        m.ClickMenu("settingPanel/Tab1");
        m.Host.RunFrames(2);
        Assert.Equal("ENGLISH", Shown(m, "settingPanel/Language/Label"));
        Assert.Equal("SETTINGS", Shown(m, "settingPanel/Card/Body/Header/Title"));

        m.ClickMenu("settingPanel/Language");

        Assert.Equal("de", m.Host.Profile.GetString("Language"));
        Assert.Equal("DEUTSCH", Shown(m, "settingPanel/Language/Label"));
        Assert.Equal("EINSTELLUNGEN", Shown(m, "settingPanel/Card/Body/Header/Title"));
        // Panels not on screen follow as well, and the code's own text stays English.
        Assert.Equal("SPIELEN", Shown(m, "mainPanel/Play/Label"));
        Assert.Equal("PLAY", m.Text("mainPanel/Play/Label"));

        // With the click to German above, these four make five steps through five languages, so
        // the last one proves that the button wraps round to English.
        foreach (var next in new[] { "FRANÇAIS", "ESPAÑOL", "PORTUGUÊS (BR)", "ENGLISH" })
        {
            m.ClickMenu("settingPanel/Language");
            Assert.Equal(next, Shown(m, "settingPanel/Language/Label"));
        }
        Assert.Equal("en", m.Host.Profile.GetString("Language"));
        Assert.Equal("PLAY", Shown(m, "mainPanel/Play/Label"));
    }

    [Fact]
    public void Two_games_side_by_side_each_show_their_own_language()
    {
        // Both hosts stay alive until the end of the test, so a language kept in a static field
        // would make one of the two labels wrong.
        using var german = new MenuHost(p => p.SetString(GameLanguage.Key, "de"));
        using var spanish = new MenuHost(p => p.SetString(GameLanguage.Key, "es"));

        Assert.Equal("SPIELEN", Shown(german, "mainPanel/Play/Label"));
        Assert.Equal("JUGAR", Shown(spanish, "mainPanel/Play/Label"));
    }

    [Fact]
    public void A_name_the_player_typed_is_shown_as_typed_in_every_language()
    {
        using var m = new MenuHost(p => p.SetString(GameLanguage.Key, "fr"));
        var text = m.Host.Scene.CreateObject("Probe").AddComponent<UiText>();
        // "PLAY" is a catalogue key, as the menu's Play label shows, so without this the probe
        // would be translated like any other text.
        text.Translate = false;
        text.Text = "PLAY";

        Assert.Equal("PLAY", text.Shown);
    }
}
