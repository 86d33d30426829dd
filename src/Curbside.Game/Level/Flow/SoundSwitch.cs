using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Level.Flow;

/// <summary>The pause panel's sound switch: mutes or unmutes the whole game for the run.</summary>
public sealed class SoundSwitch : PlayModule<SoundSwitch>
{
    /// <summary>The button shown while sound is on.</summary>
    public void Mute() => Set(true);

    /// <summary>The button shown while sound is off.</summary>
    public void Unmute() => Set(false);

    void Set(bool muted)
    {
        try
        {
            CrossScene.Of(Engine).Mute = muted;
            Engine.Audio.Paused = muted;
            CrossScene.Of(Engine).SoundOnInLevel = !muted;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
