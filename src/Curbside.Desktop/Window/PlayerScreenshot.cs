using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Device;

namespace Curbside.Desktop.Window;

/// <summary>The player's F12: the frame as drawn goes to the pictures folder, and a notice says where (or why not).</summary>
public static class PlayerScreenshot
{
    /// <param name="capture">Writes the frame drawn so far to a path; false when it could not.</param>
    public static void Save(GameEngine engine, ILog log, Func<string, bool> capture)
    {
        string folder = PicturesFolder.Screenshots();
        string? path = null;
        try
        {
            Directory.CreateDirectory(folder);
            path = PicturesFolder.FreeName(folder, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot make the screenshot folder {folder}: {e.Message}");
        }
        bool saved = path is not null && capture(path);
        if (!saved) log.Warning($"The screenshot could not be written to {folder}.");
        NoticeBoard.Post(engine, saved
            ? new Notice("Screenshot saved", HomeShort(path!))
            : new Notice("Screenshot not saved", $"{HomeShort(folder)} cannot be written."));
    }

    /// <summary>A path as the player knows it: the home folder as "~".</summary>
    static string HomeShort(string path)
    {
        string home = (Environment.GetEnvironmentVariable("HOME") ?? "").TrimEnd('/');
        return home.Length > 0 && path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}
