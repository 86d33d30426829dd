using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Props;

/// <summary>A trigger volume that halts the animation of a prop tagged "Object_stop" driving into it.</summary>
public partial class StopAnim : Component
{
    protected override void OnTriggerEntered(SceneObject other)
    {
        try
        {
            if (other.Tag != "Object_stop") return;
            (other.GetComponent<Animation>() ?? other.GetComponentInParent<Animation>())!.Stop();
        }
        catch (Exception) { }
    }
}
