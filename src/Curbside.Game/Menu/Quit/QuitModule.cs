using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Menu.Quit;

/// <summary>The quit prompt with its vehicle-for-a-video offer, closing the window, focus changes and the count of sessions.</summary>
public sealed class QuitModule : MenuModule
{
    [UiRef("quitPanel")] public SceneObject Panel = null!;

    Videos.VideoRequestsModule videos = null!;

    protected override void Connected()
    {
        videos = Need<Videos.VideoRequestsModule>();
        // Enter, Enter on the prompt must not quit by accident: the focus starts on staying.
        Menu.Panels.Describe(Panel).Back(Close).Focus(() => UiPath.Find(Panel, "closequit", out _)?.GetComponent<UiButton>());
        Engine.CloseHandler = AskBeforeClosing;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (Engine.CloseHandler == AskBeforeClosing) Engine.CloseHandler = null;
    }

    public void Open()
    {
        try { Menu.Open(Panel, PanelCover.Overlay); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { BannersForPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Close()
    {
        try { Menu.Close(Panel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { BannersAfterPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closes the game; the engine commits the profile on the way out.</summary>
    public void QuitGame()
    {
        try { Engine.Quit(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void WatchForCar()
    {
        try { videos.Ask(VideoCondition.QuitCar); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closing the window while the menu is up asks first, as the quit button does; the prompt already up keeps it.</summary>
    bool AskBeforeClosing()
    {
        if (IsDestroyed || !Owner.ActiveInHierarchy || Menu.Loading.ActiveSelf) return false;
        if (!Panel.ActiveSelf) Open();
        return true;
    }

    protected override void OnFocusChanged(bool focused)
    {
        try
        {
            if (focused)
            {
                Engine.Audio.Paused = CrossScene.Of(Engine).Mute;
                Time.TimeScale = 1f;
            }
            else
            {
                Engine.Audio.Paused = true;
                Time.TimeScale = 0f;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnQuitting()
    {
        try
        {
            var p = Engine.Profile;
            if (p.GetInt("Garage_Tutorial") != 3 && p.GetInt("GamePlay_Tutorial") == 1) p.SetInt("evensession", p.GetInt("evensession") + 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
