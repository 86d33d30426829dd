using System.Numerics;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Autopilot;

/// <summary>What the autopilot asks of the car for one step: the same pedals, wheel and gear a player has.</summary>
public readonly record struct DriveCommand(float Throttle, float Steer, bool Reverse, bool Done);

/// <summary>
/// Follows a planned path leg by leg (a leg ends where the gear changes): pure pursuit on the car's centre in
/// the direction of travel, a speed that keeps to the plan's timetable, a stop at the end of each leg before
/// the gear changes, and the brake held once the last leg is done.
/// </summary>
public sealed class PathFollower
{
    /// <summary>Closer than this to a leg's end (along the path) counts as there.</summary>
    public const float ArriveDistance = 0.04f;

    const float Lookahead = 1.6f;          // m, at parking speeds; a little more when faster
    const float Comfort = 1.2f;            // m/s² of planned braking into a leg's end
    const float CreepSpeed = 0.25f;        // m/s for the last few centimetres
    const float StoppedSpeed = 0.05f;      // m/s: slow enough to change gear
    const float TimetableGain = 0.5f;      // speed share per second ahead of or behind the plan
    const float FinalSpeed = 0.8f;         // m/s at the end of the last leg when there is no timetable to keep
    const float FinalSpeedPerMetre = 0.3f; // and this much faster per metre still to go
    const float ManoeuvreDistance = 8f;   // m before a leg's end
    const float ManoeuvreSpeed = 1.5f;     // m/s there
    const float SpeedGain = 0.5f;          // pedal per m/s short of the wanted speed

    readonly PlannedPath path;
    readonly List<(int First, int Last)> legs = [];
    readonly float wheelbase;
    readonly float maxSteer;
    int leg;
    int nearest;
    bool stopping;

    /// <param name="wheelbase">The car's wheelbase in metres.</param>
    /// <param name="maxSteer">The car's full lock in degrees (what a steer of 1 gives at parking speeds).</param>
    public PathFollower(PlannedPath path, float wheelbase, float maxSteer)
    {
        this.path = path;
        this.wheelbase = wheelbase;
        this.maxSteer = maxSteer;
        var s = path.Samples;
        int first = 0;
        for (int i = 1; i < s.Count; i++)
        {
            if (s[i].Gear != s[i - 1].Gear)
            {
                legs.Add((first, i - 1));
                first = i;
            }
        }
        legs.Add((first, s.Count - 1));
        // A cusp repeats the turning pose at the head of the next leg; a leg of one sample is no leg.
        legs.RemoveAll(l => l.Last - l.First < 1 && legs.Count > 1);
        nearest = legs[0].First;
    }

    public PlannedPath Path => path;

    /// <summary>
    /// Keep to the plan's times (moving props are about): slower when ahead, faster when behind. Without it the
    /// car takes the last leg slowly for accuracy.
    /// </summary>
    public bool KeepTimetable { get; init; } = true;
    public int Leg => leg;
    public int LegCount => legs.Count;
    public bool Done { get; private set; }

    /// <summary>The planned sample nearest the car on the current leg.</summary>
    public PathSample Nearest => path.Samples[nearest];

    /// <summary>The next step for a car at <paramref name="centre"/> facing <paramref name="yaw"/> (degrees) moving at <paramref name="forwardSpeed"/> (m/s, signed), at level time <paramref name="time"/>.</summary>
    public DriveCommand Step(Vector2 centre, float yaw, float forwardSpeed, float time, float topSpeed)
    {
        var samples = path.Samples;
        if (Done) return new DriveCommand(-1f, 0f, samples[^1].Gear < 0, true);

        var (first, last) = legs[leg];
        int gear = samples[first].Gear;
        bool reverse = gear < 0;

        // Wait for the plan's start, so that moving props are where the planner saw them.
        if (leg == 0 && nearest == first && time < samples[first].Time)
            return new DriveCommand(-1f, 0f, reverse, false);

        // A gear change waits for the car to stand.
        if (stopping)
        {
            if (MathF.Abs(forwardSpeed) > StoppedSpeed) return new DriveCommand(-1f, 0f, reverse, false);
            stopping = false;
        }

        nearest = NearestOn(centre, Math.Max(nearest, first), last);
        var end = samples[last];
        var travel = PlaneForward(end.Yaw) * gear;
        // Along the path until the end is near, then along the end heading, which is what parking needs.
        float remaining = end.Distance - samples[nearest].Distance;
        if (remaining < 1f) remaining = Math.Max(0f, Vector2.Dot(end.Position - centre, travel));
        if (nearest == last || remaining < ArriveDistance)
        {
            if (leg == legs.Count - 1)
            {
                Done = true;
                return new DriveCommand(-1f, 0f, reverse, true);
            }
            leg++;
            nearest = legs[leg].First;
            stopping = true;
            return new DriveCommand(-1f, 0f, reverse, false);
        }

        float steer = SteerTowards(Target(centre, nearest, last, MathF.Abs(forwardSpeed)), centre, yaw, gear);

        // Keep to the timetable: slower when ahead of the plan, a little faster when behind.
        var here = samples[nearest];
        float planned = PlannedSpeed(here, nearest);
        float share = KeepTimetable ? Math.Clamp(1f + (time - here.Time) * TimetableGain, 0.4f, 1.5f) : 1f;
        float speed = Math.Min(planned * share, MathF.Sqrt(2f * Comfort * remaining));
        // Into the bay slowly, so the wheel keeps up with the path and the car ends square.
        if (!KeepTimetable && leg == legs.Count - 1) speed = Math.Min(speed, FinalSpeed + FinalSpeedPerMetre * remaining);
        // The last metres of a leg are the tight manoeuvres: slower, so the wheel turns in time.
        if (!KeepTimetable && remaining < ManoeuvreDistance) speed = Math.Min(speed, ManoeuvreSpeed);
        speed = Math.Max(speed, remaining > ArriveDistance ? CreepSpeed : 0f);

        float along = forwardSpeed * gear;
        // The pedal sets both the pull and the speed it pulls to (a share of top speed): press harder while
        // short of the wanted speed, ease to its share when there.
        float throttle = along > speed + 0.6f ? -0.5f : speed / Math.Max(topSpeed, 0.1f) + (speed - along) * SpeedGain;
        return new DriveCommand(Math.Clamp(throttle, -1f, 1f), steer, reverse, false);
    }

    /// <summary>The speed the plan drives at a sample: distance over time to the next one.</summary>
    float PlannedSpeed(in PathSample here, int index)
    {
        var s = path.Samples;
        int next = Math.Min(index + 1, s.Count - 1);
        float dt = s[next].Time - here.Time;
        float ds = s[next].Distance - here.Distance;
        return dt > 1e-4f && ds > 1e-4f ? ds / dt : 1f;
    }

    int NearestOn(Vector2 centre, int from, int last)
    {
        var s = path.Samples;
        int best = from;
        float bestD = Vector2.DistanceSquared(s[from].Position, centre);
        // Only forward along the leg, and not far: a path that doubles back must not be short-cut.
        int to = Math.Min(last, from + 40);
        for (int i = from + 1; i <= to; i++)
        {
            float d = Vector2.DistanceSquared(s[i].Position, centre);
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }

    /// <summary>A point a lookahead distance on along the leg, or past its end along the end heading.</summary>
    Vector2 Target(Vector2 centre, int from, int last, float speed)
    {
        var s = path.Samples;
        float reach = Lookahead + 0.3f * speed;
        float start = s[from].Distance;
        for (int i = from; i <= last; i++)
            if (s[i].Distance - start >= reach) return s[i].Position;
        var end = s[last];
        float left = reach - (end.Distance - start);
        return end.Position + PlaneForward(end.Yaw) * end.Gear * left;
    }

    /// <summary>Pure pursuit: the arc through the target in the direction of travel, turned into a wheel angle.</summary>
    float SteerTowards(Vector2 target, Vector2 centre, float yaw, int gear)
    {
        var d = target - centre;
        float dist = d.Length();
        if (dist < 1e-3f) return 0f;
        var forward = PlaneForward(yaw);
        // Yaw grows towards (cos θ, −sin θ); in reverse the travel frame is turned half way round.
        var left = new Vector2(forward.Y, -forward.X) * gear;
        float sinAlpha = Vector2.Dot(d, left) / dist;
        float travelCurvature = 2f * sinAlpha / dist;
        // The controller's yaw per metre of forward travel is −tan(wheel) / wheelbase.
        float yawPerMetre = travelCurvature * gear;
        float wheel = MathF.Atan(-yawPerMetre * wheelbase) * 180f / MathF.PI;
        return Math.Clamp(wheel / maxSteer, -1f, 1f);
    }

    static Vector2 PlaneForward(float yawDegrees)
    {
        float r = yawDegrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }
}
