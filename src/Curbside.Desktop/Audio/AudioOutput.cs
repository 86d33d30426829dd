using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Raylib_cs;

namespace Curbside.Desktop.Audio;

/// <summary>Plays the engine's audio sources through the window's audio device, or nothing (after one warning) without one.</summary>
public sealed class AudioOutput : IDisposable
{
    readonly bool ready;
    readonly RaylibSoundDevice? device;
    readonly VoiceMixer? mixer;

    public AudioOutput(ILog log)
    {
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log.Warning("No audio device could be opened; the game runs silently.");
            return;
        }
        device = new RaylibSoundDevice();
        mixer = new VoiceMixer(device);
    }

    public void Update(GameEngine engine) => mixer?.Update(engine.Audio);

    public void Dispose()
    {
        if (!ready) return;
        mixer!.StopAll();
        device!.Dispose();
        Raylib.CloseAudioDevice();
    }
}
