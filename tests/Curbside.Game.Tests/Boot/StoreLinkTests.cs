namespace Curbside.Game.Tests.Boot;

[Collection(GameStatics.Name)]
public sealed class StoreLinkTests : IDisposable
{
    readonly (string, string, string) saved;

    public StoreLinkTests()
    {
        GameStatics.Reset();
        saved = (StoreLinks.CarGame, StoreLinks.BusGame, StoreLinks.ThisGame);
    }

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void The_shipped_file_holds_the_links_the_game_starts_with()
    {
        StoreLinks.LoadDefault();
        Assert.Equal(saved, (StoreLinks.CarGame, StoreLinks.BusGame, StoreLinks.ThisGame));
    }

    [Fact]
    public void A_settings_file_points_the_panels_elsewhere()
    {
        StoreLinks.Apply("""{ "carGame": "https://a.example/1", "busGame": "http://b.example/2", "thisGame": "https://c.example/3" }""");
        Assert.Equal(("https://a.example/1", "http://b.example/2", "https://c.example/3"), (StoreLinks.CarGame, StoreLinks.BusGame, StoreLinks.ThisGame));
    }

    [Theory]
    [InlineData("""{ "carGame": "", "busGame": "https://b.example", "thisGame": "https://c.example" }""", "carGame is empty")]
    [InlineData("""{ "carGame": "file:///etc/passwd", "busGame": "https://b.example", "thisGame": "https://c.example" }""", "carGame must be an http or https address")]
    [InlineData("""{ "carGame": "https://a.example", "busGame": "javascript:alert(1)", "thisGame": "https://c.example" }""", "busGame must be an http or https address")]
    [InlineData("""{ "carGame": """, "links.json")]
    public void A_bad_file_names_itself_and_the_field_and_changes_nothing(string json, string expected)
    {
        var error = Assert.Throws<InvalidDataException>(() => StoreLinks.Apply(json));
        Assert.Contains(expected, error.Message);
        Assert.StartsWith("links.json", error.Message);
        Assert.Equal(saved, (StoreLinks.CarGame, StoreLinks.BusGame, StoreLinks.ThisGame));
    }
}
