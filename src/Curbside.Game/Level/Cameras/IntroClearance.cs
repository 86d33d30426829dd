using System.Numerics;
using Curbside.Game.Content;

namespace Curbside.Game.Level.Cameras;

/// <summary>
/// Keeps an intro flight out of everything solid: a keyframe inside a box moves to the nearest place outside it,
/// and a leg that passes through one gets a keyframe of its own beside it, in the middle of where it went through. The flight flies
/// straight from keyframe to keyframe, so checking each leg along its length checks all of it.
/// </summary>
public static class IntroClearance
{
    /// <summary>How finely a leg is checked, in metres.</summary>
    public const float SampleStep = 0.25f;

    /// <summary>Keyframes added at most; far more than any level needs, so a strange layout cannot loop.</summary>
    const int MaxAdded = 64;

    public static IReadOnlyList<CameraKeyframe> Clear(IReadOnlyList<CameraKeyframe> keys, IReadOnlyList<CameraBox> boxes)
    {
        if (boxes.Count == 0 || keys.Count == 0) return keys;
        var path = keys.ToList();
        for (int i = 0; i < path.Count; i++) path[i] = path[i] with { Position = KeyframeOutside(path, i, boxes) };
        for (int added = 0; added < MaxAdded; added++)
        {
            int leg = -1;
            float at = 0;
            for (int i = 1; i < path.Count && leg < 0; i++)
                if (Through(path[i - 1].Position, path[i].Position, boxes) is { } t) (leg, at) = (i, t);
            if (leg < 0) break;
            var a = path[leg - 1];
            var b = path[leg];
            path.Insert(leg, new CameraKeyframe
            {
                // Out across the leg, never along it, which would put the new keyframe back on the leg.
                Position = Outside(Vector3.Lerp(a.Position, b.Position, at), boxes, Vector3.Normalize(b.Position - a.Position)),
                LookAt = Vector3.Lerp(a.LookAt, b.LookAt, at),
                Time = a.Time + (b.Time - a.Time) * at,
            });
        }
        return path;
    }

    /// <summary>Whether every point of the flight through <paramref name="keys"/> is outside every box.</summary>
    public static bool IsClear(IReadOnlyList<CameraKeyframe> keys, IReadOnlyList<CameraBox> boxes, float margin = CameraBox.Margin) =>
        keys.Count > 0 && !CameraBox.AnyContains(boxes, keys[0].Position, margin) &&
        Enumerable.Range(1, keys.Count - 1).All(i => Through(keys[i - 1].Position, keys[i].Position, boxes, margin) is null);

    /// <summary>The middle of the first stretch of the leg that lies inside a box, as a fraction of the leg; null when it is clear.</summary>
    static float? Through(Vector3 from, Vector3 to, IReadOnlyList<CameraBox> boxes, float margin = CameraBox.Margin)
    {
        int samples = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / SampleStep));
        int first = -1;
        for (int s = 0; s <= samples; s++)
        {
            bool inside = CameraBox.AnyContains(boxes, Vector3.Lerp(from, to, s / (float)samples), margin);
            if (inside && first < 0) first = s;
            if (!inside && first >= 0) return (first + s - 1) / 2f / samples;
        }
        return first >= 0 ? (first + samples) / 2f / samples : null;
    }

    /// <summary>
    /// A keyframe moved out of the box it is in: the shortest way out whose legs to its neighbours then pass
    /// through nothing, else the shortest way. Beside a crane's boom, that is the side the flight leaves by.
    /// </summary>
    static Vector3 KeyframeOutside(List<CameraKeyframe> path, int i, IReadOnlyList<CameraBox> boxes)
    {
        var p = path[i].Position;
        int inside = -1;
        for (int b = 0; b < boxes.Count && inside < 0; b++)
            if (boxes[b].Contains(p)) inside = b;
        if (inside < 0) return p;
        foreach (var way in boxes[inside].Exits(p))
        {
            var to = Outside(way, boxes);
            if (CameraBox.AnyContains(boxes, to)) continue;
            bool clear = (i == 0 || Through(path[i - 1].Position, to, boxes) is null) && (i == path.Count - 1 || Through(to, path[i + 1].Position, boxes) is null);
            if (clear) return to;
        }
        return Outside(p, boxes);
    }

    /// <summary>The nearest place outside every box, stepping out of one box at a time.</summary>
    public static Vector3 Outside(Vector3 p, IReadOnlyList<CameraBox> boxes, Vector3? along = null)
    {
        for (int step = 0; step < 16; step++)
        {
            int inside = -1;
            for (int i = 0; i < boxes.Count && inside < 0; i++)
                if (boxes[i].Contains(p)) inside = i;
            if (inside < 0) return p;
            p = boxes[inside].Nearest(p, along);
        }
        return p;
    }
}
