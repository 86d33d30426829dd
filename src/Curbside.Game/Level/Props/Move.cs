using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Props;

/// <summary>A prop that loops through its Points, easing 1% of the way to the next one each frame.</summary>
public partial class Move : Component
{
    public List<Vector3> Points = [];

    /// <summary>Euler degrees, one per point.</summary>
    public List<Vector3> Orientations = [];

    /// <summary>Squared distance at which a point counts as reached.</summary>
    public float Accuracy;

    public int PointIndex;
    public int OrientationIndex;
    Vector3 target;
    Quaternion targetOrientation = Quaternion.Identity;

    protected override void OnStarted()
    {
        try
        {
            PointIndex = 0;
            OrientationIndex = 0;
            target = Points[0];
            targetOrientation = Transform.FromEuler(Orientations[0]);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnFrame()
    {
        if (Points.Count == 0) return; // no path: nothing to ease toward
        try
        {
            if (Vector3.DistanceSquared(Transform.Position, target) < Accuracy)
            {
                PointIndex = (PointIndex + 1) % Points.Count;
                OrientationIndex = (OrientationIndex + 1) % Points.Count;
                target = Points[PointIndex];
                targetOrientation = Transform.FromEuler(Orientations[OrientationIndex]);
            }
            // Per frame on purpose: the approach speed follows the frame rate, as the level designs expect.
            Transform.Position = Vector3.Lerp(Transform.Position, target, 0.01f);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, targetOrientation, 0.01f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
