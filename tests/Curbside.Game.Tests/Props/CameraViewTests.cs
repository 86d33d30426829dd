/*
 * Checks the follow camera's view button on a CameraRig: NextView moves an index through three
 * presets, wraps to the first, and puts the vehicle's drag back to 0.5. Each test runs one frame
 * before it presses or reapplies, then reads the result from ViewIndex, the rig's View and the
 * body's drag. ReapplyView must restore the same values without moving the index.
 */
using Curbside.Game.Level.Cameras;
using Curbside.Game.Scenes.Editor;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Props;

public class CameraViewTests
{
    [Theory]
    [InlineData(1, 1, 2f, 12f, 65f)]
    [InlineData(2, 2, 6f, 4f, 30f)]
    [InlineData(3, 0, 5f, 2f, 17f)]   // back to the first after three presses
    [InlineData(4, 1, 2f, 12f, 65f)]
    [InlineData(6, 0, 5f, 2f, 17f)]
    public void The_view_button_cycles_the_three_presets(int presses, int index, float distance, float height, float pitch)
    {
        var rig = new CameraRig();
        rig.F.Step();
        // The index counts up from 0, so four presses go 1, 2, 0, 1 and end on the second preset.
        for (int i = 0; i < presses; i++) rig.Views.NextView();

        Assert.Equal(index, rig.Views.ViewIndex);
        Assert.Equal(new CameraPreset(distance, height, pitch), rig.View);
    }

    [Fact]
    public void Without_a_follow_camera_the_button_logs_and_leaves_the_vehicle_alone()
    {
        var rig = new CameraRig();
        var bare = rig.F.Object("BareRig").AddComponent<FollowCameraViews>();
        rig.F.Step();
        rig.Body.Drag = 5f;
        bare.NextView();
        Assert.Equal(5f, rig.Body.Drag);
        Assert.NotEmpty(rig.F.Log.Lines);
    }

    [Fact]
    public void Switching_views_restores_the_vehicles_rolling_drag()
    {
        var rig = new CameraRig();
        rig.F.Step();
        rig.Body.Drag = 5f; // handbrake held
        rig.Views.NextView();
        Assert.Equal(0.5f, rig.Body.Drag);
    }

    [Fact]
    public void Reapplying_keeps_the_current_preset()
    {
        var rig = new CameraRig();
        rig.F.Step();
        rig.Views.NextView();
        rig.Views.NextView();
        // Distance and drag are both pushed off their values so that ReapplyView has something to
        // restore; an advance by mistake would show as index 0.
        rig.Follow.Distance = 99;
        rig.Body.Drag = 0.001f;

        rig.Views.ReapplyView();

        Assert.Equal(2, rig.Views.ViewIndex);
        Assert.Equal(new CameraPreset(6f, 4f, 30f), rig.View);
        Assert.Equal(0.5f, rig.Body.Drag);
    }
}
