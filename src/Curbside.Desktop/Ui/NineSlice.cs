using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Draws a rounded panel as nine slices: the four corners from the texture at a chosen size, the edges and the
/// middle as plain fills between them, so a panel keeps smooth corners of one radius at any size.
/// </summary>
public static class NineSlice
{
    /// <summary>
    /// A face with an edge round it, as one layer but at the corners: the edge's rounded corners and its four
    /// straight bands, then the face inside. Software GL pays per blended pixel, and the HUD is mostly such pairs.
    /// </summary>
    /// <param name="ring">Corners for the edge with the face's corner left clear (see-through pairs): then nothing
    /// is drawn twice, and <paramref name="face"/> is the colour of the face over the edge.</param>
    public static void DrawFramed(Texture2D texture, float border, Rectangle outer, Rectangle inner, float radius, Color edge, Color face, Texture2D? ring = null)
    {
        float inset = inner.X - outer.X;
        float corner = MathF.Min(radius + inset, MathF.Min(outer.Width, outer.Height) / 2);
        var edgeCorners = ring ?? texture;
        float tw = texture.Width, th = texture.Height;
        float right = outer.X + outer.Width - corner, bottom = outer.Y + outer.Height - corner;
        // The edge's corners.
        Raylib.DrawTexturePro(edgeCorners, new Rectangle(0, 0, border, border), new Rectangle(outer.X, outer.Y, corner, corner), Vector2.Zero, 0, edge);
        Raylib.DrawTexturePro(edgeCorners, new Rectangle(tw - border, 0, border, border), new Rectangle(right, outer.Y, corner, corner), Vector2.Zero, 0, edge);
        Raylib.DrawTexturePro(edgeCorners, new Rectangle(0, th - border, border, border), new Rectangle(outer.X, bottom, corner, corner), Vector2.Zero, 0, edge);
        Raylib.DrawTexturePro(edgeCorners, new Rectangle(tw - border, th - border, border, border), new Rectangle(right, bottom, corner, corner), Vector2.Zero, 0, edge);
        // Its straight bands between them.
        float span = outer.Width - 2 * corner, tall = outer.Height - 2 * corner;
        if (span > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(outer.X + corner, outer.Y, span, inset), edge);
            Raylib.DrawRectangleRec(new Rectangle(outer.X + corner, outer.Y + outer.Height - inset, span, inset), edge);
        }
        if (tall > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(outer.X, outer.Y + corner, inset, tall), edge);
            Raylib.DrawRectangleRec(new Rectangle(outer.X + outer.Width - inset, outer.Y + corner, inset, tall), edge);
        }
        Draw(texture, border, inner, radius, face);
    }

    /// <param name="border">The corner's size in the texture, pixels.</param>
    /// <param name="corner">The corner's size where it is drawn.</param>
    public static void Draw(Texture2D texture, float border, Rectangle dest, float corner, Color colour)
    {
        corner = MathF.Min(corner, MathF.Min(dest.Width, dest.Height) / 2);
        float tw = texture.Width, th = texture.Height;
        Span<float> sx = [0, border, tw - border, tw];
        Span<float> sy = [0, border, th - border, th];
        Span<float> dx = [dest.X, dest.X + corner, dest.X + dest.Width - corner, dest.X + dest.Width];
        Span<float> dy = [dest.Y, dest.Y + corner, dest.Y + dest.Height - corner, dest.Y + dest.Height];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (dx[i + 1] <= dx[i] || dy[j + 1] <= dy[j]) continue;
                var to = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                // Only the corners need the texture; the straight edges and the middle are plain fills, which
                // software GL shades for less than a filtered lookup.
                if (i == 1 || j == 1)
                {
                    Raylib.DrawRectangleRec(to, colour);
                    continue;
                }
                var src = new Rectangle(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]);
                Raylib.DrawTexturePro(texture, src, to, Vector2.Zero, 0, colour);
            }
    }
}
