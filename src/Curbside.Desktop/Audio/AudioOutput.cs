using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Raylib_cs;

namespace Curbside.Desktop.Audio;

/// <summary>Plays the engine's audio sources through the window's audio device, or nothing (after one warning) without one.</summary>
public sealed class AudioOutput : IDisposable
{
    readonly bool ready;

    public AudioOutput(ILog log)
    {
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Warning("No audio device could be opened; the game runs silently.");
    }

    public void Update(GameEngine engine) { }

    public void Dispose()
    {
        if (ready) Raylib.CloseAudioDevice();
    }
}
