/*
 * Hands argument lists to LaunchOptions.Parse and checks what it makes of them, without starting
 * the game. The result comes as a pair: a usable command line gives options and a null error, a
 * refused one gives null options and a message. The refusal tests look for a part of the message
 * only, so the words around it are free to change.
 */
using Curbside.Desktop.Automation;

namespace Curbside.Desktop.Tests.Automation;

public class LaunchOptionsTests
{
    [Fact]
    public void The_automation_options_are_read()
    {
        // The seed's -5 is taken as a value although it starts with a dash. Only a following
        // option, as in "--script --headless" further down, counts as a missing value.
        var o = LaunchOptions.Parse(
            ["--headless", "--script", "s.txt", "--profile", "p.db", "--offline", "--seed", "-5", "--level", "7", "--skip-splash", "--frames", "30"],
            out string? error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.True(o.Headless && o.Offline && o.SkipSplash);
        Assert.Equal(("s.txt", "p.db", -5, 7, 30), (o.ScriptPath, o.ProfilePath, o.Seed, o.Level, o.Frames));
    }

    [Fact]
    public void A_window_size_is_read_as_width_by_height()
    {
        var o = LaunchOptions.Parse(["--window", "1920x1080"], out string? error);

        Assert.Null(error);
        Assert.Equal((1920, 1080), o!.WindowSize);
    }

    /// <summary>
    /// The value is stored in lower case, so code that reads Graphics has a single spelling to
    /// compare with.
    /// </summary>
    [Theory]
    [InlineData("low", "low")]
    [InlineData("HIGH", "high")]
    [InlineData("Auto", "auto")]
    public void A_graphics_quality_is_read_in_any_case(string given, string read)
    {
        var o = LaunchOptions.Parse(["--graphics", given], out string? error);

        Assert.Null(error);
        Assert.Equal(read, o!.Graphics);
    }

    /// <summary>
    /// Letter case and an underscore for the hyphen are both forgiven, and the result is in the
    /// game's spelling: "pt_BR" becomes "pt-BR". A bare "pt" is not completed but refused, as the
    /// rows of the next test show.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("PT-br", "pt-BR")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("EN", "en")]
    public void A_language_is_read_as_the_game_spells_it(string given, string read)
    {
        var o = LaunchOptions.Parse(["--language", given], out string? error);

        Assert.Null(error);
        Assert.Equal(read, o!.Language);
    }

    /// <summary>
    /// Many rows sit just past a limit: level 166 of 165, mission 8 of 7, 5001 props of 5000.
    /// Others refuse combinations, such as two modes at once or a screenshot without a window. The
    /// --audio-out rows depend on the disk: /tmp has to be a folder, and /no/such/folder must not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData("--language xx", "--language needs one of en, de, fr, es, pt-BR, not 'xx'")]
    [InlineData("--language pt", "--language needs one of en, de, fr, es, pt-BR, not 'pt'")]
    [InlineData("--language", "--language")]
    [InlineData("--graphics ultra", "--graphics needs low, medium, high or auto, not 'ultra'")]
    [InlineData("--screenshot a.png --headless --frames 5", "--screenshot needs a window")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N")]
    [InlineData("--headless", "--headless needs --script PATH or --frames N")]
    [InlineData("--script", "--script")]
    [InlineData("--script --headless", "--script")]
    [InlineData("--frames ten", "--frames")]
    [InlineData("--fly", "--fly")]
    [InlineData("--window 1920", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 100x50", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 99999x1080", "--window needs WIDTHxHEIGHT")]
    [InlineData("--level 0", "--level needs a whole number of at least 1")]
    [InlineData("--level 166", "--level needs a level from 1 to 165, not 166")]
    [InlineData("--sandbox-props 5001", "--sandbox-props takes at most 5000, not 5001")]
    [InlineData("--sandbox-props 2147483647", "--sandbox-props takes at most 5000")]
    [InlineData("--sandbox-props -1", "--sandbox-props needs a whole number of at least 0")]
    [InlineData("--mission 8", "--mission needs a mission from 1 to 7, not 8")]
    [InlineData("--mission 0", "--mission needs a whole number of at least 1")]
    [InlineData("--arcade --bonus", "give one of them")]
    [InlineData("--level 3 --mission 2", "give one of them")]
    [InlineData("--audio-out /tmp", "--audio-out needs a file to write, but '/tmp' is a folder")]
    [InlineData("--audio-out out/", "is a folder")]
    [InlineData("--audio-out /no/such/folder/a.wav", "in a folder that exists, but /no/such/folder does not")]
    [InlineData("--frames 100000001", "--frames takes at most 100000000")]
    [InlineData("--clock 9999-12-31T00:00:00", "from 1970-01-01T00:00:00 to 9000-12-31T23:59:59")]
    public void Unusable_command_lines_are_refused_with_the_reason(string line, string reason)
    {
        // The line is cut at each space, so a row cannot hold a value with a space in it.
        var o = LaunchOptions.Parse(line.Split(' '), out string? error);

        Assert.Null(o);
        Assert.NotNull(error);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// Each row also checks that the other two modes stay unset: "--mission 4" has to leave arcade
    /// and bonus false.
    /// </summary>
    [Theory]
    [InlineData("--arcade", true, false, null)]
    [InlineData("--bonus", false, true, null)]
    [InlineData("--mission 4", false, false, 4)]
    public void The_special_modes_can_be_started_from_the_command_line(string line, bool arcade, bool bonus, int? mission)
    {
        var o = LaunchOptions.Parse(line.Split(' '), out string? error);

        Assert.Null(error);
        Assert.Equal((arcade, bonus, mission), (o!.Arcade, o.Bonus, o.Mission));
    }

    /// <summary>
    /// The message quotes what the user typed, so without a cut a value of 20 million characters
    /// would come back whole in the error.
    /// </summary>
    [Theory]
    [InlineData("--profile")]
    [InlineData("--fly")]
    [InlineData("--clock")]
    public void A_huge_value_is_refused_and_said_only_in_part(string option)
    {
        // For "--fly" the option name itself is the huge text; the other rows keep a real option
        // and give it a huge value.
        var o = LaunchOptions.Parse(option == "--fly" ? ["--" + new string('f', 20_000_000)] : [option, new string('v', 20_000_000)], out string? error);

        Assert.Null(o);
        // The limit covers the whole message, with the option's name and the reason as well as the
        // quoted part.
        Assert.True(error!.Length < 300, error);
        Assert.Contains("characters)", error);
    }
}
