/*
 * Breaks a good level in one way per row and checks that LevelLoader.Parse throws a
 * LevelFormatException with the right field and reason. Good builds a fresh JSON tree, Edit
 * applies the damage picked by a text key, and the tree is written back to text for the parser.
 * The rows for keys given twice edit the text itself, because a JsonObject cannot hold one key
 * twice.
 */
using System.Text.Json.Nodes;
using Curbside.Game.Content;

namespace Curbside.Game.Tests.Content;

/// <summary>Damage a level file can carry; each is reported as "file: field: reason", never as a crash.</summary>
public class LevelDamageTests
{
    const string File = "level-007.json";

    // The loader tests' small level, with a moving crate for the path rows.
    static JsonObject Good()
    {
        var j = LevelLoaderTests.Good();
        // The mover goes in at index 1 and pushes the others back: wall 0, mover 1, parked car 2,
        // cone 3, wall 4. The field names in the rows below count on this order.
        j["props"]!.AsArray().Insert(1, JsonNode.Parse("""{ "kind": "mover", "position": [8, 0], "size": [2, 2], "points": [[8, 0], [8, 5]] }"""));
        return j;
    }

    /// <summary>
    /// Changes the tree in place. The fault must match a case letter for letter, since an unknown
    /// one changes nothing and the level then loads without the expected exception.
    /// </summary>
    static void Edit(JsonObject j, string fault)
    {
        var props = j["props"]!.AsArray();
        switch (fault)
        {
            case "prop without a kind": props[0]!.AsObject().Remove("kind"); break;
            case "kind that is not text": props[0]!["kind"] = 3; break;
            // The null takes index 1 and the mover moves to 2, so the error must name props[1].
            case "null prop": props.Insert(1, null); break;
            case "null keyframe": j["intro"]!.AsArray().Insert(1, null); break;
            case "null section": j["ground"] = null; break;
            case "null name": j["name"] = null; break;
            case "props not a list": j["props"] = 5; break;
            case "prop not an object": props[1] = "wall"; break;
            case "section not an object": j["spot"] = new JsonArray(1, 2); break;
            case "number as text": j["start"]!["yaw"] = "90"; break;
            case "fraction for a whole number": j["ground"]!["material"] = 1.5; break;
            case "huge number": j["ground"]!["material"] = 1e40; break;
            // The mover has two points, at indexes 0 and 1, so the null lands at points[2].
            case "null in a point list": props[1]!["points"]!.AsArray().Add(null); break;
            case "too many props":
                // The five props already there stay, so the list ends up five over the limit.
                for (int i = 0; i < LevelValidator.MaxProps; i++) props.Add(JsonNode.Parse("""{ "kind": "cone", "position": [0, 0] }"""));
                break;
            case "wall longer than the ground": props[0]!["size"] = new JsonArray(0.3, 4000); break;
            case "wall too tall": props[0]!["height"] = 500; break;
            case "intro far away": j["intro"]![1]!["position"] = new JsonArray(0, 4, -1e6); break;
            case "too many points":
                var points = new JsonArray();
                // Counting up to and including the limit gives one point too many. The remainder
                // keeps the second coordinate between 0 and 4, so the points stay near the mover
                // and only their number is wrong.
                for (int i = 0; i <= LevelValidator.MaxPathPoints; i++) points.Add(new JsonArray(8, i % 5));
                props[1]!["points"] = points;
                break;
            case "name too long": j["name"] = new string('n', 500); break;
            // A ground of 1 by 1 also leaves the start and the bay outside it, yet the row expects
            // ground.size, so the size must be reported ahead of those.
            case "ground too small": j["ground"]!["size"] = new JsonArray(1, 1); break;
            case "too many keyframes":
                var intro = new JsonArray();
                // The times rise by 0.01 from one keyframe to the next, which keeps the order
                // valid and leaves the count, one over the limit, as the fault.
                for (int i = 0; i <= LevelValidator.MaxIntroKeyframes; i++) intro.Add(JsonNode.Parse($$"""{ "position": [0, 10, -20], "lookAt": [0, 0, 10], "time": {{i * 0.01}} }"""));
                j["intro"] = intro;
                break;
        }
    }

    [Theory]
    [InlineData("prop without a kind", "props[0].kind", "is required")]
    [InlineData("kind that is not text", "props[0].kind", "is not a known prop kind")]
    [InlineData("null prop", "props[1]", "must be a prop, not null")]
    [InlineData("null keyframe", "intro[1]", "must be a keyframe, not null")]
    [InlineData("null section", "ground", "must not be null")]
    [InlineData("null name", "name", "must not be null")]
    [InlineData("props not a list", "props", "has the wrong type or value")]
    [InlineData("prop not an object", "props[1]", "has the wrong type or value")]
    [InlineData("section not an object", "spot", "has the wrong type or value")]
    [InlineData("number as text", "start.yaw", "has the wrong type or value")]
    [InlineData("fraction for a whole number", "ground.material", "has the wrong type or value")]
    [InlineData("huge number", "ground.material", "has the wrong type or value")]
    [InlineData("null in a point list", "props[1].points[2]", "expected [x, z]")]
    [InlineData("too many props", "props", "must hold at most")]
    [InlineData("wall longer than the ground", "props[0].size", "must be at most")]
    [InlineData("wall too tall", "props[0].height", "must be at most")]
    [InlineData("intro far away", "intro[1].position", "must be within")]
    [InlineData("too many points", "props[1].points", "must hold at most")]
    [InlineData("name too long", "name", "must be at most")]
    [InlineData("ground too small", "ground.size", "must be at least")]
    [InlineData("too many keyframes", "intro", "must hold at most")]
    public void A_damaged_file_names_the_file_the_field_and_the_reason(string fault, string field, string reason)
    {
        var j = Good();
        Edit(j, fault);
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(File, j.ToJsonString()));
        Assert.Equal(File, e.File);
        // True is used instead of Equal so that a wrong field prints the full message and the
        // inner exception.
        Assert.True(field == e.Field, e.Message + " / " + e.InnerException?.Message);
        // Only the start is compared, because reasons such as "must be at most" go on to give the
        // limit.
        Assert.StartsWith(reason, e.Reason);
    }

    [Theory]
    [InlineData("\"level\": 7,", "\"level\": 7, \"level\": 7,", "level")]
    [InlineData("\"material\": 1,", "\"material\": 1, \"material\": 2,", "ground.material")]
    [InlineData("\"kind\": \"wall\",", "\"kind\": \"wall\", \"kind\": \"cone\",", "props[0].kind")]
    public void A_key_given_twice_is_named(string once, string twice, string field)
    {
        // Compact output has no spaces after colons, so they are taken out of the search text:
        // "level": 7, is looked for as "level":7, before it is replaced. Two props are walls, so
        // the kind row doubles the key in both, and the first one must be named.
        string json = Good().ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = false }).Replace(once.Replace(" ", ""), twice);
        // Replace does nothing when it finds no match, so this proves that the doubled key is
        // really in the text.
        Assert.Contains(twice, json);
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(File, json));
        Assert.True(field == e.Field, e.Message + " / " + e.InnerException?.Message);
        Assert.StartsWith("is given twice", e.Reason);
    }
}
