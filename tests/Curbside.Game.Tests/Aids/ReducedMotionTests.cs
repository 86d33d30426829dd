/*
 * Compares the level's start with reduced motion on and off, then checks that the camera keeps
 * still after parking.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Level.Aids;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Aids;

/// <summary>Reduced motion: no intro flight, no camera circling the parked car.</summary>
public class ReducedMotionTests
{
    static Engine.Core.SceneObject Hud(LevelSceneFixture s, string path) => UiPath.Require(s.F.Scene.Require(LevelHud.CanvasName), path);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_intro_flight_is_skipped_only_with_reduced_motion(bool reduced)
    {
        var s = new LevelSceneFixture(4, profile: p => p.SetInt(ReducedMotion.Key, reduced ? 1 : 0));

        // Half a second is still within the flight, so either the controls or the skip button must
        // be showing, never both.
        s.F.StepSeconds(0.5);

        Assert.Equal(reduced, Hud(s, "Controls").ActiveSelf);
        Assert.Equal(!reduced, Hud(s, "SkipIntro").ActiveSelf);
    }

    [Fact]
    public void With_reduced_motion_the_camera_stays_still_once_the_car_has_parked()
    {
        var s = new LevelSceneFixture(4, profile: p => p.SetInt(ReducedMotion.Key, 1));
        // No skip click is needed, because reduced motion leaves out the intro.
        s.F.StepSeconds(1.5);
        s.Teleport(new Vector2(0f, 14f), 0f);
        s.F.StepSeconds(1.5); // the bar fills in 41 frames
        var cam = s.Parts.DrivingCamera!;
        // Taken only once the bar is full, so the camera's move to follow the teleported car is
        // not counted.
        var before = cam.Transform.Position;

        s.F.StepSeconds(1);

        Assert.True(Vector3.Distance(before, cam.Transform.Position) < 0.01f, $"moved from {before} to {cam.Transform.Position}");
    }
}
