/*
 * Checks where a game's store links come from: the set built into the code, the default file, a
 * parsed JSON text, or a set provided to one engine's scene services. Parse returns a set or
 * throws InvalidDataException, and StoreLinks.Of gives an engine its provided set or else the
 * shipped one.
 */
using Curbside.Engine.Hosting;
using Curbside.Game.Level;

namespace Curbside.Game.Tests.Boot;

public sealed class StoreLinkTests
{
    [Fact]
    public void The_shipped_file_holds_the_links_the_game_starts_with()
    {
        // The links are held both in code and in the default file, so a link changed in one place
        // must be changed in the other too.
        Assert.Equal(StoreLinks.Shipped, StoreLinks.LoadDefault());
    }

    [Fact]
    public void A_settings_file_points_the_panels_elsewhere()
    {
        var links = StoreLinks.Parse("""{ "carGame": "https://a.example/1", "busGame": "http://b.example/2", "thisGame": "https://c.example/3" }""");
        Assert.Equal(("https://a.example/1", "http://b.example/2", "https://c.example/3"), (links.CarGame, links.BusGame, links.ThisGame));
        // An older file without the settings' two pages keeps what the game had.
        Assert.Equal((StoreLinks.Shipped.Privacy, StoreLinks.Shipped.Publisher), (links.Privacy, links.Publisher));
    }

    [Fact]
    public void A_game_uses_the_links_its_runtime_offers_and_another_game_keeps_the_shipped_ones()
    {
        var mine = StoreLinks.Shipped with { ThisGame = "https://c.example/mine" };
        using var game = new HeadlessHost(e => e.SceneServices.Provide(mine));
        using var other = new HeadlessHost(_ => { });
        Assert.Equal("https://c.example/mine", StoreLinks.Of(game.Engine).ThisGame);
        Assert.Equal(StoreLinks.Shipped, StoreLinks.Of(other.Engine));
    }

    /// <summary>
    /// The rows cover an empty link, two addresses of other kinds than http and https, and JSON
    /// that breaks off. The last can name only the file, as there is no complete field to blame.
    /// </summary>
    [Theory]
    [InlineData("""{ "carGame": "", "busGame": "https://b.example", "thisGame": "https://c.example" }""", "carGame is empty")]
    [InlineData("""{ "carGame": "file:///etc/passwd", "busGame": "https://b.example", "thisGame": "https://c.example" }""", "carGame must be an http or https address")]
    [InlineData("""{ "carGame": "https://a.example", "busGame": "javascript:alert(1)", "thisGame": "https://c.example" }""", "busGame must be an http or https address")]
    [InlineData("""{ "carGame": """, "links.json")]
    public void A_bad_file_names_itself_and_the_field_and_changes_nothing(string json, string expected)
    {
        StoreLinks? parsed = null;
        var error = Assert.Throws<InvalidDataException>(() => parsed = StoreLinks.Parse(json));
        Assert.Contains(expected, error.Message);
        Assert.StartsWith("links.json", error.Message);
        Assert.Null(parsed);
    }
}
