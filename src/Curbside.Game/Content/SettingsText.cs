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
        foreach (var c in converters) o.Converters.Add(c);
        return o;
    }

    /// <summary>
    /// Reads <paramref name="json"/>, a field that is missing or null taking its value from <paramref name="defaults"/>
    /// with one line in <paramref name="warnings"/>; any other fault throws as <see cref="Read{T}"/> does.
    /// </summary>
    public static T ReadWithDefaults<T>(string json, string name, JsonSerializerOptions options, T defaults, List<string> warnings) where T : class
    {
        string filled = json;
        var found = new List<string>();
        try
        {
            var root = System.Text.Json.Nodes.JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (root is System.Text.Json.Nodes.JsonObject given && JsonSerializer.SerializeToNode(defaults, options) is System.Text.Json.Nodes.JsonObject shipped)
            {
                Fill(given, shipped, "", name, found);
                filled = given.ToJsonString();
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return Read<T>(json, name, options); // not a plain object of fields: the reader names what is wrong
        }

        var read = Read<T>(filled, name, options);
        warnings.AddRange(found);
        return read;
    }

    static void Fill(System.Text.Json.Nodes.JsonObject given, System.Text.Json.Nodes.JsonObject shipped, string prefix, string name, List<string> warnings)
    {
        foreach (var (field, value) in shipped.ToList())
        {
            // No shipped value (an empty text) means the field is optional: leaving it out says nothing.
            if (value is null || (value is System.Text.Json.Nodes.JsonValue text && text.TryGetValue<string>(out var shippedText) && shippedText.Length == 0)) continue;
            string path = prefix + field;
            // Duplicate names are the reader's to refuse; look no further here.
            var match = given.Where(p => p.Key == field).ToList();
            if (match.Count > 1) continue;
            if (match.Count == 0 || match[0].Value is null)
            {
                given[field] = value.DeepClone();
                string shown = value is System.Text.Json.Nodes.JsonObject ? "the shipped values are used" : $"the shipped value {Engine.Platform.LogText.Cut(value.ToJsonString())} is used";
                warnings.Add($"{name}: {path} is {(match.Count == 0 ? "missing" : "null")}; {shown}.");
            }
            else if (match[0].Value is System.Text.Json.Nodes.JsonObject inner && value is System.Text.Json.Nodes.JsonObject innerShipped)
            {
                Fill(inner, innerShipped, path + ".", name, warnings);
            }
        }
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
        return value ?? throw new InvalidDataException($"{name}: empty settings.");
    }

    static string Describe(JsonException e)
    {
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

    [GeneratedRegex(@"\s*Path: .*$", RegexOptions.Singleline)]
    private static partial Regex Location();

    [GeneratedRegex(@"duplicate", RegexOptions.IgnoreCase)]
    private static partial Regex Duplicate();
}
