using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;

namespace Curbside.Game.Menu.Settings;

/// <summary>The settings' graphics button: each press moves to the next quality and says which it is.</summary>
public sealed class MenuGraphicsSwitch : Component
{
    [UiRef("Graphics")] UiButton? button = null;

    public void NextGraphics()
    {
        try
        {
            var profile = Engine.Profile;
            profile.SetString(GraphicsChoice.Key, GraphicsChoice.Next(GraphicsChoice.Read(profile)));
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnEnabled() => Show();

    void Show()
    {
        if (button?.Owner.GetComponentInChildren<UiText>() is { } label) label.Text = GraphicsChoice.Read(Engine.Profile).ToUpperInvariant();
    }
}
