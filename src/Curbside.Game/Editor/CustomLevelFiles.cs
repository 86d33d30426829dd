using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Curbside.Game.Content;

namespace Curbside.Game.Editor;

/// <summary>
/// The file form of a player's level: the game's own level format, read by the same loader and validator. An
/// exported file may carry the best drive's ghost as one extra field, "ghost" (base64), which the loader never sees.
/// </summary>
public static partial class CustomLevelFiles
{
    public const string Extension = ".json";
    public const string GhostField = "ghost";

    /// <summary>Files larger than this are not levels (500 props fit in well under a megabyte).</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>A file name made from a level's name: lower-case letters, digits and dashes only, never a path.</summary>
    public static string Slug(string name)
    {
        var s = new StringBuilder();
        foreach (char c in name.Normalize(NormalizationForm.FormD))
        {
            if (char.IsAsciiLetterOrDigit(c)) s.Append(char.ToLowerInvariant(c));
            // Accents fall away; anything else separates words.
            else if (System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark) continue;
            else if (s.Length > 0 && s[^1] != '-') s.Append('-');
        }
        string slug = s.ToString().Trim('-');
        if (slug.Length > 40) slug = slug[..40].TrimEnd('-');
        return slug.Length == 0 ? "level" : slug;
    }

    public static bool IsSlug(string s) => SlugPattern().IsMatch(s);

    /// <summary>The level as its file holds it (no ghost), ending in a newline as the shipped files do.</summary>
    public static string Write(LevelLayout layout) => LevelJson.Serialize(layout) + "\n";

    /// <summary>The level with its ghost, for sharing.</summary>
    public static string WriteExport(LevelLayout layout, byte[]? ghost)
    {
        string json = LevelJson.Serialize(layout);
        if (ghost is null || ghost.Length == 0) return json;
        var node = JsonNode.Parse(json)!.AsObject();
        node[GhostField] = Convert.ToBase64String(ghost);
        return node.ToJsonString(new JsonSerializerOptions { WriteIndented = true, IndentSize = 2 });
    }

    /// <summary>Reads a level file, shipped, saved or exported; a bad one throws with its name, the field and the reason.</summary>
    public static (LevelLayout Layout, byte[]? Ghost) Read(string fileName, string json)
    {
        byte[]? ghost = null;
        JsonNode? root;
        try { root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = false }); }
        catch (JsonException)
        {
            // Let the level loader word the syntax error, with its line.
            return (LevelLoader.Parse(fileName, json), null);
        }
        if (root is JsonObject obj && obj.ContainsKey(GhostField))
        {
            if (obj[GhostField] is not JsonValue v || !v.TryGetValue(out string? text))
                throw new LevelFormatException(fileName, GhostField, "must be the ghost as base64 text");
            try { ghost = Convert.FromBase64String(text); }
            catch (FormatException e) { throw new LevelFormatException(fileName, GhostField, "is not base64", e); }
            obj.Remove(GhostField);
            json = obj.ToJsonString();
        }
        return (LevelLoader.Parse(fileName, json), ghost);
    }

    /// <summary>Reads a file from disk, refusing what is too large or cannot be read, with the file named.</summary>
    public static (LevelLayout Layout, byte[]? Ghost) ReadFile(string path)
    {
        string name = Path.GetFileName(path);
        string json;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new LevelFormatException(name, "", "does not exist");
            if (info.Length > MaxFileBytes) throw new LevelFormatException(name, "", $"is {info.Length / 1024} KB, too large for a level");
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException(name, "", "cannot be read: " + e.Message, e);
        }
        return Read(name, json);
    }

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex SlugPattern();
}
