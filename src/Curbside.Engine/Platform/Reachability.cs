using System.Net.NetworkInformation;

namespace Curbside.Engine.Platform;

/// <summary>Whether the internet looks reachable, as the game's checks ask.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}

/// <summary>The machine's network state, or "offline" when forced by a setting or a script.</summary>
public sealed class SystemReachability : IReachability
{
    public bool ForcedOffline { get; set; }

    public bool IsReachable => !ForcedOffline && HasUsableInterface();

    static bool HasUsableInterface()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
        }
        catch (NetworkInformationException) { }
        return false;
    }
}

/// <summary>A fixed answer; tests and the headless host set it.</summary>
public sealed class FixedReachability(bool reachable = true) : IReachability
{
    public bool IsReachable { get; set; } = reachable;
}
