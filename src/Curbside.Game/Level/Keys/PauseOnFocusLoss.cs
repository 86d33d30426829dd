using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Keys;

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
            if (!focused && LevelKeys.CanPause(Engine)) this.Service<PauseFlow>()?.Pause();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
