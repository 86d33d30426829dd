namespace Curbside.Game.Content.Modes;

/// <summary>
/// The special modes' worlds as content files beside the levels: mode-arcade.json, mode-bonus.json and
/// mode-mission-1.json to mode-mission-7.json, written by the level tool from the descriptions in this folder
/// and read by the game. A file that is missing or bad is said to <c>note</c> (the game's debug log) and the
/// description stands in for it.
/// </summary>
public static class ModeFiles
{
    public const string ArcadeFile = "mode-arcade.json";
    public const string BonusFile = "mode-bonus.json";

    public static string MissionFile(int mission) => $"mode-mission-{mission}.json";

    public static ModeLayout Arcade(Action<string>? note = null) => Load(ArcadeFile, ModeNeeds.Arcade, ArcadeDistrict.Layout, note);

    public static ModeLayout Bonus(Action<string>? note = null) => Load(BonusFile, ModeNeeds.Bonus, BonusYard.Layout, note);

    public static MissionPlan Mission(int mission, Action<string>? note = null)
    {
        var description = MissionLayouts.For(mission);
        var file = Read<MissionFile>(MissionFile(description.Number), f =>
        {
            if (f.Number != description.Number) throw new LevelFormatException(MissionFile(description.Number), "number", $"is {f.Number}, not {description.Number}");
            Check(MissionFile(description.Number), f.Layout, new ModeNeeds(0));
            if (f.Layout.Targets.Count == 0) throw new LevelFormatException(MissionFile(description.Number), "layout.targets", "a mission needs at least one target");
        }, note);
        return file is null ? description : description with { Line1 = file.Line1, Line2 = file.Line2, Rule = file.Rule, Seconds = file.Seconds, Layout = file.Layout, Reward = file.Reward };
    }

    /// <summary>What each file holds, by name, as the level tool writes them.</summary>
    public static IEnumerable<(string File, string Json)> Written()
    {
        yield return (ArcadeFile, LevelJson.Serialize(ArcadeDistrict.Layout));
        yield return (BonusFile, LevelJson.Serialize(BonusYard.Layout));
        foreach (var p in MissionLayouts.All)
            yield return (MissionFile(p.Number), LevelJson.Serialize(new MissionFile(p.Number, p.Line1, p.Line2, p.Rule, p.Seconds, p.Reward, p.Layout)));
    }

    /// <summary>Reads a mode's file, checking it against what the mode needs; throws naming the file, the field and the reason.</summary>
    public static ModeLayout Parse(string fileName, string json, ModeNeeds needs)
    {
        var layout = LevelLoader.ParseAs<ModeLayout>(fileName, json, "a mode layout");
        Check(fileName, layout, needs);
        return layout;
    }

    public static MissionFile ParseMission(string fileName, string json)
    {
        var file = LevelLoader.ParseAs<MissionFile>(fileName, json, "a mission");
        Check(fileName, file.Layout, new ModeNeeds(0));
        return file;
    }

    static void Check(string fileName, ModeLayout layout, ModeNeeds needs)
    {
        var problems = ModeLayoutValidator.Problems(layout, needs);
        if (problems.Count == 0) return;
        // "field: reason", the first problem by its field.
        string first = problems[0];
        int colon = first.IndexOf(": ", StringComparison.Ordinal);
        throw colon > 0
            ? new LevelFormatException(fileName, first[..colon], first[(colon + 2)..] + (problems.Count > 1 ? $" (and {problems.Count - 1} more)" : ""))
            : new LevelFormatException(fileName, "", first);
    }

    static ModeLayout Load(string file, ModeNeeds needs, ModeLayout description, Action<string>? note) =>
        Read(file, json => Parse(file, json, needs), note) ?? description;

    static T? Read<T>(string file, Action<T> check, Action<string>? note) where T : class =>
        Read(file, json =>
        {
            var value = LevelLoader.ParseAs<T>(file, json, "a mode");
            check(value);
            return value;
        }, note);

    static T? Read<T>(string file, Func<string, T> parse, Action<string>? note) where T : class
    {
        try
        {
            string folder = LevelCatalogue.FindFolder() ?? throw new IOException("no content/levels folder");
            string path = Path.Combine(folder, file);
            var value = parse(File.ReadAllText(path));
            return value;
        }
        catch (Exception e) when (e is LevelFormatException or IOException or UnauthorizedAccessException)
        {
            note?.Invoke($"{file} cannot be used, the built-in world stands in: {e.Message}");
            return null;
        }
    }
}

/// <summary>A daily mission's file: its objective, rule, reward line and world.</summary>
public sealed record MissionFile(int Number, string Line1, string Line2, MissionRule Rule, int Seconds, string Reward, ModeLayout Layout);
