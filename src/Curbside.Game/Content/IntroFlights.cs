using System.Numerics;

namespace Curbside.Game.Content;

/// <summary>
/// Each level's opening flight: from high over the spot, round the layout, down behind the car. The angles,
/// heights and pace come from the level number, so no two flights are alike.
/// </summary>
public static class IntroFlights
{
    const float GoldenAngle = 137.508f;

    public static CameraKeyframe[] For(int level, StartPose start, ParkingSpot spot, Vector2 ground)
    {
        var s = spot.Position;
        var c = start.Position;
        float a = level * GoldenAngle * MathF.PI / 180f;
        float reach = MathF.Min(ground.X, ground.Y) * 0.45f;
        // Past the park the flight opens higher and further out, so the player sees where the mode has brought them.
        bool wide = level > 40;
        float high = wide ? 19f + level % 4 * 2f : 11f + level % 5 * 1.5f;

        var over = s + new Vector2(MathF.Sin(a), MathF.Cos(a)) * MathF.Min(reach, (wide ? 14f : 10f) + level % 4 * 2f);
        var mid = (s + c) / 2;
        var across = Vector2.Normalize(new Vector2(-(s - c).Y, (s - c).X) + new Vector2(0.001f, 0));
        float side = level % 2 == 0 ? 1 : -1;
        var swing = Clamp(mid + across * side * (6f + level % 3 * 2f), ground, 2f);

        float yaw = start.Yaw * MathF.PI / 180f;
        var f = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var behind = Clamp(c - f * 7f, ground, 0.5f);

        float pace = 2.2f + level % 3 * 0.4f;
        return
        [
            new() { Position = At(Clamp(over, ground, 1f), high), LookAt = At(s, 0), Time = 0 },
            new() { Position = At(swing, high * 0.6f), LookAt = At(mid, 0), Time = pace },
            new() { Position = At(behind, 3.2f), LookAt = At(c + f * 4f, 0.8f), Time = pace * 2 + 0.5f },
        ];
    }

    static Vector3 At(Vector2 p, float height) => new(p.X, height, p.Y);

    static Vector2 Clamp(Vector2 p, Vector2 ground, float inset) =>
        new(Math.Clamp(p.X, -ground.X / 2 + inset, ground.X / 2 - inset), Math.Clamp(p.Y, -ground.Y / 2 + inset, ground.Y / 2 - inset));
}
