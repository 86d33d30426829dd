using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Level.Flow;

/// <summary>The hidden switch behind the level box: three presses show the frame counter, one press hides it.</summary>
public sealed class FrameCounterToggle : PlayModule<FrameCounterToggle>
{
    [UiRef("FrameCounter")] public SceneObject? Counter;

    public void Press()
    {
        try
        {
            var kept = CrossScene.Of(Engine);
            kept.FpsToggleTaps++;
            if (Counter is { ActiveSelf: true })
            {
                Counter.SetActive(false);
                kept.FpsToggleTaps = 0;
            }
            if (kept.FpsToggleTaps == 3)
            {
                Counter?.SetActive(true);
                kept.FpsToggleTaps = 0;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
