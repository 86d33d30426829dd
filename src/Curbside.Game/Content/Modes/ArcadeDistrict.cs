using System.Numerics;

namespace Curbside.Game.Content.Modes;

/// <summary>
/// The arcade district: four by four city blocks with a ring road round them, 34 kerbside bays along the
/// streets visited in a round that keeps each drive short, fuel cans at the crossings, gifts in the lanes,
/// a few nitro bottles and coin gifts, and parked cars in the streets without a bay.
/// </summary>
public static class ArcadeDistrict
{
    public const float Block = 14f;
    public const float Street = 14f;
    public const float Pitch = Block + Street;
    public const int Blocks = 4;
    public const int SpotCount = 34;

    /// <summary>Street centre lines, the same across x and z: two ring roads and three between the blocks.</summary>
    public static readonly float[] Streets = [.. Enumerable.Range(0, Blocks + 1).Select(i => (i - Blocks / 2f) * Pitch)];

    /// <summary>Block centres along one axis.</summary>
    public static readonly float[] BlockCentres = [.. Enumerable.Range(0, Blocks).Select(i => (i - (Blocks - 1) / 2f) * Pitch)];

    const float BayOffset = 4.2f;
    const float LaneOffset = 2.2f;

    static readonly Lazy<ModeLayout> Built = new(Build);

    public static ModeLayout Layout => Built.Value;

    /// <summary>One stretch of street between two crossings: its centre and whether it runs along z.</summary>
    readonly record struct Stretch(Vector2 Centre, bool AlongZ);

    static ModeLayout Build()
    {
        float extent = Streets[^1] + Street / 2;
        var ground = new LevelGround { Material = 9, Size = new Vector2(extent * 2), Fenced = true };
        var starts = new List<StartPose>
        {
            new() { Position = new Vector2(Streets[2] - LaneOffset, Streets[0] + 9), Yaw = 0 },
            new() { Position = new Vector2(Streets[0] + 9, Streets[2] + LaneOffset), Yaw = 90 },
            new() { Position = new Vector2(Streets[4] - 9, Streets[2] - LaneOffset), Yaw = -90 },
        };

        var stretches = new List<Stretch>();
        foreach (float line in Streets)
            foreach (float c in BlockCentres)
            {
                stretches.Add(new Stretch(new Vector2(line, c), true));
                stretches.Add(new Stretch(new Vector2(c, line), false));
            }

        // A round from the first start: each next bay the nearest one left, which keeps every drive short.
        var left = new List<Stretch>(stretches);
        var round = new List<Stretch>();
        // The round starts ahead of the car, so the first bay is in sight.
        var at = starts[0].Position + new Vector2(0, Pitch);
        while (round.Count < SpotCount)
        {
            var next = left.MinBy(s => Vector2.DistanceSquared(s.Centre, at));
            left.Remove(next);
            round.Add(next);
            at = next.Centre;
        }

        var spots = new List<ParkingSpot>();
        var from = starts[0].Position;
        foreach (var s in round)
        {
            // The bay faces the way the car arrives along the street and lies on its right-hand side.
            float along = s.AlongZ ? s.Centre.Y - from.Y : s.Centre.X - from.X;
            float yaw = s.AlongZ ? (along >= 0 ? 0 : 180) : (along >= 0 ? 90 : -90);
            var right = new Vector2(MathF.Cos(yaw * MathF.PI / 180), -MathF.Sin(yaw * MathF.PI / 180));
            var bay = s.Centre + right * BayOffset;
            spots.Add(new ParkingSpot { Position = Round(bay), Yaw = yaw, Size = new Vector2(3.0f, 6.0f) });
            from = s.Centre;
        }

        var props = new List<LevelProp>();
        int hash = 7;
        foreach (float bx in BlockCentres)
            foreach (float bz in BlockCentres)
            {
                hash = hash * 31 + 11;
                float height = 6 + Math.Abs(hash % 5) * 2.5f;
                props.Add(new WallProp { Position = new Vector2(bx, bz), Size = new Vector2(Block - 2.4f, Block - 2.4f), Height = height });
                float h = Block / 2 - 0.15f;
                props.Add(new KerbProp { Position = new Vector2(bx, bz - h), Size = new Vector2(Block, 0.3f) });
                props.Add(new KerbProp { Position = new Vector2(bx, bz + h), Size = new Vector2(Block, 0.3f) });
                props.Add(new KerbProp { Position = new Vector2(bx - h, bz), Size = new Vector2(0.3f, Block - 0.6f) });
                props.Add(new KerbProp { Position = new Vector2(bx + h, bz), Size = new Vector2(0.3f, Block - 0.6f) });
            }

        // The streets without a bay have cars parked along them.
        string[] colours = ["#2e86c1", "#8e44ad", "#d35400", "#7f8c8d", "#16a085", "#f1c40f"];
        int n = 0;
        foreach (var s in left)
        {
            var side = s.AlongZ ? new Vector2(s.Centre.X > 0 ? -BayOffset : BayOffset, 0) : new Vector2(0, s.Centre.Y > 0 ? -BayOffset : BayOffset);
            var step = s.AlongZ ? new Vector2(0, 3.4f) : new Vector2(3.4f, 0);
            foreach (int k in new[] { -1, 1 })
                props.Add(new ParkedCarProp
                {
                    Position = Round(s.Centre + side + step * k),
                    Yaw = s.AlongZ ? 0 : 90,
                    Style = 1 + n % 3,
                    Color = colours[n++ % colours.Length],
                });
        }

        var pickups = new List<Pickup>();
        // Fuel at the crossings of the inner streets and along the ring, so no drive is far from a can.
        var crossings = (from x in Streets from z in Streets select new Vector2(x, z)).ToList();
        foreach (var c in crossings.Where((_, i) => i % 3 != 2).Take(17)) pickups.Add(new Pickup { Kind = PickupKind.Fuel, Position = c });
        foreach (var c in crossings.Where((_, i) => i % 3 == 2)) pickups.Add(new Pickup { Kind = PickupKind.Nitro, Position = c });
        // Gifts in the lane opposite the bays, on every other stretch.
        for (int i = 0; i < stretches.Count && pickups.Count(p => p.Kind == PickupKind.Gift) < 20; i += 2)
        {
            var s = stretches[i];
            var lane = s.AlongZ ? new Vector2(s.Centre.X > 0 ? LaneOffset : -LaneOffset, 0) : new Vector2(0, s.Centre.Y > 0 ? LaneOffset : -LaneOffset);
            pickups.Add(new Pickup { Kind = PickupKind.Gift, Position = Round(s.Centre - lane + (s.AlongZ ? new Vector2(0, 6) : new Vector2(6, 0))) });
        }
        for (int i = 1; i < stretches.Count && pickups.Count(p => p.Kind == PickupKind.BonusGift) < 6; i += 7)
            pickups.Add(new Pickup { Kind = PickupKind.BonusGift, Position = Round(stretches[i].Centre) });

        return new ModeLayout
        {
            Name = "Arcade district",
            Ground = ground,
            Starts = starts,
            Spots = spots,
            Pickups = pickups,
            Props = props,
        };
    }

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
