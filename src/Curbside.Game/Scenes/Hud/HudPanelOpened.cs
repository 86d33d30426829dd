using Curbside.Engine.Core;
using Curbside.Game.Device;

namespace Curbside.Game.Scenes.Hud;

/// <summary>Runs a step each time its panel opens (fills texts the controllers leave to the panel's opening).</summary>
public sealed class HudPanelOpened : Component
{
    public Action? Opened;

    protected override void OnEnabled()
    {
        try { Opened?.Invoke(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
