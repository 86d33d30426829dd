using System.Text.Json;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Content;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

/// <summary>
/// Store pages the level panels and the settings link to. They come from content/settings/links.json so a build
/// can point them elsewhere; a game whose file was not read has the addresses it ships with.
/// </summary>
public sealed record StoreLinks(string CarGame, string BusGame, string ThisGame, string Privacy, string Publisher)
{
    public const string RelativePath = "content/settings/links.json";

    /// <summary>The addresses the settings file ships with.</summary>
    public static readonly StoreLinks Shipped = new(
        "https://curbside.example/store/car-racing",
        "https://curbside.example/store/bus-driving",
        "https://curbside.example/store/curbside",
        "https://curbside.example/privacy",
        "https://curbside.example/store/developer");

    /// <summary>The links of <paramref name="engine"/>'s game: what its runtime read, else the shipped ones.</summary>
    public static StoreLinks Of(GameEngine engine) => engine.SceneServices.Find<StoreLinks>() ?? Shipped;

    sealed record LinkFile(string CarGame, string BusGame, string ThisGame, string Privacy, string Publisher);

    static readonly LinkFile ShippedFile = new(Shipped.CarGame, Shipped.BusGame, Shipped.ThisGame, Shipped.Privacy, Shipped.Publisher);

    static readonly JsonSerializerOptions Json = Content.SettingsText.Options();

    /// <summary>
    /// The addresses of settings text; a bad file throws naming it, the field and the reason. A field that is missing
    /// or null takes the shipped address, and <paramref name="warnings"/> gets a line saying which, for the log.
    /// </summary>
    public static StoreLinks Parse(string json, string name = "links.json", List<string>? warnings = null)
    {
        var file = Content.SettingsText.ReadWithDefaults(json, name, Json, ShippedFile, warnings ?? []);
        return new(
            Checked(file.CarGame, "carGame", name),
            Checked(file.BusGame, "busGame", name),
            Checked(file.ThisGame, "thisGame", name),
            Checked(file.Privacy, "privacy", name),
            Checked(file.Publisher, "publisher", name));
    }

    /// <summary>Reads the file beside the program or above it (a source checkout); without one, the shipped links.</summary>
    public static StoreLinks LoadDefault(List<string>? warnings = null)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, RelativePath);
            if (File.Exists(candidate)) return Parse(File.ReadAllText(candidate), candidate, warnings);
        }
        return Shipped;
    }

    static string Checked(string? address, string field, string name)
    {
        if (string.IsNullOrWhiteSpace(address)) throw new InvalidDataException($"{name}: {field} is empty.");
        if (address.Length > 2000 || !WebAddress.IsAllowed(address, out _)) throw new InvalidDataException($"{name}: {field} must be an http or https address.");
        return address;
    }
}
