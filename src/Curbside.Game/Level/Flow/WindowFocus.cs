using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Level.Flow;

/// <summary>While the window is in the background the level stands still and silent.</summary>
public sealed class WindowFocus : PlayModule<WindowFocus>
{
    protected override void OnFocusChanged(bool focused)
    {
        try
        {
            Engine.Audio.Paused = !focused || CrossScene.Of(Engine).Mute;
            Time.TimeScale = focused ? 1f : 0f;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
