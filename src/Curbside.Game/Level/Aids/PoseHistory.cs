using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Aids;

/// <summary>
/// The poses of a fixed set of objects over the last few seconds: one sample of all of them per frame in a ring,
/// read back at any moment in between. The room is taken once, so recording allocates nothing.
/// </summary>
public sealed class PoseHistory
{
    /// <summary>Samples kept: over five seconds at 60 frames a second, more than a replay reaches back.</summary>
    public const int Capacity = 320;

    /// <summary>Frames closer together than this are not sampled again (a fast window would fill the ring in under a second).</summary>
    public const double MinGap = 1 / 75.0;

    readonly double[] times = new double[Capacity];
    readonly SceneObject[] objects;
    readonly Vector3[] positions;
    readonly Quaternion[] rotations;
    int newest = -1, count;

    public PoseHistory(IReadOnlyList<SceneObject> watched)
    {
        objects = [.. watched];
        positions = new Vector3[Capacity * objects.Length];
        rotations = new Quaternion[Capacity * objects.Length];
    }

    public int Count => count;
    public IReadOnlyList<SceneObject> Objects => objects;
    public double Oldest => count == 0 ? double.NaN : times[(newest - count + 1 + Capacity) % Capacity];
    public double Newest => count == 0 ? double.NaN : times[newest];

    /// <summary>The index of <paramref name="o"/> among the watched objects, or -1.</summary>
    public int IndexOf(SceneObject o) => Array.IndexOf(objects, o);

    /// <summary>Samples every watched object as it stands now; an object since destroyed keeps its last pose.</summary>
    public void Record(double time)
    {
        if (count > 0 && time - times[newest] < MinGap) return;
        int slot = (newest + 1) % Capacity;
        int previous = newest;
        newest = slot;
        count = Math.Min(count + 1, Capacity);
        times[slot] = time;
        int row = slot * objects.Length;
        for (int i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed && previous >= 0)
            {
                positions[row + i] = positions[previous * objects.Length + i];
                rotations[row + i] = rotations[previous * objects.Length + i];
                continue;
            }
            var t = o.Transform;
            positions[row + i] = t.Position;
            rotations[row + i] = t.Rotation;
        }
    }

    /// <summary>
    /// The pose of watched object <paramref name="index"/> at <paramref name="time"/>, between the two samples
    /// either side of it; before the oldest sample or after the newest, the nearest one. False with no samples.
    /// </summary>
    public bool Sample(int index, double time, out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        if (count == 0 || (uint)index >= (uint)objects.Length) return false;
        int n = objects.Length;
        // Newest to oldest: a replay reads near the recent end.
        int later = newest;
        for (int k = 0; k < count; k++)
        {
            int slot = (newest - k + Capacity) % Capacity;
            if (times[slot] <= time)
            {
                if (slot == later)
                {
                    position = positions[slot * n + index];
                    rotation = rotations[slot * n + index];
                    return true;
                }
                float f = (float)((time - times[slot]) / (times[later] - times[slot]));
                position = Vector3.Lerp(positions[slot * n + index], positions[later * n + index], f);
                rotation = Quaternion.Slerp(rotations[slot * n + index], rotations[later * n + index], f);
                return true;
            }
            later = slot;
        }
        position = positions[later * n + index];
        rotation = rotations[later * n + index];
        return true;
    }
}
