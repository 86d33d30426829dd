using System.Numerics;
using Curbside.Game.Profile;

namespace Curbside.Game.Content.Planning;

/// <summary>
/// How hard a level plays, read from its planned drive: how far, how many gear changes, how close the car must
/// pass to things, how many moving props and gates it must time, and how long the drive takes. <see cref="Score"/>
/// folds them into one number for the difficulty curve.
/// </summary>
public sealed record LevelMeasures(int Level, string Name, float PathLength, int Cusps, float LeastClearance, int Movers, float DriveSeconds)
{
    /// <summary>Gaps wider than this do not make a level harder.</summary>
    const float EasyGap = 1.5f;

    public float Score =>
        PathLength / 25f + Cusps * 1.2f + Movers * 0.8f + DriveSeconds / 30f
        + 0.9f / MathF.Max(0.12f, MathF.Min(LeastClearance, EasyGap));

    /// <summary>Measures a level from a plan of it (the default vehicle's).</summary>
    public static LevelMeasures Of(LevelLayout layout, PlannedPath path)
    {
        int movers = layout.Props.Count(p => p is MoverProp or RotatorProp or WayPointMoverProp or GateProp or TimedGateProp);
        return new LevelMeasures(layout.Level, layout.Name, path.Length, path.Cusps, LeastGap(layout, path), movers,
            path.ParkTime - layout.IntroDuration);
    }

    /// <summary>
    /// The smallest gap along the drive between the reference car and anything fixed (the fence, walls, cars,
    /// kerbs, cones), to a centimetre.
    /// </summary>
    public static float LeastGap(LevelLayout layout, PlannedPath path)
    {
        const float most = EasyGap;
        var car = PlannerVehicle.Reference;
        // Bare shapes (no clearance added); the nearby lookup is sized for the largest grown car tried.
        var world = new LevelObstacles(layout, new PlannerSettings
        {
            Clearance = 0,
            SoftClearance = 0,
            Vehicle = car with { Width = car.Width + 2 * most, Length = car.Length + 2 * most },
        });
        float least = most;
        foreach (var s in path.Samples)
        {
            if (Hits(world, s, car, least)) least = Bisect(world, s, car, least);
        }
        return least;

        static bool Hits(LevelObstacles world, PathSample s, PlannerVehicle car, float grow) =>
            world.HitsFixed(OrientedBox.FromDegrees(s.Position, s.Yaw, new Vector2(car.Width, car.Length), grow));

        static float Bisect(LevelObstacles world, PathSample s, PlannerVehicle car, float high)
        {
            float low = 0;
            while (high - low > 0.01f)
            {
                float mid = (low + high) / 2;
                if (Hits(world, s, car, mid)) high = mid; else low = mid;
            }
            return low;
        }
    }
}
