using System.Runtime.InteropServices;

namespace Curbside.Engine.Platform;

/// <summary>The one path a file is reached by once every symbolic link on the way is followed.</summary>
public static partial class RealPath
{
    /// <summary>
    /// <paramref name="path"/> made full, its folders' links and its own link (to the final target, which may not
    /// exist yet) followed. A path that cannot be resolved is returned full, as given.
    /// </summary>
    public static string Of(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            if (new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true) is { } target) full = Path.GetFullPath(target.FullName);
        }
        catch (IOException) { } // a loop of links: SQLite gives the reason when it tries
        catch (UnauthorizedAccessException) { }

        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return full;
        var folder = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(folder) || Resolve(folder) is not { } real) return full;
        return Path.Combine(real, Path.GetFileName(full));
    }

    static string? Resolve(string path)
    {
        nint result = realpath(path, 0);
        if (result == 0) return null;
        try { return Marshal.PtrToStringUTF8(result); }
        finally { free(result); }
    }

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint realpath(string path, nint resolved);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void free(nint pointer);
}
