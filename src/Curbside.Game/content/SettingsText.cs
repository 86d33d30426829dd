/*
 * Turns the JSON text of a settings file into a typed object, and a failure to do so into an
 * InvalidDataException that names the file and the field. A caller builds the rules with Options
 * and passes them to Read, which hands a JsonException to Describe for its wording. Describe picks
 * that wording partly by searching the exception's message text, so it depends on how
 * System.Text.Json phrases its errors.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Curbside.Game.Content;

/// <summary>Reading the small settings files (ads.json, links.json): one set of JSON rules and one shape of error.</summary>
public static partial class SettingsText
{
    /// <summary>camelCase names, comments and trailing commas allowed, a null where the game needs a value refused.</summary>
    public static JsonSerializerOptions Options(params System.Text.Json.Serialization.JsonConverter[] converters)
    {
        var o = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            RespectNullableAnnotations = true,
            AllowDuplicateProperties = false,
        };
        // Converters go in before the first use, because the serializer locks an options object
        // once it has worked with it.
        foreach (var c in converters) o.Converters.Add(c);
        return o;
    }

    /// <summary>Reads <paramref name="json"/>; any fault throws <see cref="InvalidDataException"/> as "file: field reason".</summary>
    public static T Read<T>(string json, string name, JsonSerializerOptions options) where T : class
    {
        T? value;
        try { value = JsonSerializer.Deserialize<T>(json, options); }
        catch (JsonException e) { throw new InvalidDataException($"{name}: {Describe(e)}", e); }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{name}: cannot be read ({e.Message})", e);
        }
        // Text that is just the JSON word null deserializes without an exception, so it is refused
        // here.
        return value ?? throw new InvalidDataException($"{name}: empty settings.");
    }

    static string Describe(JsonException e)
    {
        // "$.ads[0].id" becomes "ads[0].id", "$[0]" becomes "[0]", and a fault at the root leaves
        // the field empty.
        string field = e.Path is null or "$" ? "" : e.Path.StartsWith("$.", StringComparison.Ordinal) ? e.Path[2..] : e.Path.TrimStart('$');
        string message = Location().Replace(e.Message, "");
        string at = e.LineNumber is { } line ? $" (line {line + 1})" : "";
        if (field.Length == 0)
            return e.Path == "$" && message.Contains("could not be converted", StringComparison.Ordinal)
                ? $"must be one JSON object of settings{at}"
                : $"is not valid JSON{at}: {message}";
        if (Duplicate().IsMatch(message)) return $"{field} is given twice{at}";
        if (message.Contains("null", StringComparison.OrdinalIgnoreCase)) return $"{field} must not be null{at}";
        return $"{field} has the wrong type or value{at}";
    }

    /// <summary>
    /// Matches the path and position the serializer appends to its message, which Describe words
    /// itself.
    /// </summary>
    [GeneratedRegex(@"\s*Path: .*$", RegexOptions.Singleline)]
    private static partial Regex Location();

    [GeneratedRegex(@"duplicate", RegexOptions.IgnoreCase)]
    private static partial Regex Duplicate();
}
