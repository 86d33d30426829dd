namespace Curbside.Desktop.Window;

/// <summary>
/// raylib writes its own F12 picture (screenshot000.png) into the working directory it saw when the window
/// opened, and has no switch to stop it. The window therefore opens from a scratch folder of its own, which is
/// removed when the game ends: the player's F12 goes to the pictures folder instead.
/// </summary>
public sealed class BuiltInCaptureFolder : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("curbside-window-").FullName;

    /// <summary>Runs <paramref name="openWindow"/> with the scratch folder as the working directory, then puts it back.</summary>
    public void Around(Action openWindow)
    {
        string before = Environment.CurrentDirectory;
        Environment.CurrentDirectory = folder;
        try { openWindow(); }
        finally { Environment.CurrentDirectory = before; }
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
