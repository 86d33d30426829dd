namespace Curbside.Game;

/// <summary>Store pages the level panels link to; settings, so a build can point them elsewhere.</summary>
public static class StoreLinks
{
    public static string CarGame { get; set; } = "https://curbside.example/store/car-racing";
    public static string BusGame { get; set; } = "https://curbside.example/store/bus-driving";
    public static string ThisGame { get; set; } = "https://curbside.example/store/curbside";
}
