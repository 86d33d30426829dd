using Curbside.Engine.Platform;

namespace Curbside.Desktop.Tests.Platform;

/// <summary>The real opener, started with a stand-in program that writes down the arguments it was given.</summary>
public sealed class SystemBrowserTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("curbside-browser-").FullName;
    readonly string opener;
    readonly string record;

    public SystemBrowserTests()
    {
        record = Path.Combine(folder, "opened.txt");
        opener = Shell.StandInOpener.Write(Path.Combine(folder, "opener"), record);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The brackets mark where one recorded argument begins and ends. In the second case the spaces
    /// become %20 while the semicolon, dollar sign and parentheses arrive unchanged, still inside
    /// one pair of brackets, so no shell has split or run them.
    /// </summary>
    [Theory]
    [InlineData("https://curbside.example/store/bus-driving", "[https://curbside.example/store/bus-driving]")]
    [InlineData("http://a.example/x y;rm -rf ~ $(reboot)", "[http://a.example/x%20y;rm%20-rf%20~%20$(reboot)]")]
    public void A_web_address_reaches_the_opener_as_one_argument(string address, string expected)
    {
        var log = new MemoryLog();
        Assert.True(new SystemBrowser(log, opener).Open(address));
        Assert.Equal([expected], Shell.StandInOpener.WaitForRuns(record, 1, Limit));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("ftp://a.example/x")]
    [InlineData("")]
    public void Anything_but_http_and_https_is_refused_without_starting_the_opener(string address)
    {
        var log = new MemoryLog();
        Assert.False(new SystemBrowser(log, opener).Open(address));
        Assert.Contains(log.Lines, l => l.Contains("only http and https"));
        // An address that is opened afterwards finds the record empty: the refused one started nothing.
        Assert.True(new SystemBrowser(log, opener).Open("https://a.example/after"));
        Assert.Equal(["[https://a.example/after]"], Shell.StandInOpener.WaitForRuns(record, 1, Limit));
    }

    [Fact]
    public void A_missing_opener_is_a_log_line_not_a_crash()
    {
        var log = new MemoryLog();
        // Nothing was ever written at this path, so the start itself fails and Open has to turn
        // that into false.
        Assert.False(new SystemBrowser(log, Path.Combine(folder, "no-such-opener")).Open("https://a.example"));
        Assert.Contains(log.Lines, l => l.Contains("Could not open"));
    }
}
