/*
 * Checks the path from the HUD's driving widgets to the vehicle controller, and how lessons limit
 * those widgets. HudScene supplies the HUD and, where asked, a car; the tests then hold, click or
 * drag through the input and read Throttle, Steer and Reverse. Frames must run after each pointer
 * change, because held input is taken up frame by frame. The lesson tests configure a LevelLesson
 * while the scene is being built and follow its hints from there.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Tests.Hud;

public class HudDrivingTests
{
    [Theory]
    [InlineData("Controls/Gas", 1f, 0f)]
    [InlineData("Controls/Brake", -1f, 0f)]
    [InlineData("Controls/Arrows/Left", 0f, -1f)]
    [InlineData("Controls/Arrows/Right", 0f, 1f)]
    public void A_held_widget_drives_the_vehicle_until_it_is_let_go(string path, float throttle, float steer)
    {
        using var s = new HudScene(vehicle: true);
        s.Hold(path, 3);
        Assert.Equal(throttle, s.Car!.Throttle);
        Assert.Equal(steer, s.Car.Steer);
        s.Release();
        // Letting go has to write zero once, otherwise the car would keep the last held value; the
        // next test shows that zero must not be written on every idle frame.
        Assert.Equal(0f, s.Car.Throttle);
        Assert.Equal(0f, s.Car.Steer);
    }

    [Fact]
    public void An_idle_hud_leaves_the_pedals_to_whoever_else_drives()
    {
        // The autopilot and the keyboard set the controller directly; the HUD must not zero them each frame.
        using var s = new HudScene(vehicle: true);
        s.Car!.Throttle = 0.7f;
        s.Car.Steer = -0.4f;
        s.Host.RunFrames(10);
        Assert.Equal(0.7f, s.Car.Throttle);
        Assert.Equal(-0.4f, s.Car.Steer);
    }

    [Fact]
    public void Dragging_round_the_steering_wheel_turns_it_and_steers_and_it_springs_back()
    {
        using var s = new HudScene(vehicle: true);
        // The wheel and the arrows are alternative steering sets, so the test swaps them by hand
        // before it drags.
        s.Hud.WheelSet.SetActive(true);
        s.Hud.ArrowSet.SetActive(false);
        var centre = s.Hud.SteeringWheel.Owner.GetComponent<Engine.UI.UiRect>()!.CanvasRect.Center;
        var input = s.Host.Engine.Input;
        // Canvas y grows downward, so -120 lies above the centre. Moving from there to the right
        // of the centre is a turn of +90 degrees, and steer is that angle divided by WheelLock.
        input.SetPointer(centre + new Vector2(0, -120), true); // grab at the top
        s.Host.RunFrames(2);
        input.SetPointer(centre + new Vector2(120, 0), true); // a quarter turn clockwise
        s.Host.RunFrames(2);
        Assert.Equal(90f, s.Hud.DriveInput.WheelAngle, 1f);
        Assert.Equal(90f / HudDriveInput.WheelLock, s.Car!.Steer, 0.01f);
        // From the right to the bottom is another 90 degrees. The pointer has then gone through
        // 180, but the angle must stop at WheelLock.
        input.SetPointer(centre + new Vector2(0, 120), true); // on past the lock
        s.Host.RunFrames(2);
        Assert.Equal(HudDriveInput.WheelLock, s.Hud.DriveInput.WheelAngle, 0.01f);
        s.Release();
        // One second is enough for the wheel to spring back, and the exact zeros below mean it
        // must settle fully, not just come close.
        s.Host.RunSeconds(1);
        Assert.Equal(0f, s.Hud.DriveInput.WheelAngle);
        Assert.Equal(0f, s.Car.Steer);
    }

    [Fact]
    public void The_gear_lever_shifts_the_vehicle_and_swaps_the_pedals_both_ways()
    {
        using var s = new HudScene(vehicle: true);
        s.Click("Controls/Gear");
        Assert.True(s.Car!.Reverse);
        Assert.True(s.Hud.ReverseImg.ActiveSelf);
        Assert.True(s.Hud.ReversePedal.Owner.ActiveSelf);
        Assert.False(s.Hud.Gas.Owner.ActiveSelf);
        s.Click("Controls/Gear");
        Assert.False(s.Car.Reverse);
        Assert.True(s.Hud.ForwardImg.ActiveSelf);
        Assert.True(s.Hud.Gas.Owner.ActiveSelf);
        Assert.False(s.Hud.ReversePedal.Owner.ActiveSelf);
    }

    [Fact]
    public void A_gear_change_from_the_keyboard_keeps_the_widgets_in_step()
    {
        using var s = new HudScene(vehicle: true);
        s.Host.RunFrames(1); // the HUD finds the vehicle
        s.Car!.Reverse = true;
        // No frame runs between setting Reverse and this check, so the widgets must follow the
        // change at once and not on the next update.
        Assert.True(s.Hud.ReverseImg.ActiveSelf);
        Assert.False(s.Hud.Gas.Owner.ActiveSelf);
        s.Car.Reverse = false;
        Assert.True(s.Hud.Gas.Owner.ActiveSelf);
    }

    [Fact]
    public void Pressing_gas_on_the_first_level_clears_the_gas_lesson()
    {
        LevelLesson? lesson = null;
        using var s = new HudScene(level: 1, extra: (scene, hud) =>
        {
            lesson = new LevelLesson();
            // The lesson gets its HUD widgets before it joins the scene, so they are in place when
            // it first runs.
            hud.ConfigureLesson(lesson, LessonKind.Gas);
            scene.CreateObject("Lesson").AddComponent(lesson);
        });
        s.Host.RunSeconds(0.2);
        Assert.True(s.Hud.Lessons.GasHints[0].ActiveSelf);
        Assert.False(s.Hud.Brake.Owner.ActiveSelf); // what the lesson does not teach yet is out of the way
        s.Hold("Controls/Gas", 2);
        Assert.All(s.Hud.Lessons.GasHints, h => Assert.False(h.ActiveSelf));
        s.Release();
    }

    [Fact]
    public void The_reversing_lesson_waits_at_the_lever_and_its_last_hint_goes_when_back_in_drive()
    {
        LevelLesson? lesson = null;
        using var s = new HudScene(vehicle: true, level: 23, extra: (scene, hud) =>
        {
            lesson = new LevelLesson();
            hud.ConfigureLesson(lesson, LessonKind.Reversing);
            scene.CreateObject("Lesson").AddComponent(lesson);
        });
        s.Hud.Lessons.ReverseDemo.SetActive(true);
        s.Host.RunSeconds(0.2);
        s.Click("Controls/Gear");
        Assert.False(s.Hud.Gear.Interactable); // until the vehicle reaches the reversing spot
        Assert.True(s.Hud.Lessons.ReverseHints[2].ActiveSelf);
        // The lever was locked by the shift into reverse. These two calls play the part of the car
        // reaching its spot and show the arrow, after which the lever must accept a click again.
        lesson!.ReversingDone();
        lesson.ShowForwardHint();
        Assert.True(s.Hud.Lessons.GearArrow.ActiveSelf);
        s.Click("Controls/Gear");
        Assert.False(s.Car!.Reverse);
        Assert.False(s.Hud.Lessons.GearArrow.ActiveSelf);
        Assert.True(s.Hud.Lessons.GasDemo.ActiveSelf);
    }

    [Fact]
    public void The_steering_lesson_keeps_the_arrows_unusable_until_its_trigger()
    {
        // The lesson is not added to an object and the test runs no frames itself, so the arrows
        // must already be locked once the scene is built.
        using var s = new HudScene(level: 3, extra: (scene, hud) => hud.ConfigureLesson(new LevelLesson(), LessonKind.Steering));
        Assert.False(s.Hud.SteerLeft.Interactable);
        Assert.False(s.Hud.SteerRight.Interactable);
    }
}
