using Curbside.Engine.Audio;

namespace Curbside.Desktop.Audio;

/// <summary>Where the mixer's voices sound: the window's audio device, or a recorder in tests.</summary>
public interface ISoundDevice
{
    /// <summary>Starts a clip and returns a handle for it; a looping clip repeats without a seam until stopped.</summary>
    int Start(AudioClip clip, bool loop, float volume, float pitch);

    void SetLevel(int handle, float volume, float pitch);

    void SetPaused(int handle, bool paused);

    void Stop(int handle);

    /// <summary>Called once a frame for every playing handle, so streams can refill.</summary>
    void Pump(int handle);
}
