using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Flow;

/// <summary>Progress keys of the selected mode as play moves on; every write is skipped while no mode is selected.</summary>
public static class LevelProgress
{
    /// <summary>The selected mode's progress raised to level <paramref name="level"/>.</summary>
    public static void Raise(GameEngine engine, int level)
    {
        try { ModeProgress.Raise(engine.Profile, CrossScene.Of(engine).Mode, level); }
        catch (Exception e) { DebugLog.Log(engine, e); }
    }

    /// <summary>"LevelLoaded" = the level after the selected mode's progress.</summary>
    public static void LoadNext(GameEngine engine)
    {
        try
        {
            int mode = CrossScene.Of(engine).Mode;
            if (!LevelModes.IsMode(mode)) return;
            var profile = engine.Profile;
            profile.SetInt("LevelLoaded", profile.GetInt("LevelPlayedMode" + mode) + 1);
        }
        catch (Exception e) { DebugLog.Log(engine, e); }
    }

    /// <summary>"LevelLoaded" = the selected mode's progress, which is then marked done.</summary>
    public static void LoadReached(GameEngine engine)
    {
        try
        {
            int mode = CrossScene.Of(engine).Mode;
            var profile = engine.Profile;
            if (LevelModes.IsMode(mode)) profile.SetInt("LevelLoaded", profile.GetInt("LevelPlayedMode" + mode));
            profile.SetInt("LevelPlayed" + profile.GetInt("LevelLoaded"), 1);
        }
        catch (Exception e) { DebugLog.Log(engine, e); }
    }
}
