/*
 * Checks the replay shown in an inset picture after a counted hit: its timeline, when it starts,
 * what it draws, how a press closes it and what it costs per frame. The timeline and wording cases
 * call static functions directly, while the scene cases build a level through Driving, cause a hit
 * and step the frames by hand. A hit comes either from CrashIntoParkedCar, which gives real motion
 * and a real contact point, or from a direct VehicleHits.Contact call where only the counting
 * matters. Cases that press a key or the pointer call ParkInTheOpen first, so that movement
 * afterwards comes from the press.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Aids;

public class ReplayTimelineTests
{
    /// <summary>
    /// Both numbers are seconds, the first since the replay began, the second relative to the hit.
    /// Between 1.0 and 2.25 the recording goes from -0.5 to 0, so 1.25 s of watching covers 0.5 s
    /// of driving, which is 0.4 of full speed. The same rate carries it on to 0.5 at 3.5.
    /// </summary>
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
        // The replay begins at the hit, so t is also how far live time has moved past it.
        // RecordedAt(t) must stay behind t, or the picture would need a pose that has not been
        // driven yet.
        for (float t = 0; t < ReplayTimeline.Length; t += 0.01f) Assert.True(ReplayTimeline.RecordedAt(t) < t);
        Assert.InRange(ReplayTimeline.Length, 3f, 4f);
    }
}

public class CollisionReplaySceneTests
{
    // The small test lot's parked car stands at (-4, 14); the hatchback's bumper is 2 m ahead of its centre.
    static readonly Vector2 ParkedCar = new(-4, 14);

    /// <summary>
    /// Skips the intro and then gives the level 1.6 s, so callers start with the car ready to
    /// drive. Settings that must hold from the start go in through the profile callback.
    /// </summary>
    static LevelSceneFixture Driving(Action<Engine.Platform.IProfileStore>? profile = null)
    {
        var s = new LevelSceneFixture(4, profile: profile);
        s.F.StepSeconds(0.5);
        s.F.Engine.Ui.Click(s.F.Scene, LevelHud.CanvasName + "/SkipIntro");
        s.F.StepSeconds(1.6);
        return s;
    }

    static CollisionReplay Replay(LevelSceneFixture s) => s.Parts.Vehicle.GetComponent<CollisionReplay>()!;

    static bool Shown(LevelSceneFixture s, string path) => s.F.Scene.Require(LevelHud.CanvasName + "/" + path).ActiveSelf;

    /// <summary>Drives straight into the parked car from 12 m away at 5 m/s and steps until the hit counts.</summary>
    static void CrashIntoParkedCar(LevelSceneFixture s)
    {
        s.Teleport(ParkedCar - new Vector2(0, 12), 0f);
        s.F.Step();
        var fail = s.F.Engine.SceneServices.Find<VehicleHits>()!;
        // The speed is set again before each step so that nothing slows the approach. The bumper
        // has at most 10 m to cover, two seconds at 5 m/s. The 300 steps only cap the loop, and
        // the assertion after it fails if no hit came.
        for (int i = 0; i < 300 && fail.Hits == 0; i++)
        {
            s.CarBody.Velocity = new Vector2(0, 5);
            s.F.Step();
        }
        Assert.Equal(1, fail.Hits);
    }

    /// <summary>Lifts the car clear of what it hit, standing still in open ground, so a leaked key would show as motion.</summary>
    static void ParkInTheOpen(LevelSceneFixture s)
    {
        s.Teleport(new Vector2(4, -10), 0f);
        s.F.Step();
    }

    [Fact]
    public void A_counted_hit_replays_from_before_it_with_both_bodies_outlined_and_the_touch_marked()
    {
        var s = Driving();
        CrashIntoParkedCar(s);
        var replay = Replay(s);
        var inset = s.F.Engine.Rendering.Inset;

        Assert.True(replay.Playing);
        Assert.Equal(1, replay.Started);
        Assert.StartsWith("ParkedCar", replay.Other!.Name);
        Assert.Equal("REPLAY · PARKED CAR", replay.Caption);
        // The touch is at the car's front bumper, between the two cars.
        var hitPose = s.Parts.Vehicle.Transform.Position;
        // The car drove along +Z, so its bumper lies 2 m ahead of its position; the range allows
        // half a metre either way.
        Assert.InRange(replay.ContactPoint.Z, hitPose.Z + 1.5f, hitPose.Z + 2.5f);
        Assert.InRange(replay.ContactPoint.X, ParkedCar.X - 1.2f, ParkedCar.X + 1.2f);

        // The first picture is from a second and a half before the hit: the car 7.5 m short of where it hit.
        Assert.Equal(replay.HitTime - ReplayTimeline.Before, replay.ShownTime, 3);
        // The history must reach back at least as far as the first picture, otherwise there would
        // be no pose to show for it.
        Assert.True(replay.History!.Oldest <= replay.ShownTime);
        var car = replay.History.IndexOf(s.Parts.Vehicle);
        Assert.True(replay.History.Sample(car, replay.ShownTime, out var early, out _));
        // 1.5 s at 5 m/s is 7.5 m, and the range leaves a metre either way.
        Assert.InRange(hitPose.Z - early.Z, 6.5f, 8.5f);
        // The inset keeps a pose of its own for the car, so the picture can show it further back
        // while the live car stays at the hit. M43 is the Z translation of a System.Numerics
        // matrix, which ties the drawn pose to the sampled one.
        Assert.True(inset.TryPose(s.Parts.Vehicle.Transform, out var drawn));
        Assert.Equal(early.Z, drawn.M43, 2);

        // Two line boxes of twelve edges and the marker; the picture sits in its frame on the HUD.
        Assert.True(inset.Visible);
        // The boxes take 24 lines, which leaves at least 19 for the marker.
        Assert.True(inset.Lines.Count >= 24 + 3 + 16);
        Assert.Contains(inset.Lines, l => l.Colour == CollisionReplay.CarOutline);
        Assert.Contains(inset.Lines, l => l.Colour == CollisionReplay.OtherOutline);
        // Height is left out of the comparison, so the marker's lines may start above or below the
        // contact point.
        Assert.Contains(inset.Lines, l => l.Colour == CollisionReplay.ContactMarker && l.From.X == replay.ContactPoint.X && l.From.Z == replay.ContactPoint.Z);
        Assert.Equal(CollisionReplay.Home, inset.Area);
        // The replay's own state is checked right after the hit, but the HUD gets one more frame
        // before its panel and caption are read.
        s.F.Step();
        Assert.True(Shown(s, "Replay"));
        Assert.Equal("REPLAY · PARKED CAR", s.F.Scene.Require(LevelHud.CanvasName + "/Replay/Caption/Text").GetComponent<Engine.UI.UiText>()!.Text);
    }

    [Fact]
    public void The_replay_plays_on_in_slow_motion_and_closes_by_itself()
    {
        var s = Driving();
        CrashIntoParkedCar(s);
        var replay = Replay(s);
        s.F.StepSeconds(ReplayTimeline.HitShownAt);
        Assert.True(replay.Playing);
        // One decimal place is enough, since time advances in whole frames and need not land
        // exactly on the hit.
        Assert.Equal(replay.HitTime, replay.ShownTime, 1);

        // Runs out the remaining time plus 0.1 s without any press, so the replay has to end on
        // its own timeline.
        s.F.StepSeconds(ReplayTimeline.Length - ReplayTimeline.HitShownAt + 0.1);
        Assert.False(replay.Playing);
        Assert.False(s.F.Engine.Rendering.Inset.Visible);
        Assert.False(s.F.Engine.Input.CatchPresses);
        Assert.False(Shown(s, "Replay"));
        // The hit's own rules ran as ever: one hit, the bonus halved, play going on.
        Assert.Equal(1, s.F.Engine.SceneServices.Find<VehicleHits>()!.Hits);
        Assert.Equal(50, s.F.Profile.GetInt("Bonus"));
    }

    public static TheoryData<string> NoReplayCases => ["switched off", "parked", "failing", "show me", "kerb"];

    [Theory]
    [MemberData(nameof(NoReplayCases))]
    public void No_replay_for_a_hit_the_level_does_not_count_or_with_the_switch_off(string why)
    {
        // Two cases are not in the switch below: "switched off" goes into the profile here, and
        // "kerb" only changes the name of what is touched.
        var s = Driving(why == "switched off" ? p => p.SetInt(AidSettings.CollisionReplayOffKey, 1) : null);
        var fail = s.F.Engine.SceneServices.Find<VehicleHits>()!;
        switch (why)
        {
            case "parked": CrossScene.Of(s.F.Engine).Parked = true; break;
            case "failing": s.F.Engine.SceneServices.Find<LevelFailure>()!.Declared = true; break;
            case "show me": CrossScene.Of(s.F.Engine).ShowMeRunning = true; break;
        }
        fail.Contact(why == "kerb" ? "NoFail" : "Wall");
        s.F.Step();

        // Started is a running count, so zero also rules out a replay that opened and closed again
        // within the step.
        Assert.Equal(0, Replay(s).Started);
        Assert.False(s.F.Engine.Rendering.Inset.Visible);
        Assert.False(s.F.Engine.Input.CatchPresses);
        Assert.False(Shown(s, "Replay"));
    }

    [Fact]
    public void A_contact_inside_the_hit_grace_starts_no_second_replay_and_the_ending_hit_does()
    {
        var s = Driving();
        var fail = s.F.Engine.SceneServices.Find<VehicleHits>()!;
        var replay = Replay(s);
        fail.Contact("Wall");
        // Half a second after the first hit is still inside the grace. The later 0.6 s brings the
        // total to about 1.1 s, past it, so the third contact counts as the second hit.
        s.F.StepSeconds(0.5);
        fail.Contact("Wall");
        s.F.Step();
        Assert.Equal(1, replay.Started);

        s.F.StepSeconds(0.6);
        fail.Contact("Wall");
        s.F.Step();
        Assert.Equal(2, replay.Started);
        Assert.True(replay.Playing);

        // After the ending hit nothing counts, and nothing replays.
        s.F.StepSeconds(0.5);
        fail.Contact("Wall");
        s.F.Step();
        Assert.Equal(2, replay.Started);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    [InlineData(Key.P)]
    public void A_key_that_does_not_drive_closes_the_replay_and_does_nothing_else_until_pressed_again(Key key)
    {
        var s = Driving();
        CrashIntoParkedCar(s);
        ParkInTheOpen(s);
        var replay = Replay(s);
        var input = s.F.Engine.Input;
        Assert.True(replay.Playing);

        input.SetKey(key, true);
        s.F.Step();
        Assert.False(replay.Playing);
        Assert.False(s.F.Engine.Rendering.Inset.Visible);
        // Held, the key does not open the pause panel.
        s.F.StepSeconds(0.5);
        // The key is still held, yet IsDown says no: the press that closed the replay stays hidden
        // from the game until the key is let go.
        Assert.False(input.IsDown(key));
        Assert.False(s.F.Engine.SceneServices.Find<PauseFlow>()!.Panel!.ActiveSelf);

        // Let go and pressed again, it is the game's once more.
        input.SetKey(key, false);
        // The release gets a frame of its own, so that the next SetKey reads as a new press and
        // not as the old one going on.
        s.F.Step();
        input.SetKey(key, true);
        s.F.StepSeconds(0.5);
        // Only the effect of Escape is checked here; the other keys just go through the same
        // steps.
        if (key == Key.Escape) Assert.True(s.F.Engine.SceneServices.Find<PauseFlow>()!.Panel!.ActiveSelf);
        input.SetKey(key, false);
        s.F.Step();
    }

    [Fact]
    public void A_quick_tap_of_Esc_closes_the_replay_without_pausing()
    {
        var s = Driving();
        CrashIntoParkedCar(s);
        ParkInTheOpen(s);
        var replay = Replay(s);
        Assert.True(replay.Playing);

        // Pressed and let go between two frames, as a quick tap arrives.
        s.F.Engine.Input.Tap(Key.Escape);
        // The key is already up when the first of these frames runs, so the tap has to be
        // swallowed as a press, not merely as a held key. The pause panel must still be shut after
        // all three.
        s.F.Step(3);
        Assert.False(replay.Playing);
        Assert.False(s.F.Engine.SceneServices.Find<PauseFlow>()!.Panel!.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.Up)]
    public void A_driving_key_closes_the_replay_and_drives_at_once(Key key)
    {
        var s = Driving();
        CrashIntoParkedCar(s);
        ParkInTheOpen(s);
        var replay = Replay(s);
        var input = s.F.Engine.Input;

        // Unlike Escape, Enter or P, these keys must reach the car with the same press that closes
        // the replay. The car was standing still in the open, so its speed can only come from that
        // press.
        input.SetKey(key, true);
        s.F.StepSeconds(0.5);
        Assert.False(replay.Playing);
        Assert.True(s.CarBody.Speed > 0.5f, "the press that closed the replay drives the car");
        input.SetKey(key, false);
        s.F.Step();
    }

    [Fact]
    public void A_click_on_the_picture_only_closes_it_and_one_on_the_gas_pedal_also_drives()
    {
        var s = Driving();
        CrashIntoParkedCar(s);
        ParkInTheOpen(s);
        var replay = Replay(s);
        var input = s.F.Engine.Input;

        input.SetPointer(replay.Area.Center, true);
        s.F.StepSeconds(0.3);
        Assert.False(replay.Playing);
        // The button is still held where the picture was, yet the game must see no press, or
        // whatever lies beneath the picture would receive the click.
        Assert.False(input.PointerDown);
        input.SetPointer(replay.Area.Center, false);
        s.F.Step();

        // A second crash would end the level: a fresh one for the pedal.
        s = Driving();
        CrashIntoParkedCar(s);
        ParkInTheOpen(s);
        replay = Replay(s);
        input = s.F.Engine.Input;
        Assert.True(replay.Playing);
        // The pedal's centre is read from its laid-out rectangle, so the press lands on it even if
        // the HUD layout changes.
        var gas = s.F.Scene.Require(LevelHud.CanvasName + "/Controls/Gas").GetComponent<Engine.UI.UiRect>()!.CanvasRect.Center;
        input.SetPointer(gas, true);
        s.F.StepSeconds(0.5);
        Assert.False(replay.Playing);
        Assert.True(s.CarBody.Speed > 0.5f);
        input.SetPointer(gas, false);
        s.F.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_replay_on_or_off_the_second_hit_fails_the_level_three_seconds_later(bool off)
    {
        var s = Driving(off ? p => p.SetInt(AidSettings.CollisionReplayOffKey, 1) : null);
        var fail = s.F.Engine.SceneServices.Find<VehicleHits>()!;
        var respawn = s.F.Engine.SceneServices.Find<RespawnOffer>()!.Panel!;
        fail.Contact("Wall");
        // Waiting 1.1 s puts the second contact past the grace, so it counts and ends the level.
        // The car is frozen at once, before any further step.
        s.F.StepSeconds(1.1);
        fail.Contact("Wall");
        Assert.True(s.CarBody.IsKinematic);
        // The checks at 2.9 s and 3.1 s bracket the three seconds. Both cases use the same times,
        // so the replay may neither delay the respawn panel nor bring it forward.
        s.F.StepSeconds(2.9);
        Assert.False(respawn.ActiveSelf);
        Assert.Equal(!off, Replay(s).Playing);
        s.F.StepSeconds(0.2);
        Assert.True(respawn.ActiveSelf);
        // The offer has the keys: the replay has given way.
        Assert.False(Replay(s).Playing);
        Assert.False(s.F.Engine.Input.CatchPresses);
        Assert.False(Shown(s, "Replay"));
    }

    [Fact]
    public void The_pause_panels_switch_turns_the_replay_off_and_on_and_says_which()
    {
        var s = Driving();
        var hud = s.F.Scene.Require(LevelHud.CanvasName).GetComponent<LevelHud>()!;
        var label = hud.Widget<Engine.UI.UiText>("PausePanel/CollisionReplay/Label");
        // Clicks without stepping a frame, so a label read straight after a click must have been
        // updated by the click itself.
        void Click(string path) => s.F.Engine.Ui.Click(hud.Widget<Engine.UI.UiButton>(path));
        Click("Controls/Pause");
        s.F.Step();
        Assert.Equal("REPLAY: ON", label.Text);

        Click("PausePanel/CollisionReplay");
        Assert.Equal("REPLAY: OFF", label.Text);
        // The stored value is the inverse of the label: 1 means the replay is off, 0 means it is
        // on.
        Assert.Equal(1, s.F.Profile.GetInt(AidSettings.CollisionReplayOffKey));
        Click("PausePanel/Resume");
        s.F.StepSeconds(0.5);
        s.F.Engine.SceneServices.Find<VehicleHits>()!.Contact("Wall");
        s.F.Step();
        Assert.Equal(0, Replay(s).Started);

        Click("Controls/Pause");
        s.F.Step();
        Click("PausePanel/CollisionReplay");
        Assert.Equal("REPLAY: ON", label.Text);
        Assert.Equal(0, s.F.Profile.GetInt(AidSettings.CollisionReplayOffKey));
    }

    [Fact]
    public void Recording_and_playing_a_replay_allocate_nothing_a_frame()
    {
        // The frames after a hit allocate a little of their own (the hit's notices); the replay adds nothing to them.
        long[] Measure(bool on)
        {
            var s = Driving(on ? null : p => p.SetInt(AidSettings.CollisionReplayOffKey, 1));
            CrashIntoParkedCar(s);
            ParkInTheOpen(s);
            s.F.Step(10);
            // Made before the first reading, so the array's own bytes are not counted in any
            // frame.
            var bytes = new long[120];
            for (int i = 0; i < bytes.Length; i++)
            {
                // This counter covers the current thread alone, so allocations on other threads do
                // not disturb it.
                long before = GC.GetAllocatedBytesForCurrentThread();
                s.F.Step();
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // Shows that the replay was still running after the last measured frame. Had it ended
            // early, the later frames would only compare two levels without a replay.
            Assert.Equal(on, Replay(s).Playing);
            return bytes;
        }

        // Each way twice, frame by frame the least: what is made once for the whole process (a cache another test
        // running beside this one may or may not have filled yet) is not a frame's cost, and the replay's would repeat.
        static long[] Least(long[] a, long[] b) => [.. a.Zip(b, Math.Min)];
        // This result is thrown away: the run lets one-time work, such as JIT compilation and
        // filling caches, happen before anything is compared.
        Measure(true);
        var without = Least(Measure(false), Measure(false));
        var with = Least(Measure(true), Measure(true));
        // Compared frame by frame, so one extra allocation in a single frame fails the test and is
        // not averaged away.
        Assert.Equal(without, with);
    }

    [Fact]
    public void Leaving_the_level_mid_replay_hands_the_keys_back()
    {
        var s = Driving();
        CrashIntoParkedCar(s);
        Assert.True(s.F.Engine.Input.CatchPresses);
        // No step follows, so the keys and the picture must be given up as the car is deactivated,
        // not in some later frame.
        s.Parts.Vehicle.SetActive(false);
        Assert.False(s.F.Engine.Input.CatchPresses);
        Assert.False(s.F.Engine.Rendering.Inset.Visible);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(120)]
    [InlineData(150)]
    public void At_every_ui_scale_the_picture_covers_neither_the_hit_notice_nor_a_control(int percent)
    {
        var s = Driving(p => p.SetInt(AidSettings.UiScaleKey, percent));
        CrashIntoParkedCar(s);
        // Long enough for the hit notice to finish popping in.
        s.F.StepSeconds(0.6);
        var replay = Replay(s);
        Assert.True(replay.Playing);
        var canvas = s.F.Scene.Require(LevelHud.CanvasName).GetComponent<Engine.UI.Canvas>()!;
        var picture = replay.Area;
        Assert.Equal(picture, s.F.Engine.Rendering.Inset.Area);
        foreach (var path in new[] { "HitNotice", "TopBar", "CoinsBox", "Controls/Arrows/Left", "Controls/Arrows/Right", "Controls/Gas", "Controls/Brake", "Controls/Gear", "Controls/Handbrake", "Controls/CameraView" })
        {
            var widget = s.F.Scene.Require(LevelHud.CanvasName + "/" + path);
            // A control that is hidden at this moment cannot be covered, so it is left out.
            if (!widget.ActiveInHierarchy) continue;
            var drawn = widget.GetComponent<Engine.UI.UiRect>()!.CanvasRect;
            // Rectangles overlap only if they do so along both axes. The strict comparisons let
            // edges touch: a picture ending at x = 300 beside a widget starting there gives 300 <
            // 300, which is false.
            bool overlap = picture.X < drawn.X + drawn.Width && drawn.X < picture.X + picture.Width && picture.Y < drawn.Y + drawn.Height && drawn.Y < picture.Y + picture.Height;
            Assert.False(overlap, $"at {percent} % the picture {picture} covers {path} {drawn}");
        }
        // The frame is drawn round the picture.
        var frame = s.F.Scene.Require(LevelHud.CanvasName + "/Replay").GetComponent<Engine.UI.UiRect>()!.CanvasRect;
        Assert.Equal(picture.X, frame.X, 1);
        Assert.Equal(picture.Width, frame.Width, 1);
        // Confirms that the setting took effect, 120 giving a scale of 1.2; otherwise all three
        // cases could pass at one and the same scale.
        Assert.Equal(percent / 100f, canvas.Scale, 2);
    }
}

public class CollisionReplayWordsTests
{
    /// <summary>
    /// The digits at the end go, a capital inside the name starts a new word, and the result is in
    /// capitals. A name of digits alone leaves no word, so HIT is used.
    /// </summary>
    [Theory]
    [InlineData("ParkedCar3", "PARKED CAR")]
    [InlineData("Wall12", "WALL")]
    [InlineData("Barrier", "BARRIER")]
    [InlineData("7", "HIT")]
    public void What_touched_is_named_in_words(string name, string words) => Assert.Equal(words, CollisionReplay.Words(name));

}
