using System.Reflection;

namespace Curbside.Desktop;

/// <summary>The game's version as the build stamped it (the project's Version), without the source hash the SDK appends.</summary>
public static class GameVersion
{
    public static string Text { get; } = Read();

    static string Read()
    {
        string? informational = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (informational is not { Length: > 0 }) return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? informational : informational[..plus];
    }
}
