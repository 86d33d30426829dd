using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Progress keys of the selected mode; every write is skipped while no mode is selected.
public partial class GuiManager
{
    /// <summary>The selected mode's progress raised to level <paramref name="n"/>.</summary>
    public void Get_Mode(int n)
    {
        try { ModeProgress.Raise(Engine.Profile, CrossScene.Of(Engine).Mode_N, n); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>"LevelLoaded" = the level after the selected mode's progress.</summary>
    public void next_Level_Assin()
    {
        try
        {
            if (!LevelModes.IsMode(CrossScene.Of(Engine).Mode_N)) return;
            var profile = Engine.Profile;
            profile.SetInt("LevelLoaded", profile.GetInt("LevelPlayedMode" + CrossScene.Of(Engine).Mode_N) + 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>"LevelLoaded" = the selected mode's progress, which is then marked done.</summary>
    public void Complete_Level_Assin()
    {
        try
        {
            var profile = Engine.Profile;
            if (LevelModes.IsMode(CrossScene.Of(Engine).Mode_N)) profile.SetInt("LevelLoaded", profile.GetInt("LevelPlayedMode" + CrossScene.Of(Engine).Mode_N));
            profile.SetInt("LevelPlayed" + profile.GetInt("LevelLoaded"), 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
