/*
 * Checks that the profile store keeps its committed data when the writing process is killed. Each
 * round runs this test assembly again as a child, which ProfileKillChild turns into a writer,
 * reads the batch numbers it prints after each commit, and kills it. The test then opens the file
 * and compares its keys with those numbers. All rounds share one file, so each writer goes on from
 * the last batch of the one before.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

public sealed class ProfileKillTests
{
    private const int Rounds = 6;

    [Fact]
    public void AWriterKilledMidFrameLeavesEveryReportedBatchAndNoHalfBatch()
    {
        using var folder = new TempFolder();
        var path = folder.File("profile.db");
        // The fixed seed repeats the same kill counts on every run; the exact moment of each kill
        // still varies.
        var random = new Random(20240611);
        var reported = 0;

        for (var round = 0; round < Rounds; round++)
        {
            // Kill after a random number of reported frames: the writer is by then inside a later one.
            var killAfter = random.Next(1, 80);
            reported = Math.Max(reported, RunAndKill(path, killAfter));

            // Runs before the store is opened, so it checks the file as the kill left it.
            Assert.Equal(["ok"], ProfileFile.IntegrityCheck(path));
            var opened = ProfileStoreOpener.Open(path);
            // Disposed at the end of each round, before the next child opens the file.
            using var store = opened.Store;
            Assert.False(opened.WasDamaged, opened.Message);

            // The child may have committed one batch more than it managed to report.
            var last = store.GetInt(ProfileKillChild.LastKey);
            // The writer commits first and prints second. If 40 was the last number read, the kill
            // came either before the commit of 41 or between that commit and its print, so 40 and
            // 41 are both right. A lower number would be a lost commit.
            Assert.InRange(last, reported, reported + 1);
            // Goes one batch past the last, where no key may exist; that is how a half-written
            // batch would show.
            for (var batch = 1; batch <= last + 1; batch++)
            {
                for (var i = 0; i < ProfileKillChild.KeysPerBatch; i++)
                {
                    var key = ProfileKillChild.BatchKey(batch, i);
                    Assert.True((batch <= last) == store.HasKey(key), $"round {round}: {key} with last batch {last}");
                    Assert.Equal(batch <= last ? batch : 0, store.GetInt(key));
                }
            }

            // The next child starts after the last committed batch, reported or not, so that batch
            // is the new lower bound.
            reported = last;
        }
    }

    /// <summary>Runs the writer, kills it once it has reported <paramref name="killAfter"/> batches; returns the highest batch it reported.</summary>
    private static int RunAndKill(string path, int killAfter)
    {
        var start = new ProcessStartInfo(DotnetHost(), [typeof(ProfileKillChild).Assembly.Location])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment[ProfileKillChild.PathVariable] = path;

        var errors = new StringBuilder();
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
        // Errors are read in the background, because a child that filled this pipe would block
        // while the loop below waits for its output. The handler runs on another thread, hence the
        // lock.
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        child.BeginErrorReadLine();

        var highest = 0;
        for (var seen = 0; seen < killAfter; seen++)
        {
            var line = child.StandardOutput.ReadLine();
            if (line is null)
            {
                // A null line means the output was closed before any kill. The exit code can be
                // read only once the process has ended.
                child.WaitForExit();
                lock (errors)
                {
                    Assert.Fail($"The writer stopped by itself (exit {child.ExitCode}): {errors}");
                }
            }

            highest = int.Parse(line!, CultureInfo.InvariantCulture);
        }

        child.Kill();
        // Numbers already in the pipe were printed after their commit too.
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            highest = Math.Max(highest, int.Parse(line, CultureInfo.InvariantCulture));
        }

        child.WaitForExit();
        // .NET on Unix reports death by a signal as 128 plus its number, 137 here, so the test
        // expects a Unix system.
        Assert.Equal(128 + 9, child.ExitCode); // SIGKILL, not a clean exit
        return highest;
    }

    /// <summary>
    /// Finds the program that can run the assembly: the SDK's variable if its file exists, then
    /// this process if it is dotnet itself, else the bare name, which is left to the PATH search.
    /// </summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
