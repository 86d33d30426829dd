using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Customise;
using Curbside.Game.Menu.Onboarding;
using Curbside.Game.Menu.Store;

namespace Curbside.Game.Menu.Garage;

/// <summary>
/// The garage's part of the menu start-up, on the menu's first frame: the keys every start writes, the shown
/// vehicle, the stored looks, the remove-ads offer and the onboarding step that is due.
/// </summary>
public sealed class GarageStartUp : Component
{
    protected override void OnStarted()
    {
        if (this.Service<GarageModule>() is not { } garage) return;
        var profile = Engine.Profile;
        var menu = this.Need<Main>();
        try
        {
            garage.ShownVehicle = profile.HasKey("Player") ? profile.GetInt("Player") : 0;
            if (garage.ShownVehicle is < 0 or >= GarageModule.VehicleCount) garage.ShownVehicle = 0;
            garage.ShownCard = 0;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        this.Need<CustomiseModule>().RestoreAtStart();
        try
        {
            // The level-start boards and the daily hint belong to the main panel: they step aside while it is covered.
            menu.Panels.WhileCovered(menu.MainPanel, covered => this.Service<OnboardingGuide>()?.MainPanelShown(!covered));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            this.Need<VehicleLooksModule>().RestoreAll();
            foreach (var car in garage.Vehicles) car.SetActive(false);
            GarageModule.At(garage.Vehicles, garage.ShownVehicle)?.SetActive(true);
            var removeAds = this.Need<RemoveAdsModule>();
            removeAds.ShowCount();
            removeAds.ShowButton();
            this.Need<BalancesModule>().ShowCounters();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            if (profile.GetInt("Garage_Tutorial") == 4) this.Service<OnboardingGuide>()?.ShowGarageStep(0);
            else if (profile.GetInt("GamePlay_Tutorial") != 1) this.Service<OnboardingGuide>()?.ShowPlayStep(0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
