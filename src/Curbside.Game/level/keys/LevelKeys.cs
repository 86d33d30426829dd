using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;

namespace Curbside.Game;

/// <summary>
/// The keys of a level, so no player needs the mouse: Esc pauses, resumes and backs out of panels (and cuts
/// the intro flight short); C changes the camera view; Enter or Space skips the intro flight and presses the
/// focused button of an open panel, whose focus the arrows and Tab move. Gas and brake keys also count for
/// the lessons that ask for the pedals. The car's own keys (pedals, steering, handbrake, gear) are the
/// vehicle controller's.
/// </summary>
public sealed class LevelKeys : Component
{
    SceneObject? focusedPanel;

    /// <summary>The button Enter or Space presses now, or null.</summary>
    public UiButton? Focused { get; private set; }

    protected override void OnFrame()
    {
        try
        {
            var input = Engine.Input;
            if (LevelPanels.Loading) { Focused = null; return; }
            if (LevelPanels.Top() is { } panel) OnPanel(input, panel);
            else
            {
                focusedPanel = null;
                Focused = null;
                Driving(input);
            }
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    void OnPanel(InputState input, LevelPanels.OpenPanel panel)
    {
        // A button the video guard has just turned off keeps the focus, so a second Enter presses nothing else.
        bool focusHolds = Focused is { IsDestroyed: false } f && f.Owner.ActiveInHierarchy && LevelPanels.IsWithin(f.Owner, panel.Root);
        bool next = input.WasPressed(Key.Right) || input.WasPressed(Key.Down) || input.WasPressed(Key.Tab);
        bool previous = input.WasPressed(Key.Left) || input.WasPressed(Key.Up);
        // The panel's buttons are listed only when the focus has to be found or moved, not every frame.
        if (panel.Root != focusedPanel || !focusHolds || next || previous)
        {
            var buttons = LevelPanels.Buttons(Engine.Ui, panel.Root);
            if (panel.Root != focusedPanel || !focusHolds)
            {
                focusedPanel = panel.Root;
                Focused = Engine.Ui.Selected is UiButton s && buttons.Contains(s) ? s : LevelPanels.DefaultButton(buttons);
                // The focused button is the selected element, as a press would make it: the video guard reads it.
                if (Focused is not null) Engine.Ui.Selected = Focused;
            }
            if (buttons.Count > 0 && Focused is { } current && (next || previous))
            {
                int i = Math.Max(0, buttons.IndexOf(current));
                Focus(buttons[(i + (next ? 1 : buttons.Count - 1)) % buttons.Count]);
            }
        }

        if (input.WasPressed(Key.Escape))
        {
            panel.Back?.Invoke();
            return;
        }
        if ((input.WasPressed(Key.Enter) || input.WasPressed(Key.Space)) && Focused is { } press && UiSystem.WhyNotClickable(press) is null)
            Engine.Ui.Click(press); // the pressed button is the selected element, as a click makes it
    }

    void Focus(UiButton button)
    {
        Focused = button;
        Engine.Ui.Selected = button;
    }

    void Driving(InputState input)
    {
        var gm = GameManager.instance;
        if (Cam_Move_Anim.is_move)
        {
            if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(Key.Escape)) gm?.skip();
            return;
        }
        if (input.WasPressed(Key.Escape) && CanPause(gm))
        {
            GuiManager.instance?.Pause();
            return;
        }
        if (input.WasPressed(Key.C) && ControlesScript.instance?.camChangebtn is { ActiveInHierarchy: true } && !DriveRules.LevelIsOver())
            gm?.Cam?.GetComponent<FollowCameraViews>()?.Change_Camera_Position();

        if (!DriveRules.PlayerMayDrive()) return;
        // In reverse the keys swap: S or Down is the gas backwards, W or Up the brake.
        bool reverse = gm?.Player?.GetComponent<Curbside.Vehicles.VehicleController>() is { Reverse: true };
        bool ahead = input.WasPressed(Key.W) || input.WasPressed(Key.Up);
        bool back = input.WasPressed(Key.S) || input.WasPressed(Key.Down);
        if (reverse ? back : ahead) Tutorials.instance?.gasClicked();
        if (reverse ? ahead : back) Tutorials.instance?.brakeApplied();
    }

    // As the pause button: only while the driving HUD is up and the level is still being played.
    static bool CanPause(GameManager? gm) =>
        gm is { once: true } && gm.uibtns is { ActiveInHierarchy: true } && !DriveRules.LevelIsOver() && GuiManager.instance is not null;
}
