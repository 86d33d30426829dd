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

    /// <summary>Writes every change since the last commit in one transaction.</summary>
    void Commit();
}
