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
    public required AudioClip cardOpening { get; init; }
    public required AudioClip Chest_Claim { get; init; }
    public required AudioClip ChestBox_open { get; init; }
    public required AudioClip Garage_Purchase { get; init; }
    public required AudioClip Winnging { get; init; }
    public required AudioClip Tut_Sound { get; init; }
    public required AudioClip tutorial_btn { get; init; }
    public required AudioClip NotEnoughCoins { get; init; }

    static readonly Lazy<SoundManager> shared = new(() => From(AudioClipLibrary.Default));

    /// <summary>The set built from the synthesised clip library.</summary>
    public static SoundManager Default => shared.Value;

    public static SoundManager From(AudioClipLibrary clips) => new()
    {
        cardOpening = clips.Get(AudioClipLibrary.CardOpening),
        Chest_Claim = clips.Get(AudioClipLibrary.ChestClaim),
        ChestBox_open = clips.Get(AudioClipLibrary.Chest),
        Garage_Purchase = clips.Get(AudioClipLibrary.Purchase),
        Winnging = clips.Get(AudioClipLibrary.Win),
        Tut_Sound = clips.Get(AudioClipLibrary.Tutorial),
        tutorial_btn = clips.Get(AudioClipLibrary.TutorialButton),
        NotEnoughCoins = clips.Get(AudioClipLibrary.NotEnoughCoins),
    };

    public void Card_Opening_Sound(AudioSource? source) => PlayOnce(source, cardOpening);
    public void Chest_Claim_Sound(AudioSource? source) => PlayOnce(source, Chest_Claim);
    public void ChestBox_open_Sound(AudioSource? source) => PlayOnce(source, ChestBox_open);
    public void Garage_Purchase_Sound(AudioSource? source) => PlayOnce(source, Garage_Purchase);
    public void Winnging_Sound(AudioSource? source) => PlayOnce(source, Winnging);
    public void Tutorial_Sound(AudioSource? source) => PlayOnce(source, Tut_Sound);
    public void Tutorial_Btn_Sound(AudioSource? source) => PlayOnce(source, tutorial_btn);

    /// <summary>On the menu's own source; outside the menu there is none and nothing plays.</summary>
    public void Not_EnoughtCoins(AudioSource? menuSource) => PlayOnce(menuSource, NotEnoughCoins);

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
