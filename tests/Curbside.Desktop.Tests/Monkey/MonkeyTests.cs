using Curbside.Engine.Core;
using Curbside.Monkey;

namespace Curbside.Desktop.Tests.Monkey;

/// <summary>A short monkey run over every place the game can start, and proof that the monkey notices a fault.</summary>
public class MonkeyTests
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

    sealed class Throws : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("planted");
    }

    [Fact]
    public void An_error_that_reaches_the_engine_stops_the_run_with_the_seed_and_the_event()
    {
        using var run = new MonkeyRun(new MonkeyOptions { Events = 50, Seed = 5, Start = "level:1" });
        run.Engine.Scenes.Current.CreateObject("Fault").AddComponent<Throws>();

        var failure = run.Run();

        Assert.NotNull(failure);
        Assert.Equal((5, 1), (failure.Seed, failure.Event));
        Assert.Contains("planted", failure.Why);
    }

    [Fact]
    public void A_negative_balance_is_reported()
    {
        using var run = new MonkeyRun(new MonkeyOptions { Events = 20, Seed = 9, Start = "menu" });
        run.Engine.Profile.SetInt("Coins", -1);

        var failure = run.Run();

        Assert.Contains("\"Coins\" is -1", failure?.Why);
    }
}
