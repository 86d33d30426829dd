using Curbside.Engine.Core;
using Curbside.Game.Boot;

namespace Curbside.Game.Modes;

/// <summary>On each player car: hands the trigger volumes it enters and leaves to the mode rules.</summary>
public sealed class ArcadeTriggerRelay : Component
{
    protected override void OnTriggerEntered(SceneObject other) => this.Service<ArcadeMode>()?.TriggerEntered(other);

    protected override void OnTriggerExited(SceneObject other) => this.Service<ArcadeMode>()?.TriggerExited(other);
}
