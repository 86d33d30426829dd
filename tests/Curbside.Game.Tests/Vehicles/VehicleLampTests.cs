/*
 * Builds a car model with lamps, changes throttle, gear or sunlight, and reads the emission colour
 * of each lamp's material. The Car helper gives each test its own scene, stepped once, and the
 * lamps found under the car. Each later change is also followed by a step before the colours are
 * read.
 */
using Curbside.Engine.Rendering;
using Curbside.Game.Scenes;

namespace Curbside.Game.Tests.Vehicles;

/// <summary>A driven car's lamps: tail lamps flare under the brake, reversing lamps light in reverse, head lamps glow in the dark.</summary>
public class VehicleLampTests
{
    static (VehicleScene Scene, VehicleLamps Lamps) Car()
    {
        var s = new VehicleScene();
        var plain = new Material("Plain", Colour.Grey);
        VehicleModel.Build(s.Car, 0, new Material("Paint", Colour.Red), new VehicleTrim(plain, plain, plain, plain), rim: 0);
        s.Step(1);
        return (s, s.Car.GetComponentInChildren<VehicleLamps>()!);
    }

    [Fact]
    public void By_day_the_lamps_are_dark_until_the_brake_or_reverse_lights_them()
    {
        var (s, lamps) = Car();
        Assert.Equal(Colour.Black, lamps.Head.Emission);
        Assert.Equal(Colour.Black, lamps.Tail.Emission);
        Assert.Equal(Colour.Black, lamps.Reversing.Emission);

        // The car has not moved: the brake input alone must light the tail lamps, even at a
        // standstill.
        s.Controller.Throttle = -1;
        s.Step(2);
        Assert.True(lamps.Tail.Emission.R > 0.5f, $"braking tail {lamps.Tail.Emission}");
        s.Controller.Throttle = 0;
        s.Step(2);
        Assert.Equal(Colour.Black, lamps.Tail.Emission);

        s.Controller.Reverse = true;
        s.Step(1);
        Assert.True(lamps.Reversing.Emission.G > 0.5f, $"reversing {lamps.Reversing.Emission}");
        Assert.Equal(Colour.Black, lamps.Head.Emission);
    }

    [Fact]
    public void At_night_head_and_tail_lamps_glow_and_the_brake_makes_the_tail_brighter()
    {
        var (s, lamps) = Car();
        // Night here is just a weak sun, added after the car is running, so the lamps must notice
        // the light changing.
        s.Scene.CreateObject("Moon").AddComponent(new SunLight { Intensity = 0.3f });
        s.Step(1);
        Assert.True(lamps.Head.Emission.R > 0.5f, $"head {lamps.Head.Emission}");
        float tail = lamps.Tail.Emission.R;
        Assert.True(tail > 0.2f);

        s.Controller.Throttle = -1;
        s.Step(2);
        // Measured against the night glow, so the brake has to add to it and not merely match it.
        Assert.True(lamps.Tail.Emission.R > tail + 0.4f);
    }
}
