/*
 * Checks a mover that waits half a second, drives through its path at a set speed while turning at
 * a limited rate, and fails the level after the last point. Level builds a fixture with a
 * FailProbe and a mover, and the tests step frames and read the mover's state and the probe's call
 * count. The probe looks at the end of each frame and shows the cover again, so a repeated failure
 * would raise its count. Further cases cover an empty path, a scene without failure rules, and a
 * pause.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Props;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud.Panels;

namespace Curbside.Game.Tests.Props;

public class WayPointsTests
{
    static readonly List<Vector3> ThreePoints = [new(0, 0, 2), new(2, 0, 2), new(2, 0, 4)];

    static (PlayFixture f, WayPoints mover, FailProbe probe) Level(List<Vector3> path, float speed = 4f)
    {
        var f = new PlayFixture();
        // The probe provides the level's failure rules to the scene before the mover is added and
        // the first frame runs.
        var probe = FailProbe.Build(f);
        var mover = f.Object("Truck").AddComponent<WayPoints>();
        mover.Path = path;
        mover.Speed = speed;
        return (f, mover, probe);
    }

    [Fact]
    public void Fails_the_level_once_on_the_frame_after_it_reaches_its_last_point()
    {
        var (f, mover, probe) = Level(ThreePoints);

        int arrivalFrame = -1, failFrame = -1;
        // The path is 6 units, about 1.5 s at speed 4 plus the half-second wait. The rest of the
        // ten seconds shows that the failure does not repeat.
        for (int frame = 1; frame <= 600; frame++)
        {
            f.Step();
            // CurrentPoint counts points reached, so 3, the length of the path, means that the
            // last one is behind it.
            if (arrivalFrame < 0 && mover.CurrentPoint == 3) arrivalFrame = frame;
            if (failFrame < 0 && probe.Calls > 0) failFrame = frame;
        }

        Assert.True(arrivalFrame > 0, "reached the last point");
        Assert.Equal(arrivalFrame + 1, failFrame);
        Assert.Equal(1, probe.Calls);
        Assert.False(mover.FailsOnArrival);
        Assert.True(Vector3.Distance(ThreePoints[^1], mover.Transform.Position) < 1e-5f, "stops on the last point");
    }

    [Fact]
    public void Stands_still_for_half_a_second_then_moves_at_its_speed()
    {
        var (f, mover, _) = Level([new(0, 0, 100)], speed: 4f);

        // The checks at 0.45 s and 0.55 s lie on either side of the half-second start.
        f.StepSeconds(0.45);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        Assert.False(mover.Moving);

        f.StepSeconds(0.1);
        Assert.True(mover.Moving);
        f.StepSeconds(1.0);
        // About 1.05 s of movement at 4 units a second.
        Assert.InRange(mover.Transform.Position.Z, 4.0f, 4.4f);
        Assert.True(mover.FailsOnArrival);
    }

    [Fact]
    public void Turns_toward_its_target_no_faster_than_speed_radians_a_second()
    {
        // Target straight behind and to the side: the turn is what limits the heading.
        var (f, mover, _) = Level([new(-10, 0, -10)], speed: 3f);
        // This gets past the half-second wait, leaving about six frames of turning at 0.05 radians
        // each. The target is 135 degrees away, roughly 2.36 radians, so the mover is still
        // turning in the frame measured below.
        f.StepSeconds(0.6);
        var before = mover.Transform.Forward;
        f.Step();
        var after = mover.Transform.Forward;

        // Clamping guards Acos against a dot product that rounding has pushed past 1.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(before, after), -1f, 1f));
        Assert.True(turned <= 3f / 60f + 1e-4f, $"turned {turned} rad in one frame");
        Assert.True(turned > 0.9f * 3f / 60f, "turns every frame until it faces the target");
        Assert.Equal(0f, after.Y, 4); // stays level on a level path
    }

    [Fact]
    public void A_mover_with_no_path_fails_the_level_once_it_starts()
    {
        var (f, mover, probe) = Level([]);
        // An empty path still has to sit out the half-second wait, so no failure may show at 0.4
        // s.
        f.StepSeconds(0.4);
        Assert.Equal(0, probe.Calls);
        f.StepSeconds(2);
        Assert.Equal(1, probe.Calls);
    }

    [Fact]
    public void Without_a_level_controller_the_mover_still_stops_quietly()
    {
        // The Level helper is not used here because it would provide the failure rules whose
        // absence is being tested.
        var f = new PlayFixture();
        var mover = f.Object("Truck").AddComponent<WayPoints>();
        mover.Path = [new(0, 0, 1)];
        f.StepSeconds(3);
        Assert.Equal(1, mover.CurrentPoint);
        Assert.False(mover.FailsOnArrival);
        Assert.Empty(f.Log.Lines);
    }

    [Fact]
    public void A_mover_waits_while_the_game_is_paused_and_goes_on_after()
    {
        var (f, mover, probe) = Level([new(0, 0, 4)], speed: 4f);
        var pause = f.Object("HUD").AddComponent<PauseFlow>();
        pause.Panel = f.Object("PausePanel");
        // The panel's active state is what pauses the mover, so it must be hidden before the clock
        // runs.
        pause.Panel.SetActive(false);
        f.StepSeconds(0.75); // moving for a quarter second
        var before = mover.Transform.Position;

        pause.Panel.SetActive(true);
        // The path needs about 0.75 s more, so five seconds would be ample to arrive and fail if
        // the pause did not hold.
        f.StepSeconds(5);
        Assert.Equal(before, mover.Transform.Position);
        Assert.Equal(0, probe.Calls);

        pause.Panel.SetActive(false);
        f.StepSeconds(2);
        Assert.Equal(1, probe.Calls);
    }
}
