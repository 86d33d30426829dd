using System.Collections;
using System.Globalization;
using System.Resources;
using Curbside.Engine.UI.Languages;

[assembly: NeutralResourcesLanguage("en")]

namespace Curbside.Game.Languages;

/// <summary>
/// The game's text catalogues: Texts.resx holds every English text the screens show (the key is the text, or
/// its format), Texts.CODE.resx its translation; the SDK compiles them into satellite assemblies.
/// </summary>
public sealed class GameTexts : ITextCatalogue
{
    /// <summary>The catalogue is read-only data, so every engine shares one reader.</summary>
    public static readonly GameTexts Catalogue = new();

    readonly ResourceManager resources = new("Curbside.Game.Languages.Texts", typeof(GameTexts).Assembly);

    public string? Find(string key, CultureInfo culture) => resources.GetString(key, culture);

    /// <summary>The entries one language's own catalogue holds, without falling back to English.</summary>
    public IReadOnlyDictionary<string, string> Entries(string code)
    {
        var culture = code == UiLanguage.SourceCode ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(code);
        var set = resources.GetResourceSet(culture, createIfNotExists: true, tryParents: false);
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (set is null) return entries;
        foreach (DictionaryEntry e in set)
            if (e.Key is string k && e.Value is string v) entries[k] = v;
        return entries;
    }
}
