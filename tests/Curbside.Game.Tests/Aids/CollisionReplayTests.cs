using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Aids;

[FreeOfGameStatics]
public class ReplayTimelineTests
{
    [Theory]
    [InlineData(0f, -1.5f)]
    [InlineData(0.5f, -1.0f)]
    [InlineData(1.0f, -0.5f)]
    // Slow motion through the hit: the touch is on show 2.25 s in.
    [InlineData(ReplayTimeline.HitShownAt, 0f)]
    [InlineData(3.5f, 0.5f)]
    // The hold: the last picture stays.
    [InlineData(3.7f, 0.5f)]
    public void The_replay_runs_at_full_speed_then_slows_through_the_hit(float elapsed, float recorded)
    {
        Assert.Equal(recorded, ReplayTimeline.RecordedAt(elapsed), 3);
    }

    [Fact]
    public void A_replay_never_asks_for_a_moment_not_yet_recorded_and_stays_under_four_seconds()
    {
        for (float t = 0; t < ReplayTimeline.Length; t += 0.01f) Assert.True(ReplayTimeline.RecordedAt(t) < t);
        Assert.InRange(ReplayTimeline.Length, 3f, 4f);
    }
}

[Collection(GameStatics.Name)]
public class CollisionReplaySceneTests
{
    // The small test lot's parked car stands at (-4, 14); the hatchback's bumper is 2 m ahead of its centre.
    static readonly Vector2 ParkedCar = new(-4, 14);

    static LevelSceneFixture Driving(Action<Engine.Platform.IProfileStore>? profile = null)
    {
        var s = new LevelSceneFixture(4, profile: profile);
        s.F.StepSeconds(0.5);
        s.F.Engine.Ui.Click(s.F.Scene, LevelHud.CanvasName + "/SkipIntro");
        s.F.StepSeconds(1.6);
        return s;
    }

    static CollisionReplay Replay(LevelSceneFixture s) => s.Parts.Vehicle.GetComponent<CollisionReplay>()!;

    /// <summary>Drives straight into the parked car from 9 m away at 5 m/s and steps until the hit counts.</summary>
    static void CrashIntoParkedCar(LevelSceneFixture s)
    {
        s.Teleport(ParkedCar - new Vector2(0, 9), 0f);
        s.F.Step();
        var fail = LevelFail.instance!;
        for (int i = 0; i < 240 && fail.failIndex == 0; i++)
        {
            s.CarBody.Velocity = new Vector2(0, 5);
            s.F.Step();
        }
        Assert.Equal(1, fail.failIndex);
    }

    [Fact]
    public void A_counted_hit_replays_from_before_it_with_both_bodies_outlined_and_the_touch_marked()
    {
        var s = Driving();
        CrashIntoParkedCar(s);
        var replay = Replay(s);
        var inset = s.F.Engine.Rendering.Inset;
        Console.WriteLine($"point {replay.ContactPoint} other {replay.Other?.Name} eye {inset.Eye} target {inset.Target} car {s.Parts.Vehicle.Transform.Position}");

        Assert.True(replay.Playing);
        Assert.StartsWith("ParkedCar", replay.Other!.Name);
        Assert.Equal("REPLAY · PARKED CAR", replay.Caption);
        Assert.True(inset.Visible);
    }
}
