using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;

namespace Curbside.Game.Scenes.Hud;

/// <summary>With reduced motion on, the intro flight is skipped the moment it offers its skip, as a press would.</summary>
public sealed class HudReducedMotion : Component
{
    [UiRef("SkipIntro")] UiButton skip = null!;

    protected override void OnLateFrame()
    {
        try
        {
            if (ReducedMotion.On(Engine.Profile) && UiSystem.WhyNotClickable(skip) is null) Engine.Ui.Click(skip);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
