/*
 * Forwards each call to both devices under a handle of its own, which maps to the pair they
 * returned. Disposing the two devices is left to their owner.
 */
using Curbside.Engine.Audio;

namespace Curbside.Desktop.Audio;

/// <summary>Plays every voice on two devices at once: the speakers and a recorder.</summary>
public sealed class TeeSoundDevice(ISoundDevice first, ISoundDevice second) : ISoundDevice
{
    /// <summary>
    /// The paired handles can differ: after a start, a stop and another start, RaylibSoundDevice
    /// gives 0 again while SoundRecorder gives 1.
    /// </summary>
    readonly Dictionary<int, (int First, int Second)> handles = [];
    int next;

    public int Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        int h = next++;
        handles[h] = (first.Start(clip, loop, volume, pitch), second.Start(clip, loop, volume, pitch));
        return h;
    }

    public void SetLevel(int handle, float volume, float pitch)
    {
        if (!handles.TryGetValue(handle, out var h)) return;
        first.SetLevel(h.First, volume, pitch);
        second.SetLevel(h.Second, volume, pitch);
    }

    public void SetPaused(int handle, bool paused)
    {
        if (!handles.TryGetValue(handle, out var h)) return;
        first.SetPaused(h.First, paused);
        second.SetPaused(h.Second, paused);
    }

    public void Stop(int handle)
    {
        // Forgets the pair as it looks it up, so a repeated Stop can't reach a handle that a
        // device has since reused.
        if (!handles.Remove(handle, out var h)) return;
        first.Stop(h.First);
        second.Stop(h.Second);
    }

    public void Pump(int handle)
    {
        if (!handles.TryGetValue(handle, out var h)) return;
        first.Pump(h.First);
        second.Pump(h.Second);
    }
}
