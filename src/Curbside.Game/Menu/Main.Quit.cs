using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Menu;

// The quit prompt with its vehicle-for-a-video offer, focus changes and the count of quits.
public partial class Main
{
    public void openQuit()
    {
        try { Open(quitPanel, PanelCover.Overlay); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { BannersForPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void closequit()
    {
        try { Close(quitPanel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { BannersAfterPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closes the game; the engine commits the profile on the way out.</summary>
    public void quit()
    {
        try { Engine.Quit(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void watchadquitbtnclick()
    {
        try { AskForVideo(VideoCondition.quitcar); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closing the window while the menu is up asks first, as the quit button does; the prompt already up keeps it.</summary>
    bool AskBeforeClosing()
    {
        if (IsDestroyed || !Owner.ActiveInHierarchy || loading.ActiveSelf) return false;
        if (!quitPanel.ActiveSelf) openQuit();
        return true;
    }

    protected override void OnFocusChanged(bool focused)
    {
        try
        {
            if (focused)
            {
                Engine.Audio.Paused = CrossScene.Of(Engine).mute;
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

    /// <summary>The no-internet panel's button.</summary>
    public void closeNoNet()
    {
        try { HideLayer(noNetPanel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The no-video warning's button.</summary>
    public void disableAdWarning()
    {
        try { HideLayer(adWarning); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
