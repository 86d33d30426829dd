namespace Curbside.Engine.Platform;

/// <summary>Facts about the machine the game adapts to.</summary>
public interface IDeviceInfo
{
    /// <summary>Total physical memory in megabytes.</summary>
    int TotalMemoryMb { get; }

    /// <summary>Whether the machine can sense being tilted, to steer by; no desktop can.</summary>
    bool HasTiltSensor => false;
}

public sealed class SystemDeviceInfo : IDeviceInfo
{
    public int TotalMemoryMb
    {
        get
        {
            long bytes = ReadMemInfo() ?? GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
            return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
        }
    }

    /// <summary>
    /// Null when the file is missing, unreadable or has no parsable MemTotal line, which sends the
    /// caller to the runtime's figure.
    /// </summary>
    static long? ReadMemInfo()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                // Runs of spaces collapse, so "MemTotal:   16384256 kB" gives 16384256 as the
                // second part, which ends up as 16000 MB.
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 2 && long.TryParse(parts[1], out long kb)) return kb * 1024;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}

public sealed class FixedDeviceInfo(int totalMemoryMb, bool tiltSensor = false) : IDeviceInfo
{
    public int TotalMemoryMb { get; set; } = totalMemoryMb;
    public bool HasTiltSensor { get; set; } = tiltSensor;
}
