/*
 * Checks keyed clips played by Animation and Animator on a small "Cone" object with a "Body"
 * child. A test builds a clip, adds it to the component, and steps the engine by a number of
 * seconds to see where the body is or which events fired. Clip events call component methods by
 * name, and ConeEvents is the component that receives them.
 */
using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.Tests.Core;

namespace Curbside.Engine.Tests.Animation;

/// <summary>Receives animation events and notes the scaled time of each.</summary>
class ConeEvents : Component
{
    /// <summary>
    /// One entry per call of disableCollider, a private method that clips reach through its name in
    /// a string, so renaming it means changing those strings too.
    /// </summary>
    public readonly List<double> Fired = [];
    void disableCollider() => Fired.Add(Time.Time);
}

public class ClipTests
{
    static (EngineFixture f, SceneObject cone, ConeEvents events) Cone()
    {
        var f = new EngineFixture();
        var cone = f.Scene.CreateObject("Cone");
        cone.CreateChild("Body");
        var events = cone.AddComponent<ConeEvents>();
        return (f, cone, events);
    }

    [Fact]
    public void A_clip_interpolates_its_keys_linearly_while_playing()
    {
        var (f, cone, _) = Cone();
        var clip = new AnimationClip("Slide")
            .Position("Body", (0f, Vector3.Zero), (2f, new Vector3(10, 0, 0)), (3f, new Vector3(10, 4, 0)));
        // The type needs its longer name because a plain Animation would mean this test's own
        // namespace.
        var anim = cone.AddComponent<Engine.Animations.Animation>().AddClip(clip);
        f.Step();

        anim.Play("Slide");
        f.StepSeconds(0.5);
        // A quarter of the way to the key at 2 s gives 10 × 0.5 / 2 = 2.5. At 2.5 s the body is
        // halfway between the last two keys, so Y is 2; after 3 s it stays on the last key.
        Assert.Equal(2.5f, cone.Find("Body")!.Transform.LocalPosition.X, 2);
        f.StepSeconds(2.0);
        Assert.Equal(new Vector3(10, 2, 0), cone.Find("Body")!.Transform.LocalPosition, new Vec3Tolerance(0.01f));
        f.StepSeconds(1.0);
        Assert.False(anim.IsPlaying);
        Assert.Equal(new Vector3(10, 4, 0), cone.Find("Body")!.Transform.LocalPosition);
    }

    [Theory]
    // Once: the event fires a single time, at its time, however long the game runs afterwards.
    [InlineData(AnimationWrap.Once, 5.0, new[] { 0.5 })]
    // Loop of 1 s: once per pass.
    [InlineData(AnimationWrap.Loop, 2.75, new[] { 0.5, 1.5, 2.5 })]
    public void A_named_event_fires_once_per_pass_at_its_time(AnimationWrap wrap, double run, double[] expected)
    {
        var (f, cone, events) = Cone();
        var clip = new AnimationClip("Knock", 1f, wrap).Event(0.5f, "disableCollider");
        var anim = cone.AddComponent<Engine.Animations.Animation>().AddClip(clip);
        f.Step();
        double start = f.Engine.Time.Time;

        anim.Play("Knock");
        f.StepSeconds(run);

        Assert.Equal(expected.Length, events.Fired.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(events.Fired[i] - start, expected[i], expected[i] + 1 / 60.0 + 1e-6);
    }

    [Fact]
    public void An_event_at_time_zero_fires_on_the_first_step()
    {
        var (f, cone, events) = Cone();
        var anim = cone.AddComponent<Engine.Animations.Animation>().AddClip(new AnimationClip("Go", 1f).Event(0f, "disableCollider"));
        f.Step();
        anim.Play("Go");
        // Time zero is the edge a check for "later than the last step" would miss, and the further
        // steps show that the event does not repeat.
        f.Step(3);
        Assert.Single(events.Fired);
    }

    [Fact]
    public void An_unknown_event_method_fails_at_setup_naming_type_and_method()
    {
        var (_, cone, _) = Cone();
        var clip = new AnimationClip("Knock", 1f).Event(0.5f, "disableColider");

        // Event names are looked up when the clip is added, so the misspelt name fails here and
        // not halfway through play.
        var e = Assert.Throws<MissingMethodException>(() => cone.AddComponent<Engine.Animations.Animation>().AddClip(clip));

        Assert.Contains("disableColider", e.Message);
        Assert.Contains(typeof(ConeEvents).FullName!, e.Message);
        Assert.Contains("Cone", e.Message);
    }

    [Fact]
    public void Playing_an_unknown_clip_or_a_missing_path_fails_naming_them()
    {
        var (f, cone, _) = Cone();
        var anim = cone.AddComponent<Engine.Animations.Animation>().AddClip(new AnimationClip("Ghost").Position("Nowhere", (0f, Vector3.One)));
        f.Step();

        Assert.Contains("'camAnimation 2'", Assert.Throws<InvalidOperationException>(() => anim.Play("camAnimation 2")).Message);
        // Paths, unlike event names, are looked up at Play: adding the clip with a missing child
        // succeeded above.
        Assert.Contains("Cone/Nowhere", Assert.Throws<InvalidOperationException>(() => anim.Play("Ghost")).Message);
    }

    [Fact]
    public void An_animator_runs_its_clip_only_while_enabled()
    {
        var (f, cone, _) = Cone();
        var animator = cone.AddComponent<Animator>();
        animator.Enabled = false;
        animator.Clip = new AnimationClip("Spin", 1f, AnimationWrap.Loop).EulerAngles("Body", (0f, Vector3.Zero), (1f, new Vector3(0, 360, 0)));
        var body = cone.Find("Body")!.Transform;
        f.StepSeconds(0.5);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
        Assert.False(animator.IsPlaying);

        // Enabling is enough to start the clip; there is no Play call. A quarter of a 360 degree
        // turn is 90, and one 60 Hz step is 6 degrees, so the range allows a step of difference.
        animator.Enabled = true;
        f.StepSeconds(0.25);
        Assert.True(animator.IsPlaying);
        float yaw = body.LocalEulerAngles.Y;
        Assert.InRange(yaw, 80f, 100f);

        animator.Enabled = false;
        f.StepSeconds(0.25);
        // Disabling freezes the pose where it was rather than putting it back.
        Assert.Equal(yaw, body.LocalEulerAngles.Y, 3);
    }

    sealed class Vec3Tolerance(float tol) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tol;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
