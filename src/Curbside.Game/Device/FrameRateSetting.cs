using Curbside.Engine.Platform;

namespace Curbside.Game.Device;

/// <summary>How the window paces its frames: a cap of 30, 60 or 120 a second, no cap, or the monitor's refresh.</summary>
public enum FrameRate { Fps30, Fps60, Fps120, Unlimited, VSync }

/// <summary>
/// The frame-rate choice in the profile, "FrameRate" = "30", "60", "120", "unlimited" or "vsync" (readable in any
/// SQLite tool); missing or unknown reads as 60, the rate the game always ran at.
/// </summary>
public static class FrameRateSetting
{
    public const string Key = "FrameRate";
    public const FrameRate Default = FrameRate.Fps60;

    /// <summary>The choices in the order the settings button steps through them.</summary>
    static readonly FrameRate[] InOrder = [FrameRate.Fps30, FrameRate.Fps60, FrameRate.Fps120, FrameRate.Unlimited, FrameRate.VSync];

    public static IReadOnlyList<FrameRate> Choices => InOrder;

    public static FrameRate Get(IProfileStore profile) => Parse(profile.GetString(Key)) ?? Default;

    public static void Set(IProfileStore profile, FrameRate rate) => profile.SetString(Key, Stored(rate));

    /// <summary>The next choice after <paramref name="rate"/>, round to the first.</summary>
    public static FrameRate Next(FrameRate rate)
    {
        int i = Array.IndexOf(InOrder, rate);
        return InOrder[(i + 1) % InOrder.Length];
    }

    /// <summary>The cap in frames a second; 0 when there is none (unlimited, or the monitor paces it).</summary>
    public static int TargetFps(FrameRate rate) => rate switch
    {
        FrameRate.Fps30 => 30,
        FrameRate.Fps60 => 60,
        FrameRate.Fps120 => 120,
        _ => 0,
    };

    /// <summary>What the settings button says.</summary>
    public static string Label(FrameRate rate) => rate switch
    {
        FrameRate.Unlimited => "UNLIMITED",
        FrameRate.VSync => "VSYNC",
        _ => TargetFps(rate) + " FPS",
    };

    static string Stored(FrameRate rate) => rate switch
    {
        FrameRate.Unlimited => "unlimited",
        FrameRate.VSync => "vsync",
        _ => TargetFps(rate).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    static FrameRate? Parse(string text) => text switch
    {
        "30" => FrameRate.Fps30,
        "60" => FrameRate.Fps60,
        "120" => FrameRate.Fps120,
        "unlimited" => FrameRate.Unlimited,
        "vsync" => FrameRate.VSync,
        _ => null,
    };
}
