using System.Globalization;

namespace Curbside.Engine.UI.Languages;

/// <summary>
/// The language one engine shows its texts in. Widgets keep the English text the code gave them and ask this
/// for what to draw; a change bumps <see cref="Version"/> and every text follows on its next read.
/// </summary>
public sealed class UiLanguage
{
    /// <summary>The language the code's own texts are written in.</summary>
    public const string SourceCode = "en";

    public static readonly CultureInfo SourceCulture = CultureInfo.GetCultureInfo(SourceCode);

    public string Code { get; private set; } = SourceCode;
    public CultureInfo Culture { get; private set; } = SourceCulture;
    public ITextCatalogue Catalogue { get; private set; } = EmptyCatalogue.Instance;

    /// <summary>Changes every time the language or the catalogue does.</summary>
    public int Version { get; private set; }

    public bool IsSource => Code == SourceCode;

    /// <summary>Shows texts in <paramref name="code"/> (a culture name such as "de" or "pt-BR") from <paramref name="catalogue"/>.</summary>
    public void Use(ITextCatalogue catalogue, string code)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentException.ThrowIfNullOrEmpty(code);
        Catalogue = catalogue;
        Code = code;
        Culture = CultureInfo.GetCultureInfo(code);
        Version++;
    }

    /// <summary>The language's text for an English text; the English itself when the catalogue has none.</summary>
    public string Translate(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Length == 0) return source;
        return Catalogue.Find(source, Culture) ?? source;
    }

    /// <summary>An English format ("LEVEL {0}") translated and filled in with the language's number forms.</summary>
    public string Format(string format, params ReadOnlySpan<object?> args) =>
        string.Format(Culture, Translate(format), args);
}
