/*
 * Puts one small settings text through FileDamage.Damage and checks the result for each kind of
 * damage. All kinds must alter the text, while those that change or remove a field must also leave
 * JSON that still parses. Random is seeded, so a failing case can be repeated.
 */
using System.Text.Json;
using Curbside.Monkey;

namespace Curbside.Tools.Tests;

/// <summary>Each kind of damage the monkey deals turns a good settings file into one the game must cope with.</summary>
public class FileDamageTests
{
    const string Settings = """
        { "appId": "house", "network": { "fillRate": 1.0, "videoSeconds": 5.0, "interstitialCloseSeconds": 2.0 }, "testMode": false }
        """;

    /// <summary>
    /// Taken from FileDamage's own list, so a kind added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Kinds => [.. FileDamage.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_damage_changes_the_file(string kind)
    {
        for (int seed = 0; seed < 20; seed++)
            Assert.NotEqual(Settings, FileDamage.Damage(Settings, kind, new Random(seed)));
    }

    [Theory]
    [InlineData("field null", "null")]
    [InlineData("huge number", "1e308")]
    [InlineData("negative number", "-2147483648")]
    public void A_value_damage_keeps_the_file_readable_json_with_one_value_changed(string kind, string value)
    {
        string damaged = FileDamage.Damage(Settings, kind, new Random(3));

        // Parsing is itself the check: it throws on malformed JSON and so fails the test.
        using var doc = JsonDocument.Parse(damaged);
        Assert.Contains(value, damaged);
    }

    [Fact]
    public void A_removed_field_leaves_readable_json_without_it()
    {
        string damaged = FileDamage.Damage(Settings, "field removed", new Random(1));

        using var doc = JsonDocument.Parse(damaged);
        Assert.Contains("\"gone\"", damaged);
    }
}
