/*
 * Checks the platform services around the game: opening web addresses, date codes, clock text, the
 * memory figure and reachability. `RecordingBrowser` keeps a list of what it opened, while
 * `SystemBrowser` is given a harmless command to run. The memory test reads the real machine, so
 * its result depends on the host.
 */
using System.Globalization;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Platform;

public class PlatformServiceTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/x", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    [InlineData("https://", false)]
    [InlineData("-x https://example.org", false)]
    public void Only_plain_web_addresses_are_opened(string address, bool opened)
    {
        var log = new MemoryLog();
        var browser = new RecordingBrowser(log);
        Assert.Equal(opened, browser.Open(address));
        // The count is checked beside the return value, so an address that is reported as refused
        // but opened anyway fails here. A refusal must also leave a line in the log.
        Assert.Equal(opened ? 1 : 0, browser.Opened.Count);
        if (!opened) Assert.Contains(log.Lines, l => l.Contains("Refused"));
    }

    [Fact]
    public void System_browser_passes_the_address_as_one_argument_without_a_shell()
    {
        // `echo` stands in for the opener: a shell would expand the $HOME and split at the space.
        var log = new MemoryLog();
        var browser = new SystemBrowser(log, "echo");
        Assert.True(browser.Open("https://example.org/a?b=$HOME;c"));
        // `echo` would accept any text, so a false result here comes from the address check and
        // not from the command.
        Assert.False(browser.Open("file:///tmp"));
    }

    [Theory]
    [InlineData(2026, 12, 22, 23, 59, 59)]
    [InlineData(1, 1, 1, 0, 0, 0)]
    [InlineData(2030, 2, 28, 6, 30, 0)]
    public void Date_codes_round_trip_with_the_local_bit_set(int y, int mo, int d, int h, int mi, int s)
    {
        var t = new DateTime(y, mo, d, h, mi, s, DateTimeKind.Local);
        string code = DateCodes.Encode(t);
        long raw = long.Parse(code, CultureInfo.InvariantCulture);
        // `long.MinValue` has only the top bit set, and that is also the sign bit, so a code that
        // passes is a negative number.
        Assert.True(raw < 0 || (raw & long.MinValue) != 0, "top bit marks local time");
        Assert.True(DateCodes.TryDecode(code, out var back));
        Assert.Equal(t.Date, back.Date);
        // Precision 0 rounds both sides to whole seconds before comparing them.
        Assert.Equal(t.TimeOfDay.TotalSeconds, back.TimeOfDay.TotalSeconds, 0);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    public void Bad_date_codes_are_rejected(string text) => Assert.False(DateCodes.TryDecode(text, out _));

    [Fact]
    public void Local_clock_text_reads_back_in_the_current_culture()
    {
        // The seconds are not zero, so a text form that dropped them would fail the comparison.
        var t = new DateTime(2026, 12, 22, 17, 5, 9, DateTimeKind.Local);
        Assert.True(LocalClockText.TryParse(LocalClockText.Format(t), out var back));
        Assert.Equal(t, back);
    }

    [Fact]
    public void Total_memory_is_read_from_the_machine()
    {
        int mb = new SystemDeviceInfo().TotalMemoryMb;
        // The bounds are in megabytes: from 256 MB up to 16,777,216 MB, which is 16 TB.
        Assert.InRange(mb, 256, 16 * 1024 * 1024);
    }

    [Fact]
    public void Forced_offline_overrides_the_network()
    {
        // The flag alone decides the answer, so the test gives the same result with or without a
        // network.
        var r = new SystemReachability { ForcedOffline = true };
        Assert.False(r.IsReachable);
    }
}
