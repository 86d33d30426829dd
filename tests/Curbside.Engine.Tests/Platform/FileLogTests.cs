/*
 * Checks that a `FileLog` starts a new file on each construction, keeps five at most, and stamps
 * its lines. The tests write through a log in a temporary folder, dispose it so the file is
 * closed, and only then read the files back as text.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Platform;

public sealed class FileLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("curbside-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(1, new[] { "run1" })]
    [InlineData(5, new[] { "run5", "run4", "run3", "run2", "run1" })]
    [InlineData(8, new[] { "run8", "run7", "run6", "run5", "run4" })]
    public void Each_start_rotates_and_the_last_five_runs_are_kept(int runs, string[] newestFirst)
    {
        for (int i = 1; i <= runs; i++)
        {
            using var log = new FileLog(folder);
            log.Info("run" + i);
        }
        var files = Directory.GetFiles(folder).Order().ToArray();
        Assert.Equal(newestFirst.Length, files.Length);
        // Index 0 is the newest run. After eight starts, n = 0 ends with run8 and n = 4 with run4,
        // so run1 to run3 are gone. Trim removes the line end, which would otherwise defeat
        // `EndsWith`.
        for (int n = 0; n < newestFirst.Length; n++)
            Assert.EndsWith("[info] " + newestFirst[n], File.ReadAllText(FileLog.PathOf(folder, "debug", n)).Trim());
    }

    [Fact]
    public void Lines_carry_the_time_and_level()
    {
        using (var log = new FileLog(folder, now: () => new DateTime(2026, 1, 2, 3, 4, 5)))
        {
            log.Info("hello");
            log.Error("bad", new InvalidOperationException("boom"));
        }
        var text = File.ReadAllText(Path.Combine(folder, "debug.log"));
        Assert.StartsWith("2026-01-02T03:04:05.000 [info] hello", text);
        Assert.Contains("[error] bad", text);
        Assert.Contains("boom", text);
    }
}
