using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.UI.Languages;

namespace Curbside.Game.Languages;

/// <summary>
/// The languages the game speaks and which one a run shows: the run's --language, else the player's choice kept
/// in the profile as "Language", else the system's own language when the game speaks it, else English.
/// </summary>
public static class GameLanguage
{
    public const string Key = "Language";

    /// <summary>The codes, in the order the settings step through them; English first, the texts' own language.</summary>
    public static readonly string[] Codes = ["en", "de", "fr", "es", "pt-BR"];

    /// <summary>Each language's name as its speakers write it, for the settings button.</summary>
    public static string NativeName(string code) => code switch
    {
        "de" => "DEUTSCH",
        "fr" => "FRANÇAIS",
        "es" => "ESPAÑOL",
        "pt-BR" => "PORTUGUÊS (BR)",
        _ => "ENGLISH",
    };

    /// <summary>A supported code spelled as the game spells it ("pt-br" → "pt-BR"), or null.</summary>
    public static string? Normalise(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return null;
        string c = code.Trim().Replace('_', '-');
        foreach (var known in Codes)
            if (string.Equals(known, c, StringComparison.OrdinalIgnoreCase)) return known;
        return null;
    }

    /// <summary>The game's language for a system locale ("de_DE.UTF-8", "pt-PT"): its own when spoken, else English.</summary>
    public static string FromSystem(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return UiLanguage.SourceCode;
        string name = locale.Split('.', '@')[0].Replace('_', '-');
        if (Normalise(name) is { } exact) return exact;
        string language = name.Split('-')[0];
        // Any Portuguese reads the Brazilian catalogue rather than English.
        if (string.Equals(language, "pt", StringComparison.OrdinalIgnoreCase)) return "pt-BR";
        return Normalise(language) ?? UiLanguage.SourceCode;
    }

    /// <summary>The system's language as .NET reports it, for the run's default.</summary>
    public static string SystemLocale() => CultureInfo.CurrentUICulture.Name;

    /// <summary>The language a run starts in.</summary>
    public static string Chosen(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return Normalise(services.Language) ?? Normalise(services.Profile.GetString(Key)) ?? FromSystem(services.SystemLanguage);
    }

    /// <summary>Puts the engine on the game's catalogue in the run's language, once; later scenes keep what the player chose.</summary>
    public static void EnsureApplied(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Language.Catalogue is GameTexts) return;
        engine.Language.Use(GameTexts.Catalogue, Chosen(engine.Services));
    }

    /// <summary>The player's choice: kept in the profile and shown at once on every screen.</summary>
    public static void Choose(GameEngine engine, string code)
    {
        ArgumentNullException.ThrowIfNull(engine);
        string known = Normalise(code) ?? throw new ArgumentException($"The game has no language '{code}'.", nameof(code));
        engine.Profile.SetString(Key, known);
        engine.Language.Use(GameTexts.Catalogue, known);
    }

    /// <summary>The code after <paramref name="current"/>, round the list.</summary>
    public static string Next(string current) => Codes[(Array.IndexOf(Codes, Normalise(current) ?? UiLanguage.SourceCode) + 1) % Codes.Length];
}
