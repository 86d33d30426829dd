using Curbside.Engine.Core;

namespace Curbside.Game;

/// <summary>On each player car: hands the trigger volumes it enters and leaves to the mode rules.</summary>
public sealed class ArcadeTriggerRelay : Component
{
    protected override void OnTriggerEntered(SceneObject other) => this.Service<Arcade_Mode>()?.TriggerEntered(other);

    protected override void OnTriggerExited(SceneObject other) => this.Service<Arcade_Mode>()?.TriggerExited(other);
}
