namespace Curbside.Engine.Platform;

/// <summary>An opened profile store, and what happened to a damaged file if one was found.</summary>
public sealed class ProfileOpenResult
{
    internal ProfileOpenResult(SqliteProfileStore store, string? keptPath)
    {
        Store = store;
        KeptPath = keptPath;
        Message = keptPath is null
            ? null
            : $"The profile at {store.Path} was damaged and has been kept as {keptPath}; a new profile was started.";
    }

    public SqliteProfileStore Store { get; }

    /// <summary>Where the damaged file was moved, or null when the profile opened normally.</summary>
    public string? KeptPath { get; }

    /// <summary>A line for the log when a damaged profile was replaced, else null.</summary>
    public string? Message { get; }

    /// <summary>True when a damaged file was set aside and this store started empty.</summary>
    public bool WasDamaged => KeptPath is not null;
}
