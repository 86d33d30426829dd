/*
 * Checks that a date stored as text reads back as the same time whichever culture wrote it and
 * whichever reads it. LegacyDateText.TryRead gets the text, a "now" and the reading culture, while
 * LocalClockText.Format writes the round-trip form. Other tests cover text that is no date, text
 * with two possible readings, and the stamps in the log and events files. CultureScope sets the
 * current culture around code that is not handed one.
 */
using System.Globalization;
using System.Text.Json;
using Curbside.Engine.Analytics;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Platform;

/// <summary>Dates the game stores and stamps read the same under every culture, and older culture-bound text still reads.</summary>
public sealed class StoredDateCultureTests
{
    /// <summary>
    /// Chosen to disagree: en-US puts the month first and en-GB the day, while th-TH and ar-SA do
    /// not use the Gregorian calendar by default. The year 2027 is 2570 in the Thai one.
    /// </summary>
    public static readonly string[] Cultures = ["en-US", "en-GB", "de-DE", "fr-FR", "tr-TR", "th-TH", "ar-SA"];

    // 5 January: a day that reads as a month in half the world.
    private static readonly DateTime Written = new(2027, 1, 5, 20, 1, 0, DateTimeKind.Local);
    /// <summary>
    /// Written is 59 minutes before this. With day and month swapped it would be 1 May 2027, which
    /// is after this moment and so can be ruled out.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 5, 21, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Each of the 7 writers meets the 7 readers and one more, which makes 56 rows.
    /// </summary>
    public static TheoryData<string, string> WriterAndReader()
    {
        var rows = new TheoryData<string, string>();
        foreach (var writer in Cultures)
        {
            foreach (var reader in Cultures) rows.Add(writer, reader);
            rows.Add(writer, "");
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(WriterAndReader))]
    public void TextAnOlderBuildWroteInOneCultureReadsTheSameInAnother(string writer, string reader)
    {
        // "G" is the short date with the long time: 1/5/2027 in en-US but 05/01/2027 in en-GB for
        // the same day.
        var text = Written.ToString("G", CultureInfo.GetCultureInfo(writer));

        Assert.True(LegacyDateText.TryRead(text, Now, CultureInfo.GetCultureInfo(reader), out var read), $"{writer} '{text}' under {reader}");
        Assert.Equal(Written, read);
    }

    [Theory]
    [MemberData(nameof(WriterAndReader))]
    public void WhatTheGameWritesNowIsOneFormWhateverTheCulture(string writer, string reader)
    {
        string text;
        // Only the formatting runs under the writer's culture; TryRead is given the reader's as an
        // argument.
        using (new CultureScope(writer)) text = LocalClockText.Format(Written);
        Assert.Equal(Written.ToString("o", CultureInfo.InvariantCulture), text);
        Assert.StartsWith("2027-01-05T20:01:00", text);

        Assert.True(LegacyDateText.TryRead(text, Now, CultureInfo.GetCultureInfo(reader), out var read));
        Assert.Equal(Written, read);
    }

    [Theory]
    [InlineData("hello")]
    [InlineData("")]
    [InlineData("31/31/2027 25:00:00")]
    public void TextThatIsNoDateReadsAsAbsent(string text)
    {
        // 31/31 is no date in either order and 25 is no hour; the answer is false, not an
        // exception.
        Assert.False(LegacyDateText.TryRead(text, Now, CultureInfo.GetCultureInfo("en-GB"), out _));
    }

    [Fact]
    public void TextEveryCultureReadsAlikeButOneIsStillReadByTheCurrentCulture()
    {
        // 01/05/2027 20:01:00: 1 May in Britain and France, 5 January in the invariant form; both behind a June "now".
        var june = new DateTime(2027, 6, 1, 0, 0, 0, DateTimeKind.Local);
        // Neither reading lies after this "now", so the culture passed in has to decide.
        Assert.True(LegacyDateText.TryRead("01/05/2027 20:01:00", june, CultureInfo.GetCultureInfo("en-GB"), out var british));
        Assert.Equal(new DateTime(2027, 5, 1, 20, 1, 0), british);
        Assert.True(LegacyDateText.TryRead("01/05/2027 20:01:00", june, CultureInfo.InvariantCulture, out var invariant));
        Assert.Equal(new DateTime(2027, 1, 5, 20, 1, 0), invariant);
        // Under a culture that reads neither, it cannot be told.
        Assert.False(LegacyDateText.TryRead("01/05/2027 20:01:00", june, CultureInfo.GetCultureInfo("en-US"), out _));
    }

    [Theory]
    [MemberData(nameof(CultureRows))]
    public void LogAndEventStampsAreIsoOnTheGregorianCalendar(string culture)
    {
        var folder = Directory.CreateTempSubdirectory("curbside-stamps-").FullName;
        try
        {
            // Both writers are closed when this block ends, the log by its own using and the sink
            // at the closing brace, so the files are complete before they are read and the folder
            // deleted.
            using (new CultureScope(culture))
            {
                using (var log = new FileLog(folder, now: () => Written)) log.Info("hello");
                using var sink = JsonlAnalyticsSink.InFolder(folder, () => new DateTimeOffset(2027, 1, 5, 20, 1, 0, TimeSpan.FromHours(1)));
                sink.Record("LevelStart1");
            }

            Assert.StartsWith("2027-01-05T20:01:00.000 [info] hello", File.ReadAllText(Path.Combine(folder, "debug.log")));
            using var line = JsonDocument.Parse(File.ReadAllLines(Path.Combine(folder, "events.jsonl"))[0]);
            // An event stamp carries the offset of the clock it was given; the log stamp above has
            // none.
            Assert.Equal("2027-01-05T20:01:00.000+01:00", line.RootElement.GetProperty("t").GetString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Built from the same list as the writer and reader pairs, so a culture added there reaches
    /// these rows too.
    /// </summary>
    public static TheoryData<string> CultureRows() => [.. Cultures];
}
