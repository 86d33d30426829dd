using Curbside.Vehicles;

namespace Curbside.Game.Boot;

/// <summary>
/// The owner of the process-wide fields that are left: the store links, the vehicles' input type and the
/// controls' reports (the debug log is each game's own). <see cref="Reset"/> puts them back as a fresh start of the app has them;
/// the runtime calls it when it starts and when it ends. What crosses a scene change is per game, in
/// <see cref="CrossScene"/>; the controllers are the engine's scene services.
/// </summary>
public static class CrossSceneStatics
{
    public static void Reset()
    {
        StoreLinks.UseDefaults();
        VehicleSettings.InputType = InputType.TouchButtons;
        ControlSettings.ForgetReports();
    }
}
