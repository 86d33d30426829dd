/*
 * Checks the host that runs a game without a window, as a test would use it. Each test builds a
 * host around one scene, then runs it by frames, by seconds or until a condition holds. Errors
 * thrown inside the game must come out of the run call itself.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;

namespace Curbside.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    sealed class Counter : Component
    {
        public int Frames;
        protected internal override void OnFrame() => Frames++;
    }

    sealed class FailsLater : Component
    {
        public void Explode() => Deep();
        static void Deep() => throw new InvalidOperationException("broken rule");
        /// <summary>
        /// Delayed by 0.5 s, so the error arises in the middle of the one-second run and not at
        /// startup.
        /// </summary>
        protected internal override void OnStarted() => Schedule(nameof(Explode), 0.5f);
    }

    static HeadlessHost Host(Action<Scene> build) => new(engine =>
    {
        engine.Scenes.Register(0, "Only", build);
        engine.Scenes.Load(0);
    });

    [Fact]
    public void Runs_fixed_frames_and_seconds()
    {
        using var host = Host(s => s.CreateObject("c").AddComponent<Counter>());
        host.RunFrames(1);
        var c = host.Find<Counter>("c");
        // Drops what the loading frame counted, so the two seconds give exactly 2 * 60 = 120.
        c.Frames = 0;
        host.RunSeconds(2);
        Assert.Equal(120, c.Frames);
        // Real time still includes that first frame, hence the extra 1/60 s.
        Assert.Equal(2.0 + 1 / 60.0, host.Engine.Time.RealTime, 6);
    }

    [Fact]
    public void A_game_error_reaches_the_test_with_its_original_stack()
    {
        using var host = Host(s => s.CreateObject("f").AddComponent<FailsLater>());
        var e = Assert.Throws<InvalidOperationException>(() => host.RunSeconds(1));
        Assert.Equal("broken rule", e.Message);
        // The innermost method must still be in the trace, so a test failure shows where the game
        // broke and not only where the host passed it on.
        Assert.Contains("Deep", e.StackTrace);
    }

    [Fact]
    public void Run_until_times_out_with_what_it_waited_for()
    {
        using var host = Host(_ => { });
        // The condition never holds, so the 0.5 s limit has to end the run.
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 0.5, "the bar to fill"));
        Assert.Contains("the bar to fill", e.Message);
    }
}
