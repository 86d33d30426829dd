namespace Curbside.Engine.Platform;

/// <summary>The persistent key-value store that holds every lasting value of the game.</summary>
/// <remarks>
/// Keys are case-sensitive. A missing integer reads 0 and a missing string reads empty.
/// Writes are visible to the next read at once; <see cref="Commit"/> makes them durable.
/// </remarks>
public interface IProfileStore : IDisposable
{
    int GetInt(string key);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>Recorded drives, kept in the same file and committed with the profile.</summary>
    IGhostStore Ghosts { get; }

    /// <summary>Writes every change since the last commit in one transaction.</summary>
    void Commit();

    /// <summary>
    /// Keeps commits from writing until the handle is disposed: writes of several frames that belong together
    /// (a level marked done and its payout) reach the file in one commit or not at all.
    /// </summary>
    IDisposable HoldCommits();
}
