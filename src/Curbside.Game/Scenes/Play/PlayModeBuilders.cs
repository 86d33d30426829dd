/*
 * Finds the builder for a kind of play: the constructor indexes the builders it is given by their
 * Kind and refuses duplicates, and For looks one up, throwing if that kind has none.
 */
using Curbside.Game.Modes;

namespace Curbside.Game.Scenes.Play;

/// <summary>The builder of each kind of play; a new mode adds its builder here.</summary>
public sealed class PlayModeBuilders
{
    readonly Dictionary<PlayKind, IPlayModeBuilder> builders = [];

    public PlayModeBuilders(IEnumerable<IPlayModeBuilder> builders)
    {
        ArgumentNullException.ThrowIfNull(builders);
        // A failed TryAdd leaves the earlier builder in place, so the message can name both.
        foreach (var b in builders)
            if (!this.builders.TryAdd(b.Kind, b))
                throw new ArgumentException($"Two builders for {b.Kind}: {this.builders[b.Kind].GetType().Name} and {b.GetType().Name}.", nameof(builders));
    }

    public static PlayModeBuilders Default { get; } = new(
    [
        new NormalLevelBuilder(),
        new ArcadeBuilder(),
        new BonusLevelBuilder(),
        new DailyMissionBuilder(),
    ]);

    public IReadOnlyCollection<PlayKind> Kinds => builders.Keys;

    public IPlayModeBuilder For(PlayKind kind) =>
        builders.TryGetValue(kind, out var b) ? b : throw new InvalidOperationException($"No gameplay-scene builder for {kind}.");
}
