using Curbside.Game;

// Game controllers reach each other through statics, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Curbside.Game.Tests.Ads;

static class GameStatics
{
    /// <summary>Clears every static the ad, analytics and device tests touch.</summary>
    public static void Reset()
    {
        Ads_Manager.ResetStatics();
        ANALYTICS.ResetStatics();
        Button_Interatable.ResetStatics();
        FPS_COUNTE.ResetStatics();
        Two_GB_Device.ResetStatics();
        DebugLoging.ResetStatics();
        Main.ResetStatics();
        GuiManager.ResetStatics();
        DailyMissionScript.ResetStatics();
        GameManager.ResetStatics();
        LevelFail.ResetStatics();
    }
}
