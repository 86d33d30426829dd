using Curbside.Monkey;

namespace Curbside.Desktop.Tests.Monkey;

/// <summary>A short monkey run from every place the game can start; a class of its own, beside the monkey's other runs.</summary>
public class MonkeyStartTests
{
    public static TheoryData<string> Starts => [.. MonkeyOptions.Starts];

    [Theory]
    [MemberData(nameof(Starts))]
    public void Random_play_breaks_no_invariant(string start)
    {
        using var run = new MonkeyRun(new MonkeyOptions { Events = 400, Seed = 20261224, Start = start });

        var failure = run.Run();

        Assert.True(failure is null, failure?.ToString());
    }
}
