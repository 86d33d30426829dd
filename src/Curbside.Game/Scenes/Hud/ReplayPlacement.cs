using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Level.Aids;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// Where the collision replay's picture goes on the reference screen: the largest of a few 16:9 sizes, in the
/// first free place (the left side first, where it has always been, then the right, then the middle), that covers
/// nothing the player is using. A larger UI scale leaves less room, so the picture shrinks before it moves.
/// </summary>
public static class ReplayPlacement
{
    static Rect Home => CollisionReplay.Home;

    static readonly float[] Widths = [512, 448, 384, 320, 256];

    /// <summary>Space kept round the picture's frame and from the screen's edge.</summary>
    public const float Gap = 14f;

    const float Step = 8f;

    // Left, right, middle.
    static readonly int[] Sides = [0, 1, 2];

    public static Rect Choose(IReadOnlyList<Rect> taken)
    {
        if (Free(Home, taken)) return Home;
        var screen = Canvas.ReferenceSize;
        // Each place down to a fair size first, then the smallest size anywhere.
        foreach (var sizes in new[] { Widths[..^1], Widths[^1..] })
            foreach (var side in Sides)
                foreach (float w in sizes)
                {
                    float h = w * 9f / 16f;
                    float x = side switch { 0 => Home.X, 1 => screen.X - Home.X - w, _ => (screen.X - w) / 2 };
                    for (float y = Gap * 4; y + h <= screen.Y - Gap; y += Step)
                    {
                        var at = new Rect(x, y, w, h);
                        if (Free(at, taken)) return at;
                    }
                }
        // Nowhere is free: the smallest picture at its home corner, over whatever is there.
        return new Rect(Home.X, Home.Y, Widths[^1], Widths[^1] * 9f / 16f);
    }

    static bool Free(Rect at, IReadOnlyList<Rect> taken)
    {
        var screen = Canvas.ReferenceSize;
        if (at.X < Gap || at.Y < Gap || at.X + at.Width > screen.X - Gap || at.Y + at.Height > screen.Y - Gap) return false;
        var grown = new Rect(at.X - Gap, at.Y - Gap, at.Width + 2 * Gap, at.Height + 2 * Gap);
        foreach (var t in taken)
            if (grown.X < t.X + t.Width && t.X < grown.X + grown.Width && grown.Y < t.Y + t.Height && t.Y < grown.Y + grown.Height) return false;
        return true;
    }
}
