using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Level.Flow;

/// <summary>The cards whose entrance plays again each time their panel opens.</summary>
public sealed class PanelEntrances : PlayModule<PanelEntrances>
{
    [UiRef("PausePanel/Card")] public List<SceneObject> PauseCards = [];
    [UiRef("BeforeCompletePanel/Card", "CompletePanel/Card", "RespawnPanel/Card", "FailPanel/Card")] public List<SceneObject> LevelEndCards = [];

    public void Pause() => Restart(PauseCards);

    /// <summary>The panels at the end of a level: before completion, completion, the respawn offer and the failure.</summary>
    public void LevelEnd() => Restart(LevelEndCards);

    static void Restart(List<SceneObject> cards)
    {
        foreach (var o in cards)
            if (o.GetComponent<UiTween>() is { } tween) tween.Restart();
    }
}
