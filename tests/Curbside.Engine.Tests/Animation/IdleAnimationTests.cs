/*
 * Checks that Animation and Animator report FrameStepIdle when they have nothing to play, and that
 * they move again when asked. The tests let a one-second slide run out, look at the idle flag,
 * restart the clip and read the object's position.
 */
using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Tests.Core;

namespace Curbside.Engine.Tests.Animation;

/// <summary>Animations with nothing playing are passed over by the frame loop; playing again must bring them back at once.</summary>
public class IdleAnimationTests
{
    /// <summary>
    /// The empty path moves the object that holds the component, from X 0 to 10 in one second, so X
    /// / 10 is the clip's time.
    /// </summary>
    static AnimationClip Slide(AnimationWrap wrap = AnimationWrap.Once) =>
        new AnimationClip("Slide", wrap: wrap).Position("", (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)));

    [Fact]
    public void A_finished_clip_rests_and_plays_again_from_the_start_when_asked()
    {
        var f = new EngineFixture();
        var o = f.Scene.CreateObject("o");
        var anim = o.AddComponent<Engine.Animations.Animation>().AddClip(Slide());
        f.Step();
        Assert.True(anim.FrameStepIdle);

        anim.Play("Slide");
        f.StepSeconds(1.5);
        Assert.False(anim.IsPlaying);
        Assert.True(anim.FrameStepIdle);
        Assert.Equal(10f, o.Transform.LocalPosition.X, 3);

        anim.Play("Slide");
        // Halfway means the replay began again from 0; Stop then leaves the object at 5 instead of
        // resetting it.
        f.StepSeconds(0.5);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 1);
        anim.Stop();
        f.StepSeconds(0.5);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void An_animator_rests_while_disabled_or_done_and_runs_again_when_enabled()
    {
        var f = new EngineFixture();
        var o = f.Scene.CreateObject("o");
        var animator = o.AddComponent<Animator>();
        animator.Clip = Slide();
        f.StepSeconds(1.5);
        Assert.True(animator.FrameStepIdle);
        animator.Enabled = false;
        f.Step();
        // Enabling again restarts a clip that had already finished: X is back at 5 after half a
        // second, not resting at 10.
        animator.Enabled = true;
        f.StepSeconds(0.5);
        Assert.False(animator.FrameStepIdle);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 1);
    }
}
