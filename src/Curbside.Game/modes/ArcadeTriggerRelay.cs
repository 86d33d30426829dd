using Curbside.Engine.Core;

namespace Curbside.Game;

/// <summary>On each player car: hands the trigger volumes it enters and leaves to the mode rules.</summary>
public sealed class ArcadeTriggerRelay : Component
{
    protected override void OnTriggerEntered(SceneObject other) => Arcade_Mode.instance?.TriggerEntered(other);

    protected override void OnTriggerExited(SceneObject other) => Arcade_Mode.instance?.TriggerExited(other);
}
