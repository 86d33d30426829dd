using Curbside.Engine.Core;

namespace Curbside.Game;

/// <summary>
/// A player who leaves the window mid-level comes back to the pause panel, not to a car already rolling: losing
/// the focus pauses wherever the pause key could, and the panel stays up when the focus returns.
/// </summary>
public sealed class PauseOnFocusLoss : Component
{
    protected override void OnFocusChanged(bool focused)
    {
        try
        {
            if (!focused && LevelKeys.CanPause(Engine, this.Service<GameManager>())) this.Service<GuiManager>()?.Pause();
        }
        catch (Exception e) { DebugLoging.Log(Engine, e); }
    }
}
