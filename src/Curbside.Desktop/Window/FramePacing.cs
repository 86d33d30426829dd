using Curbside.Game.Device;
using Raylib_cs;

namespace Curbside.Desktop.Window;

/// <summary>Keeps the window's frame pacing on the player's frame-rate choice, changing it the frame the choice changes.</summary>
public sealed class FramePacing
{
    FrameRate? applied;

    public void Follow(FrameRate rate)
    {
        if (applied == rate) return;
        applied = rate;
        if (rate == FrameRate.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(FrameRateSetting.TargetFps(rate));
    }
}
