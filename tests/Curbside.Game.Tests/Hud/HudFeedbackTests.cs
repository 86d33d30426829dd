/*
 * Checks the bay marker and the hit notice in a full level scene. Driving brings a level past its
 * intro, and the tests then either aim the camera by hand or drive into a parked car. The HUD is
 * read through its canvas paths, with frames stepped after each change so that it can catch up.
 * The hit test depends on timing: the grace after a hit, the life of the notice and the delay
 * before failure must pass in that order.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Tests.Scenes;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Hud;

/// <summary>What the HUD tells the player as it happens: where the bay is when it is off screen, and what a hit did.</summary>
public class HudFeedbackTests
{
    static SceneObject Hud(LevelSceneFixture s, string path) => UiPath.Require(s.F.Scene.Require(LevelHud.CanvasName), path);

    /// <summary>
    /// Half a second lets the level start before the intro is skipped, and the 1.6 s after it lets
    /// the change to driving finish before a test takes over.
    /// </summary>
    static LevelSceneFixture Driving(int level = 4)
    {
        var s = new LevelSceneFixture(level);
        s.F.StepSeconds(0.5);
        s.F.Engine.Ui.Click(s.F.Scene, LevelHud.CanvasName + "/SkipIntro");
        s.F.StepSeconds(1.6);
        return s;
    }

    [Fact]
    public void With_the_bay_behind_the_car_a_marker_at_the_bottom_edge_points_to_it_and_goes_once_it_is_in_view()
    {
        var s = Driving();
        var pointer = Hud(s, "Controls/BayPointer");

        // Looking away from the bay (it lies at +z): the marker sits low on the screen, on the bay's side.
        var rig = s.Parts.DrivingCamera!;
        // Left on, the follow camera would move the rig back behind the car during the steps below
        // and undo the placing.
        rig.GetComponent<FollowCamera>()!.Enabled = false;
        rig.Transform.Position = new Vector3(3f, 2f, -4f);
        rig.Transform.LookAt(new Vector3(3f, 1f, -20f));
        s.F.Step(2);
        Assert.True(pointer.ActiveSelf);
        var at = pointer.GetComponent<UiRect>()!.CanvasRect.Center;
        // Canvas y grows downward, so a Y above 900 means low on the screen.
        Assert.True(at.Y > 900 && at.X < 960, $"marker at {at}");

        // Turned to face it, the bay is on screen: no marker.
        rig.Transform.LookAt(new Vector3(0f, 0f, 14f));
        s.F.Step(2);
        Assert.False(pointer.ActiveSelf);
    }

    static readonly string[] Controls =
    [
        "Controls/Pause", "Controls/CameraView", "Controls/Gas", "Controls/Brake", "Controls/Handbrake", "Controls/Gear",
        "Controls/Arrows/Left", "Controls/Arrows/Right", "LivesBox", "LevelBox", "CoinsBox",
    ];

    [Fact]
    public void Wherever_the_bay_lies_off_screen_the_marker_covers_no_control_and_no_box()
    {
        var s = Driving();
        var pointer = Hud(s, "Controls/BayPointer");
        var rig = s.Parts.DrivingCamera!;
        rig.GetComponent<FollowCamera>()!.Enabled = false;
        int shown = 0;
        // 36 headings at three pitches make 108 views, which takes the marker round the edges of
        // the screen.
        for (int a = 0; a < 360; a += 10)
            foreach (float pitch in new[] { -6f, 0f, 6f })
            {
                float r = a * MathF.PI / 180f;
                rig.Transform.Position = new Vector3(0f, 2f, 0f);
                // The target lies on a circle of radius 20 round the camera: 0° looks along +z and
                // 90° along +x. Pitch is a height and not an angle, so 6 over 20 tilts the view by
                // about 17°.
                rig.Transform.LookAt(new Vector3(20f * MathF.Sin(r), 2f + pitch, 20f * MathF.Cos(r)));
                s.F.Step(2);
                if (!pointer.ActiveSelf) continue;
                shown++;
                var marker = pointer.GetComponent<UiRect>()!.CanvasRect;
                foreach (var path in Controls)
                {
                    var control = Hud(s, path);
                    if (!control.ActiveInHierarchy) continue;
                    var c = control.GetComponent<UiRect>()!.CanvasRect;
                    // The comparisons are strict, so rectangles that only share an edge do not
                    // count as overlapping.
                    bool overlap = marker.X < c.X + c.Width && c.X < marker.X + marker.Width && marker.Y < c.Y + c.Height && c.Y < marker.Y + marker.Height;
                    Assert.False(overlap, $"looking {a}° ({pitch}), the marker at {marker} covers {path} at {c}");
                }
            }
        // Without this count the test would pass even if the marker never appeared.
        Assert.True(shown > 20, $"the marker showed {shown} times");
    }

    [Fact]
    public void The_first_hit_says_the_bonus_is_halved_and_the_second_says_the_level_is_over_until_the_offer_opens()
    {
        var s = Driving();
        var notice = Hud(s, "HitNotice");
        var title = Hud(s, "HitNotice/Title").GetComponent<UiText>()!;
        Assert.False(notice.ActiveSelf);

        HitParkedCar(s);
        Assert.True(notice.ActiveSelf);
        Assert.Equal("HIT!", title.Text);
        s.F.StepSeconds(HudHitNotice.FirstHitSeconds + 0.1);
        Assert.False(notice.ActiveSelf);

        s.F.StepSeconds(0.5); // past the hit grace
        HitParkedCar(s);
        Assert.True(notice.ActiveSelf);
        Assert.Equal("CRASHED!", title.Text);
        // It stays through the pause before the failure, then gives way to the respawn offer.
        s.F.StepSeconds(LevelFailure.FailedDelay - 0.5);
        Assert.True(notice.ActiveSelf);
        s.F.StepSeconds(1.5);
        Assert.True(Hud(s, "RespawnPanel").ActiveSelf);
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>
    /// Drives into the parked car until the hit count rises, for at most 180 steps, so a miss fails
    /// the assertion instead of looping for ever. Each call lines the car up again, since the
    /// earlier hit left it against the obstacle.
    /// </summary>
    static void HitParkedCar(LevelSceneFixture s)
    {
        int before = s.F.Engine.SceneServices.Find<VehicleHits>()!.Hits;
        s.Teleport(new Vector2(-4f, 8.5f), 0f); // lined up behind the parked car
        var car = s.Parts.Vehicle.GetComponent<VehicleController>()!;
        car.Throttle = 1f;
        for (int i = 0; i < 180 && s.F.Engine.SceneServices.Find<VehicleHits>()!.Hits == before; i++) s.F.Step();
        car.Throttle = 0f;
        Assert.Equal(before + 1, s.F.Engine.SceneServices.Find<VehicleHits>()!.Hits);
        s.F.Step(2);
    }
}
