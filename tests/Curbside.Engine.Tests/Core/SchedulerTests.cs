/*
 * Checks delayed calls that a component schedules by method name: how the name is resolved, in
 * which order due calls run, and what cancels, freezes or drops them. Most tests add a Recorder,
 * step one frame, clear what start-up left in its Journal, then schedule and step. The Journal
 * then lists the calls in the order they ran. Caller with DerivedCaller covers the name lookup,
 * and Thrower covers a call that fails.
 */
using System.Collections;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public class SchedulerTests
{
    class Caller : Component
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// Reflection on a derived type does not return private methods of its base, so finding
        /// this one from a DerivedCaller takes a walk up the base types.
        /// </summary>
        void Hidden() => Calls.Add("hidden");
        protected virtual void Turn() => Calls.Add("base turn");
        /// <summary>
        /// Returns a value only so that a non-void method gets scheduled.
        /// </summary>
        int Counted() { Calls.Add("counted"); return Calls.Count; }
    }

    sealed class DerivedCaller : Caller
    {
        protected override void Turn() => Calls.Add("derived turn");
    }

    // A call by name reaches a private method of a base class, dispatches a virtual one to the override,
    // and may call a method whose value is dropped.
    [Theory]
    [InlineData("Hidden", "hidden")]
    [InlineData("Turn", "derived turn")]
    [InlineData("Counted", "counted")]
    public void A_call_by_name_runs_the_method_the_object_has(string method, string call)
    {
        var f = new EngineFixture();
        var c = f.Add<DerivedCaller>();
        f.Step();
        c.Schedule(method, 0.01f);
        f.Step(3);
        Assert.Equal([call], c.Calls);
    }

    [Fact]
    public void Earlier_delayed_call_runs_first_whatever_the_scheduling_order()
    {
        var f = new EngineFixture();
        var r = f.Add<Recorder>();
        f.Step();
        r.Journal.Clear();
        // B is scheduled first but due later, so running in scheduling order would give B, A.
        r.Schedule(nameof(Recorder.B), 0.03f);
        r.Schedule(nameof(Recorder.A), 0.01f);
        // One long frame makes both due at once: due order still decides.
        f.Step(1, 0.05);
        Assert.Equal(["A", "B"], r.Journal);
    }

    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(0.05)]
    [InlineData(0.1)]
    public void Calls_due_in_the_same_frame_run_in_due_order_then_scheduling_order(double frame)
    {
        var f = new EngineFixture();
        var r = f.Add<Recorder>();
        f.Step();
        r.Journal.Clear();
        // C and B tie at 0.02 s and keep their scheduling order, while A at 0.01 s goes before
        // both. With frames of 1/60 s, A falls due in the first frame and the other two in the
        // second; with 0.05 or 0.1 s, all three share one frame.
        r.Schedule(nameof(Recorder.C), 0.02f);
        r.Schedule(nameof(Recorder.A), 0.01f);
        r.Schedule(nameof(Recorder.B), 0.02f);
        f.Step(6, frame);
        Assert.Equal(["A", "C", "B"], r.Journal);
    }

    [Fact]
    public void Cancel_by_name_removes_every_pending_call_of_that_name_only()
    {
        var f = new EngineFixture();
        var r = f.Add<Recorder>();
        f.Step();
        r.Journal.Clear();
        r.Schedule(nameof(Recorder.A), 0.1f);
        r.Schedule(nameof(Recorder.A), 0.2f);
        r.Schedule(nameof(Recorder.B), 0.3f);
        Assert.True(r.IsScheduled(nameof(Recorder.A)));
        r.Cancel(nameof(Recorder.A));
        Assert.False(r.IsScheduled(nameof(Recorder.A)));
        Assert.True(r.IsScheduled(nameof(Recorder.B)));
        f.StepSeconds(1);
        Assert.Equal(["B"], r.Journal);
        // A single call no longer counts as scheduled once it has run.
        Assert.False(r.IsScheduled(nameof(Recorder.B)));
    }

    [Fact]
    public void Unknown_method_fails_at_scheduling_naming_type_and_method()
    {
        var f = new EngineFixture();
        var r = f.Add<Recorder>();
        // No frame is stepped, so the exception must come from Schedule itself and not from the
        // moment the call falls due.
        var e = Assert.Throws<MissingMethodException>(() => r.Schedule("Nope", 1f));
        Assert.Contains("Recorder", e.Message);
        Assert.Contains("Nope", e.Message);
    }

    [Fact]
    public void Private_methods_can_be_scheduled()
    {
        var f = new EngineFixture();
        var r = f.Add<Recorder>();
        f.Step();
        r.Journal.Clear();
        // A delay of 0 is accepted, and the call has run by the end of the next frame.
        r.Schedule("Hidden", 0f);
        f.Step();
        Assert.Equal(["hidden"], r.Journal);
    }

    [Fact]
    public void Delayed_calls_stand_still_at_time_scale_zero()
    {
        var f = new EngineFixture();
        var r = f.Add<Recorder>();
        f.Step();
        r.Journal.Clear();
        r.Schedule(nameof(Recorder.A), 0.5f);
        f.Engine.Time.TimeScale = 0;
        f.StepSeconds(5);
        Assert.Empty(r.Journal);
        f.Engine.Time.TimeScale = 1;
        // The frozen 5 s used up none of the delay, so the full 0.5 s is waited out here.
        f.StepSeconds(0.6);
        Assert.Equal(["A"], r.Journal);
    }

    [Fact]
    public void Repeating_call_runs_until_cancelled()
    {
        var f = new EngineFixture();
        var r = f.Add<Recorder>();
        f.Step();
        r.Journal.Clear();
        // The first delay is 0.1 s and the period 0.25 s, so a fifth call would be due at 1.1 s,
        // after the second stepped below.
        r.ScheduleRepeating(nameof(Recorder.A), 0.1f, 0.25f);
        f.StepSeconds(1.0); // 0.1, 0.35, 0.6, 0.85
        Assert.Equal(4, r.Journal.Count);
        r.Cancel(nameof(Recorder.A));
        f.StepSeconds(1.0);
        Assert.Equal(4, r.Journal.Count);
    }

    [Fact]
    public void Destroyed_component_drops_its_pending_calls()
    {
        var f = new EngineFixture();
        var r = f.Add<Recorder>();
        f.Step();
        r.Schedule(nameof(Recorder.A), 0.1f);
        r.Owner.Destroy();
        f.StepSeconds(0.5);
        // The Journal was not cleared in this test and may hold start-up entries, so only the
        // absence of A is checked.
        Assert.DoesNotContain("A", r.Journal);
    }

    [Fact]
    public void An_error_in_a_delayed_call_is_reported_and_the_next_call_still_runs()
    {
        var f = new EngineFixture();
        var t = f.Add<Thrower>();
        f.Step();
        // Boom is due before Fine, so an exception that escaped would keep Fine from running.
        t.Schedule(nameof(Thrower.Boom), 0.01f);
        t.Schedule(nameof(Thrower.Fine), 0.02f);
        f.StepSeconds(0.1);
        Assert.True(t.FineRan);
        var e = Assert.Single(f.Errors);
        Assert.Equal("boom", e.Message);
        // The message "boom" does not tell which call failed, so the log line has to name the type
        // and method.
        Assert.Contains(f.Log.Lines, l => l.Contains("Thrower.Boom"));
    }

    sealed class Thrower : Component
    {
        public bool FineRan;
        public void Boom() => throw new InvalidOperationException("boom");
        public void Fine() => FineRan = true;
    }
}
