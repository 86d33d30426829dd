using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Scenes.Hud;

/// <summary>Shows the sound button that matches the sound now: "on" while audio plays, "off" while it is paused.</summary>
public sealed class HudSoundSwitch : Component
{
    [UiRef("SoundOn")] SceneObject? on = null;
    [UiRef("SoundOff")] SceneObject? off = null;

    protected override void OnFrame()
    {
        if (on is null || off is null) return;
        bool muted = Engine.Audio.Paused;
        if (on.ActiveSelf == muted) on.SetActive(!muted);
        if (off.ActiveSelf != muted) off.SetActive(muted);
    }
}
