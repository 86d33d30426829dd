using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Raylib_cs;

namespace Curbside.Desktop.Audio;

/// <summary>
/// Plays the engine's audio sources through the window's audio device, or nothing (after one warning) without
/// one; with a recording path it also writes what it plays to a WAV file, device or not.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    readonly bool ready;
    readonly RaylibSoundDevice? device;
    readonly SoundRecorder? recorder;
    readonly VoiceMixer? mixer;

    public AudioOutput(ILog log, string? recordPath = null, bool useDevice = true)
    {
        if (useDevice)
        {
            // Without a device the audio driver and raylib both complain at length; the warning below says it once.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            QuietStandardError.Run(Raylib.InitAudioDevice);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            ready = Raylib.IsAudioDeviceReady();
            if (ready) device = new RaylibSoundDevice();
            else log.Warning("No audio device could be opened; the game runs silently.");
        }
        if (recordPath is not null) recorder = new SoundRecorder(recordPath);
        ISoundDevice? output = (device, recorder) switch
        {
            ({ } d, { } r) => new TeeSoundDevice(d, r),
            ({ } d, null) => d,
            (null, { } r) => r,
            _ => null,
        };
        if (output is not null) mixer = new VoiceMixer(output);
    }

    public void Update(GameEngine engine)
    {
        mixer?.Update(engine.Audio);
        recorder?.Render(engine.Time.UnscaledDeltaTime);
    }

    public void Dispose()
    {
        mixer?.StopAll();
        recorder?.Dispose();
        if (!ready) return;
        device!.Dispose();
        Raylib.CloseAudioDevice();
    }
}
