/*
 * Keeps the mode files on disk in step with the layouts described in code, and checks that damaged
 * files are refused. One test compares the files with the text ModeFiles would write, and another
 * reads them back and compares the layouts. The remaining tests load a real file, break it in
 * memory and parse the result, so the file on disk is not touched.
 */
using System.Text.Json.Nodes;
using Curbside.Game.Content;
using Curbside.Game.Content.Modes;

namespace Curbside.Game.Tests.Content;

public class ModeFilesTests
{
    /// <summary>
    /// A missing folder stops the tests with a plain message, where a null path would fail less
    /// clearly in Path.Combine.
    /// </summary>
    static string Folder => LevelCatalogue.FindFolder() ?? throw new InvalidOperationException("no content/levels");

    [Fact]
    public void The_mode_files_are_what_the_level_tool_writes_from_the_descriptions()
    {
        // White space at the end is ignored on both sides, so a final line break does not make a
        // file out of date.
        foreach (var (file, json) in ModeFiles.Written())
            Assert.True(File.ReadAllText(Path.Combine(Folder, file)).TrimEnd() == json.TrimEnd(),
                $"{file} is out of date: run the level tool's 'modes write'");
    }

    [Fact]
    public void The_game_reads_each_mode_back_as_it_was_described()
    {
        // Both sides go through the same serializer, so equal text means that what it writes
        // survived the trip through the file.
        Assert.Equal(LevelJson.Serialize(ArcadeDistrict.Layout), LevelJson.Serialize(ModeFiles.Arcade()));
        Assert.Equal(LevelJson.Serialize(BonusYard.Layout), LevelJson.Serialize(ModeFiles.Bonus()));
        for (int m = 1; m <= MissionLayouts.Count; m++)
            Assert.Equal(LevelJson.Serialize(MissionLayouts.For(m).Layout), LevelJson.Serialize(ModeFiles.Mission(m).Layout));
    }

    /// <summary>
    /// Each row holds a name for the failure message, an edit of the arcade file, and the field and
    /// reason expected. Rows that edit index 0 need the file to have at least one spot and one
    /// pickup, and removing one spot of 34 leaves the 33 named in the reason.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string, string> Broken => new()
    {
        { "no starts", j => j.Remove("starts"), "starts", "is required" },
        { "an unknown field", j => j["fuel"] = 3, "fuel", "is not a known field" },
        { "a spot position of one number", j => j["spots"]![0]!["position"] = new JsonArray(1), "spots[0].position", "expected [x, z]" },
        { "a pickup of no known kind", j => j["pickups"]![0]!["kind"] = "banana", "pickups[0].kind", "has the wrong type or value" },
        { "a spot too few", j => j["spots"]!.AsArray().RemoveAt(0), "spots", "34 are needed, there are 33" },
        { "a can off the ground", j => j["pickups"]![0]!["position"] = new JsonArray(500, 0), "pickups[0]", "is off the ground" },
        { "a rival that stands still", j => j["rivals"] = JsonNode.Parse("""[{"points": [[0, 0], [0, 10]], "speed": 0}]"""), "rivals[0].speed", "must be positive" },
        { "a target of no known kind", j => j["targets"] = JsonNode.Parse("""[{"kind": "bay", "position": [0, 0]}]"""), "targets[0].kind", "has the wrong type or value" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_mode_file_is_refused_naming_the_file_the_field_and_the_reason(string why, Action<JsonObject> breakIt, string field, string reason)
    {
        // The file is parsed again for each row, so the edits do not add up.
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, ModeFiles.ArcadeFile)))!.AsObject();
        breakIt(json);

        var e = Assert.Throws<LevelFormatException>(() => ModeFiles.Parse(ModeFiles.ArcadeFile, json.ToJsonString(), ModeNeeds.Arcade));

        Assert.Equal(ModeFiles.ArcadeFile, e.File);
        // The field must match exactly, but the reason only has to contain the text, which leaves
        // room for coordinates or other details around it.
        Assert.True(e.Field == field && e.Reason.Contains(reason, StringComparison.Ordinal), $"{why}: {e.Message}");
    }

    [Fact]
    public void A_mission_file_without_its_layout_is_refused()
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, ModeFiles.MissionFile(3))))!.AsObject();
        // Only the layout is taken out, so the error must name that key and not another part of
        // the mission.
        json.Remove("layout");

        var e = Assert.Throws<LevelFormatException>(() => ModeFiles.ParseMission(ModeFiles.MissionFile(3), json.ToJsonString()));
        Assert.Equal("layout", e.Field);
    }
}
