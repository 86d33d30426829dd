using System.Collections;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;

namespace Curbside.Game.Ads;

/// <summary>Guards the button that asks for a video: it stays off for 3 real seconds so a second tap cannot ask again.</summary>
public partial class VideoButtonGuard : Component
{
    public const float GuardSeconds = 3f;


    public RoutineHandle? wait_Btn_inter;

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    /// <summary>Gives <paramref name="scene"/> its button guard, for a scene whose buttons ask for videos.</summary>
    public static VideoButtonGuard AddTo(Scene scene) => scene.CreateObject("ButtonGuard").AddComponent<VideoButtonGuard>();

    protected override void OnStarted()
    {
        try
        {
            Engine.SceneServices.ProvideFirst(this);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Disables the button whose handler is running (the selected element) and re-enables it later, paused or not.</summary>
    public void Hide_Button()
    {
        try
        {
            var selected = Engine.Ui.Selected ?? throw new InvalidOperationException("Hide_Button: no element is selected.");
            var button = selected.Owner.GetComponent<UiButton>()
                ?? throw new InvalidOperationException($"Hide_Button: '{selected.Owner.Path}' has no button.");
            button.Interactable = false;
            // Runs on the guard, so it finishes even if the button's panel closes meanwhile.
            wait_Btn_inter = StartRoutine(Reenable(button));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static IEnumerator Reenable(UiButton button)
    {
        yield return Wait.RealSeconds(GuardSeconds);
        button.Interactable = true;
    }
}
