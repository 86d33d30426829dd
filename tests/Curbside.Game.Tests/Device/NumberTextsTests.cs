/*
 * Pins the text that NumberTexts gives for a count of seconds, and shows that a repeated request
 * returns the string already made.
 */
using System.Globalization;
using Curbside.Game.Device;

namespace Curbside.Game.Tests.Device;

/// <summary>The countdown texts read as they always did, and each is made once.</summary>
public class NumberTextsTests
{
    /// <summary>
    /// Minutes do not roll over into hours: 7200 reads as 120:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(5999, "99:59")]
    [InlineData(7200, "120:00")]
    public void A_count_of_seconds_reads_as_minutes_and_seconds(int seconds, string text)
    {
        Assert.Equal(text, NumberTexts.MinutesSeconds(seconds));
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}"), NumberTexts.MinutesSeconds(seconds));
    }

    [Fact]
    public void Asking_again_makes_no_new_text()
    {
        // The first request makes the text, so it has to come before the allocation count is
        // taken.
        var first = NumberTexts.MinutesSeconds(83);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = NumberTexts.MinutesSeconds(83);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);
    }
}
