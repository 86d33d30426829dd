/*
 * Pins down how routines started with StartRoutine advance with the engine's frames: scaled and
 * real waits, a frozen time scale, nesting, stopping and allocation. Most tests add a Waiter to an
 * EngineFixture, step one frame, start one of its iterators and then step time by hand. Waiter's
 * Done and Steps show how far the iterator got.
 */
using System.Collections;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Waiter : Component
    {
        public bool Done;
        public int Steps;

        public IEnumerator Scaled(float s) { yield return Wait.Seconds(s); Done = true; }
        public IEnumerator Real(float s) { yield return Wait.RealSeconds(s); Done = true; }

        public IEnumerator Frames(int n)
        {
            for (int i = 0; i < n; i++) { Steps++; yield return null; }
            Done = true;
        }

        /// <summary>
        /// The iterator object is created once, when this is called; the endless loop then only
        /// counts and yields, so it adds no garbage of its own to the measurement.
        /// </summary>
        public IEnumerator Ticking(bool real)
        {
            while (true)
            {
                Steps++;
                yield return real ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f);
            }
        }

        public IEnumerator Nested()
        {
            yield return Frames(2);
            yield return Wait.Seconds(0.1f);
            Steps += 100;
        }
    }

    [Theory]
    [InlineData(false, false)] // scaled wait stands still
    [InlineData(true, true)]   // real wait ends
    public void A_three_second_wait_under_a_frozen_time_scale(bool real, bool ends)
    {
        var f = new EngineFixture();
        var w = f.Add<Waiter>();
        f.Step();
        // Frozen before the routine starts, so the whole wait falls under scale 0.
        f.Engine.Time.TimeScale = 0;
        w.StartRoutine(real ? w.Real(3f) : w.Scaled(3f));
        f.StepSeconds(3.2);
        Assert.Equal(ends, w.Done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waiting_again_and_again_allocates_nothing(bool real)
    {
        var f = new EngineFixture();
        var w = f.Add<Waiter>();
        f.Step();
        w.StartRoutine(w.Ticking(real));
        // Warm-up: the first waits are created and the code paths compiled before allocation is
        // measured.
        f.StepSeconds(1.1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) f.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Keeps the test from passing because the routine stood still: ticks at 0, 0.5 and 1.0 s
        // make about 3 in the warm-up, so the measured frames must add the rest.
        Assert.True(w.Steps >= 6, $"{w.Steps} ticks");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Waits_of_one_length_are_one_wait_and_still_keep_their_length()
    {
        // Two routines waiting 0.75 s hold the same object, so a wait must carry nothing that
        // belongs to one routine.
        Assert.Same(Wait.Seconds(0.75f), Wait.Seconds(0.75f));
        Assert.NotSame(Wait.Seconds(0.75f), Wait.RealSeconds(0.75f));
        Assert.NotSame(Wait.Seconds(0.75f), Wait.Seconds(0.5f));
    }

    [Fact]
    public void Scaled_wait_ends_on_time_at_normal_scale()
    {
        var f = new EngineFixture();
        var w = f.Add<Waiter>();
        f.Step();
        w.StartRoutine(w.Scaled(3f));
        f.StepSeconds(2.9);
        Assert.False(w.Done);
        f.StepSeconds(0.2);
        Assert.True(w.Done);
    }

    [Fact]
    public void Routine_runs_to_its_first_wait_at_once_then_one_step_per_frame()
    {
        var f = new EngineFixture();
        var w = f.Add<Waiter>();
        f.Step();
        w.StartRoutine(w.Frames(3));
        Assert.Equal(1, w.Steps);
        f.Step();
        Assert.Equal(2, w.Steps);
        // The first of these frames makes Steps 3; the second leaves the loop and sets Done.
        f.Step(2);
        Assert.True(w.Done);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent()
    {
        var f = new EngineFixture();
        var w = f.Add<Waiter>();
        f.Step();
        var h = w.StartRoutine(w.Nested());
        f.StepSeconds(0.5);
        // Frames(2) adds 2 and the line after the wait adds 100, so 102 means the inner iterator
        // ran to its end and the parent went on after it.
        Assert.Equal(102, w.Steps);
        Assert.False(h.IsRunning);
    }

    [Fact]
    public void Stopping_by_handle_and_deactivating_the_object_end_a_routine()
    {
        var f = new EngineFixture();
        var w = f.Add<Waiter>();
        f.Step();
        var h = w.StartRoutine(w.Scaled(1f));
        h.Stop();
        f.StepSeconds(1.5);
        Assert.False(w.Done);

        var h2 = w.StartRoutine(w.Scaled(1f));
        w.Owner.SetActive(false);
        f.StepSeconds(1.5);
        Assert.False(w.Done);
        // The routine has ended and is not merely paused while its object is inactive.
        Assert.False(h2.IsRunning);
    }
}
