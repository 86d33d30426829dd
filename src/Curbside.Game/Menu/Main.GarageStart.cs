using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Menu;

// What the garage, its looks and the store need at every start of the menu.
public partial class Main
{
    /// <summary>
    /// The garage's part of the menu start-up: the keys every start writes, the shown vehicle, the stored looks,
    /// the remove-ads offer, the garage request from a level and the onboarding step that is due.
    /// </summary>
    public void garageStartUp()
    {
        var profile = Engine.Profile;
        try
        {
            carIndex = profile.HasKey("Player") ? profile.GetInt("Player") : 0;
            if (carIndex < 0 || carIndex >= VehicleCount) carIndex = 0;
            Spec_Index = 0;
            flagDirect = decalDirect = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        unlockInStart();
        try
        {
            // The level-start boards and the daily hint belong to the main panel: they step aside while it is covered.
            Panels.WhileCovered(MainPanel, covered => this.Service<OnboardingGuide>()?.MainPanelShown(!covered));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            RestoreLooks();
            foreach (var car in cars) car.SetActive(false);
            At(cars, carIndex)?.SetActive(true);
            SetWatchedVideosText();
            CheckForRemoveAdsButton();
            ShowGarageCounters();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            if (profile.GetInt("Garage_Tutorial") == 4) this.Service<OnboardingGuide>()?.Garage_OnBoard_Fun(0);
            else if (profile.GetInt("GamePlay_Tutorial") != 1) this.Service<OnboardingGuide>()?.GamePlay_Garage_Onboarding(0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}

/// <summary>Runs the garage's start-up on the menu's first frame (until the menu's own start-up calls it).</summary>
public sealed class GarageStartUp : Component
{
    protected override void OnStarted() => this.Service<Main>()?.garageStartUp();
}
