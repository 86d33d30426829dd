namespace Curbside.Desktop.Automation;

/// <summary>Where a screenshot goes, checked before anything is drawn so a bad path fails at once and clearly.</summary>
public static class ScreenshotTarget
{
    /// <summary>Makes the folder and proves the file can be written; null when it can, else the reason.</summary>
    public static string? Check(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"cannot write the screenshot {path}: {e.Message}";
        }
        if (Directory.Exists(full)) return $"cannot write the screenshot {full}: it is a folder";
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"cannot write the screenshot {full}: screenshots are PNG files, so the name must end in .png";
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write the screenshot {full}: {e.Message}";
        }
    }
}
