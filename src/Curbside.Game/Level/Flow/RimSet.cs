using Curbside.Engine.Core;

namespace Curbside.Game.Level.Flow;

/// <summary>The four wheels' rim objects of one vehicle, each list indexed by rim number.</summary>
public sealed class RimSet
{
    public List<SceneObject> FrontLeft = [];
    public List<SceneObject> FrontRight = [];
    public List<SceneObject> RearLeft = [];
    public List<SceneObject> RearRight = [];
}
