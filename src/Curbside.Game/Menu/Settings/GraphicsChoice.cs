namespace Curbside.Game.Menu.Settings;

/// <summary>
/// The player's graphics quality, kept in the profile as "Graphics": "auto" (the default) lets the game pick
/// the richest look this machine draws at 60 fps; "low", "medium" and "high" fix it.
/// </summary>
public static class GraphicsChoice
{
    public const string Key = "Graphics";

    public static readonly string[] Names = ["auto", "low", "medium", "high"];

    /// <summary>The stored choice, or "auto" for a missing or unknown one.</summary>
    public static string Read(Engine.Platform.IProfileStore profile) => Normalise(profile.GetString(Key)) ?? "auto";

    /// <summary>The choice after <paramref name="current"/>, round the list.</summary>
    public static string Next(string current) => Names[(Array.IndexOf(Names, Normalise(current) ?? "auto") + 1) % Names.Length];

    /// <summary>A known name in lower case, or null.</summary>
    public static string? Normalise(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        string n = name.Trim().ToLowerInvariant();
        return Array.IndexOf(Names, n) >= 0 ? n : null;
    }
}
