using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// The hit flash's colour-blind look: with the switch on, a striped hazard band round the screen and a warning
/// sign come with the red wash, so a hit reads without seeing red. With it off the flash is the usual wash.
/// </summary>
public sealed class HudHitPattern : Component
{
    [UiRef("Pattern")] SceneObject pattern = null!;

    // The flash object turns on at each hit: the switch is read then, and every frame it stays up.
    protected override void OnEnabled() => Follow();

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        try
        {
            if (pattern is null) return;
            bool on = AidSettings.ColourBlindLook(Engine.Profile);
            if (pattern.ActiveSelf != on) pattern.SetActive(on);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
