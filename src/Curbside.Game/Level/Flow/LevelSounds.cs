using Curbside.Engine.Audio;
using Curbside.Game.Device;

namespace Curbside.Game.Level.Flow;

/// <summary>The level's music and the sounds of its moments: the hit, the completion jingle, the win and the chest.</summary>
public sealed class LevelSounds : PlayModule<LevelSounds>
{
    public SoundManager Shared = SoundManager.Default;
    public AudioSource? Music;
    public AudioSource? Effects;

    public AudioClip? CompleteClip;
    public AudioClip? HitClip;

    AudioSource? own;

    /// <summary>The completion jingle over the music turned down.</summary>
    public void PlayComplete()
    {
        try
        {
            if (Music is not null) Music.Volume = 0.3f;
            if (CompleteClip is not null) OwnSource().PlayOneShot(CompleteClip, 1f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void PlayHit()
    {
        try { if (HitClip is not null) OwnSource().PlayOneShot(HitClip, 1f); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void PlayWin() => Shared.PlayWin(Effects);

    public void PlayChestOpen() => Shared.PlayChestOpen(Effects);

    AudioSource OwnSource() => own ??= Owner.GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
}
