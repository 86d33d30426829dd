using System.Numerics;

namespace Curbside.Game.Content;

/// <summary>Body styles of the cars placed in levels, with the footprint each one takes on the ground.</summary>
public static class CarStyles
{
    public const int Count = 4;

    /// <summary>Width and length of the player's car; parking bays are sized around it.</summary>
    public static readonly Vector2 PlayerFootprint = new(2.0f, 4.4f);

    /// <summary>Footprint (width, length) of style 1 to 4: saloon, hatchback, estate, van.</summary>
    public static Vector2 Footprint(int style) => style switch
    {
        1 => new(2.0f, 4.4f),
        2 => new(1.9f, 4.0f),
        3 => new(2.0f, 4.7f),
        4 => new(2.2f, 5.2f),
        _ => throw new ArgumentOutOfRangeException(nameof(style), $"No car style {style}; styles run from 1 to {Count}."),
    };

    /// <summary>The mesh id drawn for a style.</summary>
    public static string MeshId(int style) => "car" + style;
}
