/*
 * Checks a mode's world against its ground, its props and the least counts the mode needs.
 * Problems gathers all findings in one pass instead of stopping at the first, with StartsClear
 * testing the starts against the planner's obstacles. ModeFiles calls Problems when it reads a
 * file and reports the first finding, while Check throws with the whole list.
 */
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.Game.Content.Modes;

/// <summary>What a mode needs of its layout: how many spots and pickups of each kind at least.</summary>
public sealed record ModeNeeds(int Spots, int FuelCans = 0, int Gifts = 0, int BonusGifts = 0)
{
    /// <summary>The arcade circuit: 34 spots, and enough cans and gifts for every index the pickups respawn.</summary>
    public static readonly ModeNeeds Arcade = new(34, FuelCans: 17, Gifts: 18);

    public static readonly ModeNeeds Bonus = new(0, BonusGifts: 1);
}

/// <summary>Checks a mode's layout; each problem names the field and the reason.</summary>
public static class ModeLayoutValidator
{
    /// <summary>
    /// Each entry must keep the form "field: reason", because ModeFiles cuts it at the first ": ".
    /// "spots: 34 are needed, there are 30" becomes the field "spots" and the rest as the reason.
    /// An empty list means the layout passed.
    /// </summary>
    public static IReadOnlyList<string> Problems(ModeLayout layout, ModeNeeds needs)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(needs);
        var problems = new List<string>();
        var ground = layout.Ground;
        // Later checks still run on a bad ground, but its message comes first and so is the one
        // ModeFiles names.
        if (ground.Size.X <= 0 || ground.Size.Y <= 0) problems.Add($"ground.size: must be positive, not {ground.Size}");
        if (layout.Starts.Count == 0) problems.Add("starts: at least one start is needed");
        for (int i = 0; i < layout.Starts.Count; i++)
            if (!ground.Contains(layout.Starts[i].Position, 1f)) problems.Add($"starts[{i}]: {layout.Starts[i].Position} is off the ground");
        StartsClear(layout, problems);

        if (layout.Spots.Count < needs.Spots) problems.Add($"spots: {needs.Spots} are needed, there are {layout.Spots.Count}");
        for (int i = 0; i < layout.Spots.Count; i++)
        {
            var s = layout.Spots[i];
            // All four corners must be on the ground, so a bay turned over the edge fails even
            // with its centre inside.
            if (!LevelValidator.Corners(s.Position, s.Yaw, s.Size).All(c => ground.Contains(c))) problems.Add($"spots[{i}]: {s.Position} is off the ground");
            if (s.Size.X <= 0 || s.Size.Y <= 0) problems.Add($"spots[{i}].size: must be positive, not {s.Size}");
            // Looks only at earlier spots, so each pair is reported once, under the later index.
            // Distance runs between centres: 2.9 is reported, 3 passes.
            for (int j = 0; j < i; j++)
                if (System.Numerics.Vector2.Distance(layout.Spots[j].Position, s.Position) < 3f) problems.Add($"spots[{i}]: overlaps spots[{j}]");
        }

        Count(PickupKind.Fuel, needs.FuelCans, "fuel cans");
        Count(PickupKind.Gift, needs.Gifts, "gifts");
        Count(PickupKind.BonusGift, needs.BonusGifts, "bonus gifts");
        for (int i = 0; i < layout.Pickups.Count; i++)
            if (!ground.Contains(layout.Pickups[i].Position, 0.5f)) problems.Add($"pickups[{i}]: {layout.Pickups[i].Position} is off the ground");

        for (int i = 0; i < layout.Rivals.Count; i++)
        {
            var r = layout.Rivals[i];
            if (r.Points.Count < 2) problems.Add($"rivals[{i}].points: a loop needs at least two points");
            if (r.Speed <= 0) problems.Add($"rivals[{i}].speed: must be positive, not {r.Speed}");
            for (int p = 0; p < r.Points.Count; p++)
                if (!ground.Contains(r.Points[p], 1f)) problems.Add($"rivals[{i}].points[{p}]: {r.Points[p]} is off the ground");
        }
        return problems;

        // Needs are minimums: extra pickups pass, and a need of 0 is met by an empty list.
        void Count(PickupKind kind, int needed, string what)
        {
            int n = layout.Of(kind).Count();
            if (n < needed) problems.Add($"pickups: {needed} {what} are needed, there are {n}");
        }
    }

    // A start inside a building or a parked car counts a hit before the player has touched a key.
    static void StartsClear(ModeLayout layout, List<string> problems)
    {
        // Problems has already reported the missing start, and the code below reads Starts[0].
        if (layout.Starts.Count == 0) return;
        // LevelObstacles takes a level, so the mode is wrapped as one. HitsFixed uses its ground
        // and props; the start and spot only fill their fields.
        var asLevel = new LevelLayout
        {
            Level = 0,
            Name = layout.Name,
            Ground = layout.Ground,
            Start = layout.Starts[0],
            Spot = new ParkingSpot { Position = layout.Starts[0].Position, Yaw = 0, Size = new System.Numerics.Vector2(3, 6) },
            Props = layout.Props,
            Intro = [],
        };
        // Built once for all starts, with shapes grown by the default clearance. Moving props and
        // gates are kept apart from the fixed shapes, so they never fail a start here.
        var obstacles = new Planning.LevelObstacles(asLevel, new Planning.PlannerSettings());
        for (int i = 0; i < layout.Starts.Count; i++)
        {
            var s = layout.Starts[i];
            if (obstacles.HitsFixed(Planning.OrientedBox.FromDegrees(s.Position, s.Yaw, CarStyles.PlayerFootprint)))
                problems.Add($"starts[{i}]: {s.Position} has the car standing in a prop or the fence");
        }
    }

    /// <summary>Throws <see cref="LevelFormatException"/> listing every problem.</summary>
    public static void Check(ModeLayout layout, ModeNeeds needs)
    {
        // The layout's name stands where a file name would, and the field is empty because the
        // joined text already names each one.
        var problems = Problems(layout, needs);
        if (problems.Count > 0) throw new LevelFormatException(layout.Name, "", string.Join("; ", problems));
    }
}
