using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>Takes a gate's block away once its opening clip has swung the arm up.</summary>
public sealed class GateBoom : Component
{
    public BoxCollider? Block;

    /// <summary>The opening clip's last event.</summary>
    public void opened()
    {
        if (Block is not null) Block.Enabled = false;
    }
}
