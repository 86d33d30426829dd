using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Curbside.Engine.Platform;

/// <summary>
/// A file that only ever grows by whole lines: each <see cref="AppendLine"/> is one write to a descriptor
/// opened with O_APPEND, so lines from several writers (threads or processes) never interleave or overwrite.
/// </summary>
/// <remarks>
/// .NET's FileMode.Append only seeks to the end once and then writes at its own offset, so a second
/// process appending to the same file would overwrite lines; hence the descriptor is opened directly.
/// </remarks>
public sealed partial class AppendOnlyFile : IDisposable
{
    private readonly SafeFileHandle handle;
    private readonly FileStream? fallback;
    private readonly object gate = new();

    private AppendOnlyFile(string path, SafeFileHandle handle, FileStream? fallback)
    {
        Path = path;
        this.handle = handle;
        this.fallback = fallback;
    }

    public string Path { get; }

    /// <summary>Opens (creating when missing) <paramref name="path"/> for appending.</summary>
    /// <exception cref="IOException">The file cannot be opened; the message names it and the reason.</exception>
    public static AppendOnlyFile Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
        {
            var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);
            return new AppendOnlyFile(full, stream.SafeFileHandle, stream);
        }

        int flags = WriteOnly | Create | Append | CloseOnExec;
        int fd = open(full, flags, 0b110_100_100); // rw-r--r--
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            throw new IOException($"cannot open {full}: {Marshal.GetPInvokeErrorMessage(errno)}");
        }

        return new AppendOnlyFile(full, new SafeFileHandle(fd, ownsHandle: true), null);
    }

    /// <summary>Appends <paramref name="line"/> and a newline in one write.</summary>
    /// <exception cref="IOException">The write failed (a full disk, a removed device); nothing partial is kept on purpose.</exception>
    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(handle.IsClosed, this);
            if (fallback is not null)
            {
                fallback.Write(bytes);
                fallback.Flush();
                return;
            }

            nint written = write(handle, bytes, bytes.Length);
            if (written < 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                throw new IOException($"cannot write to {Path}: {Marshal.GetPInvokeErrorMessage(errno)}");
            }

            if (written != bytes.Length) throw new IOException($"cannot write to {Path}: only {written} of {bytes.Length} bytes were written");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (fallback is not null) fallback.Dispose();
            else handle.Dispose();
        }
    }

    // Linux values; the BSDs and macOS share O_WRONLY and differ in the rest.
    private static int WriteOnly => 1;
    private static int Create => OperatingSystem.IsLinux() ? 0x40 : 0x200;
    private static int Append => OperatingSystem.IsLinux() ? 0x400 : 0x8;
    private static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : OperatingSystem.IsMacOS() ? 0x1000000 : 0x100000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint write(SafeFileHandle fd, byte[] buffer, nint count);
}
