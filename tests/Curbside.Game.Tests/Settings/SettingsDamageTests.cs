using System.Text.Json.Nodes;

namespace Curbside.Game.Tests.Settings;

/// <summary>Damaged settings files fail with the file and the field, never with a crash.</summary>
public sealed class SettingsDamageTests
{
    static string ShippedAds() => File.ReadAllText(AdSettings.FindDefaultFile()!);

    [Theory]
    [InlineData("units", null, "ads.json: units must not be null")]
    [InlineData("testUnits", null, "ads.json: testUnits must not be null")]
    [InlineData("network", null, "ads.json: network must not be null")]
    [InlineData("appId", null, "ads.json: appId must not be null")]
    [InlineData("units.banner", null, "ads.json: units.banner must not be null")]
    [InlineData("units", "5", "ads.json: units has the wrong type or value")]
    [InlineData("network", "[]", "ads.json: network has the wrong type or value")]
    [InlineData("network.fillRate", "\"high\"", "ads.json: network.fillRate has the wrong type or value")]
    [InlineData("testMode", "\"yes\"", "ads.json: testMode has the wrong type or value")]
    [InlineData("smallTopBannerPosition", "\"Sideways\"", "ads.json: smallTopBannerPosition has the wrong type or value")]
    public void An_ads_section_that_is_null_or_of_the_wrong_type_is_named(string field, string? value, string expected)
    {
        var j = JsonNode.Parse(ShippedAds())!.AsObject();
        var parts = field.Split('.');
        var parent = parts.Length == 1 ? j : j[parts[0]]!.AsObject();
        parent[parts[^1]] = value is null ? null : JsonNode.Parse(value);

        var e = Assert.Throws<InvalidDataException>(() => AdSettings.Parse(j.ToJsonString()));
        Assert.StartsWith(expected, e.Message);
    }

    [Theory]
    [InlineData("null", "ads.json: empty settings")]
    [InlineData("[]", "ads.json: must be one JSON object of settings")]
    [InlineData("", "ads.json: is not valid JSON")]
    [InlineData("""{ "appId": "a", "appId": "b" }""", "ads.json: appId is given twice")]
    public void An_ads_file_that_is_not_an_object_is_named(string json, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => AdSettings.Parse(json));
        Assert.StartsWith(expected, e.Message);
    }

    [Theory]
    [InlineData("""{ "carGame": null, "busGame": "https://b.example", "thisGame": "https://c.example" }""", "links.json: carGame is missing")]
    [InlineData("""{ "carGame": 5, "busGame": "https://b.example", "thisGame": "https://c.example" }""", "links.json: carGame has the wrong type or value")]
    [InlineData("""{ "carGame": {}, "busGame": "https://b.example", "thisGame": "https://c.example" }""", "links.json: carGame has the wrong type or value")]
    [InlineData("""[1, 2]""", "links.json: must be one JSON object of settings")]
    [InlineData("""null""", "links.json: empty settings")]
    public void A_links_section_that_is_null_or_of_the_wrong_type_is_named_and_changes_nothing(string json, string expected)
    {
        StoreLinks? parsed = null;
        var e = Assert.Throws<InvalidDataException>(() => parsed = StoreLinks.Parse(json));
        Assert.StartsWith(expected, e.Message);
        Assert.Null(parsed);
    }
}
