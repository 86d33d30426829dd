using System.Text;

namespace Curbside.Monkey;

/// <summary>The ways a settings or content file gets damaged on a player's disk, each turning good text into bad.</summary>
public static class FileDamage
{
    public static readonly string[] Kinds = ["truncated", "garbage", "empty", "field removed", "field null", "huge number", "negative number", "binary", "removed"];

    /// <summary><paramref name="text"/> damaged the <paramref name="kind"/> way, at places <paramref name="random"/> picks.</summary>
    public static string Damage(string text, string kind, Random random)
    {
        switch (kind)
        {
            case "truncated": return text[..random.Next(text.Length)];
            // A removed file has no text; the install copy deletes it.
            case "empty" or "removed": return "";
            case "binary":
                var bytes = new byte[random.Next(1, 4096)];
                random.NextBytes(bytes);
                return Encoding.Latin1.GetString(bytes);
            case "garbage":
                var chars = text.ToCharArray();
                for (int i = random.Next(1, 12); i > 0 && chars.Length > 0; i--) chars[random.Next(chars.Length)] = "{}[]\",:0x\\"[random.Next(10)];
                return new string(chars);
        }
        // The rest act on one "name": value pair.
        var fields = System.Text.RegularExpressions.Regex.Matches(text, "\"(\\w+)\"\\s*:\\s*(\"[^\"]*\"|-?[0-9.eE+]+|true|false|null)");
        if (fields.Count == 0) return text + "}";
        var f = fields[random.Next(fields.Count)];
        string replacement = kind switch
        {
            "field removed" => "\"gone\": 0",
            "field null" => $"\"{f.Groups[1].Value}\": null",
            "huge number" => $"\"{f.Groups[1].Value}\": 1e308",
            _ => $"\"{f.Groups[1].Value}\": -2147483648",
        };
        return text[..f.Index] + replacement + text[(f.Index + f.Length)..];
    }
}
