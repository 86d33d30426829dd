using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// Keeps the HUD in step with a show-me run: the SHOW ME buttons only when a run can start, the strip while the
/// game drives, and the closing card over whatever panel the run ends on (completion, failure, the offers).
/// </summary>
public sealed class HudShowMe : Component
{
    [UiRef("PausePanel/ShowMe", "FailPanel/ShowMe")] List<SceneObject> buttons = [];
    [UiRef("ShowMeBanner")] SceneObject banner = null!;
    [UiRef("ShowMeDone")] SceneObject done = null!;
    [UiRef("BeforeCompletePanel", "CompletePanel", "RespawnPanel", "FailPanel")] List<SceneObject> endings = [];

    protected override void OnLateFrame()
    {
        try { Follow(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Follow()
    {
        bool available = ShowMe.Available(Engine);
        foreach (var b in buttons)
            if (b.ActiveSelf != available) b.SetActive(available);
        bool running = CrossScene.Of(Engine).ShowMeRunning;
        bool over = running && endings.Exists(p => p.ActiveSelf);
        if (over && !done.ActiveSelf) done.SetActive(true);
        if (!running && done.ActiveSelf) done.SetActive(false);
        CrossScene.Of(Engine).ShowMeDonePanel = done.ActiveSelf ? done : null;
        bool strip = running && !over;
        if (banner.ActiveSelf != strip) banner.SetActive(strip);
    }
}
