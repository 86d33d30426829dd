using Curbside.Game.Content;

namespace Curbside.Monkey;

/// <summary>
/// A copy of the game's content folder in a temporary place, which this process then reads instead of the
/// real one (the game finds its files from the app's base directory up), so files can be damaged and mended
/// without touching the game's own. One per process: the base directory is the process's.
/// </summary>
public sealed class InstallCopy : IDisposable
{
    const string BaseDirectoryKey = "APP_CONTEXT_BASE_DIRECTORY";
    readonly string root;
    readonly string source;

    InstallCopy(string root, string source)
    {
        this.root = root;
        this.source = source;
    }

    public static InstallCopy Make(string root)
    {
        string levels = LevelCatalogue.FindFolder() ?? throw new DirectoryNotFoundException("no content folder to copy");
        string content = Path.GetDirectoryName(levels)!;
        Copy(content, Path.Combine(root, "content"));
        AppContext.SetData(BaseDirectoryKey, root + Path.DirectorySeparatorChar);
        return new InstallCopy(root, Path.GetDirectoryName(content)!);
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>Damages the copy of <paramref name="relative"/> ("content/settings/ads.json"); false when there is no such file.</summary>
    public bool Damage(string relative, string kind, Random random)
    {
        string path = Path.Combine(root, relative);
        if (!File.Exists(path)) return false;
        if (kind == "removed") File.Delete(path);
        else File.WriteAllText(path, FileDamage.Damage(File.ReadAllText(path), kind, random));
        return true;
    }

    /// <summary>Changes the copy of <paramref name="relative"/> for good (until the copy goes).</summary>
    public void Edit(string relative, Func<string, string> edit)
    {
        string path = Path.Combine(root, relative);
        File.WriteAllText(path, edit(File.ReadAllText(path)));
    }

    /// <summary>Puts the game's own file back.</summary>
    public void Restore(string relative) => File.Copy(Path.Combine(source, relative), Path.Combine(root, relative), overwrite: true);

    public void Dispose() => AppContext.SetData(BaseDirectoryKey, null);
}
