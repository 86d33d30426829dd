using System.Globalization;

namespace Curbside.Engine.UI.Languages;

/// <summary>The translations of the game's texts, keyed by the English text (or format) the code writes.</summary>
public interface ITextCatalogue
{
    /// <summary>The text for <paramref name="key"/> in <paramref name="culture"/>'s language, or null when it has none.</summary>
    string? Find(string key, CultureInfo culture);
}

/// <summary>A catalogue with no entries: every text shows as the code wrote it.</summary>
public sealed class EmptyCatalogue : ITextCatalogue
{
    public static readonly EmptyCatalogue Instance = new();

    public string? Find(string key, CultureInfo culture) => null;
}
