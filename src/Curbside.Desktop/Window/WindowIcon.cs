using Raylib_cs;

namespace Curbside.Desktop.Window;

/// <summary>Gives the window the game's icon (the launcher's own picture), from the icon set shipped beside the program.</summary>
public static class WindowIcon
{
    public const string AppId = "game.curbside.Curbside";

    /// <summary>The icon file of <paramref name="size"/> pixels in the shipped set.</summary>
    public static string PathFor(int size) =>
        Path.Combine(AppContext.BaseDirectory, "icons", "hicolor", $"{size}x{size}", "apps", AppId + ".png");

    /// <summary>Sets the icon; without the file the window keeps the desktop's default (nothing else depends on it).</summary>
    public static void Apply(Engine.Platform.ILog log)
    {
        string path = PathFor(64);
        if (!File.Exists(path))
        {
            log.Warning($"No window icon at {path}.");
            return;
        }
        var image = Raylib.LoadImage(path);
        try
        {
            if (Raylib.IsImageValid(image))
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                Raylib.SetWindowIcon(image);
            }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
