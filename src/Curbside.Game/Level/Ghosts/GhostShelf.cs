using Curbside.Engine.Platform;
using Curbside.Game.Content;
using Curbside.Game.Modes;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Ghosts;

/// <summary>
/// Where ghosts are kept and which one stays: one per numbered level, in the profile's ghost table, under
/// "level/MODE/LEVEL". Only a three-star drive that parks sooner than the kept one replaces it (a tie keeps the
/// old). Arcade runs, the bonus level and daily missions have no ghosts: their drives are not one fixed route.
/// </summary>
public static class GhostShelf
{
    public const int StarsToKeep = 3;

    /// <summary>The key of the play set-up's ghost, or null when it has none.</summary>
    public static string? KeyFor(PlaySetUp setUp) =>
        setUp.Kind == PlayKind.NormalLevel && LevelModes.ModeOf(setUp.Level) is var mode and > 0 ? $"level/{mode}/{setUp.Level}" : null;

    /// <summary>A print of the level as laid out, so a ghost driven before the level changed is not replayed through it.</summary>
    public static uint LayoutPrint(Content.LevelLayout layout) =>
        Crc32.Of(System.Text.Encoding.UTF8.GetBytes(Content.LevelJson.Serialize(layout)));

    /// <summary>What a ghost's blob names itself: the row's key, and the layout it was driven on when that is known.</summary>
    public static string Identity(string key, uint? layout) => layout is { } print ? $"{key}@{print:x8}" : key;

    /// <summary>
    /// The kept ghost under <paramref name="key"/>, or null. A damaged one (cut short, of another format, a bad
    /// checksum, values no drive has) or one driven on another <paramref name="layout"/> of the level is dropped
    /// from the profile with one line in the log; it never throws.
    /// </summary>
    public static GhostTrack? Load(IProfileStore profile, string key, ILog log, uint? layout = null)
    {
        try
        {
            if (profile.Ghosts.Read(key) is not { } data) return null;
            if (GhostCodec.Decode(data, Identity(key, layout), out var problem) is { } track) return track;
            log.Warning($"The ghost of {key} was dropped: {problem}.");
            profile.Ghosts.Remove(key);
        }
        catch (Exception e)
        {
            log.Warning($"The ghost of {key} was dropped: {e.Message}");
        }
        return null;
    }

    /// <summary>Whether <paramref name="drive"/> replaces <paramref name="kept"/>: strictly sooner parked, or nothing kept.</summary>
    public static bool Beats(GhostTrack drive, GhostTrack? kept) => kept is null || drive.ParkSeconds < kept.ParkSeconds;

    /// <summary>Keeps <paramref name="drive"/> when it earned three stars and beats what is kept; true when it did.</summary>
    public static bool Offer(IProfileStore profile, string key, GhostTrack drive, int stars, ILog log, uint? layout = null)
    {
        if (stars < StarsToKeep) return false;
        try
        {
            if (!Beats(drive, Load(profile, key, log, layout))) return false;
            if (GhostCodec.Encode(Identity(key, layout), drive) is not { } data)
            {
                log.Warning($"The drive of {key} could not be kept as a ghost: it does not fit the ghost format.");
                return false;
            }
            profile.Ghosts.Write(key, data);
            return true;
        }
        catch (Exception e)
        {
            log.Warning($"The drive of {key} could not be kept as a ghost: {e.Message}");
            return false;
        }
    }
}
