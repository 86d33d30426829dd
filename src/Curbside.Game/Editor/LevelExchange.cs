namespace Curbside.Game.Editor;

/// <summary>
/// The folder where exported levels are written and where IMPORT looks for shared ones: the player's documents
/// folder ($XDG_DOCUMENTS_DIR, else ~/Documents), under curbside-levels. A file dropped on the window is read
/// from wherever it is.
/// </summary>
public static class LevelExchange
{
    public const string FolderName = "curbside-levels";

    public static string Folder(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string documents = environment("XDG_DOCUMENTS_DIR") is { Length: > 0 } d && Path.IsPathRooted(d) ? d : Path.Combine(home, "Documents");
        return Path.Combine(documents, FolderName);
    }

    /// <summary>The level files waiting in the folder, newest first.</summary>
    public static IReadOnlyList<string> Waiting(string folder) =>
        Directory.Exists(folder)
            ? [.. new DirectoryInfo(folder).EnumerateFiles("*" + CustomLevelFiles.Extension).OrderByDescending(f => f.LastWriteTimeUtc).Select(f => f.FullName)]
            : [];
}
