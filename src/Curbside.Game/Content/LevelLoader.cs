/*
 * Turns the text of a content file into checked records, and reports what it refuses as a
 * LevelFormatException that names the file, the field and the reason. LoadFile reads the text,
 * Parse has ParseAs build the layout and then hands it to LevelValidator, so a layout is returned
 * only after both steps. ParseAs first checks the JSON syntax, then maps it to the type with
 * LevelJson.Options. The serializer's exceptions go through Translate or TranslateOther, which
 * work out the field and reason from the exception's path and message text.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Curbside.Game.Content;

/// <summary>Reads one level file and rejects a bad one with its name, the field and the reason.</summary>
public static partial class LevelLoader
{
    public static LevelLayout LoadFile(string path)
    {
        string name = Path.GetFileName(path);
        string json;
        // A missing file or folder is an IOException too, so it is reported like a bad level, with
        // an empty field because the whole file is at fault. Other kinds of exception pass through
        // unchanged.
        try { json = File.ReadAllText(path); }
        catch (IOException e) { throw new LevelFormatException(name, "", "cannot be read: " + e.Message, e); }
        return Parse(name, json);
    }

    /// <summary>Parses and checks a level; <paramref name="fileName"/> names it in errors and gives its number.</summary>
    public static LevelLayout Parse(string fileName, string json)
    {
        var layout = ParseAs<LevelLayout>(fileName, json, "a level");
        LevelValidator.Check(fileName, layout);
        return layout;
    }

    /// <summary>
    /// Reads a content file of the level format's conventions as <typeparamref name="T"/>, rejecting bad JSON,
    /// unknown or missing fields and wrong values with the file, the field and the reason.
    /// </summary>
    public static T ParseAs<T>(string fileName, string json, string what) where T : class
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow });
        }
        catch (JsonException e)
        {
            string message = TrailingLocation().Replace(e.Message, "");
            // LineNumber counts from zero, so one is added to match what a text editor shows.
            throw new LevelFormatException(fileName, "", $"is not valid JSON at line {e.LineNumber + 1}: {message}", e);
        }

        T? value;
        try
        {
            using (doc) value = doc.Deserialize<T>(LevelJson.Options);
        }
        catch (JsonException e)
        {
            throw Translate(fileName, e);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException or FormatException)
        {
            // The serializer's own complaints (a prop with no kind reaches the abstract type) carry a path too.
            throw TranslateOther(fileName, e);
        }
        // A file holding just the word null is valid JSON and deserializes to null without an
        // exception, so it is refused here.
        return value ?? throw new LevelFormatException(fileName, "", $"holds null instead of {what}");
    }

    /// <summary>The level number a file name like "level-007.json" stands for, or null.</summary>
    public static int? NumberFromFileName(string fileName)
    {
        // Exactly three digits are needed: "level-007.json" gives 7, while "level-7.json" gives
        // null.
        var m = FileNamePattern().Match(fileName);
        return m.Success ? int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    /// <summary>
    /// The cases are told apart by the wording of System.Text.Json's messages. If that wording
    /// changes, an error still gets reported, but with the general reason at the end.
    /// </summary>
    static LevelFormatException Translate(string file, JsonException e)
    {
        string field = FieldOf(e.Path);
        // The location is cut off first because MissingRequired is anchored to the end of the
        // message.
        string message = TrailingLocation().Replace(e.Message, "");
        string reason;

        var duplicate = Duplicate().Match(message);
        if (duplicate.Success)
        {
            string name = duplicate.Groups[1].Value;
            // The path may already end at the repeated field; joining regardless would give
            // "spot.yaw.yaw" instead of "spot.yaw".
            if (!field.EndsWith(name, StringComparison.Ordinal)) field = Join(field, name);
            return new LevelFormatException(file, field, "is given twice", e);
        }

        var missing = MissingRequired().Match(message);
        var unknown = UnknownMember().Match(message);
        if (missing.Success)
        {
            // Report the first missing field by its own path.
            string first = missing.Groups[1].Value.Split(',')[0].Trim().Trim('\'');
            field = Join(field, first);
            reason = "is required";
        }
        else if (unknown.Success)
        {
            string name = unknown.Groups[1].Value;
            if (!field.EndsWith(name, StringComparison.Ordinal)) field = Join(field, name);
            reason = "is not a known field";
        }
        else if (message.Contains("null", StringComparison.OrdinalIgnoreCase) && !message.StartsWith("expected ", StringComparison.Ordinal))
        {
            reason = "must not be null";
        }
        else if (message.Contains("type discriminator", StringComparison.Ordinal))
        {
            field = Join(field, "kind");
            reason = "is not a known prop kind" + QuotedValue(message);
        }
        else if (message.StartsWith("expected ", StringComparison.Ordinal))
        {
            reason = message; // from the vector readers
        }
        else
        {
            reason = "has the wrong type or value";
        }
        return new LevelFormatException(file, field, reason, e);
    }

    static LevelFormatException TranslateOther(string file, Exception e)
    {
        var path = PathIn().Match(e.Message);
        // The pattern takes everything up to the next space, so a full stop that ends the sentence
        // has to be trimmed from the path.
        string field = path.Success ? FieldOf(path.Groups[1].Value.TrimEnd('.')) : "";
        if (e is NotSupportedException && e.Message.Contains("abstract", StringComparison.Ordinal))
            return new LevelFormatException(file, Join(field, "kind"), "is required", e);
        return new LevelFormatException(file, field, "has the wrong type or value", e);
    }

    static string QuotedValue(string message)
    {
        var m = Regex.Match(message, "'([^']*)'");
        return m.Success ? $" ('{m.Groups[1].Value}')" : "";
    }

    /// <summary>
    /// "$.props[2].yaw" becomes "props[2].yaw" and "$[0]" becomes "[0]"; the root or no path gives
    /// an empty field, which the exception leaves out of its message.
    /// </summary>
    static string FieldOf(string? path) =>
        path is null or "$" ? "" : path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');

    static string Join(string parent, string child) => parent.Length == 0 ? child : parent + "." + child;

    [GeneratedRegex(@"^level-(\d{3})\.json$")]
    private static partial Regex FileNamePattern();

    [GeneratedRegex(@"duplicate (?:property )?'([^']+)'", RegexOptions.IgnoreCase)]
    private static partial Regex Duplicate();

    [GeneratedRegex(@"Path: (\$\S*)")]
    private static partial Regex PathIn();

    /// <summary>
    /// Singleline lets the dot cross line breaks, so everything from the path to the end of the
    /// message goes.
    /// </summary>
    [GeneratedRegex(@"\s*Path: .*$", RegexOptions.Singleline)]
    private static partial Regex TrailingLocation();

    [GeneratedRegex(@"missing required properties,? including:? (.+?)\.?$")]
    private static partial Regex MissingRequired();

    [GeneratedRegex(@"The JSON property '([^']+)' could not be mapped")]
    private static partial Regex UnknownMember();
}
