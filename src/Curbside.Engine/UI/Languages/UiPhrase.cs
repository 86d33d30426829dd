using System.Globalization;

namespace Curbside.Engine.UI.Languages;

/// <summary>
/// An English text, or an English format with values, that a language translates as a whole; a value that is a
/// phrase itself (an action's name, a reason) is translated too. A plain string converts to a phrase of its own text.
/// </summary>
public sealed class UiPhrase : IFormattable
{
    public UiPhrase(string format, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(format);
        Format = format;
        Args = args;
    }

    /// <summary>The English format, or the English text when there are no values: the catalogue key.</summary>
    public string Format { get; }

    public IReadOnlyList<object?> Args { get; }

    public static readonly UiPhrase Empty = new("");

    public static implicit operator UiPhrase(string text) => new(text);

    /// <summary>The phrase in <paramref name="language"/>; English without one.</summary>
    public string In(UiLanguage? language)
    {
        var culture = language?.Culture ?? UiLanguage.SourceCulture;
        string format = language is null || language.IsSource ? Format : language.Translate(Format);
        if (Args.Count == 0) return format;
        var values = new object?[Args.Count];
        for (int i = 0; i < values.Length; i++) values[i] = Args[i] is UiPhrase p ? p.In(language) : Args[i];
        return string.Format(culture, format, values);
    }

    /// <summary>Every catalogue key the phrase needs: its own and those of the phrases among its values.</summary>
    public IEnumerable<string> Keys()
    {
        yield return Format;
        foreach (var a in Args)
            if (a is UiPhrase p) foreach (var k in p.Keys()) yield return k;
    }

    /// <summary>A phrase of phrases joined by <paramref name="separator"/> (kept as written in every language).</summary>
    public static UiPhrase Join(string separator, IEnumerable<UiPhrase> parts)
    {
        var list = parts.ToList<object?>();
        var format = string.Join(separator.Replace("{", "{{", StringComparison.Ordinal).Replace("}", "}}", StringComparison.Ordinal),
            Enumerable.Range(0, list.Count).Select(i => "{" + i.ToString(CultureInfo.InvariantCulture) + "}"));
        return new UiPhrase(format, [.. list]);
    }

    public override string ToString() => In(null);

    public string ToString(string? format, IFormatProvider? formatProvider) => In(null);

    public override bool Equals(object? obj) => obj is UiPhrase p && p.Format == Format && p.Args.SequenceEqual(Args);

    public override int GetHashCode() => HashCode.Combine(Format, Args.Count);
}
