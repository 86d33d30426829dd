namespace Curbside.Desktop.Window;

/// <summary>
/// Where the player's screenshots go: "curbside" in the user's pictures folder, which is $XDG_PICTURES_DIR, else
/// the one named in the desktop's user-dirs.dirs, else ~/Pictures.
/// </summary>
public static class PicturesFolder
{
    public const string SubFolder = "curbside";

    public static string Screenshots(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string pictures = Absolute(environment("XDG_PICTURES_DIR"), home)
            ?? FromUserDirs(environment, home)
            ?? Path.Combine(home, "Pictures");
        return Path.Combine(pictures, SubFolder);
    }

    /// <summary>The XDG_PICTURES_DIR line of user-dirs.dirs ("$HOME/Bilder" and the like), if there is one.</summary>
    static string? FromUserDirs(Func<string, string?> environment, string home)
    {
        string config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        string file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var raw in File.ReadLines(file))
            {
                string line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                string value = line["XDG_PICTURES_DIR=".Length..].Trim('"');
                return Absolute(value.Replace("$HOME", home, StringComparison.Ordinal), home);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    // Relative entries are ignored, as the desktop's own tools ignore them.
    static string? Absolute(string? path, string home) =>
        path is { Length: > 0 } p && Path.IsPathRooted(p) && p.TrimEnd('/') != home.TrimEnd('/') ? p : null;

    /// <summary>A file name for a screenshot taken at <paramref name="at"/> that is not yet in <paramref name="folder"/>.</summary>
    public static string FreeName(string folder, DateTime at)
    {
        string stem = "curbside-" + at.ToString("yyyy-MM-dd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }
}
