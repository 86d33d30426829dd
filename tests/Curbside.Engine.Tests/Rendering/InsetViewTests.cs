using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.Tests.Core;

namespace Curbside.Engine.Tests.Rendering;

public class InsetViewTests
{
    [Fact]
    public void A_posed_root_carries_its_children_and_leaves_everything_else_where_it_is()
    {
        var f = new EngineFixture();
        var car = f.Scene.CreateObject("Car");
        car.Transform.Position = new Vector3(10, 0, 5);
        car.Transform.Rotation = PlaneMath.FromYaw(90);
        var wheel = car.CreateChild("Wheel");
        wheel.Transform.LocalPosition = new Vector3(0.8f, 0.3f, 1.2f);
        var wall = f.Scene.CreateObject("Wall");
        var inset = new InsetView();

        inset.Pose(car, new Vector3(2, 0, -3), Quaternion.Identity);
        Assert.True(inset.TryPose(car.Transform, out var root));
        Assert.Equal(new Vector3(2, 0, -3), root.Translation);
        // The wheel keeps its place on the car: unturned, 0.8 m across and 1.2 m ahead of the posed root.
        Assert.True(inset.TryPose(wheel.Transform, out var w));
        Assert.Equal(2.8f, w.Translation.X, 3);
        Assert.Equal(0.3f, w.Translation.Y, 3);
        Assert.Equal(-1.8f, w.Translation.Z, 3);
        Assert.False(inset.TryPose(wall.Transform, out _));

        // A second pose of the same root replaces the first; clearing drops both poses and lines.
        inset.Pose(car, new Vector3(4, 0, 0), Quaternion.Identity);
        inset.Line(Vector3.Zero, Vector3.One, Colour.Red);
        Assert.Equal(1, inset.PoseCount);
        inset.Clear();
        Assert.Equal(0, inset.PoseCount);
        Assert.Empty(inset.Lines);
        Assert.False(inset.TryPose(wheel.Transform, out _));
    }
}
