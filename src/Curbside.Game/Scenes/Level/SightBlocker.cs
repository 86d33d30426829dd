using Curbside.Engine.Core;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>Marks a wall the driving camera must not look through: it pulls the camera in front of it.</summary>
public sealed class SightBlocker : Component
{
    public static bool Blocks(Engine.Physics.Collider collider) => collider.Owner.GetComponent<SightBlocker>() is not null;
}
