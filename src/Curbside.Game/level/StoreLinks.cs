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

    public static string CarGame { get; set; } = ShippedCarGame;
    public static string BusGame { get; set; } = ShippedBusGame;
    public static string ThisGame { get; set; } = ShippedThisGame;

    /// <summary>Back to the addresses the settings file ships with, as before it is read.</summary>
    internal static void UseDefaults() => (CarGame, BusGame, ThisGame) = (ShippedCarGame, ShippedBusGame, ShippedThisGame);

    sealed record LinkFile(string? CarGame, string? BusGame, string? ThisGame);

    static readonly JsonSerializerOptions Json = Content.SettingsText.Options();

    /// <summary>Takes the addresses from settings text; a bad file throws naming it, the field and the reason.</summary>
    public static void Apply(string json, string name = "links.json")
    {
        var file = Content.SettingsText.Read<LinkFile>(json, name, Json);
        string car = Checked(file.CarGame, "carGame", name);
        string bus = Checked(file.BusGame, "busGame", name);
        string self = Checked(file.ThisGame, "thisGame", name);
        (CarGame, BusGame, ThisGame) = (car, bus, self);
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
