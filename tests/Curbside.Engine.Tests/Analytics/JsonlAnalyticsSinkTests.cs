/*
 * Checks the events.jsonl file that JsonlAnalyticsSink leaves on disk. Each test records into a
 * temporary folder, disposes the sink, and only then reads the file back.
 */
using System.Globalization;
using System.Text.Json;
using Curbside.Engine.Analytics;

namespace Curbside.Engine.Tests.Analytics;

public sealed class JsonlAnalyticsSinkTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("curbside-events-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_event_is_one_parseable_line_with_time_and_name()
    {
        // The odd milliseconds and the +01:00 offset are there so that losing either one shows in
        // the text.
        var when = new DateTimeOffset(2026, 3, 4, 5, 6, 7, 890, TimeSpan.FromHours(1));
        using (var sink = JsonlAnalyticsSink.InFolder(folder, () => when))
        {
            sink.Record("LevelStart12");
            sink.Record("Level number 3");
            // Both characters must be escaped in JSON; written raw, the line would not parse back
            // to the same name.
            sink.Record("quote\" and \\ slash");
        }
        var lines = File.ReadAllLines(Path.Combine(folder, "events.jsonl"));
        Assert.Equal(3, lines.Length);
        var names = new List<string>();
        foreach (var line in lines)
        {
            using var doc = JsonDocument.Parse(line);
            Assert.Equal(when, DateTimeOffset.Parse(doc.RootElement.GetProperty("t").GetString()!, CultureInfo.InvariantCulture));
            names.Add(doc.RootElement.GetProperty("event").GetString()!);
        }
        Assert.Equal(["LevelStart12", "Level number 3", "quote\" and \\ slash"], names);
        // DateTimeOffset equality compares instants and ignores the offset, so this exact text is
        // what pins the offset, the spacing and the property order.
        Assert.StartsWith("{\"t\": \"2026-03-04T05:06:07.890+01:00\", \"event\": \"LevelStart12\"}", lines[0]);
    }

    [Fact]
    public void A_new_run_appends_to_the_events_of_earlier_runs()
    {
        // The first sink is closed before the second opens; one that truncated the file on opening
        // would leave a single line.
        using (var a = JsonlAnalyticsSink.InFolder(folder)) a.Record("A");
        using (var b = JsonlAnalyticsSink.InFolder(folder)) b.Record("B");
        Assert.Equal(2, File.ReadAllLines(Path.Combine(folder, "events.jsonl")).Length);
    }
}
