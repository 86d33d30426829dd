/*
 * Checks a prop that moves between points by closing 1% of the remaining distance each frame, and
 * turns toward a matching list of orientations. When it is near enough to its target, PointIndex
 * goes on to the next point and wraps after the last. The tests build the prop in a PlayFixture,
 * step frames, and compare position, yaw and index with values worked out from powers of 0.99.
 */
using System.Numerics;
using Curbside.Game.Level.Props;

namespace Curbside.Game.Tests.Props;

public class MoveTests
{
    [Fact]
    public void Heads_back_to_the_first_point_after_reaching_the_last()
    {
        var f = new PlayFixture();
        var move = f.Object("Mover").AddComponent<Move>();
        move.Points = [new(0, 0, 0), new(10, 0, 0)];
        move.Orientations = [new(0, 0, 0), new(0, 90, 0)];
        // Accuracy is compared with a squared distance: 0.04 is 0.2 times 0.2.
        move.Accuracy = 0.04f; // within 0.2 units

        float maxX = 0;
        int turnFrame = -1;
        float yawAtTurn = 0;
        for (int frame = 1; frame <= 700; frame++)
        {
            f.Step();
            float x = move.Transform.Position.X;
            if (x > maxX) maxX = x;
            // The mover starts on point 0, so the index can read 0 before it first moves on;
            // leaving out frame 1 makes this catch the return from the last point.
            if (turnFrame < 0 && move.PointIndex == 0 && frame > 1)
            {
                turnFrame = frame;
                yawAtTurn = move.Transform.EulerAngles.Y;
            }
        }

        Assert.InRange(maxX, 9.8f, 10f);
        Assert.InRange(turnFrame, 380, 400); // 1% a frame closes to 0.2 of 10 units after ~390 frames
        Assert.True(Angles.Gap(90, yawAtTurn) < 3f, $"yaw at the turn {yawAtTurn}");
        // About 310 frames remain after the turn, and 9.8 times 0.99 to the power 310 is roughly
        // 0.4, which is under 1.
        float xAfter700 = move.Transform.Position.X;
        Assert.True(xAfter700 < 1f, $"on its way back, x = {xAfter700}");
    }

    [Fact]
    public void Visits_points_in_order_and_wraps()
    {
        var f = new PlayFixture();
        var move = f.Object("Mover").AddComponent<Move>();
        move.Points = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4)];
        move.Orientations = [Vector3.Zero, Vector3.Zero, Vector3.Zero];
        move.Accuracy = 0.25f;

        var visited = new List<int>();
        // With 0.25 as the squared limit a leg ends 0.5 units short, after some 210 to 240 frames.
        // Six entries need about 1100 frames, so 1500 leave room.
        for (int i = 0; i < 1500; i++)
        {
            f.Step();
            if (visited.Count == 0 || visited[^1] != move.PointIndex) visited.Add(move.PointIndex);
        }

        Assert.Equal([1, 2, 0, 1, 2, 0], visited.Take(6));
        Assert.Equal(move.PointIndex, move.OrientationIndex);
    }

    [Fact]
    public void A_single_point_holds_the_prop_there_and_keeps_aiming_at_its_orientation()
    {
        var f = new PlayFixture();
        var move = f.Object("Mover").AddComponent<Move>();
        move.Points = [new(3, 0, 0)];
        move.Orientations = [new(0, 45, 0)];
        move.Accuracy = 0.01f;

        // After 2000 frames the 1% steps have shrunk the 3-unit gap far below the tolerance. With
        // one point the index wraps onto itself.
        f.Step(2000);

        Assert.True(Vector3.Distance(new(3, 0, 0), move.Transform.Position) < 1e-3f);
        Angles.Near(45, move.Transform.EulerAngles.Y, 0.1f);
        Assert.Equal(0, move.PointIndex);
        Assert.Empty(f.Log.Lines);
    }

    [Fact]
    public void The_approach_is_per_frame_not_per_second()
    {
        // Same number of frames at different frame rates: same distance covered.
        float At(double dt)
        {
            var f = new PlayFixture();
            var move = f.Object("Mover").AddComponent<Move>();
            move.Points = [new(0, 0, 100), new(0, 0, 0)];
            move.Orientations = [Vector3.Zero, Vector3.Zero];
            move.Accuracy = 0.01f;
            f.Step(10, dt);
            return move.Transform.Position.Z;
        }

        Assert.Equal(At(1 / 60.0), At(1 / 20.0), 4);
        // Ten frames leave 0.99 to the power 10, about 0.904, of the 100 units, so the prop stands
        // near 9.56 at either frame rate.
        Assert.Equal(100f * (1 - MathF.Pow(0.99f, 10)), At(1 / 60.0), 2);
    }

    [Fact]
    public void An_empty_path_logs_and_leaves_the_prop_alone()
    {
        var f = new PlayFixture();
        var o = f.Object("Mover");
        o.Transform.Position = new(1, 2, 3);
        o.AddComponent<Move>();

        f.Step(5);

        Assert.Equal(new Vector3(1, 2, 3), o.Transform.Position);
        Assert.NotEmpty(f.Log.Lines);
    }
}
