namespace Curbside.Engine.Platform;

/// <summary>Small settings files written whole: a crash mid-write leaves the old file, never half of the new one.</summary>
public static class ReplacedFile
{
    /// <summary>Writes <paramref name="text"/> beside <paramref name="path"/> first, then moves it over, making the folder if needed.</summary>
    public static void WriteAllText(string path, string text)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        string temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }
}
