/*
 * Builds the plans of the daily missions from the arcade district, whose ground, props, spots and
 * starts they borrow. Build makes them together on the first read of All and the same list is
 * handed out afterwards, with For picking one plan by its number. ModeFiles writes these plans out
 * as content files and falls back on them when a file cannot be used, and ModeProofs plans the
 * drives through their targets. A change to the district's streets, spots or starts therefore
 * moves the missions too.
 */
using System.Numerics;

namespace Curbside.Game.Content.Modes;

/// <summary>How a daily mission is lost: an empty tank, the countdown, or a hit.</summary>
public enum MissionRule
{
    /// <summary>
    /// ModeProofs allows four fifths of a full tank for this rule; Seconds is not read and stays 0.
    /// </summary>
    Fuel,
    /// <summary>
    /// The rule whose proof reads Seconds: 80 gives a budget of 80 × 0.8 = 64 seconds.
    /// </summary>
    Countdown,
    OneHit,
}

/// <summary>One daily mission: its objective lines, its rule and its world.</summary>
public sealed record MissionPlan(int Number, string Line1, string Line2, MissionRule Rule, int Seconds, ModeLayout Layout, string Reward)
{
    /// <summary>How many targets complete it.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int MissionCount => Layout.Targets.Count;
}

/// <summary>
/// The seven daily missions, each a round of its own through the arcade district: parking spots against the
/// fuel gauge, gifts and cans against the clock, a round without a scratch, and two against rival cars.
/// </summary>
public static class MissionLayouts
{
    /// <summary>
    /// Must match the number of plans in Build: For clamps to it, so a larger value would index
    /// past the end and a smaller one would hide the last missions.
    /// </summary>
    public const int Count = 7;

    static readonly Lazy<IReadOnlyList<MissionPlan>> Built = new(Build);

    public static IReadOnlyList<MissionPlan> All => Built.Value;

    /// <summary>Mission 1 to 7.</summary>
    public static MissionPlan For(int mission) => All[Math.Clamp(mission, 1, Count) - 1];

    /// <summary>
    /// Plans must stand in number order without gaps, since For takes mission n from index n - 1.
    /// </summary>
    static IReadOnlyList<MissionPlan> Build()
    {
        var d = ArcadeDistrict.Layout;
        var streets = ArcadeDistrict.Streets;
        var blocks = ArcadeDistrict.BlockCentres;
        // Copies the district but empties its spots and pickups, so that only the mission's own
        // targets remain. A single start leaves the random pick no choice.
        ModeLayout World(StartPose start, IEnumerable<MissionTarget> targets, bool allAtOnce, params RivalPath[] rivals) => d with
        {
            Starts = [start],
            Spots = [],
            Pickups = [],
            Targets = [.. targets],
            ActiveInStart = allAtOnce,
            Rivals = rivals,
        };
        // Indices point into the district's spots, and their order is the order of the visits.
        // Reordering the district's list would send missions to other bays.
        IEnumerable<MissionTarget> Spots(params int[] indices) =>
            indices.Select(i => new MissionTarget { Kind = TargetKind.Spot, Position = d.Spots[i].Position, Yaw = d.Spots[i].Yaw });
        MissionTarget Pick(TargetKind kind, float x, float z) => new() { Kind = kind, Position = new Vector2(x, z) };
        // A loop round the ring road, one way, for the rivals.
        var ring = new RivalPath
        {
            Points = [new(streets[0], streets[0]), new(streets[0], streets[4]), new(streets[4], streets[4]), new(streets[4], streets[0])],
            Speed = 6f,
        };
        // Corners sit 1.5 in from the crossings of streets 1 and 3, and the loop turns the
        // opposite way to the ring. Style and colour differ from the defaults the ring keeps.
        var middle = new RivalPath
        {
            Points = [new(streets[1] + 1.5f, streets[1] + 1.5f), new(streets[3] - 1.5f, streets[1] + 1.5f), new(streets[3] - 1.5f, streets[3] - 1.5f), new(streets[1] + 1.5f, streets[3] - 1.5f)],
            Speed = 5f,
            Style = 3,
            Color = "#2c3e50",
        };

        var start = d.Starts[0];
        var west = d.Starts[1];
        var east = d.Starts[2];
        MissionPlan[] plans =
        [
            new(1, "COMPLETE IN GIVEN FUEL", "PARKING SPOTS", MissionRule.Fuel, 0,
                World(start, Spots(0, 1, 2, 3, 4), false), "500 COINS"),
            new(2, "COMPLETE IN TIME", "GIFTS", MissionRule.Countdown, 80,
                World(start, [
                    Pick(TargetKind.Gift, -2.2f, -36), Pick(TargetKind.Gift, -2.2f, -20), Pick(TargetKind.Gift, 2.2f, -6),
                    Pick(TargetKind.Gift, 8, 2.2f), Pick(TargetKind.Gift, 20, -2.2f), Pick(TargetKind.Gift, 28 - 2.2f, -10),
                    Pick(TargetKind.Gift, 28 + 2.2f, -22), Pick(TargetKind.Gift, 28, -36)], true), "RIMS FOR EVERY CAR"),
            new(3, "DEFEAT AI CAR", "PARKING SPOTS", MissionRule.Fuel, 0,
                World(west, Spots(9, 10, 11, 12), false, ring), "DECAL FOR EVERY CAR"),
            new(4, "COMPLETE IN TIME", "FUELS", MissionRule.Countdown, 90,
                World(east, [
                    Pick(TargetKind.Fuel, streets[3], streets[2]), Pick(TargetKind.Fuel, streets[3], streets[3]),
                    Pick(TargetKind.Fuel, streets[2], streets[3]), Pick(TargetKind.Fuel, streets[2], streets[2]),
                    Pick(TargetKind.Fuel, streets[2], streets[1])], false), "15 STARS"),
            new(5, "COMPLETE WITHOUT HIT", "PARKING SPOTS", MissionRule.OneHit, 0,
                World(start, Spots(5, 6, 7, 8), false), "FLAG FOR EVERY CAR"),
            new(6, "COMPLETE IN GIVEN FUEL", "FUEL AND GIFTBOXES", MissionRule.Fuel, 0,
                World(west, [
                    Pick(TargetKind.Fuel, streets[1], streets[2]), Pick(TargetKind.Gift, blocks[1], streets[2] - 2.2f),
                    Pick(TargetKind.Fuel, streets[2], streets[2]), Pick(TargetKind.Gift, streets[2] + 2.2f, blocks[2]),
                    Pick(TargetKind.Fuel, streets[2], streets[3]), Pick(TargetKind.Gift, blocks[2], streets[3] + 2.2f),
                    Pick(TargetKind.Fuel, streets[3], streets[3])], true), "20 STARS"),
            new(7, "DEFEAT AI", "PARKING SPOTS", MissionRule.OneHit, 0,
                World(east, Spots(20, 21, 22, 23, 24), false, ring, middle), "A NEW CAR"),
        ];
        // Replaces the district's name, which Leg puts into its level names, as in "Mission 3, leg
        // 1".
        return [.. plans.Select(p => p with { Layout = p.Layout with { Name = $"Mission {p.Number}" } })];
    }
}
