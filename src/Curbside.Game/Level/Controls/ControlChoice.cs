using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Editor;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Controls;

/// <summary>The driving-control scheme chosen on the pause panel: which widget set drives, and which choice is ticked.</summary>
public sealed class ControlChoice : PlayModule<ControlChoice>
{
    /// <summary>The first levels' lessons lay the controls out themselves.</summary>
    public const int LastLessonFreeLevel = 3;

    // Each scheme's widget set and its tick on the pause panel.
    [UiRef("Controls/Arrows")] public SceneObject? Arrows;
    [UiRef("PausePanel/Buttons/Tick")] public SceneObject? ArrowsTick;
    [UiRef("Controls/SteeringWheel")] public SceneObject? Wheel;
    [UiRef("PausePanel/Wheel/Tick")] public SceneObject? WheelTick;
    [UiRef("Controls/Tilt")] public SceneObject? Tilt;
    [UiRef("PausePanel/Tilt/Tick")] public SceneObject? TiltTick;

    protected override void OnStarted()
    {
        try
        {
            int level = Engine.Profile.GetInt("LevelLoaded");
            if (level != 1 && level != LastLessonFreeLevel) Apply();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ChooseArrows() => Choose(0, InputType.TouchButtons);

    public void ChooseWheel() => Choose(1, InputType.SteeringWheel);

    public void ChooseTilt() => Choose(2, InputType.Tilt);

    void Choose(int scheme, InputType input)
    {
        try
        {
            ControlScheme.Choose(Engine, scheme, input);
            Apply();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Shows the widget set of the stored scheme; an unknown value leaves the widgets as they are.</summary>
    public void Apply()
    {
        int scheme = Engine.Profile.GetInt("CONTROLS");
        if (scheme is < 0 or > 2) return;
        Arrows?.SetActive(scheme == 0);
        ArrowsTick?.SetActive(scheme == 0);
        Wheel?.SetActive(scheme == 1);
        WheelTick?.SetActive(scheme == 1);
        Tilt?.SetActive(scheme == 2);
        TiltTick?.SetActive(scheme == 2);
    }
}
