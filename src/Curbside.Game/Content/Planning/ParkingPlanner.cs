using System.Numerics;
using System.Runtime.InteropServices;

namespace Curbside.Game.Content.Planning;

/// <summary>
/// Hybrid A* over (x, z, heading): the car moves in short forward and reverse arcs of its turning circle, the
/// search keeps the best arrival per grid cell and heading bin, and near the bay it tries a direct arc-then-line
/// connection. A path must keep its clearance to everything in the layout at the time the car passes, end with
/// the car wholly in the bay facing the spot's yaw, and beat every path mover to the end of its path.
/// </summary>
public static class ParkingPlanner
{
    public static PlanResult Plan(LevelLayout layout, PlannerSettings? settings = null, PlannerWorkspace? workspace = null) =>
        new Search(layout, settings ?? new PlannerSettings(), workspace ?? new PlannerWorkspace()).Run();

    // A value, not an object: a search holds tens of thousands and makes them by the million.
    internal readonly record struct Node(Pose Pose, Vector2 Centre, Piece In, int Parent, float G, float Time, float[]? Gates);

    /// <summary>A pose of the rear axle: position and heading in radians (yaw convention).</summary>
    internal readonly record struct Pose(Vector2 P, float Theta)
    {
        public Vector2 Forward => new(MathF.Sin(Theta), MathF.Cos(Theta));

        /// <summary>Drives an arc of curvature <paramref name="k"/> for signed length <paramref name="s"/>.</summary>
        public Pose Advance(float k, float s) => Advance(k, s, MathF.Sin(Theta), MathF.Cos(Theta));

        /// <summary>As above, with this pose's sine and cosine already worked out (a piece checked at many points).</summary>
        public Pose Advance(float k, float s, float sin, float cos)
        {
            if (MathF.Abs(k) < 1e-6f) return new Pose(P + new Vector2(sin, cos) * s, Theta);
            float t2 = Theta + k * s;
            var d = new Vector2((cos - MathF.Cos(t2)) / k, (MathF.Sin(t2) - sin) / k);
            return new Pose(P + d, Wrap(t2));
        }
    }

    /// <summary>One driven piece: curvature and signed length (negative is reverse).</summary>
    internal readonly record struct Piece(float K, float S)
    {
        public int Gear => S >= 0 ? 1 : -1;
    }

    internal static float Wrap(float a)
    {
        a %= 2 * MathF.PI;
        if (a > MathF.PI) a -= 2 * MathF.PI;
        if (a <= -MathF.PI) a += 2 * MathF.PI;
        return a;
    }

    sealed class Search
    {
        readonly LevelLayout layout;
        readonly PlannerSettings set;
        readonly PlannerVehicle car;
        readonly LevelObstacles world;
        readonly Heuristic heuristic;
        readonly Pose goal;
        readonly float[] curvatures;
        readonly List<Node> nodes;
        readonly PriorityQueue<int, float> open;
        readonly Dictionary<long, float> bestG;

        public Search(LevelLayout layout, PlannerSettings settings, PlannerWorkspace workspace)
        {
            workspace.Clear();
            nodes = workspace.Nodes;
            open = workspace.Open;
            bestG = workspace.Best;
            this.layout = layout;
            set = settings;
            car = settings.Vehicle;
            world = new LevelObstacles(layout, settings);
            float gYaw = layout.Spot.Yaw * MathF.PI / 180f;
            goal = RearOf(layout.Spot.Position, Wrap(gYaw));
            heuristic = new Heuristic(world, layout, settings, workspace);
            float k = car.MaxCurvature;
            curvatures = [-k, -k / 2, 0, k / 2, k];
        }

        Pose RearOf(Vector2 centre, float theta) =>
            new(centre - new Vector2(MathF.Sin(theta), MathF.Cos(theta)) * car.RearAxleOffset, theta);

        OrientedBox BoxOf(in Pose p)
        {
            var forward = p.Forward;
            return new(p.P + forward * car.RearAxleOffset, forward, car.Width, car.Length);
        }

        public PlanResult Run()
        {
            float startYaw = layout.Start.Yaw * MathF.PI / 180f;
            var start = RearOf(layout.Start.Position, Wrap(startYaw));
            float t0 = layout.IntroDuration + set.StartDelay;
            var startBox = BoxOf(start);
            if (world.HitsFixed(startBox)) return new PlanResult(null, 0, "the start pose touches an obstacle");
            if (world.HitsMovingWhileParked(startBox, 0, t0)) return new PlanResult(null, 0, "a moving prop reaches the car before it can move");

            // The cheapest arrival at each key; an expanded key is closed, marked by a cost below any other.
            const float Closed = float.NegativeInfinity;
            bool Discarded(long key, float g) => bestG.TryGetValue(key, out float old) && old <= g;
            nodes.Add(new Node(start, startBox.Centre, new Piece(0, 0), -1, 0, t0, world.NewTriggerTimes()));
            open.Enqueue(0, set.HeuristicWeight * heuristic.At(startBox.Centre));
            int expansions = 0;
            // Where the search came nearest the bay: a failed plan marks it as the tightest spot.
            float nearest = float.PositiveInfinity;
            Vector2 closest = startBox.Centre;

            while (open.TryDequeue(out int index, out _))
            {
                var node = nodes[index];
                ref float best = ref CollectionsMarshal.GetValueRefOrAddDefault(bestG, Key(node), out bool seen);
                if (seen && best == Closed) continue;
                best = Closed;
                if (++expansions > set.MaxExpansions) return new PlanResult(null, expansions, "the search gave up") { Closest = closest };
                if ((expansions & 255) == 0 && set.Cancel.IsCancellationRequested) return new PlanResult(null, expansions, "cancelled");
                float h = heuristic.At(node.Centre);
                if (h < nearest) { nearest = h; closest = node.Centre; }

                if (node.In.S != 0 && node.In.K == 0 && IsParked(node.Pose, node.In.Gear, node.Time)) return new PlanResult(Build(index, []), expansions, "");
                if (Vector2.Distance(node.Pose.P, goal.P) < set.ShotRange && TryShot(node, out var shot))
                    return new PlanResult(Build(index, shot), expansions, "");

                bool settled = LevelObstacles.AllFired(node.Gates);
                foreach (int gear in (ReadOnlySpan<int>)[1, -1])
                {
                    foreach (float k in curvatures)
                    {
                        var piece = new Piece(k, gear * set.StepLength);
                        float g = node.G + Cost(node.In, piece);
                        // Where the piece ends is known before it is checked: a child that would be thrown away
                        // anyway costs no collision checks. Only where no gate can still fire on the way, since a
                        // gate that fires changes the key.
                        long ck = 0;
                        if (settled && Discarded(ck = KeyAt(EndOf(node.Pose, piece), node.Gates), g)) continue;
                        if (!Drive(node.Pose, node.In, piece, node.Time, node.Gates, out var end, out var centre, out float time, out var gates)) continue;
                        var child = new Node(end, centre, piece, index, g, time, gates);
                        if (!settled && Discarded(ck = Key(child), g)) continue;
                        bestG[ck] = g;
                        nodes.Add(child);
                        open.Enqueue(nodes.Count - 1, g + set.HeuristicWeight * heuristic.At(centre));
                    }
                }
            }
            return new PlanResult(null, expansions, "no collision-free path reaches the spot") { Closest = closest };
        }

        float Cost(Piece from, Piece to)
        {
            float len = MathF.Abs(to.S);
            float c = to.Gear > 0 ? len : len * set.ReverseCostFactor;
            if (to.K != 0) c += set.SteerCost * len;
            if (from.S != 0 && from.Gear != to.Gear) c += set.CuspCost;
            if (from.S != 0 && from.K != to.K) c += set.SteerChangeCost * MathF.Abs(from.K - to.K) / car.MaxCurvature;
            return c;
        }

        long Key(in Node n) => KeyAt(n.Pose, n.Gates);

        long KeyAt(in Pose pose, float[]? gates)
        {
            var g = layout.Ground.Size;
            var c = BoxOf(pose).Centre;
            long ix = (long)MathF.Floor((c.X + g.X / 2) / set.CellSize);
            long iz = (long)MathF.Floor((c.Y + g.Y / 2) / set.CellSize);
            float turn = (pose.Theta + 2 * MathF.PI) % (2 * MathF.PI);
            long ih = (long)(turn / (2 * MathF.PI) * set.HeadingBins) % set.HeadingBins;
            long mask = 0;
            if (gates is not null)
                for (int i = 0; i < gates.Length; i++) if (!float.IsPositiveInfinity(gates[i])) mask |= 1L << i;
            return (((mask * 4096 + ix) * 4096 + iz) * 512) + ih;
        }

        /// <summary>Where <see cref="Drive"/> ends <paramref name="piece"/>, to the last bit.</summary>
        Pose EndOf(in Pose from, Piece piece)
        {
            int n = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(piece.S) / set.CheckSpacing));
            return from.Advance(piece.K, piece.S * n / n, MathF.Sin(from.Theta), MathF.Cos(from.Theta));
        }

        /// <summary>Drives one piece after <paramref name="before"/>, checking it all the way.</summary>
        bool Drive(Pose from, Piece before, Piece piece, float time, float[]? gates, out Pose end, out float endTime, out float[]? endGates) =>
            Drive(from, before, piece, time, gates, out end, out _, out endTime, out endGates);

        /// <summary>As above, with the centre of the car's box where the piece ends (the search keys and guides by it).</summary>
        bool Drive(Pose from, Piece before, Piece piece, float time, float[]? gates, out Pose end, out Vector2 endCentre, out float endTime, out float[]? endGates)
        {
            end = from;
            endCentre = default;
            endTime = time;
            endGates = gates;
            if (before.S != 0 && before.Gear != piece.Gear)
            {
                // Stopping to change gear: the car stands still for a moment.
                time += set.CuspPause;
                if (world.HitsMoving(BoxOf(from), time, gates)) return false;
            }
            float length = MathF.Abs(piece.S);
            int n = Math.Max(1, (int)MathF.Ceiling(length / set.CheckSpacing));
            float speed = set.SpeedFor(piece.Gear);
            // The same sines and cosines as Advance and BoxOf take, each worked out once.
            float sin = MathF.Sin(from.Theta), cos = MathF.Cos(from.Theta);
            for (int i = 1; i <= n; i++)
            {
                var p = from.Advance(piece.K, piece.S * i / n, sin, cos);
                float t = time + length * i / n / speed;
                var box = BoxOf(p);
                if (world.HitsFixed(box)) return false;
                gates = world.Trigger(box, t, gates);
                if (world.HitsMoving(box, t, gates)) return false;
                end = p;
                endCentre = box.Centre;
                endTime = t;
            }
            endGates = gates;
            return true;
        }

        /// <summary>Wholly in the bay, square to it, having driven in the bay's way (backwards into a reverse bay), and safe there.</summary>
        bool IsParked(Pose p, int gear, float time)
        {
            if (gear != (layout.Spot.Reverse ? -1 : 1)) return false;
            float tol = set.HeadingTolerance * MathF.PI / 180f;
            if (MathF.Abs(Wrap(p.Theta - goal.Theta)) > tol) return false;
            var box = BoxOf(p);
            if (!world.Bay.Contains(box, set.ParkInset)) return false;
            if (world.HitsMovingWhileParked(box, time, set.ParkedHold)) return false;
            foreach (float arrival in world.WayPointArrivals)
                if (arrival < time + 41f / 60f + set.WayPointMargin) return false;
            return true;
        }

        /// <summary>An arc of the car's circle (any radius it can drive) that ends tangent to the bay's axis, then the line in.</summary>
        bool TryShot(Node node, out List<Piece> pieces)
        {
            pieces = null!;
            var p = node.Pose;
            var gf = goal.Forward;
            var gm = new Vector2(MathF.Cos(goal.Theta), -MathF.Sin(goal.Theta));
            float delta = Wrap(p.Theta - goal.Theta);
            float lat = Vector2.Dot(p.P - goal.P, gm);
            int preferred = layout.Spot.Reverse ? -1 : 1;

            // At most one connection exists: an arc (and the line after it), or the line alone when already square.
            // Tried near the bay from almost every node, so it allocates only the pieces it hands back.
            Piece first = default, second = default;
            int count = 0;
            if (MathF.Abs(delta) < 1e-3f)
            {
                if (MathF.Abs(lat) < 0.03f) (first, count) = (new Piece(0, Vector2.Dot(goal.P - p.P, gf)), 1);
            }
            else
            {
                float rho = lat / (1 - MathF.Cos(delta));
                if (MathF.Abs(rho) >= car.MinTurnRadius)
                {
                    float k = 1 / rho;
                    var m = new Vector2(MathF.Cos(p.Theta), -MathF.Sin(p.Theta));
                    var centre = p.P + m * rho;
                    var e = centre - gm * rho;
                    float straight = Vector2.Dot(goal.P - e, gf);
                    float a = Wrap(goal.Theta - p.Theta);
                    // Both pieces in one gear: a gear change belongs to the search, where it is costed.
                    int arcGear = MathF.Abs(straight) > 0.02f ? MathF.Sign(straight) : preferred;
                    float s = a / k;
                    if (MathF.Sign(s) != arcGear) s = (a - 2 * MathF.PI * MathF.Sign(a)) / k;
                    if (MathF.Abs(k * s) <= 1.5f * MathF.PI)
                    {
                        (first, count) = (new Piece(k, s), 1);
                        if (MathF.Abs(straight) > 0.02f) (second, count) = (new Piece(0, straight), 2);
                    }
                }
            }

            if (count == 0) return false;
            var pose = p;
            var before = node.In;
            float time = node.Time;
            var gates = node.Gates;
            for (int i = 0; i < count; i++)
            {
                var piece = i == 0 ? first : second;
                if (!Drive(pose, before, piece, time, gates, out pose, out time, out gates)) return false;
                before = piece;
            }
            if (before.K == 0 && MathF.Abs(before.S) >= set.FinalStraight && IsParked(pose, before.Gear, time))
            {
                pieces = count == 1 ? [first] : [first, second];
                return true;
            }
            return false;
        }

        PlannedPath Build(int last, List<Piece> tail)
        {
            var chain = new List<Piece>();
            for (int i = last; nodes[i].Parent >= 0; i = nodes[i].Parent) chain.Add(nodes[i].In);
            chain.Reverse();
            chain.AddRange(tail);

            const float spacing = 0.1f;
            var samples = new List<PathSample>();
            var pose = nodes[0].Pose;
            float time = nodes[0].Time, dist = 0;
            int cusps = 0;
            Piece before = default;
            samples.Add(Sample(pose, chain.Count > 0 ? chain[0] : default, time, dist));
            foreach (var piece in chain)
            {
                if (before.S != 0 && before.Gear != piece.Gear)
                {
                    time += set.CuspPause;
                    cusps++;
                    samples.Add(Sample(pose, piece, time, dist));
                }
                float length = MathF.Abs(piece.S);
                int n = Math.Max(1, (int)MathF.Ceiling(length / spacing));
                float speed = set.SpeedFor(piece.Gear);
                var from = pose;
                for (int i = 1; i <= n; i++)
                {
                    pose = from.Advance(piece.K, piece.S * i / n);
                    samples.Add(Sample(pose, piece, time + length * i / n / speed, dist + length * i / n));
                }
                time += length / speed;
                dist += length;
                before = piece;
            }
            return new PlannedPath(samples, cusps);
        }

        PathSample Sample(Pose p, Piece piece, float time, float dist) =>
            new(BoxOf(p).Centre, p.Theta * 180f / MathF.PI, piece.Gear, piece.K, time, dist);
    }

    /// <summary>
    /// Distance to the bay over a grid that only knows the fixed obstacles, taken as the lower bound of the cost
    /// to go when it is larger than the straight-line distance.
    /// </summary>
    sealed class Heuristic
    {
        readonly float[] cost;
        readonly int nx, nz;
        readonly float cell;
        readonly Vector2 half, goal;

        public Heuristic(LevelObstacles world, LevelLayout layout, PlannerSettings set, PlannerWorkspace workspace)
        {
            cell = set.CellSize;
            half = layout.Ground.Size / 2;
            nx = (int)MathF.Ceiling(layout.Ground.Size.X / cell);
            nz = (int)MathF.Ceiling(layout.Ground.Size.Y / cell);
            goal = layout.Spot.Position;
            // The workspace's tables, grown to the largest lot planned so far; only the first nx × nz cells count.
            int cells = nx * nz;
            if (workspace.Costs.Length < cells) (workspace.Costs, workspace.Blocked) = (new float[cells], new bool[cells]);
            cost = workspace.Costs;
            Array.Fill(cost, float.PositiveInfinity, 0, cells);

            // A cell is open when a disc a little narrower than the car fits there.
            float radius = set.Vehicle.Width / 2 * 0.8f;
            var blocked = workspace.Blocked;
            Array.Clear(blocked, 0, cells);
            world.RasteriseFixed(blocked, nx, nz, cell, -half, radius);

            var (gx, gz) = CellOf(goal);
            var queue = workspace.Cells;
            queue.Clear();
            int g = gz * nx + gx;
            cost[g] = 0;
            queue.Enqueue(g, 0);
            ReadOnlySpan<(int dx, int dz, float len)> steps =
                [(1, 0, 1), (-1, 0, 1), (0, 1, 1), (0, -1, 1), (1, 1, 1.4142f), (1, -1, 1.4142f), (-1, 1, 1.4142f), (-1, -1, 1.4142f)];
            while (queue.TryDequeue(out int i, out float c))
            {
                if (c > cost[i]) continue;
                int x = i % nx, z = i / nx;
                foreach (var (dx, dz, len) in steps)
                {
                    int x2 = x + dx, z2 = z + dz;
                    if (x2 < 0 || z2 < 0 || x2 >= nx || z2 >= nz) continue;
                    int j = z2 * nx + x2;
                    if (blocked[j] && j != g) continue;
                    float c2 = c + len * cell;
                    if (c2 < cost[j]) { cost[j] = c2; queue.Enqueue(j, c2); }
                }
            }
        }

        (int, int) CellOf(Vector2 p) =>
            (Math.Clamp((int)((p.X + half.X) / cell), 0, nx - 1), Math.Clamp((int)((p.Y + half.Y) / cell), 0, nz - 1));

        public float At(Vector2 centre)
        {
            var (x, z) = CellOf(centre);
            float grid = cost[z * nx + x];
            float straight = Vector2.Distance(centre, goal);
            return float.IsPositiveInfinity(grid) ? straight : MathF.Max(straight, grid - cell);
        }
    }
}
