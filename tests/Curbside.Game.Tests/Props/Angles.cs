namespace Curbside.Game.Tests.Props;

static class Angles
{
    /// <summary>Difference of two angles in degrees, folded into [0, 180].</summary>
    public static float Gap(float a, float b)
    {
        float d = MathF.Abs((a - b) % 360f);
        return d > 180f ? 360f - d : d;
    }

    public static void Near(float expected, float actual, float tolerance = 0.05f) =>
        Assert.True(Gap(expected, actual) <= tolerance, $"expected {expected}°, got {actual}°");
}
