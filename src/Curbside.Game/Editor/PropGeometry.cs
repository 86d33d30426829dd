using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Level.Props;

namespace Curbside.Game.Editor;

/// <summary>Where a prop stands on the ground and how it moves and turns as one piece with its path or trigger.</summary>
public static class PropGeometry
{
    /// <summary>The footprint (width, length) a prop is picked and boxed by.</summary>
    public static Vector2 Footprint(LevelProp prop) => prop switch
    {
        ParkedCarProp c => CarStyles.Footprint(c.Style),
        WallProp w => w.Size,
        BarrierProp b => b.Size,
        KerbProp k => k.Size,
        ContainerProp ct => ct.Size,
        StackProp st => st.Size,
        MoverProp m => m.Size,
        RotatorProp r => r.Size,
        WayPointMoverProp wp => wp.Size,
        GateProp g => g.Size,
        TimedGateProp tg => tg.Size,
        LessonTriggerProp t => t.Size,
        ConeProp => new(0.6f, 0.6f),
        _ => new(1f, 1f),
    };

    /// <summary>Whether <paramref name="p"/> lies on the prop's footprint, grown by <paramref name="margin"/>.</summary>
    public static bool Covers(Vector2 centre, float yaw, Vector2 size, Vector2 p, float margin = 0f)
    {
        var local = ToLocal(p - centre, yaw);
        return MathF.Abs(local.X) <= size.X / 2 + margin && MathF.Abs(local.Y) <= size.Y / 2 + margin;
    }

    public static bool Covers(LevelProp prop, Vector2 p, float margin = 0f) => Covers(prop.Position, prop.Yaw, Footprint(prop), p, margin);

    /// <summary>The prop carried by <paramref name="delta"/>, its path points and trigger area with it.</summary>
    public static LevelProp Moved(LevelProp prop, Vector2 delta) => prop switch
    {
        MoverProp m => m with { Position = m.Position + delta, Points = [.. m.Points.Select(q => q + delta)] },
        WayPointMoverProp w => w with { Position = w.Position + delta, Points = [.. w.Points.Select(q => q + delta)] },
        GateProp g => g with { Position = g.Position + delta, Trigger = g.Trigger with { Position = g.Trigger.Position + delta } },
        _ => prop with { Position = prop.Position + delta },
    };

    /// <summary>The prop turned by <paramref name="degrees"/> about <paramref name="pivot"/>, with everything it carries.</summary>
    public static LevelProp Turned(LevelProp prop, float degrees, Vector2 pivot)
    {
        Vector2 Spin(Vector2 q) => pivot + Rotate(q - pivot, degrees);
        float yaw = Yaw(prop.Yaw + degrees);
        return prop switch
        {
            MoverProp m => m with { Position = Spin(m.Position), Yaw = yaw, Points = [.. m.Points.Select(Spin)], Yaws = [.. m.Yaws.Select(y => Yaw(y + degrees))] },
            WayPointMoverProp w => w with { Position = Spin(w.Position), Yaw = yaw, Points = [.. w.Points.Select(Spin)] },
            GateProp g => g with { Position = Spin(g.Position), Yaw = yaw, Trigger = g.Trigger with { Position = Spin(g.Trigger.Position), Yaw = Yaw(g.Trigger.Yaw + degrees) } },
            _ => prop with { Position = Spin(prop.Position), Yaw = yaw },
        };
    }

    /// <summary>The path a prop follows, or none.</summary>
    public static IReadOnlyList<Vector2> PathOf(LevelProp prop) => prop switch
    {
        MoverProp m => m.Points,
        WayPointMoverProp w => w.Points,
        _ => [],
    };

    /// <summary>The prop with <paramref name="points"/> as its path (movers only).</summary>
    public static LevelProp WithPath(LevelProp prop, IReadOnlyList<Vector2> points) => prop switch
    {
        MoverProp m => m with
        {
            Points = points,
            // One yaw per point, or none: a new point takes the yaw of the one before it.
            Yaws = m.Yaws.Count == 0 ? [] : [.. points.Select((_, i) => i < m.Yaws.Count ? m.Yaws[i] : m.Yaws[^1])],
        },
        WayPointMoverProp w => w with { Points = points },
        _ => prop,
    };

    /// <summary>A yaw in degrees brought to (−180, 180].</summary>
    public static float Yaw(float degrees)
    {
        float y = degrees % 360f;
        if (y > 180f) y -= 360f;
        if (y <= -180f) y += 360f;
        return y;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        // The yaw convention: positive turns +Z toward +X.
        float a = degrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }

    static Vector2 ToLocal(Vector2 v, float yaw) => Rotate(v, -yaw);
}
