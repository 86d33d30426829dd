/*
 * Turns each button press into a scene load: the public handlers only pass a fixed scene name to
 * Go, which loads it and logs any exception.
 */
using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Menu.Modes;

/// <summary>The older mode-selection screen: four level-group buttons and the way back to the menu.</summary>
public sealed class ModeSelection : Component
{
    protected override void OnStarted()
    {
        // Assigned whether Mute is true or false, so audio left paused earlier resumes here when
        // the player is not muted.
        try { Engine.Audio.Paused = CrossScene.Of(Engine).Mute; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Yellow() => Go("YellowLevels");
    public void White() => Go("WhiteLevels");
    public void Green() => Go("GreenLevels");
    public void Red() => Go("RedLevels");
    public void Back() => Go("Main");

    void Go(string scene)
    {
        try { Engine.Scenes.Load(scene); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
