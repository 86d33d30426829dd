using System.Text.Json;
using System.Text.Json.Serialization;
using Curbside.Engine.Ads;
using Curbside.Game.Content;

namespace Curbside.Game.Ads;

/// <summary>Unit ids of one set of placements.</summary>
public sealed record AdUnitIds
{
    public string Banner { get; init; } = "";
    public string Interstitial { get; init; } = "";

    /// <summary>Test sets leave this empty: both interstitials share the interstitial test id.</summary>
    public string Interstitial2 { get; init; } = "";
    public string Rewarded { get; init; } = "";
    public string RewardedInterstitial { get; init; } = "";
    public string AppOpen { get; init; } = "";
}

/// <summary>Timings of the local house-ad network.</summary>
public sealed record AdNetworkSettings
{
    public double FillRate { get; init; } = 1.0;
    public double LoadSeconds { get; init; } = 1.0;
    public double VideoSeconds { get; init; } = 5.0;
    public double InterstitialCloseSeconds { get; init; } = 2.0;
    public double AppOpenSeconds { get; init; } = 2.0;
}

/// <summary>The advertising settings file (content/settings/ads.json).</summary>
public sealed record AdSettings
{
    public const string RelativePath = "content/settings/ads.json";

    public string AppId { get; init; } = "";
    public bool TestMode { get; init; }
    public AdUnitIds Units { get; init; } = new();
    public AdUnitIds TestUnits { get; init; } = new();
    public AdPosition SmallTopBannerPosition { get; init; } = AdPosition.Top;
    public AdNetworkSettings Network { get; init; } = new();

    static readonly JsonSerializerOptions Json = Content.SettingsText.Options(new JsonStringEnumConverter());

    /// <summary>Reads a settings file; a bad file fails with its name and the reason.</summary>
    public static AdSettings Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>
    /// Reads settings text; <paramref name="name"/> names it in errors. A field that is missing or null takes the
    /// shipped value, said once in <see cref="Warnings"/>.
    /// </summary>
    public static AdSettings Parse(string json, string name = "ads.json")
    {
        var warnings = new List<string>();
        var s = Content.SettingsText.ReadWithDefaults(json, name, Json, Shipped, warnings);
        s.Validate(name);
        return s with { Warnings = warnings };
    }

    /// <summary>What the file ships with: a field a damaged file lacks falls back to it.</summary>
    public static readonly AdSettings Shipped = new()
    {
        AppId = "curbside-house-app",
        Units = new()
        {
            Banner = "house/banner-small",
            Interstitial = "house/interstitial-1",
            Interstitial2 = "house/interstitial-2",
            Rewarded = "house/rewarded-video",
            RewardedInterstitial = "house/rewarded-interstitial",
            AppOpen = "house/app-open",
        },
        TestUnits = new()
        {
            Banner = "test/banner",
            Interstitial = "test/interstitial",
            Rewarded = "test/rewarded-video",
            RewardedInterstitial = "test/rewarded-interstitial",
            AppOpen = "test/app-open",
        },
    };

    /// <summary>Lines for the log about fields that fell back to the shipped values.</summary>
    [JsonIgnore]
    public IReadOnlyList<string> Warnings { get; init; } = [];

    /// <summary>The longest wait any ad timing may ask for: a full-screen ad that never offers its close is a dead end.</summary>
    public const double MaxSeconds = 30;

    /// <summary>The longest rewarded video.</summary>
    public const double MaxVideoSeconds = 120;

    /// <summary>The file found beside the program or in a folder above it (a source checkout).</summary>
    public static string? FindDefaultFile()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, RelativePath);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>The default file, or null when there is none.</summary>
    public static AdSettings? LoadDefault() => FindDefaultFile() is { } path ? Load(path) : null;

    /// <summary>Options for the simulated network built from these settings.</summary>
    public SimulatedAdOptions ToNetworkOptions(bool interactive, bool offline, int seed) => new()
    {
        FillRate = Network.FillRate,
        LoadSeconds = Network.LoadSeconds,
        VideoSeconds = Network.VideoSeconds,
        InterstitialCloseSeconds = Network.InterstitialCloseSeconds,
        AppOpenSeconds = Network.AppOpenSeconds,
        Interactive = interactive,
        Offline = offline,
        Seed = seed,
    };

    /// <summary>Every test id, for a network that labels test ads.</summary>
    public IEnumerable<string> TestIds() =>
        new[] { TestUnits.Banner, TestUnits.Interstitial, TestUnits.Interstitial2, TestUnits.Rewarded, TestUnits.RewardedInterstitial, TestUnits.AppOpen }
            .Where(id => id.Length > 0);

    void Validate(string name)
    {
        void Need(string value, string field)
        {
            if (string.IsNullOrWhiteSpace(value)) throw new InvalidDataException($"{name}: {field} is missing.");
        }
        Need(AppId, "appId");
        Need(Units.Banner, "units.banner");
        Need(Units.Interstitial, "units.interstitial");
        Need(Units.Interstitial2, "units.interstitial2");
        Need(Units.Rewarded, "units.rewarded");
        Need(Units.RewardedInterstitial, "units.rewardedInterstitial");
        Need(Units.AppOpen, "units.appOpen");
        if (TestMode)
        {
            Need(TestUnits.Banner, "testUnits.banner");
            Need(TestUnits.Interstitial, "testUnits.interstitial");
            Need(TestUnits.Rewarded, "testUnits.rewarded");
            Need(TestUnits.RewardedInterstitial, "testUnits.rewardedInterstitial");
            Need(TestUnits.AppOpen, "testUnits.appOpen");
        }
        if (Network.FillRate is < 0 or > 1) throw new InvalidDataException($"{name}: network.fillRate must be between 0 and 1.");
        if (Network.LoadSeconds < 0) throw new InvalidDataException($"{name}: network.loadSeconds must not be negative.");
        if (Network.VideoSeconds <= 0) throw new InvalidDataException($"{name}: network.videoSeconds must be positive.");
        void AtMost(double value, double most, string field)
        {
            if (!(value <= most)) throw new InvalidDataException($"{name}: {field} must be at most {most} seconds, not {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
        }
        AtMost(Network.LoadSeconds, MaxSeconds, "network.loadSeconds");
        AtMost(Network.VideoSeconds, MaxVideoSeconds, "network.videoSeconds");
        AtMost(Network.InterstitialCloseSeconds, MaxSeconds, "network.interstitialCloseSeconds");
        AtMost(Network.AppOpenSeconds, MaxSeconds, "network.appOpenSeconds");
        if (Network.InterstitialCloseSeconds < 0) throw new InvalidDataException($"{name}: network.interstitialCloseSeconds must not be negative.");
        if (Network.AppOpenSeconds < 0) throw new InvalidDataException($"{name}: network.appOpenSeconds must not be negative.");
    }
}
