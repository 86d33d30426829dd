using System.Numerics;
using System.Runtime.InteropServices;
using Curbside.Game.Device;

namespace Curbside.Game.Content.Planning;

/// <summary>
/// What the car must keep clear of in one level, read from the layout itself: fixed boxes and discs already
/// grown by the clearance, moving props by time, gates that open once their trigger is entered, and the fence.
/// </summary>
public sealed class LevelObstacles
{
    /// <summary>Radius of a cone's base.</summary>
    public const float ConeRadius = 0.3f;

    /// <summary>Moving props are recorded this far ahead; no level should take longer to solve.</summary>
    const float TrackSeconds = 120f;

    readonly List<OrientedBox> boxes = [];
    readonly List<Disc> discs = [];
    readonly List<PropTrack> tracks = [];
    readonly List<Gate> gates = [];
    readonly List<(OrientedBox Box, TimedGateProp Gate)> timedGates = [];
    readonly List<float> wayPointArrivals = [];
    readonly PlannerSettings settings;

    public LevelObstacles(LevelLayout layout, PlannerSettings settings)
    {
        this.settings = settings;
        Layout = layout;
        float hard = settings.Clearance, soft = settings.SoftClearance;
        foreach (var prop in layout.Props)
        {
            switch (prop)
            {
                case ParkedCarProp c:
                    boxes.Add(OrientedBox.FromDegrees(c.Position, c.Yaw, CarStyles.Footprint(c.Style), hard));
                    break;
                case WallProp w:
                    boxes.Add(OrientedBox.FromDegrees(w.Position, w.Yaw, w.Size, hard));
                    break;
                case StackProp st:
                    boxes.Add(OrientedBox.FromDegrees(st.Position, st.Yaw, st.Size, hard));
                    break;
                case BarrierProp b:
                    boxes.Add(OrientedBox.FromDegrees(b.Position, b.Yaw, b.Size, hard));
                    break;
                case KerbProp k:
                    boxes.Add(OrientedBox.FromDegrees(k.Position, k.Yaw, k.Size, soft));
                    break;
                case ConeProp cone:
                    discs.Add(new Disc(cone.Position, ConeRadius + hard));
                    break;
                case ContainerProp ct:
                    foreach (var (centre, size) in ContainerWalls(ct))
                        boxes.Add(OrientedBox.FromDegrees(centre, ct.Yaw, size, soft));
                    break;
                case MoverProp m:
                    tracks.Add(RecordedTrack.ForMover(m, hard, TrackSeconds));
                    break;
                case RotatorProp r:
                    tracks.Add(new SpinningTrack(r, hard));
                    break;
                case WayPointMoverProp wp:
                    tracks.Add(RecordedTrack.ForWayPoints(wp, hard, TrackSeconds, out float arrival));
                    wayPointArrivals.Add(arrival);
                    break;
                case TimedGateProp tg:
                    timedGates.Add((OrientedBox.FromDegrees(tg.Position, tg.Yaw, tg.Size, hard), tg));
                    break;
                case GateProp g:
                    gates.Add(new Gate(
                        OrientedBox.FromDegrees(g.Position, g.Yaw, g.Size, hard),
                        // A trigger counts only when the car is well into it: a smaller car, or one a little off the
                        // plan, must still set it off.
                        OrientedBox.FromDegrees(g.Trigger.Position, g.Trigger.Yaw, g.Trigger.Size, -settings.TriggerMargin),
                        g.OpenTime));
                    break;
            }
        }
        var spot = layout.Spot;
        Bay = OrientedBox.FromDegrees(spot.Position, spot.Yaw, spot.Size);
        var car = settings.Vehicle;
        near = new NearbyGrid(layout.Ground.Size, boxes, discs, new Vector2(car.Width, car.Length).Length() / 2);
        reaches = [.. tracks.Select(t => new TrackReach(t, settings.TimeSlack))];
        fenced = layout.Ground.Fenced;
        fenceReach = layout.Ground.Size / 2 - new Vector2(settings.Clearance);
    }

    readonly NearbyGrid near;
    readonly TrackReach[] reaches;
    readonly bool fenced;
    readonly Vector2 fenceReach;

    // Margin for rounding: a car this far inside the fence by its bounding circle has every corner inside too.
    const float FenceMargin = 1e-3f;

    /// <summary>The car's circle is inside the fence with room to spare: no need to look at its corners.</summary>
    bool WellInside(in OrientedBox car)
    {
        float r = car.BoundingRadius + FenceMargin;
        return MathF.Abs(car.Centre.X) + r < fenceReach.X && MathF.Abs(car.Centre.Y) + r < fenceReach.Y;
    }

    public LevelLayout Layout { get; }
    public OrientedBox Bay { get; }
    public int GateCount => gates.Count;
    public bool HasMovingProps => tracks.Count > 0 || timedGates.Count > 0;
    public IReadOnlyList<OrientedBox> FixedBoxes => boxes;
    public IReadOnlyList<Disc> FixedDiscs => discs;

    /// <summary>When each path mover reaches its last point, in seconds since the level started.</summary>
    public IReadOnlyList<float> WayPointArrivals => wayPointArrivals;

    /// <summary>The side walls (and back wall) of a container: centre and size in the container's frame turned to world.</summary>
    public static IEnumerable<(Vector2 Centre, Vector2 Size)> ContainerWalls(ContainerProp c)
    {
        float t = LevelValidator.ContainerWall;
        float a = c.Yaw * MathF.PI / 180f;
        var f = new Vector2(MathF.Sin(a), MathF.Cos(a));
        var side = new Vector2(f.Y, -f.X);
        float sideOffset = c.Size.X / 2 - t / 2;
        yield return (c.Position + side * sideOffset, new Vector2(t, c.Size.Y));
        yield return (c.Position - side * sideOffset, new Vector2(t, c.Size.Y));
        if (c.ClosedBack) yield return (c.Position - f * (c.Size.Y / 2 - t / 2), new Vector2(c.Size.X, t));
    }

    /// <summary>True when the car's box touches anything fixed or the fence.</summary>
    public bool HitsFixed(in OrientedBox car)
    {
        if (fenced && !WellInside(car))
        {
            float inset = settings.Clearance;
            for (int i = 0; i < 4; i++)
                if (!Layout.Ground.Contains(car.Corner(i), inset)) return true;
        }
        var (nearBoxes, nearDiscs) = near.At(car.Centre);
        var boxSpan = CollectionsMarshal.AsSpan(boxes);
        foreach (int b in nearBoxes) if (car.Overlaps(boxSpan[b])) return true;
        var discSpan = CollectionsMarshal.AsSpan(discs);
        foreach (int d in nearDiscs) if (car.Overlaps(discSpan[d])) return true;
        return false;
    }

    /// <summary>True when the car's box at <paramref name="time"/> touches a moving prop near that time or a gate not yet open.</summary>
    public bool HitsMoving(in OrientedBox car, float time, ReadOnlySpan<float> gateTriggerTimes)
    {
        float slack = settings.TimeSlack;
        // Spans over the lists: no copy of each gate's two boxes at every look.
        var gateSpan = CollectionsMarshal.AsSpan(gates);
        for (int g = 0; g < gateSpan.Length; g++)
        {
            ref readonly var gate = ref gateSpan[g];
            float opensAt = gateTriggerTimes.Length > g ? gateTriggerTimes[g] + gate.OpenTime : float.PositiveInfinity;
            if (time + slack < opensAt && car.Overlaps(gate.Box)) return true;
        }
        // A gate on a timer lets the car through only if its arm stays up all the while the car may be under it.
        float late = settings.TimedGateSlack;
        foreach (ref readonly var timed in CollectionsMarshal.AsSpan(timedGates))
            if (car.Overlaps(timed.Box) && !timed.Gate.UpThroughout(MathF.Max(0f, time - late), time + late)) return true;
        if (tracks.Count == 0) return false;
        const int samples = 7;
        float carRadius = car.BoundingRadius;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var (centre, _) = track.PoseAt(MathF.Max(0f, time));
            float reach = carRadius + track.Radius + track.MaxSpeed * slack;
            if (Vector2.DistanceSquared(centre, car.Centre) > reach * reach) continue;
            if (!reaches[i].MayTouch(car.Centre, carRadius, time)) continue;
            for (int s = 0; s < samples; s++)
            {
                float t = time - slack + 2 * slack * s / (samples - 1);
                if (car.Overlaps(track.BoxAt(MathF.Max(0f, t)))) return true;
            }
        }
        return false;
    }

    /// <summary>True when a moving prop comes near the parked car from <paramref name="from"/> for <paramref name="seconds"/>.</summary>
    public bool HitsMovingWhileParked(in OrientedBox car, float from, float seconds)
    {
        foreach (var track in tracks)
            for (float t = from; t <= from + seconds; t += 1f / PropTrack.FrameRate)
                if (car.Overlaps(track.BoxAt(t))) return true;
        return false;
    }

    /// <summary>Updates gate trigger times for the car's box at <paramref name="time"/>; returns a new array when one fires.</summary>
    public float[]? Trigger(in OrientedBox car, float time, float[]? triggerTimes)
    {
        float[]? result = triggerTimes;
        for (int g = 0; g < gates.Count; g++)
        {
            bool fired = result is not null && !float.IsPositiveInfinity(result[g]);
            if (fired || !car.Overlaps(gates[g].Trigger)) continue;
            if (ReferenceEquals(result, triggerTimes)) result = triggerTimes?.ToArray() ?? NewTriggerTimes();
            result![g] = time;
        }
        return result;
    }

    /// <summary>True when no gate is left to fire: every trigger time is set (or the level has no gates).</summary>
    public static bool AllFired(float[]? triggerTimes)
    {
        if (triggerTimes is null) return true;
        foreach (float t in triggerTimes) if (float.IsPositiveInfinity(t)) return false;
        return true;
    }

    public float[]? NewTriggerTimes()
    {
        if (gates.Count == 0) return null;
        var a = new float[gates.Count];
        Array.Fill(a, float.PositiveInfinity);
        return a;
    }

    /// <summary>
    /// Marks every cell of a grid whose centre lies within <paramref name="radius"/> of a fixed obstacle (the
    /// heuristic's grid). Each obstacle visits only the cells under its own bounds, so a big lot costs no more
    /// than a small one with the same props.
    /// </summary>
    public void RasteriseFixed(bool[] blocked, int nx, int nz, float cell, Vector2 origin, float radius)
    {
        foreach (var b in boxes)
        {
            // Boxes are already grown by the clearance; take it back off for the probe.
            var shrunk = new OrientedBox(b.Centre, MathF.Atan2(b.Forward.X, b.Forward.Y),
                MathF.Max(0.01f, 2 * (b.HalfWidth - settings.Clearance)), MathF.Max(0.01f, 2 * (b.HalfLength - settings.Clearance)));
            float ex = shrunk.HalfLength * MathF.Abs(shrunk.Forward.X) + shrunk.HalfWidth * MathF.Abs(shrunk.Side.X) + radius;
            float ez = shrunk.HalfLength * MathF.Abs(shrunk.Forward.Y) + shrunk.HalfWidth * MathF.Abs(shrunk.Side.Y) + radius;
            Cells(b.Centre, ex, ez, p => shrunk.Overlaps(new Disc(p, radius)));
        }
        foreach (var d in discs)
        {
            float reach = d.Radius - settings.Clearance + radius;
            Cells(d.Centre, reach, reach, p => Vector2.DistanceSquared(d.Centre, p) < reach * reach);
        }

        void Cells(Vector2 centre, float ex, float ez, Func<Vector2, bool> near)
        {
            int x0 = Math.Max(0, (int)MathF.Floor((centre.X - ex - origin.X) / cell));
            int x1 = Math.Min(nx - 1, (int)MathF.Floor((centre.X + ex - origin.X) / cell));
            int z0 = Math.Max(0, (int)MathF.Floor((centre.Y - ez - origin.Y) / cell));
            int z1 = Math.Min(nz - 1, (int)MathF.Floor((centre.Y + ez - origin.Y) / cell));
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int i = z * nx + x;
                    if (!blocked[i] && near(new Vector2(origin.X + (x + 0.5f) * cell, origin.Y + (z + 0.5f) * cell))) blocked[i] = true;
                }
        }
    }

    readonly record struct Gate(OrientedBox Box, OrientedBox Trigger, float OpenTime);
}
