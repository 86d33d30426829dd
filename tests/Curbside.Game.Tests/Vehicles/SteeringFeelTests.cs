using Curbside.Engine.Core;
using Curbside.Engine.Input;

namespace Curbside.Game.Tests.Vehicles;

/// <summary>Steering sensitivity and self-centring: shares of the wheel's turning speed, exact at 100 %.</summary>
public sealed class SteeringFeelTests
{
    // The wheel's speed the car was built with, in degrees per second.
    const float BuiltRate = 160f;

    /// <summary>The wheel angle after each fixed step, with the right key held for <paramref name="holdSteps"/> steps, then let go.</summary>
    static List<float> WheelTrace(float sensitivity, float centring, int holdSteps, int releaseSteps)
    {
        var s = new VehicleScene();
        s.Controller.SteerSensitivity = sensitivity;
        s.Controller.SelfCentring = centring;
        var trace = new List<float>();
        s.Engine.Input.SetKey(Key.Right, true);
        for (int i = 0; i < holdSteps; i++) { s.Step(1); trace.Add(s.Controller.WheelAngle); }
        s.Engine.Input.SetKey(Key.Right, false);
        for (int i = 0; i < releaseSteps; i++) { s.Step(1); trace.Add(s.Controller.WheelAngle); }
        return trace;
    }

    [Fact]
    public void At_100_percent_the_wheel_moves_exactly_at_the_built_rate_both_ways()
    {
        // 60 frames a second over 0.02 s steps: some frames run no step, so compare step by step where the angle changed.
        var trace = WheelTrace(1f, 1f, 40, 40);
        var s = new VehicleScene();
        float max = s.Controller.Spec.MaxSteer;
        float expected = 0f;
        float last = 0f;
        for (int i = 0; i < trace.Count; i++)
        {
            if (trace[i] == last) continue; // a frame without a fixed step
            float target = i < 40 ? max : 0f;
            expected = Transform.MoveTowards(expected, target, BuiltRate * GameTime.FixedDelta);
            Assert.Equal(expected, trace[i]);
            last = trace[i];
        }
        Assert.Equal(0f, trace[^1]);
        Assert.Contains(max, trace);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1f, 1.5f)]
    public void Sensitivity_scales_the_turn_in_and_centring_the_way_back(float sensitivity, float centring)
    {
        var trace = WheelTrace(sensitivity, centring, 10, 60);
        var steps = trace.Zip(trace.Skip(1), (a, b) => b - a).Where(d => d != 0f).ToList();
        float turnIn = steps.First(d => d > 0f);
        float back = steps.First(d => d < 0f);
        float full = BuiltRate * GameTime.FixedDelta;
        Assert.Equal(full * sensitivity, turnIn, 3);
        Assert.Equal(-full * centring, back, 3);
    }
}
