using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Keys;

/// <summary>
/// The keys of a level, so no player needs the mouse: the pause key (Esc unless rebound) pauses; on a panel Esc,
/// B or Start back out (the pause key also resumes), the arrows, the d-pad and Tab move the focus and Enter,
/// Space or A press the focused button; Esc, Enter, Space, A, B or Start cut the intro flight short; the camera
/// key changes the view. Gas and brake keys also count for the lessons that ask for the pedals. The player's
/// bindings come from the profile when the level starts and go onto the level's cars, whose controllers read
/// the pedals, steering, handbrake and gear.
/// </summary>
public sealed class LevelKeys : Component
{
    SceneObject? focusedPanel;
    PanelStack? layers;

    /// <summary>The HUD's layers: the panels the keys reach, top first.</summary>
    public PanelStack? Layers => layers ??= Owner.Scene.FindComponent<PanelStack>();

    /// <summary>The level's cars, which take the player's keys and steering feel when it starts.</summary>
    public IReadOnlyList<SceneObject> Vehicles { get; init; } = [];

    /// <summary>The player's bindings for this level.</summary>
    public DriveBindings Bindings { get; private set; } = DriveBindings.Defaults;

    protected override void OnStarted()
    {
        try
        {
            Bindings = ControlSettings.Bindings(Engine.Profile, Engine.Log);
            foreach (var v in Vehicles)
                if (v.GetComponent<VehicleController>() is { } car) ControlSettings.ApplyTo(car, Bindings, Engine.Profile);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The button Enter or Space presses now, or null.</summary>
    public UiButton? Focused { get; private set; }

    protected override void OnFrame()
    {
        try
        {
            var input = Engine.Input;
            var top = Layers?.TopLayer;
            if (top is { HearsKeys: false }) Focused = null;
            else if (LevelPanels.Top(Layers) is { } panel) OnPanel(input, panel, top);
            else
            {
                focusedPanel = null;
                Focused = null;
                Driving(input);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        // The focus frame shows only on the panel on top.
        Engine.Ui.KeyFocus = Focused;
    }

    void OnPanel(InputState input, LevelPanels.OpenPanel panel, PanelLayer? layer)
    {
        // A button the video guard has just turned off keeps the focus, so a second Enter presses nothing else.
        bool focusHolds = Focused is { IsDestroyed: false } f && f.Owner.ActiveInHierarchy && LevelPanels.IsWithin(f.Owner, panel.Root);
        bool next = MenuKeys.Right(input) || MenuKeys.Down(input) || input.WasPressed(Key.Tab);
        bool previous = MenuKeys.Left(input) || MenuKeys.Up(input);
        // The panel's buttons are listed only when the focus has to be found or moved, not every frame.
        if (panel.Root != focusedPanel || !focusHolds || next || previous)
        {
            var buttons = LevelPanels.Buttons(Engine.Ui, panel.Root);
            if (panel.Root != focusedPanel || !focusHolds)
            {
                focusedPanel = panel.Root;
                Focused = Engine.Ui.Selected is UiButton s && buttons.Contains(s) ? s : LevelPanels.DefaultButton(layer, buttons);
                // The focused button is the selected element, as a press would make it: the video guard reads it.
                if (Focused is not null) Engine.Ui.Selected = Focused;
            }
            if (buttons.Count > 0 && Focused is { } current && (next || previous))
            {
                int i = Math.Max(0, buttons.IndexOf(current));
                Focus(buttons[(i + (next ? 1 : buttons.Count - 1)) % buttons.Count]);
            }
        }

        // Backspace stays a driving key here; the pause key resumes as Esc does.
        bool back = input.WasPressed(Key.Escape) || input.WasPressed(Key.PadB) || input.WasPressed(Key.PadStart)
            || (panel.Root == this.Service<PauseFlow>()?.Panel && Bindings.WasPressed(input, DriveAction.Pause));
        if (back)
        {
            // Spent on this panel: nothing under it (the pause key, the driving) hears it too.
            Spend(input, Key.Escape, Key.PadB, Key.PadStart);
            if (layer is not null && layer.Root == this.Service<PauseFlow>()?.Panel) SpendPauseKeys(input);
            panel.Back?.Invoke();
            return;
        }
        if (MenuKeys.Press(input) && Focused is { } press && UiSystem.WhyNotClickable(press) is null)
        {
            Spend(input, Key.Enter, Key.Space, Key.PadA);
            Engine.Ui.Click(press); // the pressed button is the selected element, as a click makes it
        }
    }

    static void Spend(InputState input, params ReadOnlySpan<Key> keys)
    {
        foreach (var k in keys)
            if (input.WasPressed(k)) input.Consume(k);
    }

    void SpendPauseKeys(InputState input)
    {
        var keys = Bindings.Keys(DriveAction.Pause);
        for (int i = 0; i < keys.Count; i++)
            if (input.WasPressed(keys[i])) input.Consume(keys[i]);
    }

    void Focus(UiButton button)
    {
        Focused = button;
        Engine.Ui.Selected = button;
    }

    void Driving(InputState input)
    {
        var rig = this.Service<DrivingRig>();
        if (CrossScene.Of(Engine).IntroFlying)
        {
            if (MenuKeys.Press(input) || MenuKeys.Back(input) || Bindings.WasPressed(input, DriveAction.Pause)) this.Service<IntroSkip>()?.Skip();
            return;
        }
        if (Bindings.WasPressed(input, DriveAction.Pause) && CanPause(Engine))
        {
            this.Service<PauseFlow>()?.Pause();
            return;
        }
        if (Bindings.WasPressed(input, DriveAction.Camera) && this.Service<GearControls>()?.CameraViewButton is { ActiveInHierarchy: true } && !DriveRules.LevelIsOver(Engine))
            rig?.Cam?.GetComponent<FollowCameraViews>()?.NextView();

        if (!DriveRules.PlayerMayDrive(Engine)) return;
        // In reverse the keys swap: the brake key is the gas backwards, the gas key the brake.
        bool reverse = rig?.Player?.GetComponent<VehicleController>() is { Reverse: true };
        bool ahead = Bindings.WasPressed(input, DriveAction.Gas);
        bool back = Bindings.WasPressed(input, DriveAction.Brake);
        if (reverse ? back : ahead) this.Service<LevelLesson>()?.GasPressed();
        if (reverse ? ahead : back) this.Service<LevelLesson>()?.BrakeApplied();
    }

    // As the pause button: only while the driving HUD is up and the level is still being played.
    internal static bool CanPause(GameEngine engine) =>
        engine.SceneServices.Find<LevelCompletion>() is { IsWon: false } && engine.SceneServices.Find<IntroSkip>()?.Controls is { ActiveInHierarchy: true }
        && !DriveRules.LevelIsOver(engine) && engine.SceneServices.Find<PauseFlow>() is not null;
}
