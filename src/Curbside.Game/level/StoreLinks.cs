using System.Text.Json;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Game;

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

    sealed record LinkFile(string? CarGame, string? BusGame, string? ThisGame, string? Privacy = null, string? Publisher = null);

    static readonly JsonSerializerOptions Json = Content.SettingsText.Options();

    /// <summary>The addresses of settings text; a bad file throws naming it, the field and the reason.</summary>
    /// <param name="before">What the settings' two optional pages keep when an older file leaves them out.</param>
    public static StoreLinks Parse(string json, string name = "links.json", StoreLinks? before = null)
    {
        before ??= Shipped;
        var file = Content.SettingsText.Read<LinkFile>(json, name, Json);
        string car = Checked(file.CarGame, "carGame", name);
        string bus = Checked(file.BusGame, "busGame", name);
        string self = Checked(file.ThisGame, "thisGame", name);
        string privacy = file.Privacy is null ? before.Privacy : Checked(file.Privacy, "privacy", name);
        string publisher = file.Publisher is null ? before.Publisher : Checked(file.Publisher, "publisher", name);
        return new(car, bus, self, privacy, publisher);
    }

    /// <summary>Reads the file beside the program or above it (a source checkout); without one, the shipped links.</summary>
    public static StoreLinks LoadDefault()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, RelativePath);
            if (File.Exists(candidate)) return Parse(File.ReadAllText(candidate), candidate);
        }
        return Shipped;
    }

    static string Checked(string? address, string field, string name)
    {
        if (string.IsNullOrWhiteSpace(address)) throw new InvalidDataException($"{name}: {field} is missing.");
        if (!WebAddress.IsAllowed(address, out _)) throw new InvalidDataException($"{name}: {field} must be an http or https address.");
        return address;
    }
}
