/*
 * Tests adding lines at the end of a file, first with two AppendOnlyFile writers at once, then
 * through JsonlAnalyticsSink when its file cannot be opened. Both use real files, in a temporary
 * folder that Dispose deletes.
 */
using Curbside.Engine.Analytics;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Platform;

public sealed class AppendOnlyFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not share this folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("curbside-append-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Two_writers_on_one_file_never_interleave_or_overwrite_lines()
    {
        // Two separate opens, as two processes would have: each writes at the end the other left.
        string path = Path.Combine(folder, "events.jsonl");
        const int perWriter = 2000;
        using var a = AppendOnlyFile.Open(path);
        using var b = AppendOnlyFile.Open(path);
        // Long lines of a known shape: a torn or mixed one fails the pattern below.
        var padding = new string('x', 300);
        Parallel.Invoke(
            () => { for (int i = 0; i < perWriter; i++) a.AppendLine($"a{i} {padding}"); },
            () => { for (int i = 0; i < perWriter; i++) b.AppendLine($"b{i} {padding}"); });

        var lines = File.ReadAllLines(path);
        Assert.Equal(2 * perWriter, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^[ab]\d+ x{300}$", l));
        // The two writers may alternate in any way, but each one's own lines must run from 0 to
        // 1999 without a gap or a swap.
        foreach (var writer in new[] { "a", "b" })
            Assert.Equal(Enumerable.Range(0, perWriter).Select(i => writer + i), lines.Where(l => l.StartsWith(writer, StringComparison.Ordinal)).Select(l => l.Split(' ')[0]));
    }

    [Fact]
    public void An_events_file_that_cannot_be_opened_never_throws_names_the_file_and_catches_up_later()
    {
        // A folder where the events file should be: nobody can open it, root included.
        string path = Path.Combine(folder, "events.jsonl");
        Directory.CreateDirectory(path);
        using var sink = new JsonlAnalyticsSink(path);
        Assert.Contains(path, sink.Problem);

        sink.Record("LevelStart1");
        sink.Record("LevelComplete1");
        Assert.Equal(2, sink.UnwrittenCount);

        Directory.Delete(path);
        // No separate retry is needed: this Record opens the file, writes the two waiting events
        // ahead of its own and clears Problem.
        sink.Record("LevelStart2");
        Assert.Null(sink.Problem);
        Assert.Equal(["LevelStart1", "LevelComplete1", "LevelStart2"],
            File.ReadAllLines(path).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }
}
