using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Menu;

// The menu's progress write: the selected mode and its progress.
public partial class Main
{
    /// <summary>Selects mode <paramref name="m"/> and raises its progress to level <paramref name="n"/>.</summary>
    public void Get_Mode(int m, int n)
    {
        try
        {
            CrossScene.Of(Engine).Mode_N = m;
            if (LevelModes.IsMode(m))
            {
                // The key is written even when it stays, so an opened mode always has one.
                var p = Engine.Profile;
                ModeProgress.Raise(p, m, n);
                if (!p.HasKey(ModeProgress.Key(m))) p.SetInt(ModeProgress.Key(m), n);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
