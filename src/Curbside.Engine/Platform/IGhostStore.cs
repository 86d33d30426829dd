namespace Curbside.Engine.Platform;

/// <summary>
/// Recorded drives kept beside the profile: one opaque blob per key, in a table of their own rather than among
/// the profile's keys. Writes are visible at once and reach the file with the profile's next commit.
/// </summary>
public interface IGhostStore
{
    /// <summary>The blob under <paramref name="key"/>, or null when there is none.</summary>
    byte[]? Read(string key);

    void Write(string key, byte[] data);

    void Remove(string key);
}
