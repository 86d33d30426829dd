using System.Numerics;
using Curbside.Engine.Hosting;
using Curbside.Engine.Physics;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Ghosts;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Ghosts;

/// <summary>The ghost in the real gameplay scene: recorded by a drive, kept or not, and driven again on the level clock.</summary>
public sealed class GhostRunTests : IDisposable
{
    const int Level = 4;
    const string Key = "level/1/4";

    // What the level's ghosts name themselves: the row's key and the shipped layout of level 4.
    static readonly string Identity = GhostShelf.Identity(Key, GhostShelf.LayoutPrint(Curbside.Game.Scenes.Level.LevelFiles.Load(Level)));

    MemoryProfileStore store = new();
    RehearsalProfile profile = null!;
    HeadlessHost? host;

    public void Dispose()
    {
        host?.Dispose();
    }

    HeadlessHost Host => host!;

    /// <summary>Plays the level on what the last run left in the profile, as a new start of the game would.</summary>
    void Play(bool autopilot)
    {
        if (host is not null)
        {
            host.Dispose();
            store = store.Reopen();
        }
        profile = new RehearsalProfile(store);
        host = new HeadlessHost(engine => GameScenes.Start(engine, new SceneLaunch { Level = Level, Autopilot = autopilot }),
            new HeadlessOptions { Profile = profile, RethrowErrors = false });
        host.RunSeconds(1);
    }

    LevelHud Hud => Host.FindComponent<LevelHud>()!;

    void Click(string path) => Host.Engine.Ui.Click(Hud.Widget<UiButton>(path));

    VehicleHits PlayerFail() => Host.Scene.FindWithTag("Player")!.GetComponent<VehicleHits>()!;

    void ParkByAutopilot(Action? onTheWay = null)
    {
        Click("SkipIntro");
        if (onTheWay is not null)
        {
            Host.RunSeconds(2);
            onTheWay();
        }
        Host.RunUntil(() => profile.GetInt("LevelStar" + Level) > 0, 120, "the autopilot to park and the level to pay");
        Host.RunFrames(2);
    }

    [Fact]
    public void An_autopilot_drive_is_kept_and_drives_again_in_step_with_the_level_clock()
    {
        Play(autopilot: true);
        ParkByAutopilot();
        Assert.Equal(3, profile.GetInt("LevelStar" + Level));
        var driven = Host.FindComponent<GhostRecorder>()!.Samples.ToList();
        var blob = store.Ghosts.Read(Key);
        Assert.NotNull(blob);
        // A level's drive in a few kilobytes: 8 bytes a tenth of a second and a small header.
        Assert.InRange(blob.Length, 100, 4096);
        Assert.Equal(GhostCodec.SizeOf(Identity, driven.Count), blob.Length);

        Play(autopilot: false);
        var ghost = Host.FindComponent<GhostCar>()!;
        var clock = Host.FindComponent<LevelClock>()!;
        Assert.Empty(ghost.Owner.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Empty(ghost.Owner.GetComponentsInChildren<PhysicsBody>(includeInactive: true));
        Assert.Equal(0, clock.Ticks);
        // The intro: the clock waits, and the ghost sits hidden inside the player's car at the start.
        Assert.Equal(driven[0].Position, PlaneMath.Flatten(ghost.Transform.Position), new Vector2Within(0.0075f));
        Assert.Equal(0f, ghost.Alpha);

        Click("SkipIntro");
        int compared = 0, lastTick = -1;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            Host.RunFrames(1);
            if (clock.Ticks == lastTick || clock.Ticks % GhostRecorder.TicksPerSample != 0) continue;
            lastTick = clock.Ticks;
            int sample = clock.Ticks / GhostRecorder.TicksPerSample;
            if (sample >= driven.Count) break;
            var want = driven[sample];
            Assert.True(Vector2.Distance(want.Position, PlaneMath.Flatten(ghost.Transform.Position)) <= 0.0075f,
                $"at {clock.Seconds:0.00} s the ghost stands at {ghost.Transform.Position}, the drive was at {want.Position}");
            Assert.True(MathF.Abs(PlaneMath.DeltaAngle(want.Yaw, PlaneMath.YawOf(ghost.Transform.Rotation))) <= 0.01f);
            compared++;
        }
        Assert.True(compared >= 60, $"only {compared} samples compared");
        // Parted from the waiting player, it shows at its see-through fullest.
        Assert.Equal(GhostCar.Opacity, ghost.Alpha, 3);

        // Driving a ghost costs no garbage a frame.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(30);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before <= 256, $"{GC.GetAllocatedBytesForCurrentThread() - before} bytes in 30 frames");

        // A pause holds the clock and the ghost where they are.
        Click("Controls/Pause");
        Host.RunFrames(2);
        int ticks = clock.Ticks;
        var at = ghost.Transform.Position;
        Host.RunSeconds(2);
        Assert.Equal(ticks, clock.Ticks);
        Assert.Equal(at, ghost.Transform.Position);
        Click("PausePanel/Resume");
        Host.RunSeconds(1);
        Assert.InRange(clock.Ticks, ticks + 45, ticks + 55);

        // The settings' switch hides it at once.
        profile.SetInt(AidSettings.GhostsOffKey, 1);
        Host.RunFrames(1);
        Assert.Equal(0f, ghost.Alpha);
        Assert.All(ghost.Owner.Children, c => Assert.False(c.ActiveSelf));
        profile.SetInt(AidSettings.GhostsOffKey, 0);

        // At the end of its drive it stands parked and fades away.
        Host.RunUntil(() => clock.Seconds > Host.FindComponent<GhostCar>()!.Track.Duration + GhostCar.FadeSeconds, 90, "the ghost's drive to end");
        Host.RunFrames(1);
        Assert.Equal(driven[^1].Position, PlaneMath.Flatten(ghost.Transform.Position), new Vector2Within(0.0075f));
        Assert.Equal(0f, ghost.Alpha);
    }

    [Theory]
    [InlineData(1f, false)]     // a kept drive faster than the autopilot's stays
    [InlineData(500f, true)]    // a slower one gives way
    public void A_three_star_drive_replaces_only_a_slower_ghost(float keptSeconds, bool replaced)
    {
        int count = (int)(keptSeconds * GhostTrack.SampleRate) + 1;
        var kept = new GhostTrack([.. Enumerable.Repeat(new GhostPose(new Vector2(0, -20), 0f, 0f), count)], keptSeconds, 0);
        var keptBlob = GhostCodec.Encode(Identity, kept)!;
        store.Ghosts.Write(Key, keptBlob);
        store.Commit();

        Play(autopilot: true);
        ParkByAutopilot();

        Assert.Equal(3, profile.GetInt("LevelStar" + Level));
        var now = GhostCodec.Decode(store.Ghosts.Read(Key)!, Identity, out _)!;
        Assert.Equal(replaced, !now.Samples.SequenceEqual(kept.Samples));
        if (replaced) Assert.True(now.ParkSeconds < keptSeconds);
    }

    [Fact]
    public void A_two_star_drive_is_never_kept()
    {
        Play(autopilot: true);
        ParkByAutopilot(onTheWay: () => PlayerFail().Contact("Wall"));

        Assert.Equal(2, profile.GetInt("LevelStar" + Level));
        Assert.Null(store.Ghosts.Read(Key));
    }

    [Fact]
    public void A_show_me_run_records_nothing()
    {
        Play(autopilot: false);
        Click("SkipIntro");
        Host.RunFrames(2);
        Click("Controls/Pause");
        Host.RunFrames(2);
        Click("PausePanel/ShowMe");
        Host.RunUntil(() => CrossScene.Of(Host.Engine).ShowMeRunning && Host.FindComponent<Autopilot>() is not null, 10, "the show-me run to start");
        Assert.Null(Host.FindComponent<GhostRecorder>());
        Host.RunUntil(() => Hud.Widget("ShowMeDone").ActiveSelf, 90, "the autopilot to park");
        Host.RunFrames(2);

        Assert.Equal(0, store.GetInt("LevelStar" + Level));
        Assert.Null(store.Ghosts.Read(Key));
    }

    sealed class Vector2Within(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
