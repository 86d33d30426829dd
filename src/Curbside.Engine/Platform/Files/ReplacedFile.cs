namespace Curbside.Engine.Platform;

/// <summary>Small settings files written whole: a crash mid-write leaves the old file, never half of the new one.</summary>
public static class ReplacedFile
{
    /// <summary>Writes <paramref name="text"/> beside <paramref name="path"/> first, then moves it over, making the folder if needed.</summary>
    /// <exception cref="IOException">The file cannot be replaced (a folder of that name, a full disk); nothing is left beside it.</exception>
    public static void WriteAllText(string path, string text)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        if (Directory.Exists(path)) throw new IOException($"cannot write {path}: it is a folder, not a file");
        string temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, text);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A write that did not land leaves no half-made file behind.
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
