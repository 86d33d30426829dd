namespace Curbside.Engine.Platform;

/// <summary>Why a profile could not be opened or written.</summary>
public enum ProfileProblem
{
    /// <summary>The file or its folder cannot be used (missing rights, a file where a folder should be, a full disk).</summary>
    Unusable,

    /// <summary>Another game holds the profile open.</summary>
    InUse,

    /// <summary>The profile's lock cannot be taken, so it is not played: a second game could overwrite it.</summary>
    LockUnavailable,

    /// <summary>The file is a sound database of some other program; it is left as it is.</summary>
    NotAProfile,
}

/// <summary>The profile file cannot be opened or written; the message names the path and the reason.</summary>
public sealed class ProfileStoreException : Exception
{
    public ProfileStoreException(string path, string message, Exception? inner = null, ProfileProblem problem = ProfileProblem.Unusable, string? reason = null)
        : base(message, inner)
    {
        Path = path;
        Problem = problem;
        Reason = reason ?? message;
    }

    /// <summary>The why in a player's words ("the disk is full"), without paths or database codes.</summary>
    public string Reason { get; }

    /// <summary>The file or folder that could not be used.</summary>
    public string Path { get; }

    public ProfileProblem Problem { get; }
}
