using System.Numerics;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;

namespace Curbside.Game.Editor;

/// <summary>Why a level cannot be parked, in the player's words, and where to look.</summary>
public sealed record ProofFailure(UiPhrase Said, Vector2? Where)
{
    /// <summary>The reason in English.</summary>
    public string Reason => Said.ToString();
}

/// <summary>
/// Checks that say plainly why a level fails before (or instead of) a long search: a bay too small for the car,
/// something standing in the bay, a start inside a prop, a moving car that reaches its end before anyone could park.
/// </summary>
public static class ProofDiagnosis
{
    /// <summary>The first plain reason the level cannot be parked by <paramref name="car"/>, or null to let the planner decide.</summary>
    public static ProofFailure? Before(LevelLayout layout, PlannerVehicle car, PlannerSettings settings)
    {
        var spot = layout.Spot;
        float inset = 2 * settings.ParkInset;
        if (spot.Size.X < car.Width + inset || spot.Size.Y < car.Length + inset)
            return new(new UiPhrase("The bay ({0:0.0} x {1:0.0} m) is too small for this car ({2:0.0} x {3:0.0} m).", spot.Size.X, spot.Size.Y, car.Width, car.Length), spot.Position);

        var world = new LevelObstacles(layout, settings);
        float yaw = spot.Yaw * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        float room = MathF.Max(0, (spot.Size.Y - car.Length) / 2 - settings.ParkInset);
        bool fits = false;
        foreach (float t in (ReadOnlySpan<float>)[0f, -1f, 1f, -0.5f, 0.5f])
            if (!world.HitsFixed(new OrientedBox(spot.Position + along * (t * room), yaw, car.Width, car.Length))) { fits = true; break; }
        if (!fits)
            return new(new UiPhrase("The bay is blocked: {0} stands in it or too close to it.", Blocker(layout, spot.Position, yaw, spot.Size) ?? "something"), spot.Position);

        var start = layout.Start;
        if (world.HitsFixed(new OrientedBox(start.Position, start.Yaw * MathF.PI / 180f, car.Width, car.Length)))
            return new(new UiPhrase("The car starts inside or against {0}.", Blocker(layout, start.Position, start.Yaw * MathF.PI / 180f, new(car.Width, car.Length)) ?? "a prop"), start.Position);

        if (WalledIn(world, layout, car) is { } wall)
            return new("The bay is walled in: there is no way through for this car. The marked place is as near as the car can get.", wall);

        if (world.WayPointArrivals.Count > 0)
        {
            // The quickest thinkable drive: straight at the bay at the careful pace, then the bar's fill.
            float quickest = layout.IntroDuration + settings.StartDelay + Vector2.Distance(start.Position, spot.Position) / settings.ForwardSpeed
                + 41f / 60f + settings.WayPointMargin;
            for (int i = 0, w = 0; i < layout.Props.Count; i++)
            {
                if (layout.Props[i] is not WayPointMoverProp mover) continue;
                if (world.WayPointArrivals[w++] < quickest)
                    return new(new UiPhrase("The moving car reaches the end of its path after {0:0.0} s, before any drive can park (at least {1:0.0} s).", world.WayPointArrivals[w - 1], quickest),
                        mover.Points[^1]);
            }
        }
        return null;
    }

    /// <summary>
    /// Floods the ground from the start with the car's half-width as a probe: a bay its centre cannot reach is walled
    /// in. The probe is a little thinner than the car, so a way the car could squeeze through is never called shut.
    /// Returns the reached point nearest the bay, or null when the bay is reached.
    /// </summary>
    static Vector2? WalledIn(LevelObstacles world, LevelLayout layout, PlannerVehicle car)
    {
        var size = layout.Ground.Size;
        float cell = MathF.Max(0.25f, MathF.Max(size.X, size.Y) / 1000f);
        int nx = (int)MathF.Ceiling(size.X / cell), nz = (int)MathF.Ceiling(size.Y / cell);
        var origin = -size / 2;
        var blocked = new bool[nx * nz];
        world.RasteriseFixed(blocked, nx, nz, cell, origin, MathF.Max(0.05f, car.Width / 2 - 2 * cell));
        int Index(Vector2 p) => Math.Clamp((int)((p.Y - origin.Y) / cell), 0, nz - 1) * nx + Math.Clamp((int)((p.X - origin.X) / cell), 0, nx - 1);
        int from = Index(layout.Start.Position), goal = Index(layout.Spot.Position);
        var seen = new bool[nx * nz];
        var queue = new Queue<int>();
        seen[from] = true;
        queue.Enqueue(from);
        int best = from;
        float bestDistance = float.PositiveInfinity;
        while (queue.TryDequeue(out int i))
        {
            if (i == goal) return null;
            var at = new Vector2(origin.X + (i % nx + 0.5f) * cell, origin.Y + (i / nx + 0.5f) * cell);
            float d = Vector2.DistanceSquared(at, layout.Spot.Position);
            if (d < bestDistance) { bestDistance = d; best = i; }
            int x = i % nx, z = i / nx;
            if (x > 0) Visit(i - 1);
            if (x < nx - 1) Visit(i + 1);
            if (z > 0) Visit(i - nx);
            if (z < nz - 1) Visit(i + nx);
        }
        return new Vector2(origin.X + (best % nx + 0.5f) * cell, origin.Y + (best / nx + 0.5f) * cell);

        void Visit(int j)
        {
            // The start cell itself may touch a prop the car is next to; only cells beyond it must be open.
            if (seen[j] || (blocked[j] && j != goal)) return;
            seen[j] = true;
            queue.Enqueue(j);
        }
    }

    /// <summary>The planner's own reason, said for a player, with the tightest spot it reached.</summary>
    public static ProofFailure After(PlanResult result) => result.Reason switch
    {
        "the start pose touches an obstacle" => new("The car starts against a prop.", result.Closest),
        "a moving prop reaches the car before it can move" => new("A moving prop hits the car before it can move.", result.Closest),
        "the search gave up" => new("No drive to the bay was found: the way is too tight or too long. The marked place is as near as the search came.", result.Closest),
        _ => new("No drive reaches the bay without a hit: the way is walled in or too tight. The marked place is as near as the search came.", result.Closest),
    };

    static UiPhrase? Blocker(LevelLayout layout, Vector2 centre, float yawRadians, Vector2 size)
    {
        float yawDegrees = yawRadians * 180f / MathF.PI;
        foreach (var prop in layout.Props)
        {
            if (prop is CoinProp or LessonTriggerProp) continue;
            var corners = LevelValidator.Corners(prop.Position, prop.Yaw, PropGeometry.Footprint(prop)).Append(prop.Position);
            if (corners.Any(c => PropGeometry.Covers(centre, yawDegrees, size, c, 0.3f)))
                return "a " + (PropPalette.ItemOf(prop) is { } item ? PropPalette.Title(item).ToLowerInvariant() : "prop");
        }
        return null;
    }
}
