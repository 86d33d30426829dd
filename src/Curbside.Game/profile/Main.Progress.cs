using Curbside.Game.Boot;

namespace Curbside.Game;

// The menu's progress write: the selected mode and its progress.
public partial class Main
{
    /// <summary>Selects mode <paramref name="m"/> and sets its progress to level <paramref name="n"/>.</summary>
    public void Get_Mode(int m, int n)
    {
        try
        {
            CrossScene.Of(Engine).Mode_N = m;
            if (LevelModes.IsMode(m)) Engine.Profile.SetInt("LevelPlayedMode" + m, n);
        }
        catch (Exception e) { DebugLoging.Log(Engine, e); }
    }
}
