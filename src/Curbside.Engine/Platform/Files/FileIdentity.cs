using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Curbside.Engine.Platform;

/// <summary>
/// Which file a path names (its device and inode, shared by every link to it) and the state of its bytes
/// (size and modification time), as the system reports them.
/// </summary>
/// <remarks>
/// Read with statx, whose record has one layout on every Linux architecture; elsewhere <see cref="TryOf(string, out FileIdentity)"/>
/// answers false and callers fall back to paths alone.
/// </remarks>
public readonly partial record struct FileIdentity(ulong Device, ulong Inode, long Size, long ModifiedSeconds, uint ModifiedNanoseconds, uint Owner, long BornSeconds = 0, uint BornNanoseconds = 0)
{
    /// <summary>True when both name the same file, whatever its bytes.</summary>
    public bool IsSameFile(FileIdentity other) => Device == other.Device && Inode == other.Inode;

    /// <summary>True when the bytes look untouched since <paramref name="earlier"/>: same file, size and modification time.</summary>
    public bool IsUnchangedSince(FileIdentity earlier) => IsSameFile(earlier) && Size == earlier.Size
        && ModifiedSeconds == earlier.ModifiedSeconds && ModifiedNanoseconds == earlier.ModifiedNanoseconds;

    /// <summary>The user id this process runs as (Linux only).</summary>
    public static uint CurrentUser => OperatingSystem.IsLinux() ? geteuid() : 0;

    /// <summary>A name for the file made of its identity ("2049-1234567"), the same through any of its links.</summary>
    // The birth time (where the file system keeps one) tells a file from a later one that reuses a freed inode.
    public string Key => BornSeconds == 0 && BornNanoseconds == 0 ? $"{Device:x}-{Inode:x}" : $"{Device:x}-{Inode:x}-{BornSeconds:x}{BornNanoseconds:x8}";

    /// <summary>The file <paramref name="path"/> names, following symbolic links; false when it is missing or the system cannot tell.</summary>
    public static bool TryOf(string path, out FileIdentity identity)
    {
        identity = default;
        if (!OperatingSystem.IsLinux()) return false;
        Span<byte> record = stackalloc byte[RecordSize];
        if (statx(AtCurrentFolder, path, 0, BasicStats | BirthTime, ref MemoryMarshal.GetReference(record)) != 0) return false;
        identity = Read(record);
        return true;
    }

    /// <summary>The file an open handle is on.</summary>
    public static bool TryOf(SafeFileHandle handle, out FileIdentity identity)
    {
        identity = default;
        if (!OperatingSystem.IsLinux() || handle.IsInvalid || handle.IsClosed) return false;
        Span<byte> record = stackalloc byte[RecordSize];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (statx((int)handle.DangerousGetHandle(), "", EmptyPath, BasicStats | BirthTime, ref MemoryMarshal.GetReference(record)) != 0) return false;
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
        identity = Read(record);
        return true;
    }

    // struct statx: fixed offsets on every architecture (linux/stat.h).
    const int RecordSize = 256;
    const int AtCurrentFolder = -100;
    const int EmptyPath = 0x1000;
    const uint BasicStats = 0x7ff, BirthTime = 0x800;

    static FileIdentity Read(ReadOnlySpan<byte> r)
    {
        ulong inode = BitConverter.ToUInt64(r[32..]);
        long size = (long)BitConverter.ToUInt64(r[40..]);
        long mtimeSeconds = BitConverter.ToInt64(r[112..]);
        uint mtimeNanoseconds = BitConverter.ToUInt32(r[120..]);
        ulong major = BitConverter.ToUInt32(r[136..]);
        ulong minor = BitConverter.ToUInt32(r[140..]);
        uint owner = BitConverter.ToUInt32(r[20..]);
        bool born = (BitConverter.ToUInt32(r) & BirthTime) != 0;
        long bornSeconds = born ? BitConverter.ToInt64(r[80..]) : 0;
        uint bornNanoseconds = born ? BitConverter.ToUInt32(r[88..]) : 0;
        return new FileIdentity((major << 32) | minor, inode, size, mtimeSeconds, mtimeNanoseconds, owner, bornSeconds, bornNanoseconds);
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint geteuid();

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int statx(int folder, string path, int flags, uint mask, ref byte record);
}
