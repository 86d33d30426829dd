using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Menu.Settings;

/// <summary>The settings' on-screen controls button: each press steps to the next choice, taken when a level starts.</summary>
public sealed class OnScreenControlsChoice : Component
{
    [UiRef("OnScreenControls/Label")] UiText label = null!;

    public void NextOnScreenControls()
    {
        try
        {
            OnScreenControlsSetting.Set(Engine.Profile, OnScreenControlsSetting.Next(OnScreenControlsSetting.Get(Engine.Profile)));
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnEnabled() => Show();

    void Show() => label.Text = OnScreenControlsSetting.Label(OnScreenControlsSetting.Get(Engine.Profile));
}
