using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Props;

/// <summary>A prop that loops through its points, easing 1% of the way to the next one each frame.</summary>
public partial class Move : Component
{
    public List<Vector3> points = [];

    /// <summary>Euler degrees, one per point.</summary>
    public List<Vector3> orients = [];

    /// <summary>Squared distance at which a point counts as reached.</summary>
    public float accuracy;

    public int indexp;
    public int indexo;
    Vector3 target;
    Quaternion targetOrientation = Quaternion.Identity;

    protected override void OnStarted()
    {
        try
        {
            indexp = 0;
            indexo = 0;
            target = points[0];
            targetOrientation = Transform.FromEuler(orients[0]);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnFrame()
    {
        if (points.Count == 0) return; // no path: nothing to ease toward
        try
        {
            if (Vector3.DistanceSquared(Transform.Position, target) < accuracy)
            {
                indexp = (indexp + 1) % points.Count;
                indexo = (indexo + 1) % points.Count;
                target = points[indexp];
                targetOrientation = Transform.FromEuler(orients[indexo]);
            }
            // Per frame on purpose: the approach speed follows the frame rate, as the level designs expect.
            Transform.Position = Vector3.Lerp(Transform.Position, target, 0.01f);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, targetOrientation, 0.01f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
