using Curbside.Engine.UI.Languages;
using Curbside.Game.Content;

namespace Curbside.Game.Editor;

/// <summary>
/// The level format's limits as the editor shows them: a count is said as it nears its limit, and a step that
/// would pass one is refused with the reason, never clipped.
/// </summary>
public static class EditorLimits
{
    public const int MaxProps = LevelValidator.MaxProps;
    public const int MaxPathPoints = LevelValidator.MaxPathPoints;
    public const int MaxNameLength = LevelValidator.MaxNameLength;
    public const float MinGround = 10f;
    public const float MaxGround = 400f;

    /// <summary>A count this close to its limit (as a share of it) is shown as a warning.</summary>
    public const float NearShare = 0.9f;

    public static bool Near(int count, int limit) => count >= (int)MathF.Ceiling(limit * NearShare);

    /// <summary>The lines the editor shows about the limits now: empty while the level is far from all of them.</summary>
    public static IReadOnlyList<string> Warnings(LevelLayout layout) => [.. Said(layout).Select(p => p.ToString())];

    /// <summary>The same lines as the screen shows them, in any language.</summary>
    public static List<UiPhrase> Said(LevelLayout layout)
    {
        var lines = new List<UiPhrase>();
        if (Near(layout.Props.Count, MaxProps)) lines.Add(new UiPhrase("{0} of {1} props", layout.Props.Count, MaxProps));
        for (int i = 0; i < layout.Props.Count; i++)
        {
            int points = PropGeometry.PathOf(layout.Props[i]).Count;
            if (points > 0 && Near(points, MaxPathPoints)) lines.Add(new UiPhrase("prop {0}: {1} of {2} path points", i + 1, points, MaxPathPoints));
        }
        if (layout.Name.Length >= MaxNameLength - 8) lines.Add(new UiPhrase("name: {0} of {1} letters", layout.Name.Length, MaxNameLength));
        var g = layout.Ground.Size;
        if (g.X >= MaxGround * NearShare || g.Y >= MaxGround * NearShare) lines.Add(new UiPhrase("ground: {0:0} x {1:0} m of at most {2:0} m", g.X, g.Y, MaxGround));
        return lines;
    }
}
