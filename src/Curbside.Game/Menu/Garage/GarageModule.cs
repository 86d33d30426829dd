using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Customise;
using Curbside.Game.Menu.Loading;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Menu.Room;
using Curbside.Game.Profile;

namespace Curbside.Game.Menu.Garage;

/// <summary>
/// The garage: the five vehicles on the turntable with their stats cards, browsing them, and the ways out — SELECT
/// to the modes, DRIVE into the picked level, TRY IT for one level, BACK to where the garage was opened from.
/// </summary>
public sealed class GarageModule : MenuModule
{
    public const int VehicleCount = 5;

    /// <summary>The garage panel, its select and drive buttons and its customise menu.</summary>
    [UiRef("carPanel")] public SceneObject Panel = null!;
    [UiRef("carPanel/selectBtn")] public SceneObject SelectButton = null!;
    [UiRef("carPanel/selectGarageFinal")] public SceneObject DriveButton = null!;
    [UiRef("carPanel/customizationPnael")] public SceneObject CustomiseMenu = null!;

    /// <summary>The browse arrows, the customise menu and the actions: the onboarding hides them while it points elsewhere.</summary>
    [UiRef("carPanel/previousCar", "carPanel/nextCar", "carPanel/customizationPnael", "carPanel/GarageActions")]
    public SceneObject[] Controls = [];

    /// <summary>The vehicle models on the turntable, by vehicle index (set by the menu room), and their stats cards.</summary>
    public List<SceneObject> Vehicles = [];
    public List<SceneObject> SpecCards = [];

    /// <summary>The vehicle on show, and the stats card beside it.</summary>
    public int ShownVehicle, ShownCard;

    /// <summary>The garage was opened by picking a level: DRIVE starts it where SELECT would stand.</summary>
    public bool OpenedFromLevel;

    BalancesModule balances = null!;
    CameraRigModule rig = null!;
    ModesModule modes = null!;
    LevelLoadingModule loading = null!;
    InterstitialsModule interstitials = null!;
    VehicleSalesModule sales = null!;
    CustomiseModule customise = null!;
    VehicleLooksModule looks = null!;
    Store.ConverterModule converter = null!;
    Store.DailyGiftModule gift = null!;

    protected override void Connected()
    {
        balances = Need<BalancesModule>();
        rig = Need<CameraRigModule>();
        modes = Need<ModesModule>();
        loading = Need<LevelLoadingModule>();
        interstitials = Need<InterstitialsModule>();
        sales = Need<VehicleSalesModule>();
        customise = Need<CustomiseModule>();
        looks = Need<VehicleLooksModule>();
        converter = Need<Store.ConverterModule>();
        gift = Need<Store.DailyGiftModule>();
        Menu.Panels.Describe(Panel).Back(EscBack).Focus(DefaultFocus);
    }

    public bool Owns(int vehicle) => Engine.Profile.GetInt("Player" + vehicle) == 1;

    /// <summary>The main panel's GARAGE, and the way in from a level picked.</summary>
    public void Open()
    {
        try
        {
            CrossScene.Of(Engine).GarageFromMain = true;
            Menu.Open(Panel);
            rig.ShowLevelView(false);
            balances.ShowCounters();
            // Rewards elsewhere may have dressed a car since the garage was last open.
            looks.RestoreAll();
            rig.IntoGarage();
            ShowVehicle();
            sales.ShowVideoCount();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void OpenForLevel()
    {
        OpenedFromLevel = true;
        Open();
    }

    /// <summary>The shown vehicle and its stats card alone on the turntable, with the buttons its ownership calls for.</summary>
    public void ShowVehicle()
    {
        try
        {
            foreach (var car in Vehicles) car.SetActive(false);
            foreach (var card in SpecCards) card.SetActive(false);
            At(Vehicles, ShownVehicle)?.SetActive(true);
            At(SpecCards, ShownCard)?.SetActive(true);
            sales.ShowOffer();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The player's own vehicle on the turntable, as the menu shows it.</summary>
    public void ShowPlayersVehicle()
    {
        try
        {
            var p = Engine.Profile;
            ShownVehicle = p.HasKey("Player") ? p.GetInt("Player") : 0;
            for (int i = 0; i < Vehicles.Count; i++) Vehicles[i].SetActive(false);
            Vehicles[ShownVehicle].SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The select button that fits how the garage was opened.</summary>
    public void ShowSelect()
    {
        DriveButton.SetActive(OpenedFromLevel);
        SelectButton.SetActive(!OpenedFromLevel);
    }

    public void ShowNext() => Step(+1);

    public void ShowPrevious() => Step(-1);

    void Step(int by)
    {
        try
        {
            // A preview belongs to the car it was tried on: put it back before another car turns up.
            customise.CloseOpenPanels();
            ShownVehicle = Wrap(ShownVehicle + by, Math.Max(Vehicles.Count, 1));
            ShownCard = Wrap(ShownCard + by, Math.Max(SpecCards.Count, 1));
            ShowVehicle();
            sales.ShowVideoCount();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static int Wrap(int i, int count) => ((i % count) + count) % count;

    /// <summary>SELECT: the shown vehicle becomes the player's and the modes open.</summary>
    public void Select()
    {
        try
        {
            if (!Owns(ShownVehicle)) return; // the button only shows for an owned vehicle
            Engine.Profile.SetInt("TryPlayer", -1);
            Engine.Profile.SetInt("Player", ShownVehicle);
            Menu.Close(Panel);
            Menu.Open(modes.Panel);
            rig.ShowLevelView(false);
            rig.OutOfGarage();
            HideWhenLeft(ModesModule.HideGarageSeconds);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Back to the main panel with the player's own vehicle dressed as the level will show it.</summary>
    public void BackToMenu()
    {
        try
        {
            customise.CloseOpenPanels();
            rig.ShowMenuView(true);
            rig.OutOfGarage();
            rig.ShowLevelView(false);
            Menu.ShowMain();
            Panel.SetActive(false);
            foreach (var car in Vehicles) car.SetActive(false);
            At(Vehicles, Engine.Profile.GetInt("Player"))?.SetActive(true);
            looks.RestoreAll();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>BACK: to the main panel when the garage was opened there, else to the mode's list it was opened from.</summary>
    public void Leave()
    {
        try
        {
            var cross = CrossScene.Of(Engine);
            if (cross.GarageFromMain)
            {
                cross.GarageFromMain = false;
                BackToMenu();
                return;
            }
            cross.GarageFromMain = true;
            modes.ReopenCurrentMode();
            interstitials.ShowBetweenPanels();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>In the garage Esc first closes a notice or a customisation panel (its preview put back), then leaves.</summary>
    void EscBack()
    {
        try
        {
            if (!CloseOverlay()) Leave();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closes the top notice of the garage and store, else an open customisation panel; false when none was open.</summary>
    public bool CloseOverlay()
    {
        if (balances.ShortNotice.ActiveSelf) balances.CloseShortNotice();
        else if (gift.Panel is { ActiveSelf: true } claim) claim.SetActive(false);
        else if (converter.ShortCoinsNote.ActiveSelf) converter.CloseShortCoinsNote();
        else if (converter.ShortStarsNote.ActiveSelf) converter.CloseShortStarsNote();
        else if (Menu.Panels.Top == Panel && customise.AnyPanelOpen) customise.CloseOpenPanels();
        else return false;
        return true;
    }

    /// <summary>DRIVE when the garage was opened from a level, else SELECT.</summary>
    UiButton? DefaultFocus() =>
        DriveButton.ActiveInHierarchy ? DriveButton.GetComponent<UiButton>() : SelectButton.GetComponent<UiButton>();

    /// <summary>DRIVE: the shown vehicle drives the picked level.</summary>
    public void Drive() => loading.Drive(ShownVehicle, Panel);

    /// <summary>Starts the level after "LevelLoaded" (the garage onboarding's shortcut).</summary>
    public void DriveNextLevel()
    {
        try
        {
            Ads?.HideSmallBannerTop();
            var p = Engine.Profile;
            p.SetInt("LevelLoaded", p.GetInt("LevelLoaded") + 1);
            Drive();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A trial drive of a locked vehicle in the next level: the level drives it once, the garage keeps the player's own.</summary>
    public void Try()
    {
        try
        {
            if (Owns(ShownVehicle)) return;
            Engine.Profile.SetInt("TryPlayer", ShownVehicle);
            Panel.SetActive(false);
            int level = OpenedFromLevel ? Engine.Profile.GetInt("LevelLoaded") : LevelLocks.Next(Engine.Profile);
            loading.StartLevel(Math.Max(level, 1));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Hides the garage left behind by PLAY or SELECT once the camera has turned away.</summary>
    public void HideWhenLeft(float seconds) => Schedule(nameof(HideIfLeft), seconds);

    /// <summary>A garage opened again since (a level picked quickly) stays.</summary>
    public void HideIfLeft()
    {
        try
        {
            if (!Menu.Panels.Contains(Panel)) Panel.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowControls()
    {
        foreach (var c in Controls) c.SetActive(true);
    }

    internal static T? At<T>(List<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;
}
