using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;

namespace Curbside.Game.Menu.Settings;

/// <summary>The settings' frame-rate button: each press steps to the next choice, which the window takes at once.</summary>
public sealed class FrameRateChoice : Component
{
    [UiRef("FrameRate/Label")] UiText label = null!;

    public void NextFrameRate()
    {
        try
        {
            FrameRateSetting.Set(Engine.Profile, FrameRateSetting.Next(FrameRateSetting.Get(Engine.Profile)));
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnEnabled() => Show();

    void Show() => label.Text = FrameRateSetting.Label(FrameRateSetting.Get(Engine.Profile));
}
