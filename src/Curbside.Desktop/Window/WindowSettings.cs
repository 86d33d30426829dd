using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Desktop.Window;

/// <summary>
/// The window as the player left it: its size and whether it was full screen. Kept in "window.json" beside
/// the profile (it is the machine's, not the player's progress), read at start and written on the way out.
/// </summary>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";


    /// <summary>The settings in <paramref name="folder"/>, or null when there are none or they cannot be read.</summary>
    public static WindowSettings? Load(string folder)
    {
        try
        {
            string path = Path.Combine(folder, FileName);
            if (!File.Exists(path)) return null;
            var s = JsonSerializer.Deserialize(File.ReadAllText(path), WindowSettingsJson.Default.WindowSettings);
            return s is { Width: > 0, Height: > 0 } ? s : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null; // a bad file only costs the remembered size
        }
    }

    /// <summary>Writes the settings; false (and nothing changed) when the folder cannot be written.</summary>
    public bool Save(string folder)
    {
        try
        {
            Engine.Platform.ReplacedFile.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this, WindowSettingsJson.Default.WindowSettings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowSettings))]
internal sealed partial class WindowSettingsJson : JsonSerializerContext;

/// <summary>Which size the window opens at on a monitor.</summary>
public static class WindowSize
{
    /// <summary>The size the game is laid out for.</summary>
    public const int PreferredWidth = 1280, PreferredHeight = 720;

    /// <summary>The share of the monitor a window may take, so its frame and the desktop's panels stay in sight.</summary>
    public const float MonitorShare = 0.85f;

    /// <summary>The smallest window: the HUD's text stops being readable below it.</summary>
    public const int MinWidth = 480, MinHeight = 270;

    /// <summary>
    /// The window size for a monitor of <paramref name="monitorWidth"/>×<paramref name="monitorHeight"/>: the
    /// remembered size when it still fits, else 1280×720 when that fits within 85 % of the monitor, else the
    /// largest 16:9 size that does. An unknown monitor (0) gets 1280×720.
    /// </summary>
    public static (int Width, int Height) For(int monitorWidth, int monitorHeight, WindowSettings? remembered = null)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return remembered is { } r0 ? (r0.Width, r0.Height) : (PreferredWidth, PreferredHeight);
        int maxW = (int)(monitorWidth * MonitorShare), maxH = (int)(monitorHeight * MonitorShare);
        if (remembered is { } r && r.Width <= monitorWidth && r.Height <= monitorHeight && r.Width >= MinWidth && r.Height >= MinHeight)
            return (r.Width, r.Height);
        if (PreferredWidth <= maxW && PreferredHeight <= maxH) return (PreferredWidth, PreferredHeight);
        int w = Math.Min(maxW, maxH * 16 / 9);
        w -= w % 16; // whole multiples of 16×9
        w = Math.Max(w, MinWidth);
        return (w, w * 9 / 16);
    }
}
