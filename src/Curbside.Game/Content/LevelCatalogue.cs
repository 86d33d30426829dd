using Curbside.Game.Profile;

namespace Curbside.Game.Content;

/// <summary>
/// All level layouts of the content folder, by level number. The folder is found from the app's base directory
/// upward (content/levels), or given.
/// </summary>
public sealed class LevelCatalogue
{
    readonly SortedDictionary<int, LevelLayout> levels;

    LevelCatalogue(string folder, SortedDictionary<int, LevelLayout> levels)
    {
        Folder = folder;
        this.levels = levels;
    }

    /// <summary>The folder the layouts were read from.</summary>
    public string Folder { get; }

    public IReadOnlyCollection<LevelLayout> Levels => levels.Values;
    public int Count => levels.Count;

    public bool Contains(int level) => levels.ContainsKey(level);

    /// <summary>The layout of <paramref name="level"/>; throws naming the folder when there is none.</summary>
    public LevelLayout Get(int level) =>
        levels.TryGetValue(level, out var l) ? l : throw new KeyNotFoundException($"No layout for level {level} in {Folder}.");

    public bool TryGet(int level, out LevelLayout layout) => levels.TryGetValue(level, out layout!);

    /// <summary>Loads every level-NNN.json of <paramref name="folder"/> (default: <see cref="FindFolder"/>).</summary>
    public static LevelCatalogue Load(string? folder = null)
    {
        folder ??= FindFolder() ?? throw new DirectoryNotFoundException(
            $"No content/levels folder at or above {AppContext.BaseDirectory}.");
        var levels = new SortedDictionary<int, LevelLayout>();
        foreach (var path in Directory.EnumerateFiles(folder, "level-*.json").Order(StringComparer.Ordinal))
        {
            if (LevelLoader.NumberFromFileName(Path.GetFileName(path)) is null) continue;
            var layout = LevelLoader.LoadFile(path);
            levels.Add(layout.Level, layout);
        }
        return new LevelCatalogue(folder, levels);
    }

    /// <summary>The nearest content/levels folder at or above <paramref name="start"/> (default: the app's base directory).</summary>
    public static string? FindFolder(string? start = null)
    {
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "levels");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
