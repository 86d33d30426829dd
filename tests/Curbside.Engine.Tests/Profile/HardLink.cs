using System.Runtime.InteropServices;

namespace Curbside.Engine.Tests.Profile;

/// <summary>What .NET has no call for: a hard link, a change of owner.</summary>
internal static class HardLink
{
    public static int Make(string existing, string link) => link_(existing, link);

    public static int Own(string path, int user) => chown(path, user, user);

    [DllImport("libc", EntryPoint = "link")]
    private static extern int link_([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string link);

    [DllImport("libc", EntryPoint = "chown")]
    private static extern int chown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int user, int group);
}
