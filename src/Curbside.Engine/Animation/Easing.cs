namespace Curbside.Engine.Animations;

public enum Ease { Linear, OutQuad, OutBack }

internal static class Easing
{
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        // A small overshoot that settles on 1: the pop of a panel opening.
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}
