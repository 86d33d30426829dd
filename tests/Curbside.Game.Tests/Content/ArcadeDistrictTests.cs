/*
 * Checks that the arcade district, the bonus yard and the missions pass the layout validator, that
 * the arcade circuit can be planned leg by leg, and that damaged copies of the district are
 * refused. Good layouts go through Problems, which must give back nothing, while broken ones go
 * through Check, which must throw. The rows of Broken copy the one shared District by with
 * expressions, so damage in one row does not reach the next.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Content.Modes;

namespace Curbside.Game.Tests.Content;

public class ArcadeDistrictTests
{
    static readonly ModeLayout District = ArcadeDistrict.Layout;

    [Fact]
    public void The_district_holds_the_circuit_and_enough_cans_and_gifts_for_every_index_the_pickups_use()
    {
        Assert.Empty(ModeLayoutValidator.Problems(District, ModeNeeds.Arcade));
        Assert.Equal(34, District.Spots.Count);
        Assert.True(District.Of(PickupKind.Fuel).Count() >= 17);
        Assert.True(District.Of(PickupKind.Gift).Count() >= 18);
        Assert.NotEmpty(District.Of(PickupKind.Nitro));
        Assert.NotEmpty(District.Of(PickupKind.BonusGift));
    }

    [Fact]
    public void Every_start_of_the_bonus_yard_and_the_missions_leaves_the_car_clear_of_everything()
    {
        Assert.Empty(ModeLayoutValidator.Problems(BonusYard.Layout, ModeNeeds.Bonus));
        for (int m = 1; m <= MissionLayouts.Count; m++)
            Assert.Empty(ModeLayoutValidator.Problems(MissionLayouts.For(m).Layout, new ModeNeeds(0)));
    }

    [Fact]
    public void Every_leg_of_the_circuit_from_spot_to_spot_and_from_33_back_to_0_is_planned_within_half_a_tank()
    {
        var legs = ModeProofs.Arcade();

        // Joining 34 spots in a ring takes 34 legs, so the 35 expected here are one more than the
        // ring alone.
        Assert.Equal(35, legs.Count);
        Assert.Empty(legs.Where(l => !l.Proved).Select(l => $"{l.Name}: {l.Plan.Reason} {l.Seconds:0} s"));
    }

    /// <summary>
    /// Each row gives a name for the failure message, a function that breaks the layout, and text
    /// the error must contain. The rows for cans and gifts drop one kind of pickup and put back one
    /// fewer than needed, 16 of 17 or 17 of 18, so the other kinds keep their counts. The row with
    /// a start in a building needs a wall of at least BuildingHeight in the district, or First
    /// throws.
    /// </summary>
    public static TheoryData<string, Func<ModeLayout, ModeLayout>, string> Broken => new()
    {
        { "too few spots", l => l with { Spots = [.. l.Spots.Take(33)] }, "spots: 34 are needed, there are 33" },
        { "too few cans", l => l with { Pickups = [.. l.Pickups.Where(p => p.Kind != PickupKind.Fuel).Concat(l.Of(PickupKind.Fuel).Take(16))] }, "17 fuel cans are needed, there are 16" },
        { "too few gifts", l => l with { Pickups = [.. l.Pickups.Where(p => p.Kind != PickupKind.Gift).Concat(l.Of(PickupKind.Gift).Take(17))] }, "18 gifts are needed, there are 17" },
        { "a spot off the ground", l => l with { Spots = [.. l.Spots.Select((s, i) => i == 3 ? s with { Position = new Vector2(500, 0) } : s)] }, "spots[3]: <500, 0> is off the ground" },
        { "two spots on one place", l => l with { Spots = [.. l.Spots.Select((s, i) => i == 5 ? l.Spots[4] : s)] }, "spots[5]: overlaps spots[4]" },
        { "no start", l => l with { Starts = [] }, "starts: at least one start is needed" },
        { "a start in a building", l => l with { Starts = [.. l.Starts, new StartPose { Position = ((WallProp)l.Props.First(p => p is WallProp { Height: >= ModeLayout.BuildingHeight })).Position, Yaw = 0 }] },
            "has the car standing in a prop or the fence" },
        { "a pickup off the ground", l => l with { Pickups = [.. l.Pickups, new Pickup { Kind = PickupKind.Gift, Position = new Vector2(0, 90) }] }, "is off the ground" },
        { "a rival with one point", l => l with { Rivals = [new RivalPath { Points = [Vector2.Zero] }] }, "rivals[0].points: a loop needs at least two points" },
        { "a rival standing still", l => l with { Rivals = [new RivalPath { Points = [Vector2.Zero, Vector2.One], Speed = 0 }] }, "rivals[0].speed: must be positive" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_mode_layout_is_refused_naming_the_field_and_the_reason(string why, Func<ModeLayout, ModeLayout> breakIt, string expected)
    {
        var broken = breakIt(District);

        var e = Assert.Throws<LevelFormatException>(() => ModeLayoutValidator.Check(broken, ModeNeeds.Arcade));
        // A part of the message is enough, as the rows that append a start or a pickup do not know
        // its index.
        Assert.True(e.Message.Contains(expected, StringComparison.Ordinal), $"{why}: {e.Message}");
    }
}
