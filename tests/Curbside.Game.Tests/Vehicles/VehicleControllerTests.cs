/*
 * Drives a car through VehicleScene and checks how VehicleController moves its body: drag, top
 * speed, turning, braking, collisions, freezing and the sources of input. A test sets controller
 * properties or simulated keys, steps frames or seconds, then reads position, speed and drag. Keys
 * and throttle are given steps to act before anything is read, whereas setting Reverse or
 * CurrentSpeed in code shows at once. Each scene is fresh, with the car at the origin facing +Z.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Game.Scenes.Editor;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public class VehicleControllerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_handbrake_sets_drag_5_and_release_sets_0_5(bool keyboard)
    {
        var s = new VehicleScene();
        Assert.Equal(0.5f, s.Body.Drag);
        if (keyboard) s.Engine.Input.SetKey(Key.Space, true); else s.Controller.Handbrake = true;
        s.Step(2);
        Assert.Equal(5f, s.Body.Drag);
        // In the keyboard case this shows that the key is reflected in the same property the game
        // sets.
        Assert.True(s.Controller.Handbrake);

        if (keyboard) s.Engine.Input.SetKey(Key.Space, false); else s.Controller.Handbrake = false;
        s.Step(2);
        Assert.Equal(0.5f, s.Body.Drag);
    }

    [Fact]
    public void Reverse_gear_drives_backwards_with_its_drag_and_R_toggles_it()
    {
        var s = new VehicleScene();
        var changes = new List<bool>();
        s.Controller.ReverseChanged += changes.Add;
        s.Engine.Input.Tap(Key.R);
        s.Step(1);
        Assert.True(s.Controller.Reverse);
        Assert.Equal(0.001f, s.Body.Drag);

        s.Controller.Throttle = 1f;
        s.Seconds(3);
        Assert.True(s.Controller.ForwardSpeed < -2f);
        Assert.True(s.Car.Transform.Position.Z < -3f);
        // CurrentSpeed has no sign, so it stays positive here while ForwardSpeed is negative.
        Assert.InRange(s.Controller.CurrentSpeed, 0f, s.Controller.Spec.ReverseTopSpeed * 1.02f);

        // No step follows: the setter itself restores the drag and raises ReverseChanged.
        s.Controller.Reverse = false;
        Assert.Equal(0.5f, s.Body.Drag);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void The_controller_leaves_drag_the_game_writes_alone()
    {
        var s = new VehicleScene();
        s.Controller.Throttle = 1f;
        s.Seconds(1);
        // If the controller wrote its drag every step, the 30 would fall back to 0.5 and the car
        // would speed up.
        s.Body.Drag = 30f;
        s.Seconds(2);
        Assert.Equal(30f, s.Body.Drag);
        Assert.True(s.Controller.CurrentSpeed < 5f, "a drag of 30 holds the car against the engine");
    }

    [Theory]
    [InlineData(0, 60f)]
    [InlineData(2, 100f)]
    [InlineData(4, 22f)]
    public void The_top_speed_holds_within_2_percent_on_a_long_straight(int vehicle, float top)
    {
        var s = new VehicleScene(vehicle);
        s.Controller.TopSpeed = top;
        s.Controller.Throttle = 1f;
        s.Seconds(15);
        // After 15 seconds to get up to speed, ten samples a second apart catch a speed that
        // swings or creeps, which a single reading could miss.
        for (int i = 0; i < 10; i++)
        {
            s.Seconds(1);
            Assert.InRange(s.Controller.CurrentSpeed, top * 0.98f, top * 1.02f);
        }
        // With no steering, sideways drift would add up over the 25 seconds and show here.
        Assert.InRange(MathF.Abs(s.Car.Transform.Position.X), 0f, 0.01f);
    }

    [Fact]
    public void A_lowered_top_speed_after_nitro_slows_the_car_to_it()
    {
        var s = new VehicleScene();
        s.Controller.TopSpeed = 100f;
        s.Controller.Throttle = 1f;
        s.Seconds(20);
        Assert.InRange(s.Controller.CurrentSpeed, 98f, 102f);
        // The throttle stays full, so only the lowered limit can slow the car.
        s.Controller.TopSpeed = 22f;
        s.Seconds(8);
        Assert.InRange(s.Controller.CurrentSpeed, 22f * 0.98f, 22f * 1.02f);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, -1f)]
    [InlineData(2, 1f)]
    [InlineData(3, -1f)]
    [InlineData(4, 1f)]
    public void Full_lock_at_parking_speed_turns_a_circle_of_about_10_m(int vehicle, float steer)
    {
        var s = new VehicleScene(vehicle);
        s.Controller.TopSpeed = 8f;
        s.Controller.Throttle = 1f;
        s.Controller.Steer = steer;
        // The car settles into its circle before the extents are recorded, so the turn-in does not
        // distort them.
        s.Seconds(2);
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        // 1200 frames are 20 seconds. At 8 km/h, about 2.2 m/s, the car covers some 44 m, more
        // than one round of a 10 m circle (31 m), so the extremes on both axes are reached.
        for (int i = 0; i < 60 * 20; i++)
        {
            s.Step(1);
            var p = s.Car.Transform.Position;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z);
        }
        float diameter = ((maxX - minX) + (maxZ - minZ)) / 2f;
        Assert.InRange(diameter, 9.5f, 10.5f);
        // The diameter is the mean of both extents, so this checks that the path is round and not
        // an ellipse or a spiral.
        Assert.InRange(maxX - minX, diameter - 0.2f, diameter + 0.2f);
        // Steering right circles toward −X (right of a car facing +Z).
        Assert.True(steer > 0 ? minX < -9f : maxX > 9f);
    }

    [Fact]
    public void At_parking_speed_the_car_does_not_slide_and_brakes_to_a_short_stop_without_reversing()
    {
        var s = new VehicleScene();
        s.Controller.TopSpeed = 20f;
        s.Controller.Throttle = 1f;
        s.Controller.Steer = 1f;
        s.Seconds(4);
        // What is left sideways is only the heading's turn within the last step.
        var side = Vector2.Dot(s.Body.Velocity, s.Body.Right);
        Assert.InRange(MathF.Abs(side), 0f, 0.03f * s.Body.Speed);

        s.Controller.Steer = 0f;
        // In forward gear a negative throttle brakes. It is held well past the stop, to show that
        // it never turns into driving backwards.
        s.Controller.Throttle = -1f;
        var from = s.Car.Transform.Position;
        s.Seconds(3);
        Assert.InRange(Vector3.Distance(from, s.Car.Transform.Position), 0.5f, 2.5f);
        Assert.Equal(0f, s.Controller.CurrentSpeed);
        var stopped = s.Car.Transform.Position;
        s.Seconds(1);
        Assert.Equal(stopped, s.Car.Transform.Position);
    }

    [Fact]
    public void The_car_stops_against_a_wall_and_both_objects_hear_the_collision()
    {
        var s = new VehicleScene(build: scene => { });
        s.Wall("wall", new Vector3(0, 0, 15), new Vector2(12, 1));
        s.Controller.Throttle = 1f;
        s.Seconds(6);

        // The exact list means that each object hears the hit once; sorting it keeps the test
        // independent of which is told first.
        Assert.Equal(["car hit wall/Wall", "wall hit car/Player"], s.Heard.Order());
        float front = s.Car.Transform.Position.Z + s.Controller.Spec.Length / 2f;
        // The wall is centred at z = 15 and 1 m deep, so its near face is at 14.5. The range lets
        // the bumper stop 0.2 m short or sink in 0.05 m.
        Assert.InRange(front, 14.3f, 14.55f);
        Assert.True(s.Controller.CurrentSpeed < 1f);
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void A_car_that_may_not_drive_stays_put_whatever_the_input()
    {
        var s = new VehicleScene();
        s.Controller.CanDrive = false;
        s.Controller.Throttle = 1f;
        s.Controller.Steer = 1f;
        s.Engine.Input.SetKey(Key.W, true);
        s.Engine.Input.Tap(Key.R);
        s.Seconds(3);
        Assert.Equal(Vector3.Zero, s.Car.Transform.Position);
        Assert.Equal(0f, s.Controller.CurrentSpeed);
        Assert.False(s.Controller.Reverse);

        // Throttle and W are still held, so the car must set off without any new input.
        s.Controller.CanDrive = true;
        s.Seconds(1);
        Assert.True(s.Car.Transform.Position.Z > 0.5f);
    }

    [Fact]
    public void A_frozen_car_ignores_the_gas_and_setting_speed_zero_stops_it()
    {
        var s = new VehicleScene();
        s.Controller.Throttle = 1f;
        s.Seconds(3);
        s.Controller.CurrentSpeed = 0f;
        // Read before any step: setting the speed takes effect immediately, even at full throttle.
        Assert.Equal(0f, s.Controller.CurrentSpeed);

        // The throttle is still 1, so a body that was not kinematic would pull away in these two
        // seconds.
        s.Body.IsKinematic = true;
        var at = s.Car.Transform.Position;
        s.Seconds(2);
        Assert.Equal(at, s.Car.Transform.Position);
    }

    [Theory]
    [InlineData(0.1f, 0.4f, false, 0.1f, 0.1f)]
    [InlineData(0.1f, 0.4f, true, 0.3f, 0.4f)]
    [InlineData(0.1f, 0f, true, 0f, 0f)]
    [InlineData(0f, 0f, false, 0f, 0f)]
    public void Engine_sound_follows_gas_and_speed_between_the_volumes(float min, float max, bool driving, float lowest, float highest)
    {
        var s = new VehicleScene();
        s.Controller.EngineSoundMinVolume = min;
        s.Controller.EngineSoundMaxVolume = max;
        s.Controller.Throttle = driving ? 1f : 0f;
        s.Seconds(20);
        // The maximum wins over the minimum: with 0.1 and 0 the driven car is silent, which is how
        // the game mutes it. With 0.1 and 0.4, twenty seconds of gas must bring it into the upper
        // third.
        Assert.InRange(s.Controller.EngineSoundVolume, lowest - 1e-3f, highest + 1e-3f);
        // Pitch does not depend on the volumes: it rises with driving even in the muted case, and
        // idles at 0.8.
        if (driving) Assert.True(s.Controller.EngineSoundPitch > 1.9f);
        else Assert.Equal(0.8f, s.Controller.EngineSoundPitch, 3);
    }

    [Fact]
    public void Steering_and_throttle_come_from_the_keyboard_when_no_field_is_set()
    {
        var s = new VehicleScene();
        s.Engine.Input.SetKey(Key.Up, true);
        s.Engine.Input.SetKey(Key.Left, true);
        s.Seconds(2);
        // Left of a car facing +Z is +X.
        Assert.True(s.Car.Transform.Position.X > 0.3f);
        // Wheel angles are negative to the left, although the car itself moves towards +X.
        Assert.True(s.Controller.WheelAngle < 0f);
    }

    [Theory]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(true, -1f, -1f)]
    // Without a gamepad a stale stick value steers nothing.
    [InlineData(false, 0.5f, 0f)]
    public void A_gamepad_stick_steers_in_proportion(bool pad, float stickX, float share)
    {
        var s = new VehicleScene();
        s.Engine.Input.HasGamepad = pad;
        s.Engine.Input.Stick = new System.Numerics.Vector2(stickX, 0);
        s.Engine.Input.SetKey(Key.Up, true);
        s.Seconds(0.5);
        // At walking pace the whole lock is available, so the wheel settles at the stick's share of it.
        Assert.Equal(share * s.Controller.Spec.MaxSteer, s.Controller.WheelAngle, 1);
    }

    [Fact]
    public void The_input_type_is_one_shared_setting()
    {
        var s = new VehicleScene();
        s.Controller.InputType = InputType.SteeringWheel;
        // The setting belongs to the engine, not the controller: writes pass both ways between
        // them, while a second scene with its own engine still has the default.
        Assert.Equal(InputType.SteeringWheel, VehicleSettings.Of(s.Engine).InputType);
        VehicleSettings.Of(s.Engine).InputType = InputType.Tilt;
        Assert.Equal(InputType.Tilt, s.Controller.InputType);
        Assert.Equal(InputType.TouchButtons, VehicleSettings.Of(new VehicleScene().Engine).InputType);
    }

    [Fact]
    public void Every_vehicle_spec_turns_in_about_10_m()
    {
        Assert.Equal(5, VehicleSpec.All.Count);
        Assert.All(VehicleSpec.All, v => Assert.InRange(v.TurningCircle, 9.8f, 10.2f));
        // Index 7 is past the five specs and falls back to the first one instead of throwing.
        Assert.Same(VehicleSpec.All[0], VehicleSpec.For(7));
    }
}
