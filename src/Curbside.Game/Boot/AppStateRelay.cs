using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Game.Device;

namespace Curbside.Game.Boot;

/// <summary>Tells the ad network when the window loses or regains focus, as a phone reports background and foreground.</summary>
public sealed class AppStateRelay : Component
{
    protected override void OnFocusChanged(bool focused)
    {
        try
        {
            if (Engine.Services.Ads is AdNetworkBase network)
                network.NotifyAppState(focused ? AppState.Foreground : AppState.Background);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
