namespace Curbside.Engine.Platform;

/// <summary>
/// One game per profile: an exclusive lock on a file beside the profile ("profile.db.lock"), held for as
/// long as the store is open. The system drops it when the process ends, however it ends.
/// </summary>
/// <remarks>
/// A lock on the profile file itself would also stop plain readers (tools, tests) that open it through
/// .NET, which takes a shared lock on every open; the lock file keeps the profile readable by anyone.
/// </remarks>
internal sealed class ProfileLock : IDisposable
{
    private const int WouldBlock = 11;                              // EAGAIN from flock
    private const int SharingViolation = unchecked((int)0x80070020); // the same on Windows

    private readonly FileStream? stream;

    private ProfileLock(string path, FileStream? stream, bool created)
    {
        Path = path;
        this.stream = stream;
        Created = created;
    }

    public string Path { get; }

    /// <summary>True when this open made the lock file.</summary>
    public bool Created { get; }

    public static string PathFor(string profilePath) => profilePath + ".lock";

    /// <summary>Takes the lock of <paramref name="profilePath"/>.</summary>
    /// <exception cref="ProfileStoreException">Another game holds it (<see cref="ProfileProblem.InUse"/>).</exception>
    public static ProfileLock Acquire(string profilePath)
    {
        var path = PathFor(profilePath);
        bool existed = File.Exists(path);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new ProfileLock(path, stream, !existed);
        }
        catch (IOException ex) when (ex.HResult is WouldBlock or SharingViolation)
        {
            throw new ProfileStoreException(
                profilePath,
                $"The profile at {profilePath} is in use by another Curbside game. Only one game can play on a profile at a time: close the other one, then start again.",
                ex,
                ProfileProblem.InUse);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no new file: the profile cannot be written there either, and the store
            // says so when it tries. Playing on without the lock beats refusing to start.
            return new ProfileLock(path, null, false);
        }
    }

    /// <summary>Releases the lock; removes the lock file when this open made it and nothing else was made.</summary>
    public void Release(bool removeFile)
    {
        stream?.Dispose();
        if (removeFile && Created)
        {
            try { File.Delete(Path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    public void Dispose() => Release(removeFile: false);
}
