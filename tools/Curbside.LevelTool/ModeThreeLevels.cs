/*
 * Holds levels 61 to 135 as a table of recipes for one yard. L passes each recipe to Compose.Level
 * with its number, title, start position, one finish and one or more stretches. The parameter
 * types split the helpers: the call right after the start position makes the Finish (Row, Angled,
 * Dock, SideDock, Alley or Kerbside), and those after it each make a Stretch. All yields the
 * layouts in number order and composes each as the caller reaches it. The yard's size is the only
 * stored value, so levels differ by their arguments alone.
 */
using Curbside.Game.Content;
using Curbside.Game.Content.Modes;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using static Curbside.LevelTool.Finishes;
using static Curbside.LevelTool.Stretches;

namespace Curbside.LevelTool;

/// <summary>
/// The seventy-five levels of mode 3, in the freight yard by the harbour: aisles between container stacks,
/// forklifts and crates crossing, loading docks to back into, drive-through containers, gates and trucks to
/// beat. Each ten levels tighten the bays and add to the way there, with an easier level after each hard one.
/// </summary>
static class ModeThreeLevels
{
    /// <summary>
    /// Shared by all seventy-five levels, so a new size affects each of them. Start positions run
    /// from -16 to 16, which leaves 6 to the edge of a yard 44 across.
    /// </summary>
    static readonly Site Yard = new(44, 76);

    /// <summary>
    /// The stretches reach Compose.Level in the order written, as one array; level 62 passes one
    /// and level 135 three.
    /// </summary>
    static LevelLayout L(int n, string name, float startX, Finish finish, params Stretch[] stretches) =>
        Compose.Level(n, name, Yard, startX, finish, stretches);

    /// <summary>
    /// Each enumeration composes the levels anew, so a caller that needs them more than once does
    /// better to keep a list.
    /// </summary>
    public static IEnumerable<LevelLayout> All()
    {
        // 61-70: the yard's first aisles.
        yield return L(61, "Quay gate", 0, Row(6, gap: 3, pitch: 3.2f), Stacks(1, reach: -6));
        yield return L(62, "Tea break", 4, Angled(6, mirror: true), Coins(-6));
        yield return L(63, "Stack aisle", 8, Angled(-6), Stacks(2, reach: -4));
        // Traffic is given style 4 throughout this yard, while modes 2 and 4 leave the style at
        // its default. A new crossing here needs the argument too, or it will not match the rest.
        yield return L(64, "Forklift crossing", -4, Row(-8, gap: 2, pitch: 3.1f), Traffic(1, style: 4));
        yield return L(65, "Lunch at the quay", -12, Row(4, gap: 2, pitch: 3f), Coins(-8, 5));
        yield return L(66, "Harbour office", -12, SideDock(1, reverse: false), Coins(-8));
        yield return L(67, "Slow lorry", 16, Angled(-6, mirror: true), Truck(1, 1.2f));
        yield return L(68, "Weighbridge", -6, Row(10, gap: 4, pitch: 3f), Gate(-10), Crates(1));
        yield return L(69, "Blue stacks", 10, Angled(4, reverse: true), Stacks(2, reach: -2, flip: true));
        yield return L(70, "Crane shadow", -2, Alley(-8), Stacks(1, reach: 0), Traffic(1, style: 4));

        // 71-80: docks and trucks.
        yield return L(71, "Morning shift", 14, Row(-4, gap: 3, pitch: 3f), Coins(10));
        yield return L(72, "Truck on the quay", -14, Dock(2), Truck(1, 1.4f));
        yield return L(73, "Pallet rows", 4, Angled(-8, mirror: true), Crates(2));
        yield return L(74, "Red stacks", -8, SideDock(-1), Stacks(2, reach: 0));
        yield return L(75, "Customs barrier", 0, Row(8, gap: 2, reverse: true, pitch: 3f), Gate(6), Stacks(1, reach: -2));
        // Reversing is switched off for this dock, so it is entered nose first; level 72 leaves
        // that choice to the default.
        yield return L(76, "Short cut", 10, Dock(-10, reverse: false), Tunnel(8));
        yield return L(77, "Reach stacker", -10, Row(0, gap: 4, pitch: 2.9f), Traffic(2, style: 4));
        // Bay and pitch are lowered together from here: both 7.4 now, both 7 at level 97, then 6.8
        // and 6.9 at level 125.
        yield return L(78, "Empty berth", 6, Kerbside(1, bay: 7.4f, pitch: 7.4f), Stacks(1, reach: -4));
        yield return L(79, "Dock four", -4, Dock(12), Slalom(2, reach: 0), Crates(1));
        yield return L(80, "Night shift", 2, Alley(10), Chicane(2, reach: 0), Traffic(1, style: 4));

        // 81-90: longer aisles, gates and spinning booms.
        yield return L(81, "Container maze", -16, Angled(0), Stacks(3, reach: -2));
        yield return L(82, "Swing boom", 12, Row(-10, gap: 3, pitch: 3f), Windmill(-4));
        yield return L(83, "Cold store", -6, SideDock(1), Crates(2), Coins(6));
        // The first of six levels that ask for three tiers; the other stacks keep the default
        // height.
        yield return L(84, "Back to the quay", 8, Row(4, gap: 5, reverse: true, pitch: 2.9f), Stacks(2, reach: 0, tiers: 3));
        // The plain barrier is joined by a timed one with a cycle of 12 and 9.5 open. It is shut
        // for 12 - 9.5 = 2.5, the longest a car has to wait for it.
        yield return L(85, "Double customs", -12, Dock(-2), Gate(-8), TimedGate(8, period: 12f, openFor: 9.5f));
        // A rest after the two barriers of level 85: a dock again, but with a single crate on the
        // way.
        yield return L(86, "First dock", -10, Dock(8), Crates(1));
        yield return L(87, "Straddle carrier", -8, Kerbside(-1, bay: 7.2f, pitch: 7.2f), Traffic(1, style: 4), Stacks(1, reach: -6, flip: true));
        yield return L(88, "Customs check", -14, Angled(-10), TimedGate(-12, period: 12f, openFor: 9.5f), Chicane(2, reach: 0));
        yield return L(89, "Busy berth", -2, Row(-6, gap: 2, pitch: 2.9f), Crates(2), Windmill(6));
        yield return L(90, "Harbour master", 10, Dock(6), Stacks(3, reach: 0), Traffic(1, style: 4));

        // 91-100: the far end of the yard.
        yield return L(91, "Fresh paint", -14, Row(10, gap: 3, pitch: 3f), Slalom(2, reach: -2));
        yield return L(92, "Overflow lot", 6, Angled(-4, reverse: true, mirror: true), Stacks(2, reach: -1));
        yield return L(93, "Loading ramp", -4, Dock(-8, reverse: false), Ramp(-6, width: 3.6f));
        yield return L(94, "Race the lorry", 12, Row(-8, gap: 4, pitch: 3f), Truck(-1, 1.6f), Crates(1));
        yield return L(95, "Stacked high", 0, SideDock(-1), Stacks(3, reach: 1, tiers: 3));
        yield return L(96, "Side door", -10, SideDock(1, reverse: false), Chicane(2, reach: -1));
        yield return L(97, "Long berth", 8, Kerbside(1, bay: 7f, pitch: 7f), Crates(1), Coins(-8, 3));
        yield return L(98, "Calm water", 8, SideDock(-1, reverse: false), Coins(2));
        yield return L(99, "Yard chicane", 14, Alley(0), Stacks(2, reach: 2), Coins(12, 3));
        // Levels 100, 110 and 135 are the ones that join three stretches; the others have one or
        // two.
        yield return L(100, "Hundredth box", -12, Row(6, gap: 3, reverse: true, pitch: 2.9f), Tunnel(-10), Gate(8), Traffic(1, style: 4));

        // 101-110: tighter bays.
        yield return L(101, "Sea breeze", 10, Angled(-2), Crates(1), Coins(4));
        yield return L(102, "Red tunnel", -8, Dock(4), Tunnel(10), Slalom(1, reach: 0));
        yield return L(103, "Between stacks", 4, Row(-12, gap: 2, pitch: 2.8f), Stacks(2, reach: 1, flip: true));
        yield return L(104, "Crane rail", -14, SideDock(-1, reverse: false), Traffic(1, style: 4), Crates(1));
        // Phase 2 shifts the cycle of 12 by a sixth, where the timed barriers of levels 85 and 88
        // keep the default phase.
        yield return L(105, "Boom and barrier", 8, Row(0, gap: 4, reverse: true, pitch: 2.9f), Windmill(-6), TimedGate(-10, period: 12f, openFor: 9.5f, phase: 2f));
        yield return L(106, "Quiet berth", -4, Kerbside(-1, bay: 7.2f, pitch: 7.1f), Coins(4));
        yield return L(107, "Reefer row", 12, Angled(8, reverse: true), Stacks(2, reach: -1), Crates(1));
        yield return L(108, "Dock six", -10, Dock(-12), Chicane(2, reach: 1), Traffic(1, style: 4));
        yield return L(109, "Crate shuffle", 2, Alley(6), Crates(3));
        yield return L(110, "Quay exam", -16, Row(8, gap: 5, reverse: true, pitch: 2.8f), Stacks(2, reach: 1), Gate(-4), Coins(10, 3));

        // 111-120: trucks, ramps and the long way round.
        yield return L(111, "Barrel run", 6, Dock(-6, reverse: false), Slalom(3, reach: -3));
        yield return L(112, "Upper quay", -6, Dock(0), Ramp(6, width: 3.4f), Crates(1));
        yield return L(113, "Shipping lane", 10, Row(-2, gap: 3, pitch: 2.8f), Traffic(2, style: 4), Stacks(1, reach: 0));
        yield return L(114, "Container wall", -2, SideDock(1), Stacks(3, reach: 2, tiers: 3));
        yield return L(115, "Tight berth", 6, Kerbside(1, bay: 7f, pitch: 7f), Chicane(1, reach: 0, flip: true), Traffic(1, style: 4));
        // The pitch opens to 3.1 for one row, between the 2.8 of levels 113 and 120, to make up
        // for having to reverse.
        yield return L(116, "Through the box", 12, Row(2, gap: 3, reverse: true, pitch: 3.1f), Tunnel(-6));
        yield return L(117, "Boom alley", 12, Alley(-4), Windmill(4), Crates(1));
        yield return L(118, "Truck and tunnel", -8, Dock(8, reverse: false), Tunnel(-4), Truck(1, 1.5f));
        yield return L(119, "Stacker shuffle", 4, Angled(2, reverse: true, mirror: true), Traffic(2, style: 4), Slalom(2, reach: 0));
        yield return L(120, "Tide is turning", -4, Row(-6, gap: 4, reverse: true, pitch: 2.8f), Stacks(3, reach: 1, flip: true), Gate(6));

        // 121-135: the last ships of the day.
        yield return L(121, "Forklift pair", -6, Dock(10), Traffic(2, style: 4));
        yield return L(122, "Ramp to the ship", -10, Dock(-4), Ramp(-2, width: 3.4f), Traffic(1, style: 4));
        yield return L(123, "Blue and red", 14, Row(10, gap: 3, pitch: 2.8f), Stacks(2, reach: 2), Crates(1));
        yield return L(124, "Tunnel and turn", 14, Alley(-12), Tunnel(4));
        // The shortest kerbside bay in the yard: 6.8 in a pitch of 6.9 leaves 0.1 over per place.
        yield return L(125, "Quarter to five", 0, Kerbside(-1, bay: 6.8f, pitch: 6.9f), Coins(-6, 3), Traffic(1, style: 4));
        yield return L(126, "Crate corner", 10, Alley(12), Crates(2), Coins(-4, 3));
        yield return L(127, "Dock eight", -6, Dock(10), Stacks(3, reach: 0, tiers: 3), Windmill(-6));
        yield return L(128, "Easy berth", 4, Row(-10, gap: 3, pitch: 3f), Slalom(1, reach: -4));
        yield return L(129, "Stack slalom", -10, SideDock(1), Slalom(2, reach: 1, bollards: true), Stacks(2, reach: 1));
        yield return L(130, "Long haul", 16, Row(2, gap: 2, reverse: true, pitch: 2.8f), Truck(-1, 1.5f), Traffic(1, style: 4));
        yield return L(131, "Deck cargo", -2, Angled(6, reverse: true), Tunnel(4), Crates(2));
        yield return L(132, "Harbour lights", 12, Dock(-10, reverse: false), Gate(2), Stacks(2, reach: 2, tiers: 3));
        yield return L(133, "Pilot boat", -16, Kerbside(1, bay: 6.9f, pitch: 7f), Stacks(1, reach: -6), Crates(1));
        yield return L(134, "Last crane", 6, Alley(-10), Traffic(2, style: 4), Chicane(1, reach: 2));
        // Closes with several settings at the tightest they get in this table: pitch 2.8, reach 2
        // and three tiers, with a reversed finish and all three stretches a level gets at most.
        yield return L(135, "Yard master", -8, Row(8, gap: 4, reverse: true, pitch: 2.8f), Stacks(2, reach: 2, tiers: 3), Gate(-8), Traffic(1, style: 4));
    }
}
