namespace Curbside.Desktop.Tests.Shell;

/// <summary>The game's language from the command line, the player's choice and the system's locale, as a script's texts list it.</summary>
public sealed class LanguageShellTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    string Profile => game.PathOf("p/profile.db");

    /// <summary>The menu's and the settings' texts; past the day's gift, and on the profile's first run past the boards.</summary>
    RunResult Texts(string? locale, string[] args, bool firstRun = true)
    {
        if (locale is not null) game.Environment["LANG"] = locale;
        string[] boards = firstRun ? MenuSteps.PastTheBoards : [];
        string script = game.Script("texts.txt", ["frames 30", MenuSteps.CloseGift, .. boards, "click Menu/TopBar/setting", "frames 30", "texts", "quit"]);
        var run = game.Run(["--headless", "--skip-splash", "--script", script, "--profile", Profile, .. args]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }

    [Theory]
    [InlineData("de", "text Menu/mainPanel/Menu/Play/Label | SPIELEN", "text Menu/settingPanel/Card/Body/Header/Title | EINSTELLUNGEN")]
    [InlineData("fr", "| JOUER", "| RÉGLAGES")]
    [InlineData("es", "| JUGAR", "| AJUSTES")]
    [InlineData("pt-BR", "| JOGAR", "| CONFIGURAÇÕES")]
    public void A_run_with_a_language_lists_its_texts_in_that_language(string code, string play, string settings)
    {
        var run = Texts("en_US.UTF-8", ["--language", code]);

        Assert.Contains(play, run.Output);
        Assert.Contains(settings, run.Output);
        Assert.DoesNotContain("| SETTINGS", run.Output);
        // For this run only: the player's choice is not written.
        Assert.False(ProfileFile.Read(Profile).ContainsKey("Language"));
    }

    [Fact]
    public void Without_a_choice_the_system_s_locale_picks_the_language_and_an_unspoken_one_is_english()
    {
        Assert.Contains("| EINSTELLUNGEN", Texts("de_DE.UTF-8", []).Output);
        Assert.Contains("| SETTINGS", Texts("ja_JP.UTF-8", [], firstRun: false).Output);
    }

    [Fact]
    public void An_unknown_language_is_a_bad_command_line()
    {
        var run = game.Run("--headless", "--frames", "5", "--language", "klingon", "--profile", Profile);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("--language needs one of en, de, fr, es, pt-BR, not 'klingon'", run.Errors);
    }
}
