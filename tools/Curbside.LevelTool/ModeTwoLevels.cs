/*
 * Describes levels 41 to 60 as entries for one town street. L joins each entry's number, title,
 * start position, finish and stretches with the shared Street site and has Compose.Level make the
 * layout. All yields them in number order and composes each one as the caller asks for it.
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
/// The twenty levels of mode 2, in town: a street between kerbs, parallel bays between parked cars, traffic
/// crossing, shop car parks with barriers, delivery bays and back lanes. Tighter bays and more traffic toward 60.
/// </summary>
static class ModeTwoLevels
{
    /// <summary>
    /// At 30 across it leaves 15 on either side of the middle; the start positions stay within 6 of
    /// it.
    /// </summary>
    static readonly Site Street = new(30, 70);

    static LevelLayout L(int n, string name, float startX, Finish finish, params Stretch[] stretches) =>
        Compose.Level(n, name, Street, startX, finish, stretches);

    public static IEnumerable<LevelLayout> All()
    {
        // The kerbside bays shorten from 7.4 here to 7.2, 7, 6.9 and 6.7 by level 54, ease to 7 at
        // 58 and end at 6.6.
        yield return L(41, "High Street kerb", 3, Kerbside(-1, bay: 7.4f, pitch: 7.4f), Coins(4));
        yield return L(42, "Corner shop", -6, Row(4, gap: 3, pitch: 3.1f), Slalom(2, reach: -1, bollards: true));
        yield return L(43, "Bus lane", -3, Kerbside(1, bay: 7.2f, pitch: 7.3f), Traffic(1));
        yield return L(44, "Market Row", 5, Angled(-2), Chicane(2, reach: -2));
        yield return L(45, "Lunchtime rush", 0, Row(-5, gap: 2, pitch: 3f), Traffic(2));
        yield return L(46, "Loading bay", -5, Dock(4), Slalom(2, reach: 0));
        yield return L(47, "Double yellow", 6, Kerbside(-1, bay: 7.0f, pitch: 7.2f), Traffic(1), Coins(-5, 3));
        yield return L(48, "Shop barrier", 2, Row(6, gap: 4, reverse: true, pitch: 3f), Gate(-6));
        yield return L(49, "Back lane", -2, Alley(5), Crates(1));
        yield return L(50, "Rush hour", 4, Kerbside(1, bay: 6.9f, pitch: 7f), Traffic(2), Coins(-4, 3));
        yield return L(51, "Quiet Sunday", -4, Angled(3, reverse: true), Coins(-6));
        yield return L(52, "Bollard walk", 0, Row(0, gap: 3, reverse: true, pitch: 3f), Slalom(3, reach: 1, bollards: true));
        yield return L(53, "Van delivery", -6, SideDock(1), Traffic(1), Verges());
        yield return L(54, "Squeeze by the shop", 2, Kerbside(-1, bay: 6.7f, pitch: 6.8f), Chicane(1, reach: 1));
        // The only timed barrier in town: open for 9.5 of every 12, so shut for 2.5.
        yield return L(55, "Junction", 6, Angled(-4, reverse: true, mirror: true), Traffic(2), TimedGate(4, period: 12f, openFor: 9.5f));
        yield return L(56, "Cinema car park", 6, Row(-3, gap: 4, pitch: 2.9f), Windmill(2));
        yield return L(57, "Side street", 3, Alley(-6), Traffic(2));
        yield return L(58, "Evening traffic", -5, Kerbside(1, bay: 7f, pitch: 7f), Traffic(1), Coins(6, 3), Crates(1));
        yield return L(59, "Shop delivery", 0, Dock(-4), Ramp(4, width: 3.4f), Traffic(1));
        // Bay 6.6 and pitch 6.8 match the spot and car line of level 39, now with a barrier and
        // traffic on the way.
        yield return L(60, "Town finale", -4, Kerbside(-1, bay: 6.6f, pitch: 6.8f), Gate(-4), Traffic(1));
    }
}
