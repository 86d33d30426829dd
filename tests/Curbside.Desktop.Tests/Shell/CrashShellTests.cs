namespace Curbside.Desktop.Tests.Shell;

/// <summary>An error nothing else catches ends the game with a sentence, a crash report beside the logs and exit 3.</summary>
public sealed class CrashShellTests(Display display) : IClassFixture<Display>, IDisposable
{
    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    string Profile => game.PathOf("p/profile.db");

    [Theory]
    [InlineData("libe_sqlite3.so", true, "SQLite ('e_sqlite3'), which keeps the profile")]
    [InlineData("libraylib.so", false, "raylib, which draws the window")]
    public void A_missing_native_library_is_said_and_reported_never_dumped(string library, bool headless, string said)
    {
        // A first run leaves a debug log for the report to quote: past the splash's second, so its ads have started
        // (after the consent answer).
        Assert.Equal(0, game.Run("--headless", "--frames", "90", "--profile", Profile).ExitCode);
        string content = game.OwnContent();
        File.Delete(Path.Combine(content, "..", "runtimes", "linux-x64", "native", library));

        var run = headless
            ? game.Run("--headless", "--frames", "5", "--profile", Profile)
            : game.Run("--frames", "5", "--profile", Profile);

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("could not be loaded: " + said, run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
        Assert.DoesNotContain("Unhandled exception", run.Errors);
        var report = File.ReadAllText(Assert.Single(Directory.GetFiles(game.PathOf("p"), "crash-*.log")));
        Assert.Contains("Build: ", report);
        Assert.Contains("DllNotFoundException", report);
        Assert.Contains("   at ", report);
        Assert.Contains("[info] Ads initialized", report);
        Assert.Contains(run.Errors.Split("A crash report is at ")[1].Trim().TrimEnd('.'), run.Errors);
    }
}
