/*
 * Composes levels 136 to 165 from a table: each entry has a number, a title, a start position, one
 * finish and one or more stretches to get past on the way. L adds the shared deck and passes the
 * entry to Compose.Level, so the table holds only what differs between levels. Row, Angled, Dock,
 * SideDock, Alley and Kerbside supply the finish; the other helpers supply stretches. All is an
 * iterator, so a layout is composed only when a caller reaches it.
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
/// The thirty levels of mode 4, on the decks of a multi-storey car park at night: pillars to weave round,
/// narrow ramps between the decks, barriers, cars looking for a space, and bays between pillars and walls.
/// </summary>
static class ModeFourLevels
{
    /// <summary>
    /// Shared by all thirty levels, so a change here alters each of them. Start positions run from
    /// -14 to 12 and have to stay within 20 of the middle of a deck 40 across.
    /// </summary>
    static readonly Site Deck = new(40, 64);

    static LevelLayout L(int n, string name, float startX, Finish finish, params Stretch[] stretches) =>
        Compose.Level(n, name, Deck, startX, finish, stretches);

    /// <summary>
    /// Numbers rise by one in yield order, and a second enumeration composes the levels again.
    /// </summary>
    public static IEnumerable<LevelLayout> All()
    {
        // 136-145: the lower decks.
        yield return L(136, "Level minus one", 0, Row(4, gap: 3, pitch: 3.1f), Pillars(3, 2));
        yield return L(137, "Pay and display", -8, Angled(-4), Gate(-8), Pillars(4, 1));
        // The widest ramp of these decks. The width falls to 3.6 at level 143, 3.4 at 152 and 3.3
        // at 157, half a unit less than here.
        yield return L(138, "Up the ramp", 6, Row(-6, gap: 2, pitch: 3f), Ramp(8, width: 3.8f));
        yield return L(139, "Night porter", -4, Dock(6), Pillars(3, 2, shift: 2));
        yield return L(140, "Looking for a space", 10, Row(2, gap: 4, reverse: true, pitch: 3f), Traffic(1), Pillars(4, 1));
        yield return L(141, "Pillar to post", -12, Angled(6, mirror: true), Pillars(4, 2, shift: 1.5f));
        yield return L(142, "Staff only", 2, Alley(-8), Gate(4), Pillars(3, 1));
        yield return L(143, "Second deck", -6, Row(8, gap: 3, pitch: 2.9f), Ramp(-6, width: 3.6f), Pillars(3, 1));
        yield return L(144, "Late shoppers", 8, Angled(-6, reverse: true), Traffic(2));
        yield return L(145, "Between pillars", 4, Row(6, gap: 2, pitch: 2.8f), Pillars(5, 2, shift: 1.5f));

        // 146-155: the middle decks.
        yield return L(146, "Quiet corner", 4, Row(-8, gap: 2, pitch: 3f), Coins(8));
        yield return L(147, "Third deck", -2, SideDock(1), Pillars(4, 2, shift: 1f));
        yield return L(148, "Exit barrier", 12, Row(0, gap: 4, reverse: true, pitch: 2.9f), TimedGate(10, period: 12f, openFor: 9.5f), Traffic(1));
        yield return L(149, "Concrete forest", -14, Angled(2), Pillars(5, 3));
        yield return L(150, "Midnight", 6, Alley(8), Ramp(-4, width: 3.6f), Traffic(1));
        yield return L(151, "Wet deck", -6, Row(6, gap: 3, pitch: 3f), Slalom(2, reach: -2, bollards: true));
        yield return L(152, "Ramp and barrier", 10, Dock(-8, reverse: false), Ramp(10, width: 3.4f), Gate(-8));
        yield return L(153, "Circling cars", -10, Angled(-8, mirror: true, reverse: true), Traffic(2), Pillars(3, 1));
        yield return L(154, "Fourth deck", 2, SideDock(-1), Ramp(6, width: 3.4f), Pillars(4, 1, shift: 2f));
        // The barrier's cycle lasts 12 with 9.5 open, so it is shut for 2.5. Phase 6 shifts that
        // by half a period, where level 148 leaves the phase at its default.
        yield return L(155, "Ticket machine", -4, Row(-4, gap: 5, reverse: true, pitch: 2.8f), Pillars(4, 2), TimedGate(4, period: 12f, openFor: 9.5f, phase: 6f));

        // 156-165: the roof and the way down.
        yield return L(156, "Open roof", 8, Angled(4), Coins(-6, 5));
        yield return L(157, "Tight ramp", -12, Dock(8), Ramp(-10, width: 3.3f), Traffic(1));
        yield return L(158, "Spiral", -10, Dock(-6), Ramp(4, width: 3.6f), Ramp(-6, width: 3.6f));
        yield return L(159, "Roof barrier", -6, Alley(-12), Gate(-2), Pillars(4, 1));
        yield return L(160, "Last bus home", 12, Angled(-2, reverse: true, mirror: true), Traffic(1), Ramp(0, width: 3.4f));
        yield return L(161, "Stairwell", -8, SideDock(1, reverse: false), Pillars(5, 2), Coins(-10, 3));
        yield return L(162, "Down again", 6, Row(-2, gap: 3, reverse: true, pitch: 2.8f), Ramp(8, width: 3.3f), Ramp(-8, width: 3.3f));
        yield return L(163, "Full car park", -2, Kerbside(-1, bay: 7.2f, pitch: 7.2f), Pillars(3, 1), Traffic(1));
        yield return L(164, "Night watch", 10, Dock(-10), Pillars(4, 2, shift: 2f), TimedGate(-6, period: 12f, openFor: 9.5f, phase: 6f), Traffic(1));
        yield return L(165, "Curbside champion", -10, Alley(8, width: 3.4f), Ramp(-8, width: 3.3f), Pillars(4, 1), Traffic(2));
    }
}
