using System.Diagnostics;

namespace Curbside.Engine.Platform;

/// <summary>Opens web addresses in the player's browser.</summary>
public interface IBrowser
{
    /// <summary>Opens an http or https address; anything else is refused with a log line. True when opened.</summary>
    bool Open(string address);
}

/// <summary>Checks that an address is a plain web address before anything opens it.</summary>
public static class WebAddress
{
    public static bool IsAllowed(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }
}

/// <summary>Hands the address to the desktop's opener as one argument, never through a shell.</summary>
public sealed class SystemBrowser(ILog log, string opener = "xdg-open") : IBrowser
{
    public bool Open(string address)
    {
        if (!WebAddress.IsAllowed(address, out var uri))
        {
            log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri!.AbsoluteUri);
            using var p = Process.Start(start);
            return p is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open '{uri!.AbsoluteUri}': {e.Message}");
            return false;
        }
    }
}

/// <summary>Records what would have been opened; tests and the headless host use it.</summary>
public sealed class RecordingBrowser(ILog? log = null) : IBrowser
{
    readonly List<string> opened = [];
    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        if (!WebAddress.IsAllowed(address, out var uri))
        {
            log?.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        opened.Add(uri!.AbsoluteUri);
        return true;
    }
}
