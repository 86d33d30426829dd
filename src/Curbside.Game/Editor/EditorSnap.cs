using System.Numerics;

namespace Curbside.Game.Editor;

/// <summary>The editor's grid: positions on a quarter-metre grid and turns in steps of 5°, unless placed freely.</summary>
public static class EditorSnap
{
    public const float Grid = 0.25f;
    public const float Degrees = 5f;

    public static Vector2 Point(Vector2 p) => new(Step(p.X, Grid), Step(p.Y, Grid));

    public static float Angle(float degrees) => Step(degrees, Degrees);

    static float Step(float v, float step) => MathF.Round(v / step) * step;
}
