/*
 * Checks when components get their notices and frame steps, in which order, and how world poses
 * follow parents. Most tests attach a component that writes each callback into a shared list, run
 * one settling frame, clear the list, and compare what the next frames add. The pose test needs no
 * frames, since it reads transforms straight after setting them.
 */
using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Stepper : Component
    {
        public readonly List<string> Order;
        /// <summary>
        /// The list comes in through the constructor, so this component is attached as a ready
        /// instance and not through the fixture's Add, which needs a parameterless constructor.
        /// </summary>
        public Stepper(List<string> order) => Order = order;
        protected internal override void OnFixedStep() => Order.Add("fixed");
        protected internal override void OnFrame() => Order.Add("frame");
        protected internal override void OnLateFrame() => Order.Add("late");
        public void Call() => Order.Add("call");
    }

    [Fact]
    public void Notices_run_once_in_order_and_wait_for_activation()
    {
        var f = new EngineFixture();
        var o = f.Scene.CreateObject("o");
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        // Even "created" waits while the object is inactive, so two frames leave the journal
        // empty.
        f.Step(2);
        Assert.Empty(r.Journal);

        o.SetActive(true);
        f.Step();
        Assert.Equal(["created", "enabled", "started"], r.Journal);

        // Switching off and on adds "disabled" and "enabled" but no second "started", even after
        // another frame.
        r.Enabled = false;
        r.Enabled = true;
        f.Step();
        // No frame runs between this and the assert, so the last two notices must arrive during
        // Destroy itself.
        o.Destroy();
        Assert.Equal(["created", "enabled", "started", "disabled", "enabled", "disabled", "destroyed"], r.Journal);
    }

    [Fact]
    public void Frame_order_is_fixed_then_frame_then_calls_then_late()
    {
        var order = new List<string>();
        var f = new EngineFixture();
        var s = f.Scene.CreateObject("s").AddComponent(new Stepper(order));
        f.Step();
        order.Clear();
        s.Schedule(nameof(Stepper.Call), 0f);
        // 0.02 s is the length of one fixed step, so exactly one "fixed" is expected; the call
        // with zero delay falls due in the same frame.
        f.Step(1, 0.02);
        Assert.Equal(["fixed", "frame", "call", "late"], order);
    }

    [Fact]
    public void Disabled_component_gets_no_frame_steps()
    {
        var order = new List<string>();
        var f = new EngineFixture();
        var s = f.Scene.CreateObject("s").AddComponent(new Stepper(order));
        f.Step();
        s.Enabled = false;
        order.Clear();
        f.Step(3);
        Assert.Empty(order);
    }

    [Fact]
    public void A_throwing_frame_step_is_reported_and_others_still_step()
    {
        var order = new List<string>();
        var f = new EngineFixture();
        f.Scene.CreateObject("bad").AddComponent<BadStep>();
        f.Scene.CreateObject("good").AddComponent(new Stepper(order));
        f.Step(2);
        Assert.Contains("frame", order);
        Assert.All(f.Errors, e => Assert.Equal("bad step", e.Message));
        // Assert.All passes on an empty list, so this is what proves the error was reported.
        Assert.NotEmpty(f.Errors);
    }

    sealed class BadStep : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("bad step");
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time()
    {
        var order = new List<string>();
        var f = new EngineFixture();
        f.Scene.CreateObject("s").AddComponent(new Stepper(order));
        f.Step();
        order.Clear();
        f.Step(60); // one second at 0.02 s per step
        // 1 s / 0.02 s is 50 steps; one either way is allowed for time carried over between
        // frames.
        Assert.InRange(order.Count(x => x == "fixed"), 49, 51);
        order.Clear();
        f.Engine.Time.TimeScale = 0;
        f.Step(30);
        Assert.DoesNotContain("fixed", order);
    }

    [Fact]
    public void World_pose_follows_parents()
    {
        var f = new EngineFixture();
        var parent = f.Scene.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's 90 degree turn about Y takes the child's offset (0, 0, 2) to (2, 0, 0);
        // added to the parent's (10, 0, 0) that gives (12, 0, 0).
        var p = child.Transform.Position;
        Assert.Equal(12f, p.X, 3);
        Assert.Equal(0f, p.Z, 3);
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 2);

        // The target lies straight along +Z from the child, so its world yaw must be 0 although
        // its parent is turned by 90.
        child.Transform.LookAt(new Vector3(12, 0, 10));
        Assert.Equal(0f, child.Transform.EulerAngles.Y, 2);
        Assert.Equal(1f, child.Transform.Forward.Z, 3);
        // Facing +Z with Y up, right is -X: the axes are right-handed.
        Assert.Equal(-1f, child.Transform.Right.X, 3);
    }
}
