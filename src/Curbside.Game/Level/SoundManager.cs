using Curbside.Engine.Audio;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

/// <summary>
/// The shared set of interface and reward sounds. Not a scene object: every controller holds the same set
/// and plays a clip once, at full volume, on an audio source of its own. While audio is paused (the player
/// muted the game) nothing is started, so no stale sound waits to burst out when sound comes back.
/// </summary>
public sealed partial class SoundManager
{
    public required AudioClip CardOpening { get; init; }
    public required AudioClip ChestClaim { get; init; }
    public required AudioClip ChestOpen { get; init; }
    public required AudioClip Purchase { get; init; }
    public required AudioClip Win { get; init; }
    public required AudioClip Tutorial { get; init; }
    public required AudioClip TutorialButton { get; init; }
    public required AudioClip NotEnoughCoins { get; init; }

    static readonly Lazy<SoundManager> shared = new(() => From(AudioClipLibrary.Default));

    /// <summary>The set built from the synthesised clip library.</summary>
    public static SoundManager Default => shared.Value;

    public static SoundManager From(AudioClipLibrary clips) => new()
    {
        CardOpening = clips.Get(AudioClipLibrary.CardOpening),
        ChestClaim = clips.Get(AudioClipLibrary.ChestClaim),
        ChestOpen = clips.Get(AudioClipLibrary.Chest),
        Purchase = clips.Get(AudioClipLibrary.Purchase),
        Win = clips.Get(AudioClipLibrary.Win),
        Tutorial = clips.Get(AudioClipLibrary.Tutorial),
        TutorialButton = clips.Get(AudioClipLibrary.TutorialButton),
        NotEnoughCoins = clips.Get(AudioClipLibrary.NotEnoughCoins),
    };

    public void PlayCardOpening(AudioSource? source) => PlayOnce(source, CardOpening);
    public void PlayChestClaim(AudioSource? source) => PlayOnce(source, ChestClaim);
    public void PlayChestOpen(AudioSource? source) => PlayOnce(source, ChestOpen);
    public void PlayPurchase(AudioSource? source) => PlayOnce(source, Purchase);
    public void PlayWin(AudioSource? source) => PlayOnce(source, Win);
    public void PlayTutorial(AudioSource? source) => PlayOnce(source, Tutorial);
    public void PlayTutorialButton(AudioSource? source) => PlayOnce(source, TutorialButton);

    /// <summary>On the menu's own source; outside the menu there is none and nothing plays.</summary>
    public void PlayNotEnoughCoins(AudioSource? menuSource) => PlayOnce(menuSource, NotEnoughCoins);

    static void PlayOnce(AudioSource? source, AudioClip clip)
    {
        try
        {
            if (source is null || source.IsDestroyed || source.Engine.Audio.Paused) return;
            source.PlayOneShot(clip, 1f);
        }
        catch (Exception e) { if (source is not null) DebugLog.Log(source.Engine, e); }
    }
}
