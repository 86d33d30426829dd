/*
 * Turns start, level, pause and stop calls into raylib calls, using handles that index a table of
 * channels. Start looks up the clip's data, takes an idle alias or stream from its pool or loads
 * one, and records it in a channel; Stop puts it back for the next Start of that clip. The raylib
 * audio device has to be open from the first Start until Dispose has returned, and a loop needs
 * Pump each frame to keep sounding.
 */
using System.Runtime.InteropServices;
using Curbside.Engine.Audio;
using Raylib_cs;

namespace Curbside.Desktop.Audio;

/// <summary>
/// Sounds on the window's audio device. Each clip is uploaded once: one-shots play from aliases of one
/// sound (so a clip can overlap itself), loops from music streams over the clip's WAV bytes kept in native
/// memory (a sound restarted by hand would click at every seam). Aliases and streams go back to a pool.
/// </summary>
public sealed unsafe class RaylibSoundDevice : ISoundDevice, IDisposable
{
    struct Channel
    {
        public bool InUse;
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public AudioClip Clip;
    }

    sealed class ClipData(AudioClip clip)
    {
        public readonly AudioClip Clip = clip;
        public Sound Base;
        public readonly Stack<Sound> Aliases = new();
        public byte* Wav;
        public int WavLength;
        public readonly Stack<Music> Streams = new();
    }

    /// <summary>
    /// Keyed by reference, so two clip objects with equal samples get separate uploads.
    /// </summary>
    readonly Dictionary<AudioClip, ClipData> clips = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds the aliases whether pooled or playing, so Dispose can unload them without searching
    /// the pools.
    /// </summary>
    readonly List<Sound> allAliases = [];
    readonly List<Music> allStreams = [];
    Channel[] channels = new Channel[32];
    readonly Stack<int> free = new();
    int used;

    public int Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        var data = Data(clip);
        var ch = new Channel { InUse = true, IsMusic = loop, Clip = clip };
        if (loop)
        {
            // A pooled stream keeps the volume and pitch of its last use, so both are set before
            // it plays.
            ch.Music = data.Streams.Count > 0 ? data.Streams.Pop() : NewStream(data);
            Raylib.SetMusicVolume(ch.Music, volume);
            Raylib.SetMusicPitch(ch.Music, pitch);
            Raylib.PlayMusicStream(ch.Music);
        }
        else
        {
            ch.Sound = data.Aliases.Count > 0 ? data.Aliases.Pop() : NewAlias(data);
            Raylib.SetSoundVolume(ch.Sound, volume);
            Raylib.SetSoundPitch(ch.Sound, pitch);
            Raylib.PlaySound(ch.Sound);
        }
        // Freed handles are given out again first, so a caller must forget a handle once it has
        // stopped it. A new handle is at most the table's length, so one doubling is enough: with
        // 32 in use, the next is 32 and the table grows to 64.
        int handle = free.Count > 0 ? free.Pop() : used++;
        if (handle >= channels.Length) Array.Resize(ref channels, channels.Length * 2);
        channels[handle] = ch;
        return handle;
    }

    public void SetLevel(int handle, float volume, float pitch)
    {
        ref var ch = ref channels[handle];
        if (ch.IsMusic)
        {
            Raylib.SetMusicVolume(ch.Music, volume);
            Raylib.SetMusicPitch(ch.Music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(ch.Sound, volume);
            Raylib.SetSoundPitch(ch.Sound, pitch);
        }
    }

    public void SetPaused(int handle, bool paused)
    {
        ref var ch = ref channels[handle];
        if (ch.IsMusic)
        {
            if (paused) Raylib.PauseMusicStream(ch.Music);
            else Raylib.ResumeMusicStream(ch.Music);
        }
        else if (paused) Raylib.PauseSound(ch.Sound);
        else Raylib.ResumeSound(ch.Sound);
    }

    public void Stop(int handle)
    {
        ref var ch = ref channels[handle];
        if (!ch.InUse) return;
        var data = clips[ch.Clip];
        if (ch.IsMusic)
        {
            Raylib.StopMusicStream(ch.Music);
            data.Streams.Push(ch.Music);
        }
        else
        {
            Raylib.StopSound(ch.Sound);
            data.Aliases.Push(ch.Sound);
        }
        // Clearing the channel unsets InUse, so a second Stop returns early and can't put the same
        // sound or handle in a pool twice.
        ch = default;
        free.Push(handle);
    }

    public void Pump(int handle)
    {
        ref var ch = ref channels[handle];
        // A one-shot is wholly in memory; only a stream has buffers to refill.
        if (ch.InUse && ch.IsMusic) Raylib.UpdateMusicStream(ch.Music);
    }

    ClipData Data(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var data)) return data;
        data = new ClipData(clip);
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            // The device copies and resamples the samples, so they need not stay pinned.
            data.Base = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip] = data;
        return data;
    }

    Sound NewAlias(ClipData data)
    {
        var alias = Raylib.LoadSoundAlias(data.Base);
        allAliases.Add(alias);
        return alias;
    }

    Music NewStream(ClipData data)
    {
        // Built on a clip's first loop and shared by its later streams, each with its own play
        // position.
        if (data.Wav == null)
        {
            // The stream decodes from this memory while it plays, so it lives until the device closes.
            byte[] wav = data.Clip.ToWav();
            data.Wav = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.AsSpan().CopyTo(new Span<byte>(data.Wav, wav.Length));
            data.WavLength = wav.Length;
        }
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data.Wav, data.WavLength);
        // Music is a struct, so the flag is set before copies go to the list and the caller.
        music.Looping = true;
        allStreams.Add(music);
        return music;
    }

    /// <summary>
    /// Order matters: aliases play the base sound's samples and streams read the WAV memory, so
    /// both are unloaded before what they rest on. The collections are then emptied, so a second
    /// call finds nothing to free.
    /// </summary>
    public void Dispose()
    {
        for (int i = 0; i < used; i++) Stop(i);
        foreach (var a in allAliases) Raylib.UnloadSoundAlias(a);
        foreach (var m in allStreams) Raylib.UnloadMusicStream(m);
        foreach (var data in clips.Values)
        {
            Raylib.UnloadSound(data.Base);
            if (data.Wav != null) NativeMemory.Free(data.Wav);
        }
        allAliases.Clear();
        allStreams.Clear();
        clips.Clear();
    }
}
