/*
 * Tests the level loader on one small level: it loads with typed props, single faults are refused
 * with file, field and reason, broken JSON is refused with its line, and a written layout reads
 * back the same. Good returns a newly parsed tree on each call, so a test may change its copy
 * freely. LevelDamageTests builds on the same tree, so a change to the props here also moves the
 * indexes its rows expect.
 */
using System.Text.Json.Nodes;
using Curbside.Game.Content;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Content;

public class LevelLoaderTests
{
    /// <summary>
    /// The number in the name must agree with "level": 7 in Good, because the loader compares the
    /// two.
    /// </summary>
    const string File = "level-007.json";

    /// <summary>A small valid level; rows below break one thing each.</summary>
    internal static JsonObject Good() => JsonNode.Parse("""
        {
          "level": 7,
          "name": "Test yard",
          "ground": { "material": 1, "size": [40, 40] },
          "start": { "position": [0, -12], "yaw": 0 },
          "spot": { "position": [0, 10], "yaw": 0, "size": [2.8, 5.4] },
          "props": [
            { "kind": "wall", "position": [-4, 10], "size": [0.3, 6] },
            { "kind": "parkedCar", "position": [3.5, 10], "style": 2, "color": "#123456" },
            { "kind": "cone", "position": [0, 0] },
            { "kind": "wall", "position": [4, 0], "yaw": 90, "size": [0.3, 4] }
          ],
          "intro": [
            { "position": [0, 10, -20], "lookAt": [0, 0, 10], "time": 0 },
            { "position": [0, 4, -18], "lookAt": [0, 0, -12], "time": 3 }
          ]
        }
        """)!.AsObject();

    /// <summary>
    /// Builds a gate whose openTime is 1. Added to the end of the four props of Good, it becomes
    /// props[4].
    /// </summary>
    static JsonObject TimedGate(double period, double openFor) => new()
    {
        ["kind"] = "timedGate",
        ["position"] = new JsonArray(0, 4),
        ["size"] = new JsonArray(5, 0.3),
        ["period"] = period,
        ["openFor"] = openFor,
        ["openTime"] = 1,
    };

    [Fact]
    public void A_good_file_loads_with_its_props_typed_by_kind()
    {
        var l = LevelLoader.Parse(File, Good().ToJsonString());
        Assert.Equal(7, l.Level);
        Assert.False(l.Spot.Reverse);
        // The duration is the time of the last keyframe.
        Assert.Equal(3f, l.IntroDuration);
        // Collection wants exactly one check per prop, in file order, so it also fixes their
        // number at four.
        Assert.Collection(l.Props,
            p => Assert.IsType<WallProp>(p),
            p => Assert.Equal(2, Assert.IsType<ParkedCarProp>(p).Style),
            p => Assert.True(Assert.IsType<ConeProp>(p).Topples),
            p => Assert.Equal(90f, p.Yaw));
    }

    [Theory]
    [InlineData("missing field", "props[0].size", "is required")]
    [InlineData("negative size", "props[3].size", "must be positive")]
    [InlineData("unknown prop kind", "props[2].kind", "is not a known prop kind")]
    [InlineData("unknown field", "spot.colour", "is not a known field")]
    [InlineData("spot outside the ground", "spot", "is outside the ground")]
    [InlineData("level of another file", "level", "is 8 but the file is for level 7")]
    [InlineData("wrong value type", "ground.material", "has the wrong type or value")]
    [InlineData("short vector", "start.position", "expected [x, z]")]
    [InlineData("intro out of order", "intro[1].time", "must be later than the keyframe before")]
    [InlineData("lesson on a plain level", "lesson", "is only given on levels 1, 2, 3 and 23")]
    [InlineData("timed gate never closes", "props[4].openFor", "must leave time for the arm to come down")]
    [InlineData("timed gate barely opens", "props[4].openFor", "must leave the arm up for at least half a second")]
    public void A_bad_file_is_rejected_with_its_name_the_field_and_the_reason(string fault, string field, string reason)
    {
        var j = Good();
        var props = j["props"]!.AsArray();
        switch (fault)
        {
            case "missing field": props[0]!.AsObject().Remove("size"); break;
            case "negative size": props[3]!["size"] = new JsonArray(0.3, -4); break;
            case "unknown prop kind": props[2]!["kind"] = "piano"; break;
            case "unknown field": j["spot"]!["colour"] = "red"; break;
            // The centre at 18.5 is still on the ground, which ends at 20, but half the bay's
            // length of 5.4 takes its edge to 21.2. The row shows that the whole bay is checked.
            case "spot outside the ground": j["spot"]!["position"] = new JsonArray(0, 18.5); break;
            case "level of another file": j["level"] = 8; break;
            case "wrong value type": j["ground"]!["material"] = "grass"; break;
            case "short vector": j["start"]!["position"] = new JsonArray(1); break;
            // Both keyframes now have time 0, so equal times are refused as well as falling ones.
            case "intro out of order": j["intro"]![1]!["time"] = 0; break;
            case "lesson on a plain level": j["lesson"] = "brake"; break;
            // Open for 5.5 of 6 leaves 0.5, less than the openTime of 1.
            case "timed gate never closes": props.Add(TimedGate(period: 6, openFor: 5.5)); break;
            // Open for 1.2 with an openTime of 1 leaves the arm up for only 0.2, under the half
            // second asked for.
            case "timed gate barely opens": props.Add(TimedGate(period: 6, openFor: 1.2)); break;
        }

        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(File, j.ToJsonString()));
        Assert.Equal(File, e.File);
        Assert.Equal(field, e.Field);
        Assert.StartsWith(reason, e.Reason);
        Assert.StartsWith($"{File}: {field}: {reason}", e.Message);
    }

    [Theory]
    [InlineData("{\n  \"level\": 7,\n  \"name\": \"x\",,\n}", 3)]
    [InlineData("{\n  \"level\": 7,\n  \"props\": [\n", 4)]
    [InlineData("", 1)]
    public void Malformed_json_is_rejected_with_the_file_and_the_line(string text, int line)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(File, text));
        Assert.Equal(File, e.File);
        // Text that does not parse has no field to name, so Field is empty and the message goes
        // straight from the file to the reason.
        Assert.Equal("", e.Field);
        Assert.StartsWith($"is not valid JSON at line {line}", e.Reason);
        Assert.StartsWith(File + ": is not valid JSON", e.Message);
    }

    [Fact]
    public void A_layout_written_by_the_serializer_reads_back_equal()
    {
        var l = LevelLoader.Parse(File, Good().ToJsonString());
        var again = LevelLoader.Parse(File, LevelJson.Serialize(l));
        // The layouts are compared by their written text, which covers every value the serializer
        // writes. The prop types are compared separately below.
        Assert.Equal(LevelJson.Serialize(l), LevelJson.Serialize(again));
        Assert.Equal(l.Props.Select(p => p.GetType()), again.Props.Select(p => p.GetType()));
    }
}
