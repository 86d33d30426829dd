using Curbside.Vehicles;

namespace Curbside.Game.Boot;

/// <summary>
/// The one owner of the game's process-wide fields: the statics that carry state from one scene to the next,
/// the per-level statics the controllers keep, every controller's <c>instance</c>, and the shared logs and
/// settings. <see cref="Reset"/> puts them all back as a fresh start of the app has them; the runtime calls it
/// when it starts and when it ends, and every test that builds game objects calls it before and after.
/// </summary>
public static class CrossSceneStatics
{
    public static void Reset()
    {
        ResetCrossScene();
        ResetLevelState();
        ResetInstances();
        DebugLoging.Reset();
        StoreLinks.UseDefaults();
        VehicleSettings.InputType = InputType.TouchButtons;
        ControlSettings.ForgetReports();
    }

    // What crosses a scene change.
    static void ResetCrossScene()
    {
        Main.mute = false;
        Main.Mode_N = 0;
        Main.totalLevel = 0;
        Main.check_Daily_mission = false;
        Main.Garage_Click = false;
        Main.isMainOnce = false;
        Main.fps_num = 0;
        Main.random_Decal = 0;
        Main.random_Flag = 0;
        Splash.AppOpen_ads = false;
        ManageLevel_Level_Selection.mode_Level_Limit = 0;
        ManageLevel_Level_Selection.Current_Levels = 0;
        GameManager.From_GamePlay = false;
        GameManager.forRating = false;
        GameManager.demo_check = false;
        GuiManager.isModeCompleted = false;
        GuiManager.gui_sound = false;
        ShowMe.Running = false;
        ShowMe.DonePanel = null;
    }

    // Statics the gameplay controllers keep for the level in play (and a few counters for the run of the app).
    static void ResetLevelState()
    {
        GameManager.cam_bool = false;
        GameManager.respwantime = 0;
        GameManager.respwa_fail = false;
        GuiManager.fps_num1 = 0;
        GuiManager.arcade_Mat_Num = 0;
        LevelFail.Parked = false;
        Arcade_Mode.once_Fail = false;
        Cam_Move_Anim.is_move = false;
        Two_GB_Device.lowDevice = false;
        DailyReward.gameStart = false;
        DailyReward.checkedDay = default;
    }

    static void ResetInstances()
    {
        Ads_Manager.Instance = null;
        Button_Interatable.Instance = null;
        ANALYTICS.instance = null;
        FPS_COUNTE.instance = null;
        Main.instance = null;
        RateUs.instance = null;
        onBoarding.instance = null;
        DailyReward.instance = null;
        TimeReward.instance = null;
        dailyMissionMain.instance = null;
        Achievements.instance = null;
        GameManager.instance = null;
        GuiManager.instance = null;
        LevelFail.instance = null;
        DailyMissionScript.instance = null;
        Arcade_Mode.instance = null;
        BonusLevelTimer.instance = null;
        Tutorials.instance = null;
        ControlesScript.instance = null;
        Cam_Move_Anim.instance = null;
    }
}
