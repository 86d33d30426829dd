using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Editor;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// What a level's cameras must not fly through: every prop that stands up from the ground, as a box as tall as
/// it is drawn, and the harbour's quay cranes, whose booms reach back over the yard. Moving props are boxed at
/// every point of their path.
/// </summary>
public static class CameraObstacles
{
    // Drawn heights, rounded up.
    const float CarTop = 1.6f, VanTop = 2.2f, BarrierTop = 1.1f, ConeTop = 0.75f, KerbTop = 0.25f, ContainerTop = 2.6f,
        TierHeight = 2.59f, FlatMoverTop = 1.3f, MoverCarTop = 1.8f, RotatorTop = 1.2f, GateTop = 1.2f;

    public static IReadOnlyList<CameraBox> Of(LevelLayout layout)
    {
        var boxes = new List<CameraBox>();
        foreach (var prop in layout.Props) Add(boxes, prop);
        if (LevelModes.ModeOf(layout.Level) == 3)
            foreach (var at in HarbourSurroundings.CraneSpots(layout.Ground.Size)) Crane(boxes, at);
        return boxes;
    }

    static void Add(List<CameraBox> boxes, LevelProp prop)
    {
        float? top = prop switch
        {
            ParkedCarProp c => c.Style == 4 ? VanTop : CarTop,
            WallProp w => w.Height,
            BarrierProp => BarrierTop,
            ConeProp => ConeTop,
            KerbProp => KerbTop,
            ContainerProp => ContainerTop,
            StackProp st => Math.Max(1, st.Tiers) * TierHeight,
            MoverProp m => m.Style == 0 ? FlatMoverTop : MoverCarTop,
            WayPointMoverProp => MoverCarTop,
            RotatorProp => RotatorTop,
            GateProp or TimedGateProp => GateTop,
            _ => null, // coins and lesson triggers are nothing to hit
        };
        if (top is not { } t) return;
        var size = PropGeometry.Footprint(prop);
        // A rotator sweeps the whole circle of its arm.
        if (prop is RotatorProp) size = new Vector2(MathF.Max(size.X, size.Y));
        boxes.Add(new CameraBox(prop.Position, prop.Yaw, size, t));
        foreach (var point in PropGeometry.PathOf(prop)) boxes.Add(new CameraBox(point, prop.Yaw, new Vector2(MathF.Max(size.X, size.Y)), t));
    }

    /// <summary>
    /// Room kept round a crane's boom beyond the usual margin: a camera a metre from the boom, looking down at the
    /// yard, has the boom's end filling half the picture.
    /// </summary>
    const float BoomRoom = 2.5f;

    // The crane as it is drawn: its legs with the portal's top beams, the beams across at 8 m, the boom running
    // back across the quay 22 m up with the cab under it, and the mast over it.
    static void Crane(List<CameraBox> boxes, Vector2 at)
    {
        foreach (float x in new[] { -6f, 6f })
            boxes.Add(new CameraBox(at + new Vector2(x, 0), 0, new Vector2(1.1f, 9.4f), 22.1f));
        foreach (float z in new[] { -4f, 4f })
            boxes.Add(new CameraBox(at + new Vector2(0, z), 0, new Vector2(12.9f, 0.8f), 8.4f, 7.6f));
        boxes.Add(new CameraBox(at + new Vector2(0, 8), 0, new Vector2(3f, 44f) + new Vector2(2 * BoomRoom), 23.7f + BoomRoom, 22.3f - BoomRoom));
        boxes.Add(new CameraBox(at + new Vector2(0, 12), 0, new Vector2(2.4f, 3f), 22.3f, 20.1f));
        boxes.Add(new CameraBox(at + new Vector2(0, -2), 0, new Vector2(1.2f, 1.2f), 35f, 23f));
    }
}
