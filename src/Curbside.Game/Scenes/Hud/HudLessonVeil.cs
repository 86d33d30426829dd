using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Scenes.Hud;

/// <summary>Keeps the lesson hints out of sight while a panel covers the road; they come back when it closes.</summary>
public sealed class HudLessonVeil : Component
{
    [UiRef("Lessons")] public UiGroup? Hints;

    [UiRef("PausePanel", "BeforeCompletePanel", "CompletePanel", "RespawnPanel", "FailPanel", "GarageTutorialPanel", "LoadingPanel")]
    public List<SceneObject> Panels = [];

    protected override void OnLateFrame()
    {
        if (Hints is null) return;
        bool covered = false;
        foreach (var p in Panels)
            if (p.ActiveInHierarchy) { covered = true; break; }
        Hints.Alpha = covered ? 0f : 1f;
    }
}
