namespace Curbside.Engine.Platform;

/// <summary>An opened profile store, and what was found wrong with the file, if anything.</summary>
public sealed class ProfileOpenResult
{
    internal ProfileOpenResult(SqliteProfileStore store, string? keptPath, IReadOnlyList<UnreadableRow> unreadable, string? copyPath)
    {
        Store = store;
        KeptPath = keptPath;
        UnreadableRows = unreadable;
        CopyPath = copyPath;
    }

    public SqliteProfileStore Store { get; }

    /// <summary>Where the damaged file was moved, or null when the profile opened normally.</summary>
    public string? KeptPath { get; }

    /// <summary>A line for the log when a damaged profile was replaced, else null.</summary>
    public string? Message => KeptPath is null
        ? null
        : $"The profile at {Store.Path} was damaged and has been kept as {KeptPath}; a new profile was started.";

    /// <summary>True when a damaged file was set aside and this store started empty.</summary>
    public bool WasDamaged => KeptPath is not null;

    /// <summary>Rows the game could not read; they stay in the file as they were.</summary>
    public IReadOnlyList<UnreadableRow> UnreadableRows { get; }

    /// <summary>The copy of the original file kept because some rows could not be read, or null.</summary>
    public string? CopyPath { get; }

    /// <summary>A line for the log naming the unreadable rows and the copy, else null.</summary>
    public string? UnreadableMessage
    {
        get
        {
            if (UnreadableRows.Count == 0) return null;
            const int named = 10;
            var list = string.Join("; ", UnreadableRows.Take(named)) + (UnreadableRows.Count > named ? $"; and {UnreadableRows.Count - named} more" : "");
            var rows = UnreadableRows.Count == 1 ? "1 row" : $"{UnreadableRows.Count} rows";
            return $"The profile at {Store.Path} has {rows} the game cannot read, left in the file as they are: {list}. A copy of the file as it was is kept at {CopyPath}.";
        }
    }

    internal ProfileOpenResult WithKeptPath(string kept) => new(Store, kept, UnreadableRows, CopyPath);
}
