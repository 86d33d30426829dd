/*
 * Covers how a component that fails on every frame is kept from flooding the log: each error still
 * reaches the listeners, while the log gets one line for a place and later a summary with a count.
 * The first two tests drive this through an EngineFixture. The last one calls the RepeatedErrors
 * filter directly, with times in seconds.
 */
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public class RepeatedErrorTests
{
    sealed class Broken : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("wheel fell off");
    }

    sealed class BrokenElsewhere : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("door fell off");
    }

    static int ErrorLines(EngineFixture f) => f.Log.Lines.Count(l => l.StartsWith("error:", StringComparison.Ordinal));

    [Fact]
    public void A_component_that_throws_every_frame_is_logged_once_then_counted()
    {
        var f = new EngineFixture();
        f.Add<Broken>();
        f.Step(60);

        Assert.Equal(60, f.Errors.Count); // every error still reaches the engine's listeners
        Assert.Equal(1, ErrorLines(f));
        Assert.Contains(f.Log.Lines, l => l.Contains("Broken.OnFrame") && l.Contains("wheel fell off"));

        // Some of the interval has already passed, so one whole interval more is sure to cross its
        // end.
        f.StepSeconds(RepeatedErrors.SummaryInterval);
        var summary = Assert.Single(f.Log.Lines, l => l.Contains("more times"));
        Assert.Matches(@"again, \d+ more times in the last 15 s", summary);
    }

    [Fact]
    public void Different_places_are_each_logged()
    {
        var f = new EngineFixture();
        f.Add<Broken>("a");
        f.Add<Broken>("b");
        f.Add<BrokenElsewhere>("c");
        f.Step(10);

        // "a" and "b" fail in the same method with the same message and still get a line each, so
        // the object is part of the place.
        Assert.Equal(3, ErrorLines(f));
    }

    [Theory]
    [InlineData(0.0, true)]   // first time
    [InlineData(1.0, false)]  // a repeat inside the interval: counted
    [InlineData(14.9, false)]
    [InlineData(15.0, true)]  // the interval is over: written, with the count
    public void The_filter_writes_a_failure_first_and_then_once_an_interval(double at, bool written)
    {
        var filter = new RepeatedErrors();
        Assert.True(filter.ShouldWrite("k", 0, out _));
        if (at == 0) { Assert.True(written); return; }
        Assert.Equal(written, filter.ShouldWrite("k", at, out int repeats));
        // Nothing was held back between 0 and 15, and the count leaves out the failure now being
        // written.
        if (written) Assert.Equal(0, repeats);
    }
}
