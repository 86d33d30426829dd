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
        // Without a device the audio driver and raylib both complain at length; the warning below says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietStandardError.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
