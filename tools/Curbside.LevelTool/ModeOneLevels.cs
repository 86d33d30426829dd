/*
 * Builds levels 1 to 40, each as a chain on a LevelDraft that sets the ground, the start and the
 * spot, adds obstacles and ends in Build. Positions are centres and wall sizes are full extents,
 * so on a ground 30 wide x runs from -15 to 15. The numbers within a level depend on each other: a
 * car row leaves out the place its spot takes, and walls stop where a gate or container begins, so
 * moving one part means reworking its neighbours. All yields lazily, in number order.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;

namespace Curbside.LevelTool;

/// <summary>
/// The forty levels of mode 1, easiest first: lessons and wide bays, then turns, rows, kerbs, containers,
/// gates and moving props, then reversing (from the lesson on 23), parallel parking and tight gaps.
/// Ground is x across, z along; the car usually starts near −Z facing +Z.
/// </summary>
static class ModeOneLevels
{
    /// <summary>
    /// Puts ground x and z into a Vector2, whose Y therefore holds z. Movers use it both for their
    /// size and for the points of their path.
    /// </summary>
    static Vector2 V(float x, float z) => new(x, z);

    public static IEnumerable<LevelLayout> All()
    {
        yield return new LevelDraft(1, "First drive").Lesson(LessonKind.Gas).Ground(24, 60)
            .Start(0, -22).Spot(0, 18, width: 3.4f, length: 6.2f)
            .ConeLine(-5, -14, -5, 10, 4).ConeLine(5, -14, 5, 10, 4)
            .Build();

        // The spot ends at z 23 (20 plus half of 6) and the wall's near face is at 24.2, so a late
        // stop has 1.2 to spare. The brake trigger at z 9 comes 8 before the spot's near edge at
        // 17.
        yield return new LevelDraft(2, "Stop at the wall").Lesson(LessonKind.Brake).Ground(24, 60)
            .Start(0, -22).Spot(0, 20, width: 3.2f, length: 6f)
            .Wall(0, 24.4f, 9, 0.4f)
            .LessonTrigger(LessonStep.Brake, 0, 9, 7, 2)
            .Barrier(-4.5f, 12, 16).Barrier(4.5f, 12, 16)
            .Build();

        yield return new LevelDraft(3, "First turn").Lesson(LessonKind.Steering).Ground(40, 50)
            .Start(-10, -18).Spot(9, 12, yaw: 90, width: 3.4f, length: 6.2f)
            .LessonTrigger(LessonStep.SteeringButtons, -10, -14, 7, 2)
            .LessonTrigger(LessonStep.Direction, -10, 0, 7, 2)
            .Cone(4, 4).Cone(6, 4).Cone(14, 4)
            .Build();

        // The side walls leave a lane 12 wide between x -6 and 6. The right one stops at z 5 and
        // the end wall's face is at 16, so the turn goes through an opening of 11.
        yield return new LevelDraft(4, "Round the corner").Ground(40, 50)
            .Start(0, -20).Spot(13, 10, yaw: 90, width: 3.2f, length: 6f)
            .Wall(6.2f, -10, 0.4f, 30).Wall(-6.2f, -4.5f, 0.4f, 41).Wall(7, 16.2f, 26.4f, 0.4f)
            .Build();

        // CarRow takes the first x, the z, the pitch, the number of places, the heading and the
        // place to leave out, counted from 0. Here -9 + 3 × 3 = 0, the spot's x; with another
        // pitch or first x the gap no longer meets the spot.
        yield return new LevelDraft(5, "Between two").Ground(40, 60)
            .Start(-9, -22).Spot(0, 18, width: 3f, length: 5.8f)
            .CarRow(-9, 18, 3, 7, 0, 3).Kerb(0, 21.6f, 24, 0.3f)
            .Build();

        // The walls run from x -15 to 1 and from -1 to 15. They overlap by 2 in the middle, so the
        // car cannot pass both while holding one x.
        yield return new LevelDraft(6, "Chicane").Ground(30, 60)
            .Start(0, -22).Spot(0, 20, width: 3f, length: 5.8f)
            .Wall(-7, -8, 16, 0.4f).Wall(7, 4, 16, 0.4f)
            .Build();

        yield return new LevelDraft(7, "Cone slalom").Ground(30, 60)
            .Start(-8, -22).Spot(6, 20, width: 3f, length: 5.8f)
            .ConeLine(-14.5f, -10, -1, -10, 7).ConeLine(1, 0, 14.5f, 0, 7).ConeLine(-14.5f, 10, -1, 10, 7)
            .Build();

        // CarRow spreads along x, so a column of cars turned sideways is made of rows of one, 3
        // apart in z. The z left out, 3, is the spot's.
        yield return new LevelDraft(8, "Row on the side").Ground(36, 60)
            .Start(0, -22).Spot(12, 3, yaw: 90, width: 3f, length: 5.6f)
            .CarRow(12, -9, 3, 1, 90).CarRow(12, -6, 3, 1, 90).CarRow(12, -3, 3, 1, 90).CarRow(12, 0, 3, 1, 90)
            .CarRow(12, 6, 3, 1, 90).CarRow(12, 9, 3, 1, 90).CarRow(12, 12, 3, 1, 90)
            .Wall(15.6f, 1.5f, 0.4f, 26)
            .Build();

        // Four kerbs close a box round the cone; the end pieces are 8.4 long, not 8, to cover the
        // thickness of the side ones. The spot lies beyond it with yaw 180, so the car has to turn
        // back toward the island to park.
        yield return new LevelDraft(9, "The island").Ground(36, 60)
            .Start(-10, -22).Spot(0, 13, yaw: 180, width: 3f, length: 5.8f)
            .Kerb(-4, 0, 0.4f, 16).Kerb(4, 0, 0.4f, 16).Kerb(0, -8, 8.4f, 0.4f).Kerb(0, 8, 8.4f, 0.4f)
            .Cone(0, 0, topples: false)
            .Build();

        yield return new LevelDraft(10, "Into the box").Ground(36, 60)
            .Start(8, -22).Spot(0, 17.5f, width: 3f, length: 5.4f)
            .Container(0, 16, yaw: 180, width: 3.6f, length: 9f, closedBack: true)
            .Build();

        // Each wall runs from the ground's edge at 15 to 2.5 from the middle, which leaves exactly
        // the 5 that the gate fills. Shorter walls would open a way past the gate.
        yield return new LevelDraft(11, "Boom gate").Ground(30, 60)
            .Start(-8, -22).Spot(6, 20, width: 3f, length: 5.8f)
            .Wall(-8.75f, 5, 12.5f, 0.4f).Wall(8.75f, 5, 12.5f, 0.4f).Gate(0, 5, 5)
            .Build();

        yield return new LevelDraft(12, "Coin trail").Ground(36, 60)
            .Start(4, -22).Spot(-8.2f, 18, width: 2.9f, length: 5.6f)
            .CarRow(-14, 18, 2.9f, 9, 0, 2).Wall(-2.4f, 21.5f, 24, 0.4f)
            .Coin(4, -12).Coin(3, -6).Coin(1, 0).Coin(-2, 5).Coin(-5, 9)
            .Build();

        yield return new LevelDraft(13, "Windmill").Ground(30, 60)
            .Start(4, -22).Spot(0, 20, width: 3f, length: 5.6f)
            .Rotator(-5, 0, 6).Wall(-12, 0, 6, 0.4f).Cone(10, -4).Cone(10, 4)
            .Build();

        // The mover's last path point repeats its first position, so the crate crosses to x 11 and
        // comes back. Move one and the other must follow.
        yield return new LevelDraft(14, "Sliding crate").Ground(30, 60)
            .Start(0, -22).Spot(0, 20, width: 3f, length: 5.6f)
            .Mover(-11, 2, V(3, 3), 0, 0.5f, V(11, 2), V(-11, 2))
            .Build();

        yield return new LevelDraft(15, "Turn back").Ground(30, 60)
            .Start(7, -20).Spot(-7, -16, yaw: 180, width: 3f, length: 5.6f)
            .Wall(0, -8, 0.4f, 34).Cone(-7, -8).Cone(7, -8)
            .Build();

        // The first row leaves out no place, so nine cars stand from x -12 to 12 and the way on is
        // round an end. The second leaves out place 6: -12 + 6 × 3 = 6, the spot's x.
        yield return new LevelDraft(16, "Far row").Ground(40, 60)
            .Start(0, -22).Spot(6, 16, width: 2.9f, length: 5.6f)
            .CarRow(-12, 0, 3, 9, 0).CarRow(-12, 16, 3, 9, 0, 6).Wall(0, 19.6f, 30, 0.4f)
            .Build();

        // Cars at 45 degrees need more room along x than the 3 of a straight row: 4 apart here is
        // about 2.8 measured across the bays (4 × cos 45°).
        yield return new LevelDraft(17, "Angled bays").Ground(40, 60)
            .Start(-6, -22).Spot(0, 14, yaw: 45, width: 2.9f, length: 5.6f)
            .Car(-12, 14, 45).Car(-8, 14, 45).Car(-4, 14, 45).Car(4, 14, 45).Car(8, 14, 45).Car(12, 14, 45)
            .Wall(0, 19.5f, 34, 0.4f)
            .Build();

        yield return new LevelDraft(18, "Barrier alley").Ground(36, 60)
            .Start(0, -22).Spot(-9, 20, yaw: -90, width: 2.9f, length: 5.6f)
            .Barrier(-3.6f, -2, 20).Barrier(3.6f, -2, 20).Kerb(-3.1f, -2, 0.3f, 20).Kerb(3.1f, -2, 0.3f, 20)
            .Car(-9, 23, -90).Car(-9, 17, -90).Wall(-15, 20, 0.4f, 12)
            .Build();

        yield return new LevelDraft(19, "Two crates").Ground(30, 60)
            .Start(0, -22).Spot(0, 21, width: 2.9f, length: 5.6f)
            .Mover(-11, -4, V(3, 3), 0, 0.5f, V(11, -4), V(-11, -4))
            .Mover(11, 9, V(3, 3), 0, 0.5f, V(-11, 9), V(11, 9))
            .Build();

        // The walls stop at x -1.9 and 1.9, flush with the sides of the 3.8 wide container at its
        // near end, z -6, and their outer ends pass the ground's edges at 18. That makes the
        // container the way through.
        yield return new LevelDraft(20, "Through the tunnel").Ground(36, 60)
            .Start(0, -22).Spot(9, 20, yaw: 90, width: 2.9f, length: 5.6f)
            .Container(0, 0, width: 3.8f, length: 12)
            .Wall(-10.45f, -6, 17.1f, 0.4f).Wall(10.45f, -6, 17.1f, 0.4f)
            .Build();

        yield return new LevelDraft(21, "Gate and cones").Ground(30, 60)
            .Start(-6, -22).Spot(5, 21, width: 2.9f, length: 5.6f)
            .Wall(-9.5f, 6, 11, 0.4f).Wall(8, 6, 14, 0.4f).Gate(-1.5f, 6, 5)
            .ConeLine(-14.5f, -8, -4, -8, 6).ConeLine(4, 14, 14.5f, 14, 6)
            .Coin(-6, -14).Coin(-2, -2).Coin(-1.5f, 10)
            .Build();

        // The truck gets one path point and no return, unlike the crates. The wall at x 12 keeps
        // its lane at 16 apart from the car's.
        yield return new LevelDraft(22, "Beat the truck").Ground(40, 60)
            .Start(-4, -22).Spot(-6, 14, width: 2.9f, length: 5.6f)
            .Wall(12, 0, 0.4f, 40).WayPointMover(16, -26, 0, 1.5f, V(16, 26))
            .Car(-9, 14).Car(-3, 14)
            .Build();

        // The wall's face is 3.4 ahead of the start's centre, so the car has to back away first.
        // The triggers follow that order: the end of reversing at z -7, then forward gas at z -4.
        yield return new LevelDraft(23, "Reverse gear").Lesson(LessonKind.Reversing).Ground(36, 50)
            .Start(-6, 2).Spot(7, 8, yaw: 0, width: 3.4f, length: 6.2f)
            .Wall(-6, 5.6f, 10, 0.4f)
            .LessonTrigger(LessonStep.ReverseEnd, -6, -7, 6, 2)
            .LessonTrigger(LessonStep.ForwardGas, 0, -4, 4, 4)
            .Build();

        yield return new LevelDraft(24, "Back into the row").Ground(40, 60)
            .Start(-10, -20).Spot(0, 14, yaw: 180, width: 3f, length: 5.6f, reverse: true)
            .CarRow(-12, 14, 3, 9, 180, 4).Wall(0, 17.4f, 30, 0.4f)
            .Build();

        // CarLine does along z what CarRow does along x: -22.5 + 3 × 7.5 = 0, the spot's z. The
        // spot is 7.4 long, nearly the whole pitch.
        yield return new LevelDraft(25, "Kerbside").Ground(30, 60)
            .Start(-1, -22).Spot(-6.6f, 0, width: 2.6f, length: 7.4f, reverse: true)
            .Kerb(-8.4f, 0, 0.3f, 50).CarLine(-6.6f, -22.5f, 7.5f, 7, 0, 3)
            .Build();

        yield return new LevelDraft(26, "Back into the box").Ground(40, 60)
            .Start(-10, -20).Spot(12.5f, 14, yaw: -90, width: 3f, length: 5.4f, reverse: true)
            .Container(12, 14, yaw: -90, width: 3.6f, length: 9, closedBack: true)
            .Build();

        yield return new LevelDraft(27, "Twin windmills").Ground(36, 60)
            .Start(-10, -22).Spot(8, 21, width: 2.9f, length: 5.6f)
            .Rotator(-7, -6, 7).Rotator(7, 6, 7).Wall(-16, -6, 4, 0.4f).Wall(16, 6, 4, 0.4f)
            .Build();

        yield return new LevelDraft(28, "Chicane and back in").Ground(34, 60)
            .Start(0, -22).Spot(-8, 20, yaw: 180, width: 2.9f, length: 5.6f, reverse: true)
            .Wall(-8, -10, 18, 0.4f).Wall(8, 0, 18, 0.4f)
            .CarRow(-14, 20, 3, 5, 180, 2).Wall(-8, 23.4f, 16, 0.4f)
            .Build();

        yield return new LevelDraft(29, "Crate street").Ground(30, 60)
            .Start(0, -22).Spot(-6.6f, 14, width: 2.6f, length: 7.2f, reverse: true)
            .Kerb(-8.4f, 4, 0.3f, 40).CarLine(-6.6f, -0.5f, 7.3f, 5, 0, 2)
            .Mover(-12, -10, V(2.5f, 2.5f), 0, 0.5f, V(12, -10), V(-12, -10))
            .Build();

        yield return new LevelDraft(30, "Gatehouse").Ground(40, 60)
            .Start(0, -22).Spot(9, 18, yaw: 180, width: 2.9f, length: 5.6f, reverse: true)
            .Wall(-11.25f, 0, 17.5f, 0.4f).Wall(11.25f, 0, 17.5f, 0.4f).Gate(0, 0, 5)
            .CarRow(3, 18, 3, 5, 180, 2).Wall(9, 21.4f, 16, 0.4f)
            .Build();

        // The truck turns toward x 4 at z 20, which it can do because the wall beside its lane
        // already ends at z 17.
        yield return new LevelDraft(31, "Truck in the yard").Ground(40, 60)
            .Start(-12, -22).Spot(-12, 16, yaw: 90, width: 2.9f, length: 5.6f, reverse: true)
            .Car(-12, 19, 90).Car(-12, 13, 90).Wall(-17.5f, 16, 0.4f, 14)
            .WayPointMover(17, -26, 0, 1.6f, V(17, 20), V(4, 26))
            .Wall(13, -3, 0.4f, 40)
            .Build();

        yield return new LevelDraft(32, "Van squeeze").Ground(36, 60)
            .Start(7, -22).Spot(0, 18, width: 2.7f, length: 5.6f)
            .Car(-2.55f, 18, 0, 4).Car(2.55f, 18, 0, 4).Car(-5.3f, 18, 0, 4).Car(5.3f, 18, 0, 4)
            .Car(-8, 18, 0, 1).Car(8, 18, 0, 2).Wall(0, 21.6f, 24, 0.4f)
            .Cone(-3, 6).Cone(3, 6)
            .Build();

        // The bays of level 17 turned round, 45 + 180 = 225, so that the car backs in where it
        // drove in before.
        yield return new LevelDraft(33, "Angled and back").Ground(40, 60)
            .Start(8, -22).Spot(0, 14, yaw: 225, width: 2.9f, length: 5.6f, reverse: true)
            .Car(-12, 14, 225).Car(-8, 14, 225).Car(-4, 14, 225).Car(4, 14, 225).Car(8, 14, 225).Car(12, 14, 225)
            .Wall(0, 19.5f, 34, 0.4f)
            .Build();

        yield return new LevelDraft(34, "Two gates").Ground(36, 60)
            .Start(-10, -22).Spot(10, 20, width: 2.9f, length: 5.6f)
            .Wall(1.5f, -8, 33, 0.4f).Gate(-15, -8, 6)
            .Wall(-1.5f, 6, 33, 0.4f).Gate(15, 6, 6)
            .Build();

        yield return new LevelDraft(35, "Right-hand kerb").Ground(30, 60)
            .Start(0, -22).Spot(6.6f, 6, width: 2.5f, length: 7f, reverse: true)
            .Kerb(8.4f, 0, 0.3f, 50).CarLine(6.6f, -15, 7f, 6, 0, 3)
            .Cone(0, -10).Cone(-3, 12).Cone(3, 18)
            .Build();

        yield return new LevelDraft(36, "Busy plaza").Ground(40, 60)
            .Start(0, -22).Spot(0, 22, width: 2.8f, length: 5.4f)
            .Mover(-14, -8, V(3, 3), 0, 0.5f, V(14, -8), V(-14, -8))
            .Rotator(0, 4, 6)
            .Mover(14, 12, V(2.5f, 4), 0, 0.5f, V(-14, 12), V(14, 12))
            .Car(-3, 22).Car(3, 22).Wall(0, 25.6f, 14, 0.4f)
            .Build();

        // The wall covers x -20 to 10 and the gate, 9.6 wide round 15, spans 10.2 to 19.8, so the
        // car has to cross to the right before it can go up.
        yield return new LevelDraft(37, "Race the bus").Ground(40, 60)
            .Start(-14, -22).Spot(12, 20, width: 2.8f, length: 5.4f)
            .WayPointMover(-17.5f, 26, 180, 2f, V(-17.5f, -26), V(-4, -26))
            .Wall(-5, 0, 30, 0.4f).Gate(15, 0, 9.6f)
            .Coin(-10, -8).Coin(0, -4).Coin(8, -2)
            .Car(9, 20).Car(15, 20)
            .Build();

        yield return new LevelDraft(38, "Alley end").Ground(34, 60)
            .Start(0, -22).Spot(-6, 22, yaw: 90, width: 2.8f, length: 5.4f, reverse: true)
            .Barrier(-2.6f, 0, 30).Barrier(2.6f, 0, 26)
            .Car(-6, 25, 90, 3).Car(-6, 19, 90, 3).Wall(-9.7f, 22, 0.4f, 12)
            .Build();

        // The shortest of the kerbside spots: 6.6, after 7.4, 7.2 and 7 on levels 25, 29 and 35.
        // Place 4 falls at -23.3 + 4 × 6.8 = 3.9, within 0.1 of the spot's z.
        yield return new LevelDraft(39, "Tight kerbside").Ground(30, 60)
            .Start(0, -22).Spot(-6.6f, 4, width: 2.5f, length: 6.6f, reverse: true)
            .Kerb(-8.4f, 0, 0.3f, 50).CarLine(-6.6f, -23.3f, 6.8f, 8, 0, 4)
            .Build();

        // The start lines up with the container, whose near end at z -11 meets the walls on both
        // sides. The wall at x 0 divides the ground from z -11 to 19, and the wide gate spans the
        // right half from 0.2 to 19.8. Place 2 of the row, 4 + 2 × 3 = 10, is left out for the
        // spot.
        yield return new LevelDraft(40, "Final exam").Ground(40, 60)
            .Start(-12, -22).Spot(10, 20, yaw: 180, width: 2.7f, length: 5.4f, reverse: true)
            .Container(-12, -6, width: 3.8f, length: 10)
            .Wall(-3.05f, -11, 14.1f, 0.4f).Wall(-17, -11, 6, 0.4f)
            .Wall(0, 4, 0.4f, 30).Gate(10, 4, 19.6f, yaw: 0, triggerDistance: 6)
            .Mover(2, 10, V(2.5f, 2.5f), 0, 0.5f, V(18, 10), V(2, 10))
            .CarRow(4, 20, 3, 5, 180, 2).Car(16, 20, 180, 4).Wall(10, 23.4f, 20, 0.4f)
            .Build();
    }
}
