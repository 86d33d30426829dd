using Curbside.Game.Profile;

namespace Curbside.Game.Editor;

/// <summary>The four worlds a player's level can stand in: the park, the town, the harbour yard and the night roof.</summary>
public enum Surrounding
{
    Park,
    Town,
    Harbour,
    NightRoof,
}

/// <summary>
/// A custom level keeps the level file's own format: its level number picks the world it is drawn in, so the
/// editor writes one number of each mode's stretch and reads any number back as that mode's world.
/// </summary>
public static class Surroundings
{
    public static IReadOnlyList<Surrounding> All { get; } = [Surrounding.Park, Surrounding.Town, Surrounding.Harbour, Surrounding.NightRoof];

    /// <summary>The level number written for a surrounding: one from the middle of its mode's stretch.</summary>
    public static int LevelNumber(Surrounding s) => s switch
    {
        Surrounding.Park => 20,
        Surrounding.Town => 50,
        Surrounding.Harbour => 100,
        Surrounding.NightRoof => 150,
        _ => throw new ArgumentOutOfRangeException(nameof(s), s, "No such surrounding."),
    };

    /// <summary>The surrounding a level number is drawn in.</summary>
    public static Surrounding Of(int level) => LevelModes.ModeOf(level) switch
    {
        2 => Surrounding.Town,
        3 => Surrounding.Harbour,
        4 => Surrounding.NightRoof,
        _ => Surrounding.Park,
    };

    /// <summary>The ground material each surrounding's levels mostly use.</summary>
    public static int GroundMaterial(Surrounding s) => s switch
    {
        Surrounding.Town => 1,
        Surrounding.Harbour => 2,
        Surrounding.NightRoof => 3,
        _ => 0,
    };

    public static string Title(Surrounding s) => s switch
    {
        Surrounding.Park => "PARK",
        Surrounding.Town => "TOWN",
        Surrounding.Harbour => "HARBOUR",
        Surrounding.NightRoof => "NIGHT ROOF",
        _ => s.ToString(),
    };
}
