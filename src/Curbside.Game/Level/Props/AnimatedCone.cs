using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Props;

/// <summary>Receives the topple animation's events: the falling cone stops being solid, and may become solid again.</summary>
public partial class AnimatedCone : Component
{
    public void EnableCollider() => SetCollider(true);

    public void DisableCollider() => SetCollider(false);

    void SetCollider(bool enabled)
    {
        try { Owner.GetComponent<BoxCollider>()!.Enabled = enabled; }
        catch (Exception) { } // a cone without a collider has nothing to switch
    }
}
