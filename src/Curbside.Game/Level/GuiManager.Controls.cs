/*
 * Switches between three driving-control schemes and works the handbrake; a choice goes through
 * ControlScheme first, because ApplyControls takes no argument and reads the scheme back from the
 * profile key "CONTROLS".
 */
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Editor;
using Curbside.Vehicles;

namespace Curbside.Game.Level;

// The driving-control scheme and the handbrake.
public partial class GuiManager
{
    public void btnControl() => ChooseControls(0, InputType.TouchButtons);

    public void wheelControl() => ChooseControls(1, InputType.SteeringWheel);

    public void tiltControl() => ChooseControls(2, InputType.Tilt);

    void ChooseControls(int scheme, InputType input)
    {
        try
        {
            ControlScheme.Choose(Engine, scheme, input);
            ApplyControls();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Shows the widget set of the stored scheme; an unknown value leaves the widgets as they are.</summary>
    public void ApplyControls()
    {
        int scheme = Engine.Profile.GetInt("CONTROLS");
        if (scheme is < 0 or > 2) return;
        // The field names do not match their widgets: wheel is the arrow buttons, tilt_control the
        // steering wheel and btns the tilt control. The fields ending in 1 are the pause panel's
        // ticks.
        wheel?.SetActive(scheme == 0);
        wheel1?.SetActive(scheme == 0);
        tilt_control?.SetActive(scheme == 1);
        tilt_control1?.SetActive(scheme == 1);
        btns?.SetActive(scheme == 2);
        btns1?.SetActive(scheme == 2);
    }

    public void handbreak_enter() => SetHandbrake(true, 5f);

    public void handbreak_out() => SetHandbrake(false, 0.5f);

    /// <summary>
    /// Changes the controller's flag and the body's drag together: 5 while held, 0.5 after release.
    /// </summary>
    void SetHandbrake(bool held, float drag)
    {
        try
        {
            player?.Owner.GetComponent<VehicleController>()?.Handbrake = held;
            if (player is not null) player.Drag = drag;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
