/*
 * Holds no switch state of its own: each toggle writes the profile, then both labels are rewritten
 * from what the profile now says.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;

namespace Curbside.Game.Scenes.Hud;

/// <summary>The pause panel's switches for the driving aids (sensors, collision replay); each one's label says whether it is on.</summary>
public sealed class HudAidSwitches : Component
{
    [UiRef("PausePanel/ParkingSensors/Label")] UiText sensorsLabel = null!;
    [UiRef("PausePanel/CollisionReplay/Label")] UiText replayLabel = null!;

    /// <summary>
    /// The stored flag means "off", so 0 reads as on.
    /// </summary>
    public bool SensorsOn => Engine.Profile.GetInt(ParkingSensors.OffKey) == 0;
    public bool ReplayOn => AidSettings.CollisionReplayOn(Engine.Profile);

    public void ToggleParkingSensors()
    {
        try
        {
            // Writes the current state as the new off flag: while on, it stores 1, and SensorsOn
            // then reads false.
            Engine.Profile.SetInt(ParkingSensors.OffKey, SensorsOn ? 1 : 0);
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ToggleCollisionReplay()
    {
        try
        {
            Engine.Profile.SetInt(AidSettings.CollisionReplayOffKey, ReplayOn ? 1 : 0);
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Labels are redrawn only here and after a toggle, not every frame.
    /// </summary>
    protected override void OnStarted() => Show();

    void Show()
    {
        sensorsLabel.Text = SensorsOn ? "PARKING SENSORS: ON" : "PARKING SENSORS: OFF";
        replayLabel.Text = ReplayOn ? "REPLAY: ON" : "REPLAY: OFF";
    }
}
