namespace Curbside.Engine.Platform;

/// <summary>Decides where the profile file lives.</summary>
public static class ProfilePaths
{
    public const string EnvironmentVariable = "CURBSIDE_PROFILE";
    public const string FileName = "profile.db";
    private const string FolderName = "curbside";

    /// <summary>Resolves against the process environment.</summary>
    public static string Resolve(string? commandLinePath) => Resolve(commandLinePath, Environment.GetEnvironmentVariable);

    /// <summary>
    /// <c>--profile PATH</c> wins, then <c>CURBSIDE_PROFILE</c>, then <c>$XDG_DATA_HOME/curbside/profile.db</c>,
    /// else <c>~/.local/share/curbside/profile.db</c>. Returns a full path.
    /// </summary>
    /// <param name="commandLinePath">The value given to <c>--profile</c>, or null.</param>
    /// <param name="environment">Reads an environment variable; null when unset.</param>
    public static string Resolve(string? commandLinePath, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(commandLinePath))
        {
            return Path.GetFullPath(commandLinePath);
        }

        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        // The base-directory rules ignore a relative XDG_DATA_HOME.
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(dataHome) || !Path.IsPathRooted(dataHome))
        {
            var home = environment("HOME");
            if (string.IsNullOrWhiteSpace(home))
            {
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            }

            dataHome = Path.Combine(home, ".local", "share");
        }

        return Path.GetFullPath(Path.Combine(dataHome, FolderName, FileName));
    }
}
