/*
 * Feeds damaged JSON to the ad settings and the store links and checks the exact wording of the
 * outcome. Two outcomes are kept apart: a field that is missing or null takes its shipped value
 * with a warning, while a wrong type, a number out of bounds or a broken file throws
 * InvalidDataException. The ad tests start from the shipped file and change one field, so nothing
 * else can cause the message. The link tests spell out their whole JSON.
 */
using System.Text.Json.Nodes;
using Curbside.Game.Ads;
using Curbside.Game.Level;

namespace Curbside.Game.Tests.Settings;

/// <summary>Damaged settings files fail with the file and the field, never with a crash.</summary>
public sealed class SettingsDamageTests
{
    static string ShippedAds() => File.ReadAllText(AdSettings.FindDefaultFile()!);

    /// <summary>
    /// Returns the shipped settings with one field changed. The name is either a top-level field or
    /// section.field, such as units.banner. With remove the key itself goes; without it a null
    /// value writes an explicit JSON null, which the parser reports in different words.
    /// </summary>
    static JsonObject WithField(string field, string? value, bool remove = false)
    {
        var j = JsonNode.Parse(ShippedAds())!.AsObject();
        var parts = field.Split('.');
        var parent = parts.Length == 1 ? j : j[parts[0]]!.AsObject();
        // The value is parsed as JSON text, so a string needs its own quotes: 1.5 gives a number,
        // "high" with quotes gives a string.
        if (remove) parent.Remove(parts[^1]);
        else parent[parts[^1]] = value is null ? null : JsonNode.Parse(value);
        return j;
    }

    [Theory]
    [InlineData("units", false, "ads.json: units is null; the shipped values are used.")]
    [InlineData("testUnits", false, "ads.json: testUnits is null; the shipped values are used.")]
    [InlineData("network", true, "ads.json: network is missing; the shipped values are used.")]
    [InlineData("appId", false, "ads.json: appId is null; the shipped value \"curbside-house-app\" is used.")]
    [InlineData("units.banner", true, "ads.json: units.banner is missing; the shipped value \"house/banner-small\" is used.")]
    [InlineData("network.interstitialCloseSeconds", false, "ads.json: network.interstitialCloseSeconds is null; the shipped value 2 is used.")]
    public void A_missing_or_null_ads_field_takes_the_shipped_value_with_one_warning(string field, bool remove, string warning)
    {
        var s = AdSettings.Parse(WithField(field, null, remove).ToJsonString());

        // Losing a whole section such as units still gives a single warning, not one for each
        // field inside it.
        Assert.Equal(warning, Assert.Single(s.Warnings));
        Assert.Equal(AdSettings.Shipped.Units, s.Units);
        Assert.Equal(AdSettings.Shipped.AppId, s.AppId);
        // The comparison is with a newly made object, so it relies on AdNetworkSettings being
        // equal by value.
        Assert.Equal(new AdNetworkSettings(), s.Network);
    }

    [Theory]
    [InlineData("network.interstitialCloseSeconds", "1e9", "ads.json: network.interstitialCloseSeconds must be at most 30 seconds, not 1000000000")]
    [InlineData("network.appOpenSeconds", "31", "ads.json: network.appOpenSeconds must be at most 30 seconds")]
    [InlineData("network.videoSeconds", "121", "ads.json: network.videoSeconds must be at most 120 seconds")]
    [InlineData("network.loadSeconds", "1e300", "ads.json: network.loadSeconds must be at most 30 seconds")]
    [InlineData("network.interstitialCloseSeconds", "-1", "ads.json: network.interstitialCloseSeconds must not be negative")]
    [InlineData("network.fillRate", "1.5", "ads.json: network.fillRate must be between 0 and 1")]
    public void An_ads_number_out_of_bounds_is_refused_by_name(string field, string value, string expected)
    {
        // The rows sit just outside a bound, like 31 against 30, or far beyond it. 1e300 must also
        // end in the named refusal and not in an overflow, and 1e9 is written out as 1000000000.
        var e = Assert.Throws<InvalidDataException>(() => AdSettings.Parse(WithField(field, value).ToJsonString()));
        Assert.StartsWith(expected, e.Message);
    }

    [Theory]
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
        // The replacement is valid JSON of the wrong kind, so the fault is found when the field is
        // read and not when the text is parsed. "Sideways" has the right type but isn't an
        // accepted position, and gets the same message.
        parent[parts[^1]] = value is null ? null : JsonNode.Parse(value);

        var e = Assert.Throws<InvalidDataException>(() => AdSettings.Parse(j.ToJsonString()));
        // Only the start of the message is fixed, which leaves room for more detail after it.
        Assert.StartsWith(expected, e.Message);
    }

    [Theory]
    [InlineData("null", "ads.json: empty settings")]
    [InlineData("[]", "ads.json: must be one JSON object of settings")]
    [InlineData("", "ads.json: is not valid JSON")]
    [InlineData("""{ "appId": "a", "appId": "b" }""", "ads.json: appId is given twice")]
    public void An_ads_file_that_is_not_an_object_is_named(string json, string expected)
    {
        // Each row fails at a different stage: null is valid JSON without content, an array has
        // the wrong shape, and empty text isn't JSON. A repeated key is refused by name, so
        // neither value silently wins.
        var e = Assert.Throws<InvalidDataException>(() => AdSettings.Parse(json));
        Assert.StartsWith(expected, e.Message);
    }

    [Theory]
    [InlineData("""{ "carGame": 5, "busGame": "https://b.example", "thisGame": "https://c.example" }""", "links.json: carGame has the wrong type or value")]
    [InlineData("""{ "carGame": {}, "busGame": "https://b.example", "thisGame": "https://c.example" }""", "links.json: carGame has the wrong type or value")]
    [InlineData("""[1, 2]""", "links.json: must be one JSON object of settings")]
    [InlineData("""null""", "links.json: empty settings")]
    public void A_links_section_that_is_null_or_of_the_wrong_type_is_named_and_changes_nothing(string json, string expected)
    {
        // Assigned inside the lambda, so it stays null only if Parse throws before it returns
        // anything. That is how the test shows no half-read links come out.
        StoreLinks? parsed = null;
        var e = Assert.Throws<InvalidDataException>(() => parsed = StoreLinks.Parse(json));
        Assert.StartsWith(expected, e.Message);
        Assert.Null(parsed);
    }

    [Theory]
    [InlineData("""{ "carGame": null, "busGame": "https://b.example", "thisGame": "https://c.example" }""", "links.json: carGame is null; the shipped value \"https://curbside.example/store/car-racing\" is used.")]
    [InlineData("""{ "busGame": "https://b.example", "thisGame": "https://c.example", "privacy": "https://p.example", "publisher": "https://q.example" }""", "links.json: carGame is missing; the shipped value \"https://curbside.example/store/car-racing\" is used.")]
    public void A_missing_or_null_link_takes_the_shipped_address_with_one_warning(string json, string warning)
    {
        // The caller hands in the list that collects link warnings, whereas the ad settings carry
        // theirs in the result.
        var warnings = new List<string>();
        var links = StoreLinks.Parse(json, warnings: warnings);

        // The first row also leaves out privacy and publisher, so the list is searched for this
        // one warning and not counted.
        Assert.Contains(warning, warnings);
        Assert.Equal("https://curbside.example/store/car-racing", links.CarGame);
        // Replacing one link must leave the others as the file gives them.
        Assert.Equal("https://b.example", links.BusGame);
    }
}
