namespace Curbside.Engine.Platform;

/// <summary>The profile file cannot be opened or written; the message names the path and the reason.</summary>
public sealed class ProfileStoreException : Exception
{
    public ProfileStoreException(string path, string message, Exception? inner = null)
        : base(message, inner)
    {
        Path = path;
    }

    /// <summary>The file or folder that could not be used.</summary>
    public string Path { get; }
}
