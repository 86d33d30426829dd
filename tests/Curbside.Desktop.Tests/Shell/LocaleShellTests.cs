using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>A save written under one locale plays on under another: a terminal and a desktop session often differ.</summary>
[Collection(DisplayCollection.Name)]
public sealed class LocaleShellTests(Display display) : IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    string Profile => game.PathOf("p/profile.db");

    // 5 January, 20:01: a day that reads as a month where the order differs.
    static readonly DateTime Entered = new(2027, 1, 5, 20, 1, 0);

    [Theory]
    [InlineData("en-US", "en_GB.UTF-8")]
    [InlineData("en-GB", "en_US.UTF-8")]
    [InlineData("de-DE", "en_US.UTF-8")]
    [InlineData("fr-FR", "de_DE.UTF-8")]
    [InlineData("tr-TR", "fr_FR.UTF-8")]
    [InlineData("th-TH", "en_GB.UTF-8")]
    [InlineData("ar-SA", "tr_TR.UTF-8")]
    public void A_bonus_wait_an_older_build_wrote_in_one_locale_ends_on_time_in_another(string writer, string reader)
    {
        Assert.Equal(0, game.Run("--headless", "--frames", "5", "--profile", Profile).ExitCode);
        SetBonusEntry(Entered.ToString("G", CultureInfo.GetCultureInfo(writer)));
        game.Environment["LANG"] = reader;
        string modes = game.Script("modes.txt", "frames 30", "click Menu/mainPanel/Play", "frames 30", "quit");

        // Two hours on the wait still runs; four hours on it is over.
        var early = game.Run("--headless", "--skip-splash", "--script", modes, "--clock", "2027-01-05T22:01:00", "--profile", Profile);
        Assert.True(early.ExitCode == 0, early.ToString());
        Assert.Equal("0", ProfileFile.Read(Profile)["BonusReady"]);
        var late = game.Run("--headless", "--skip-splash", "--script", modes, "--clock", "2027-01-06T00:02:00", "--profile", Profile);
        Assert.True(late.ExitCode == 0, late.ToString());
        Assert.Equal("1", ProfileFile.Read(Profile)["BonusReady"]);

        // The next entry is stored in the one culture-free form.
        var bonus = game.Run("--headless", "--bonus", "--frames", "30", "--clock", "2027-01-06T00:03:00", "--profile", Profile);
        Assert.True(bonus.ExitCode == 0, bonus.ToString());
        Assert.StartsWith("2027-01-06T00:03:00", ProfileFile.Read(Profile)["sysString"]);
    }

    void SetBonusEntry(string text)
    {
        using var connection = new SqliteConnection($"Data Source={Profile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO profile(key, kind, value) VALUES ('sysString', 'string', $t), ('BonusReady', 'int', 0)";
        command.Parameters.AddWithValue("$t", text);
        command.ExecuteNonQuery();
    }
}
