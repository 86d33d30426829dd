using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>A save written under one locale plays on under another: a terminal and a desktop session often differ.</summary>
public sealed class LocaleShellTests(Display display) : IClassFixture<Display>, IDisposable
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
        // The gift is closed, not taken, so it is up on every run; the boards only until they are gone through.
        string modes = game.Script("modes.txt", ["frames 30", MenuSteps.CloseGift, .. MenuSteps.PastTheBoards, "click Menu/mainPanel/Play", "frames 30", "quit"]);
        string again = game.Script("again.txt", ["frames 30", MenuSteps.CloseGift, "click Menu/mainPanel/Play", "frames 30", "quit"]);

        // Two hours on the wait still runs; four hours on it is over.
        var early = game.Run("--headless", "--skip-splash", "--script", modes, "--clock", "2027-01-05T22:01:00", "--profile", Profile);
        Assert.True(early.ExitCode == 0, early.ToString());
        Assert.Equal("0", ProfileFile.Read(Profile)["BonusReady"]);
        var late = game.Run("--headless", "--skip-splash", "--script", again, "--clock", "2027-01-06T00:02:00", "--profile", Profile);
        Assert.True(late.ExitCode == 0, late.ToString());
        Assert.Equal("1", ProfileFile.Read(Profile)["BonusReady"]);

        // The next entry is stored in the one culture-free form.
        var bonus = game.Run("--headless", "--bonus", "--frames", "30", "--clock", "2027-01-06T00:03:00", "--profile", Profile);
        Assert.True(bonus.ExitCode == 0, bonus.ToString());
        Assert.StartsWith("2027-01-06T00:03:00", ProfileFile.Read(Profile)["sysString"]);
    }

    [Fact]
    public void A_hand_edited_bonus_date_and_a_daily_date_decades_ahead_are_said_once_and_freeze_nothing()
    {
        Assert.Equal(0, game.Run("--headless", "--frames", "5", "--profile", Profile).ExitCode);
        SetBonusEntry("next tuesday");
        using (var connection = new SqliteConnection($"Data Source={Profile};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT OR REPLACE INTO profile(key, kind, value) VALUES ('PlayDate', 'string', $code)";
            command.Parameters.AddWithValue("$code", new DateTime(2099, 1, 1, 0, 0, 0, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture));
            command.ExecuteNonQuery();
        }
        // The gift is closed, not taken, so it is up on every run; the boards only until they are gone through.
        string modes = game.Script("modes.txt", ["frames 30", MenuSteps.CloseGift, .. MenuSteps.PastTheBoards, "click Menu/mainPanel/Play", "frames 30", "quit"]);
        string again = game.Script("again.txt", ["frames 30", MenuSteps.CloseGift, "click Menu/mainPanel/Play", "frames 30", "quit"]);

        for (int run = 0; run < 2; run++)
        {
            var played = game.Run("--headless", "--skip-splash", "--script", run == 0 ? modes : again, "--clock", "2027-01-05T22:01:00", "--profile", Profile);
            Assert.True(played.ExitCode == 0, played.ToString());
            var log = File.ReadAllText(game.PathOf("p/debug.log"));
            Assert.DoesNotContain("   at ", log);
            Assert.Equal(run == 0 ? 1 : 0, Count(log, "\"sysString\" holds 'next tuesday'"));
            Assert.Equal(run == 0 ? 1 : 0, Count(log, "\"PlayDate\" holds 2099-01-01T00:00:00, more than a day ahead"));
        }

        // Stored as the day it was read on, so the next day is a new one.
        var stored = DateTime.FromBinary(long.Parse(ProfileFile.Read(Profile)["PlayDate"], CultureInfo.InvariantCulture));
        Assert.Equal(new DateTime(2027, 1, 5), stored.Date);
    }

    static int Count(string text, string part) => text.Split(part).Length - 1;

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
