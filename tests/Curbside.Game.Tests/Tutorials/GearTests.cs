/*
 * Checks how GearControls switches four HUD widgets, the camera view, the body's drag and the gear
 * sound. All tests but the last build a Gears, which wires a CameraRig and a canvas to one script
 * and steps a frame. They then call the script and read the outcome. Forwarding is the call that
 * enters reverse, and Reversing the one that returns to forward.
 */
using Curbside.Engine.Core;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Scenes.Editor;
using Curbside.Game.Tests.Props;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Lessons;

public class GearTests
{
    sealed class Gears
    {
        public readonly CameraRig Rig = new();
        public readonly GearControls Script;
        public readonly SceneObject ReverseImg, ForwardImg, Gas, ReversePedal, CamButton;

        public Gears(int bonusLevel = 0)
        {
            // Written before the script exists, so the value is there whenever the script first
            // reads it.
            Rig.F.Profile.SetInt("Bonus_level", bonusLevel);
            var hud = Rig.F.Object("Canvas");
            ReverseImg = hud.CreateChild("ReverseImg");
            ForwardImg = hud.CreateChild("ForwardImg");
            Gas = hud.CreateChild("Accelerator");
            ReversePedal = hud.CreateChild("ReversePedal");
            CamButton = hud.CreateChild("CamChange");
            Script = hud.AddComponent<GearControls>();
            Script.ReverseIcon = ReverseImg;
            Script.ForwardIcon = ForwardImg;
            Script.GasPedal = Gas;
            Script.ReversePedal = ReversePedal;
            Script.CameraViewButton = CamButton;
            GearSound.Attach(Script);
            // The references above are set before this first frame, which leaves the widgets in
            // the forward state the tests start from.
            Rig.F.Step();
        }

        /// <summary>
        /// The order must match ForwardGear and ReverseGear, which are compared with it entry by
        /// entry.
        /// </summary>
        public bool[] Widgets => [ReverseImg.ActiveSelf, ForwardImg.ActiveSelf, Gas.ActiveSelf, ReversePedal.ActiveSelf];
    }

    /// <summary>
    /// Forward shows the forward icon and the gas pedal; reverse shows exactly the other two.
    /// </summary>
    static readonly bool[] ForwardGear = [false, true, true, false];
    static readonly bool[] ReverseGear = [true, false, false, true];

    [Fact]
    public void The_gear_widgets_start_in_forward()
    {
        var g = new Gears();
        Assert.Equal(ForwardGear, g.Widgets);
        Assert.Same(g.Script, g.Script.Engine.SceneServices.Find<GearControls>());
    }

    [Fact]
    public void Into_reverse_the_camera_looks_back_and_the_car_rolls_free()
    {
        var g = new Gears();
        g.Script.Forwarding();

        Assert.Equal(ReverseGear, g.Widgets);
        Assert.Equal(new CameraPreset(-4.5f, 5.5f, 24f), g.Rig.View);
        Assert.Equal(0.001f, g.Rig.Body.Drag);
        Assert.False(g.CamButton.ActiveSelf);
        Assert.Equal(1, GearSound.Plays(g.Script));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(1, 1, false)] // the bonus level keeps the view button hidden
    public void Back_to_forward_restores_the_view_preset_in_use(int presses, int bonusLevel, bool buttonShown)
    {
        var g = new Gears(bonusLevel);
        for (int i = 0; i < presses; i++) g.Rig.Views.NextView();
        var before = g.Rig.View;

        g.Script.Forwarding();
        g.Script.Reversing();

        Assert.Equal(ForwardGear, g.Widgets);
        Assert.Equal(before, g.Rig.View);
        // For the counts used here, 0, 1 and 2, the remainder is the count itself, so the trip
        // through reverse must leave the view index unchanged.
        Assert.Equal(presses % 3, g.Rig.Views.ViewIndex);
        Assert.Equal(0.5f, g.Rig.Body.Drag);
        Assert.Equal(buttonShown, g.CamButton.ActiveSelf);
        // One play for each of the two shifts.
        Assert.Equal(2, GearSound.Plays(g.Script));
    }

    [Fact]
    public void A_respawn_puts_the_gears_back_in_forward_without_a_sound()
    {
        var g = new Gears();
        g.Script.Forwarding();
        g.Script.Respawn();

        Assert.Equal(ForwardGear, g.Widgets);
        Assert.Equal(new CameraPreset(5f, 2f, 17f), g.Rig.View);
        Assert.Equal(0.5f, g.Rig.Body.Drag);
        // Still 1, from the Forwarding call: the respawn changes the gear without a second play.
        Assert.Equal(1, GearSound.Plays(g.Script));
    }

    [Fact]
    public void The_gear_sound_stays_silent_while_audio_is_paused()
    {
        var g = new Gears();
        GearSound.PauseAll(g.Rig.F.Engine, true);
        g.Script.Forwarding();
        g.Script.Reversing();
        Assert.Equal(0, GearSound.Plays(g.Script));
        // The pause mutes the sound only; the shifts themselves still run.
        Assert.Equal(ForwardGear, g.Widgets);
    }

    [Fact]
    public void Missing_widgets_are_logged_not_thrown()
    {
        var rig = new CameraRig();
        var script = rig.F.Object("Canvas").AddComponent<GearControls>();
        rig.F.Step();
        script.Forwarding();
        script.Reversing();
        // An exception in either call would end the test before this line, and the drag must still
        // reach its forward value with no widgets set.
        Assert.Equal(0.5f, rig.Body.Drag);
    }
}
