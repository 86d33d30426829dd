using System.Numerics;
using Curbside.Game.Device;

namespace Curbside.Game.Content.Planning;

/// <summary>
/// Where a moving prop is at a time since the level started. The props' own frame rules are replayed at the
/// headless frame rate, so the planner sees the same motion the game shows.
/// </summary>
public abstract class PropTrack
{
    public const float FrameRate = 60f;

    protected PropTrack(Vector2 size, float inflate)
    {
        Size = size;
        Inflate = inflate;
        Radius = (size / 2 + new Vector2(inflate)).Length();
    }

    public Vector2 Size { get; }
    public float Inflate { get; }

    /// <summary>Radius of the circle round the (grown) prop, whatever its turn.</summary>
    public float Radius { get; }

    /// <summary>Fastest the prop's centre ever moves, in m/s; with <see cref="Radius"/> it rules out far-off props quickly.</summary>
    public abstract float MaxSpeed { get; }

    /// <summary>Centre and yaw (degrees) at <paramref name="time"/> seconds.</summary>
    public abstract (Vector2 Position, float Yaw) PoseAt(float time);

    public virtual OrientedBox BoxAt(float time)
    {
        var (p, yaw) = PoseAt(time);
        return OrientedBox.FromDegrees(p, yaw, Size, Inflate);
    }
}

/// <summary>A pose per frame, recorded ahead for a fixed span; past the span the last pose holds.</summary>
public sealed class RecordedTrack : PropTrack
{
    readonly Vector2[] positions;
    readonly float[] yaws;

    readonly float maxSpeed;

    /// <summary>The grown box of each frame, turned once here rather than at every look-up.</summary>
    readonly OrientedBox[] boxes;

    RecordedTrack(Vector2 size, float inflate, Vector2[] positions, float[] yaws) : base(size, inflate)
    {
        this.positions = positions;
        this.yaws = yaws;
        boxes = new OrientedBox[positions.Length];
        for (int i = 0; i < positions.Length; i++) boxes[i] = OrientedBox.FromDegrees(positions[i], yaws[i], size, inflate);
        for (int i = 1; i < positions.Length; i++)
            maxSpeed = MathF.Max(maxSpeed, Vector2.Distance(positions[i], positions[i - 1]) * FrameRate);
    }

    public override float MaxSpeed => maxSpeed;

    /// <summary>Frames recorded; the last one holds after them.</summary>
    public int Frames => positions.Length;

    public override (Vector2 Position, float Yaw) PoseAt(float time)
    {
        int f = Frame(time);
        return (positions[f], yaws[f]);
    }

    public override OrientedBox BoxAt(float time) => boxes[Frame(time)];

    int Frame(float time) => Math.Clamp((int)MathF.Round(time * FrameRate), 0, positions.Length - 1);

    /// <summary>
    /// `Move`: each frame, once within the arrival distance the next point (and yaw) becomes the target; then the
    /// prop eases 1% of the way to it.
    /// </summary>
    public static RecordedTrack ForMover(MoverProp m, float inflate, float seconds)
    {
        int frames = (int)(seconds * FrameRate) + 1;
        var pos = new Vector2[frames];
        var yaw = new float[frames];
        var p = m.Position;
        float y = m.Yaw;
        int index = 0;
        float YawAt(int i) => m.Yaws.Count > 0 ? m.Yaws[i] : m.Yaw;
        for (int f = 0; f < frames; f++)
        {
            pos[f] = p;
            yaw[f] = y;
            if (Vector2.DistanceSquared(p, m.Points[index]) < m.Accuracy) index = (index + 1) % m.Points.Count;
            p = Vector2.Lerp(p, m.Points[index], 0.01f);
            y += DeltaAngle(y, YawAt(index)) * 0.01f;
        }
        return new RecordedTrack(m.Size, inflate, pos, yaw);
    }

    /// <summary>
    /// `WayPoints`: still for half a second, then straight at its speed to each point in turn, turning toward it.
    /// </summary>
    public static RecordedTrack ForWayPoints(WayPointMoverProp w, float inflate, float seconds, out float arrival)
    {
        int frames = (int)(seconds * FrameRate) + 1;
        var pos = new Vector2[frames];
        var yaw = new float[frames];
        var p = w.Position;
        float y = w.Yaw;
        int index = 0;
        float dt = 1f / FrameRate;
        arrival = float.PositiveInfinity;
        for (int f = 0; f < frames; f++)
        {
            pos[f] = p;
            yaw[f] = y;
            if (f * dt < 0.5f || index >= w.Points.Count) continue;
            var target = w.Points[index];
            float step = w.Speed * dt;
            var to = target - p;
            if (to.LengthSquared() > 1e-10f)
            {
                float want = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
                float turn = step * 180f / MathF.PI;
                y += Math.Clamp(DeltaAngle(y, want), -turn, turn);
            }
            p = to.Length() <= step ? target : p + Vector2.Normalize(to) * step;
            if (Vector2.DistanceSquared(p, target) < 1e-10f && ++index == w.Points.Count) arrival = (f + 1) * dt;
        }
        return new RecordedTrack(w.Size, inflate, pos, yaw);
    }

    /// <summary>Signed shortest turn from <paramref name="from"/> to <paramref name="to"/>, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}

/// <summary>`Rotate`: spins about its centre at a fixed rate.</summary>
public sealed class SpinningTrack(RotatorProp r, float inflate) : PropTrack(r.Size, inflate)
{
    public const float DegreesPerSecond = 100f;

    public override (Vector2 Position, float Yaw) PoseAt(float time) => (r.Position, r.Yaw + DegreesPerSecond * time);

    public override float MaxSpeed => 0f;
}
