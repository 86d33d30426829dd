using System.Text.Json;
using Curbside.Engine.Platform;

namespace Curbside.Game;

/// <summary>
/// Store pages the level panels link to. They come from content/settings/links.json so a build can point
/// them elsewhere; until that file is read they hold the same addresses it ships with.
/// </summary>
public static class StoreLinks
{
    public const string RelativePath = "content/settings/links.json";

    const string ShippedCarGame = "https://curbside.example/store/car-racing";
    const string ShippedBusGame = "https://curbside.example/store/bus-driving";
    const string ShippedThisGame = "https://curbside.example/store/curbside";
    const string ShippedPrivacy = "https://curbside.example/privacy";
    const string ShippedPublisher = "https://curbside.example/store/developer";

    public static string CarGame { get; set; } = ShippedCarGame;
    public static string BusGame { get; set; } = ShippedBusGame;
    public static string ThisGame { get; set; } = ShippedThisGame;
    public static string Privacy { get; set; } = ShippedPrivacy;
    public static string Publisher { get; set; } = ShippedPublisher;

    /// <summary>Back to the addresses the settings file ships with, as before it is read.</summary>
    internal static void UseDefaults() =>
        (CarGame, BusGame, ThisGame, Privacy, Publisher) = (ShippedCarGame, ShippedBusGame, ShippedThisGame, ShippedPrivacy, ShippedPublisher);

    sealed record LinkFile(string? CarGame, string? BusGame, string? ThisGame, string? Privacy = null, string? Publisher = null);

    static readonly JsonSerializerOptions Json = Content.SettingsText.Options();

    /// <summary>Takes the addresses from settings text; a bad file throws naming it, the field and the reason.</summary>
    public static void Apply(string json, string name = "links.json")
    {
        var file = Content.SettingsText.Read<LinkFile>(json, name, Json);
        string car = Checked(file.CarGame, "carGame", name);
        string bus = Checked(file.BusGame, "busGame", name);
        string self = Checked(file.ThisGame, "thisGame", name);
        // The settings' two pages are optional in older files: they keep what they had.
        string privacy = file.Privacy is null ? Privacy : Checked(file.Privacy, "privacy", name);
        string publisher = file.Publisher is null ? Publisher : Checked(file.Publisher, "publisher", name);
        (CarGame, BusGame, ThisGame, Privacy, Publisher) = (car, bus, self, privacy, publisher);
    }

    /// <summary>Reads the file beside the program or above it (a source checkout); without one the defaults stay.</summary>
    public static void LoadDefault()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, RelativePath);
            if (!File.Exists(candidate)) continue;
            Apply(File.ReadAllText(candidate), candidate);
            return;
        }
    }

    static string Checked(string? address, string field, string name)
    {
        if (string.IsNullOrWhiteSpace(address)) throw new InvalidDataException($"{name}: {field} is missing.");
        if (!WebAddress.IsAllowed(address, out _)) throw new InvalidDataException($"{name}: {field} must be an http or https address.");
        return address;
    }
}
