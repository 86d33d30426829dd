namespace Curbside.Engine.Platform;

/// <summary>
/// One game per profile file, whatever path reaches it: an exclusive lock on "profile.db.lock" beside the file
/// (its symbolic links resolved), and one on a lock named by the file's identity (device and inode) in the
/// user's runtime folder, which every hard link to the file shares. Both are held while the store is open; the
/// system drops them when the process ends, however it ends.
/// </summary>
/// <remarks>
/// A lock on the profile file itself would also stop plain readers (tools, tests) that open it through
/// .NET, which takes a shared lock on every open; separate lock files keep the profile readable by anyone.
/// A lock that cannot be taken refuses the profile: playing on unlocked lets two games overwrite each other.
/// </remarks>
internal sealed class ProfileLock : IDisposable
{
    private const int WouldBlock = 11;                              // EAGAIN from flock
    private const int SharingViolation = unchecked((int)0x80070020); // the same on Windows

    private readonly string profilePath;
    private readonly FileStream? stream;
    private readonly Func<string?> runtimeFolder;
    private FileStream? identityStream;
    private string? identityPath;

    private ProfileLock(string profilePath, string path, FileStream? stream, bool created, Func<string?> runtimeFolder)
    {
        this.profilePath = profilePath;
        Path = path;
        this.stream = stream;
        Created = created;
        this.runtimeFolder = runtimeFolder;
    }

    public string Path { get; }

    /// <summary>True when this open made the lock file beside the profile.</summary>
    public bool Created { get; }

    /// <summary>The identity lock held now, or null before the file exists (or off Linux).</summary>
    public string? IdentityPath => identityPath;

    public static string PathFor(string profilePath) => profilePath + ".lock";

    /// <summary>Takes the lock beside <paramref name="profilePath"/> (a resolved path), and the identity lock once the file exists.</summary>
    /// <param name="runtimeFolder">Where identity locks live; null picks the user's runtime folder.</param>
    /// <exception cref="ProfileStoreException">Another game holds it (<see cref="ProfileProblem.InUse"/>), or it cannot be taken.</exception>
    public static ProfileLock Acquire(string profilePath, Func<string?>? runtimeFolder = null)
    {
        var path = PathFor(profilePath);
        runtimeFolder ??= DefaultRuntimeFolder;
        if (Directory.Exists(path))
        {
            throw Refused(profilePath, $"its lock {path} is a folder, not a file; remove it and start again");
        }

        bool existed = File.Exists(path);
        ProfileLock taken;
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            taken = new ProfileLock(profilePath, path, stream, !existed, runtimeFolder);
        }
        catch (IOException ex) when (ex.HResult is WouldBlock or SharingViolation)
        {
            throw InUse(profilePath, ex);
        }
        catch (Exception ex) when (!existed && (ex is UnauthorizedAccessException || IsReadOnlyFolder(ex)))
        {
            // A folder that takes no new file (read-only): the identity lock below still keeps a second game off.
            taken = new ProfileLock(profilePath, path, null, false, runtimeFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw Refused(profilePath, $"its lock {path} cannot be opened ({ex.Message.TrimEnd('.')})", ex);
        }

        try
        {
            taken.LockIdentity();
        }
        catch
        {
            taken.Release(removeFile: true);
            throw;
        }

        return taken;
    }

    /// <summary>
    /// Locks the identity of the file now at the profile's path (after it was made, or made again); nothing when
    /// it is missing or the system cannot tell identities.
    /// </summary>
    /// <exception cref="ProfileStoreException">Another game holds the same file through another path, or the lock cannot be taken.</exception>
    public void LockIdentity()
    {
        if (!OperatingSystem.IsLinux() || !FileIdentity.TryOf(profilePath, out var identity)) return;
        if (identityStream is not null && FileIdentity.TryOf(identityStream.SafeFileHandle, out _)
            && Enumerable.Range(0, 4).Any(r => identityPath == IdentityLockPath(identity, null, r))) return;
        var folder = runtimeFolder() ?? throw Refused(profilePath, "no folder for its lock could be found (set XDG_RUNTIME_DIR)");
        try
        {
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw Refused(profilePath, $"the folder for its lock, {folder}, cannot be made ({ex.Message.TrimEnd('.')})", ex);
        }

        if (!FileIdentity.TryOf(folder, out var owner) || owner.Owner != FileIdentity.CurrentUser)
        {
            throw Refused(profilePath, $"the folder for its lock, {folder}, belongs to another user");
        }

        // A holder whose own file has since gone (deleted, or replaced by a new file) may still hold the name of an
        // inode the system has handed to this file: the next name is tried then, never a lock shared by mistake.
        for (int reuse = 0; ; reuse++)
        {
            var lockPath = IdentityLockPath(identity, folder, reuse);
            try
            {
                if (TryLock(lockPath)) return;
            }
            catch (ProfileStoreException) when (reuse < 3 && !HolderHasThisFile(lockPath, identity))
            {
                continue;
            }
        }
    }

    /// <summary>Takes the identity lock at <paramref name="lockPath"/>; false never, a held one throws "in use".</summary>
    private bool TryLock(string lockPath)
    {
        // The lock file is removed on release, so the name may point at a new file by the time it is locked: try again.
        for (int attempt = 0; ; attempt++)
        {
            FileStream opened;
            try
            {
                opened = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException ex) when (ex.HResult is WouldBlock or SharingViolation)
            {
                throw InUse(profilePath, ex);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw Refused(profilePath, $"its lock {lockPath} cannot be opened ({ex.Message.TrimEnd('.')})", ex);
            }

            if (FileIdentity.TryOf(opened.SafeFileHandle, out var held) && FileIdentity.TryOf(lockPath, out var named) && held.IsSameFile(named))
            {
                ReleaseIdentity();
                identityStream = opened;
                identityPath = lockPath;
                // Who holds it, for a later game that finds the name taken.
                try { File.WriteAllText(OwnerPath(lockPath), profilePath); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
                return true;
            }

            opened.Dispose();
            if (attempt == 3) throw Refused(profilePath, $"its lock {lockPath} keeps being replaced");
        }
    }

    /// <summary>Whether the game holding <paramref name="lockPath"/> still plays on the file this one is: its path reaches the same file.</summary>
    private static bool HolderHasThisFile(string lockPath, FileIdentity identity)
    {
        string holder;
        try { holder = File.ReadAllText(OwnerPath(lockPath)).Trim(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return true; }
        // Unknown holder: treat it as a game on this file, as the lock says.
        return holder.Length == 0 || (FileIdentity.TryOf(holder, out var now) && now.IsSameFile(identity));
    }

    private static string OwnerPath(string lockPath) => lockPath + ".owner";

    private string IdentityLockPath(FileIdentity identity, string? folder = null, int reuse = 0) =>
        System.IO.Path.Combine(folder ?? runtimeFolder() ?? "", reuse == 0 ? $"profile-{identity.Key}.lock" : $"profile-{identity.Key}-{reuse}.lock");

    /// <summary>$XDG_RUNTIME_DIR/curbside when the session has one, else a folder of this user's own in the temporary folder.</summary>
    public static string? DefaultRuntimeFolder()
    {
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrWhiteSpace(runtime) && System.IO.Path.IsPathRooted(runtime) && Directory.Exists(runtime))
        {
            return System.IO.Path.Combine(runtime, "curbside");
        }

        return System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"curbside-{FileIdentity.CurrentUser}");
    }

    private static bool IsReadOnlyFolder(Exception ex) => ex is IOException && ex.HResult == 30; // EROFS

    private static ProfileStoreException InUse(string profilePath, Exception ex) => new(
        profilePath,
        $"The profile at {profilePath} is in use by another Curbside game. Only one game can play on a profile at a time: close the other one, then start again.",
        ex,
        ProfileProblem.InUse);

    private static ProfileStoreException Refused(string profilePath, string why, Exception? ex = null) => new(
        profilePath,
        $"The profile at {profilePath} was not opened: {why}. Without its lock a second game could overwrite its progress.",
        ex,
        ProfileProblem.LockUnavailable);

    private void ReleaseIdentity()
    {
        if (identityStream is null) return;
        // Removed while still held, so no other game ever locks a name that is about to go.
        try
        {
            File.Delete(OwnerPath(identityPath!));
            File.Delete(identityPath!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        identityStream.Dispose();
        identityStream = null;
        identityPath = null;
    }

    /// <summary>Releases the locks; removes the lock file beside the profile when this open made it and nothing else was made.</summary>
    public void Release(bool removeFile)
    {
        ReleaseIdentity();
        stream?.Dispose();
        if (removeFile && Created)
        {
            try { File.Delete(Path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    public void Dispose() => Release(removeFile: false);
}
