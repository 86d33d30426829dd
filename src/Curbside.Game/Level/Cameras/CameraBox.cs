using System.Numerics;
using Curbside.Game.Editor;

namespace Curbside.Game.Level.Cameras;

/// <summary>
/// Something solid a camera must stay out of: a footprint (centre, yaw, width along its own x and length along
/// its own z) from <see cref="Bottom"/> (the ground, for most) up to <see cref="Top"/>.
/// </summary>
public readonly record struct CameraBox(Vector2 Centre, float Yaw, Vector2 Size, float Top, float Bottom = 0f)
{
    /// <summary>Room a camera keeps from every box, in metres: more than its near plane, so no face is clipped.</summary>
    public const float Margin = 0.5f;

    /// <summary>Whether <paramref name="p"/> lies in the box grown by <paramref name="margin"/> on every side and on top.</summary>
    public bool Contains(Vector3 p, float margin = Margin)
    {
        if (p.Y > Top + margin || (Bottom > 0f && p.Y < Bottom - margin)) return false;
        var local = Local(p);
        return MathF.Abs(local.X) < Size.X / 2 + margin && MathF.Abs(local.Y) < Size.Y / 2 + margin;
    }

    /// <summary>
    /// The nearest place outside the grown box to <paramref name="p"/>: straight out through a side, or up over
    /// the top when that is far the shorter way. A camera looking down from just over a box sees little else, so
    /// the way up counts <see cref="TopCost"/> times its length.
    /// </summary>
    public Vector3 Nearest(Vector3 p, float margin = Margin) => Nearest(p, null, margin);

    /// <summary>
    /// As <see cref="Nearest(Vector3, float)"/>, leaving out the ways that run along <paramref name="along"/>: a
    /// point of a flight's leg moved along the leg would only land on the leg again.
    /// </summary>
    public Vector3 Nearest(Vector3 p, Vector3? along, float margin = Margin)
    {
        foreach (var way in Exits(p, along, margin)) return way;
        return Over(p, margin);
    }

    /// <summary>
    /// Every way out of the grown box from <paramref name="p"/>, the shortest first (the way up and the way down
    /// counting <see cref="TopCost"/> times their length), without the ways that run along <paramref name="along"/>;
    /// just <paramref name="p"/> when it is outside.
    /// </summary>
    public IEnumerable<Vector3> Exits(Vector3 p, Vector3? along = null, float margin = Margin)
    {
        if (!Contains(p, margin))
        {
            yield return p;
            yield break;
        }
        const float Past = 0.05f;
        var local = Local(p);
        float hx = Size.X / 2 + margin + Past, hz = Size.Y / 2 + margin + Past;
        var ways = new List<(float Cost, Vector3 To)>
        {
            (hx - local.X, World(new Vector2(hx, local.Y), p.Y)),
            (hx + local.X, World(new Vector2(-hx, local.Y), p.Y)),
            (hz - local.Y, World(new Vector2(local.X, hz), p.Y)),
            (hz + local.Y, World(new Vector2(local.X, -hz), p.Y)),
            (TopCost * (Top + margin + Past - p.Y), new Vector3(p.X, Top + margin + Past, p.Z)),
        };
        // Under a box that stands off the ground (a crane's boom).
        if (Bottom > 0f) ways.Add((TopCost * (p.Y - (Bottom - margin - Past)), new Vector3(p.X, Bottom - margin - Past, p.Z)));
        foreach (var w in ways.OrderBy(w => w.Cost))
        {
            var by = w.To - p;
            if (along is { } a && by.LengthSquared() > 1e-8f && MathF.Abs(Vector3.Dot(Vector3.Normalize(by), a)) > AlongLimit) continue;
            yield return w.To;
        }
    }

    Vector2 Local(Vector3 p) => PropGeometry.Rotate(new Vector2(p.X, p.Z) - Centre, -Yaw);

    Vector3 World(Vector2 local, float y)
    {
        var w = Centre + PropGeometry.Rotate(local, Yaw);
        return new Vector3(w.X, y, w.Y);
    }

    /// <summary>How closely a way may follow the leg it is taken from (the cosine of the angle between them).</summary>
    const float AlongLimit = 0.7f;

    /// <summary>How much longer the way over the top counts than a way out through a side.</summary>
    public const float TopCost = 3f;

    /// <summary>Straight up out of the grown box: the way over it for a flight that crosses it.</summary>
    public Vector3 Over(Vector3 p, float margin = Margin) =>
        Contains(p, margin) ? new Vector3(p.X, Top + margin + 0.05f, p.Z) : p;

    /// <summary>Whether any of <paramref name="boxes"/> holds <paramref name="p"/>.</summary>
    public static bool AnyContains(IReadOnlyList<CameraBox> boxes, Vector3 p, float margin = Margin)
    {
        for (int i = 0; i < boxes.Count; i++)
            if (boxes[i].Contains(p, margin)) return true;
        return false;
    }
}
