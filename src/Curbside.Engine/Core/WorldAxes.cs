using System.Numerics;

namespace Curbside.Engine.Core;

/// <summary>The world's fixed directions: +Y up, +Z forward, right is −X.</summary>
public static class WorldAxes
{
    public static readonly Vector3 Up = new(0f, 1f, 0f);
}
