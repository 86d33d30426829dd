namespace Curbside.Game.Tests.Level;

static class LevelStatics
{
    /// <summary>Clears every static the level controllers read, so runs start as a fresh app would.</summary>
    public static void Reset()
    {
        GameManager.ResetStatics();
        GuiManager.ResetStatics();
        DailyMissionScript.ResetStatics();
        LevelFail.ResetStatics();
        Main.ResetStatics();
        Ads_Manager.ResetStatics();
        ANALYTICS.ResetStatics();
        Button_Interatable.ResetStatics();
        DebugLoging.ResetStatics();
        Cam_Move_Anim.ResetStatics();
        Tutorials.ResetStatics();
        Curbside.Vehicles.VehicleSettings.InputType = Curbside.Vehicles.InputType.TouchButtons;
    }
}
