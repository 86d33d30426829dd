using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Rendering.Geometry;
using Curbside.Desktop.Window;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;
using Raylib_cs;
using Colour = Curbside.Engine.Rendering.Colour;
using UiRectangle = Curbside.Engine.UI.Rect;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Draws every enabled canvas's widgets in the engine's drawing order, laid out on the 1920×1080
/// reference canvas and scaled into the letterbox: images (pictures, tints, horizontal, vertical and
/// radial fills, rounded corners for plain panels) and texts (DejaVu, alignment, rich-text colours).
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly GpuTextureCache textures;
    readonly FontSet fonts;
    readonly List<UiGraphic> drawList = [];
    readonly Utf8Scratch utf8 = new();
    char[] lineChars = new char[256];
    Letterbox area;

    public UiRenderer(GpuTextureCache textures, ILog log)
    {
        this.textures = textures;
        fonts = new FontSet(log);
    }

    public FontSet Fonts => fonts;

    public void Draw(GameEngine engine, Letterbox box)
    {
        area = box;
        engine.Ui.CollectDrawList(drawList);
        if (drawList.Count == 0) return;
        Begin();
        UiRectangle? clip = null;
        for (int i = 0; i < drawList.Count; i++)
        {
            var g = drawList[i];
            var c = g.ClipRect;
            if (c != clip)
            {
                End();
                clip = c;
                Begin(clip);
            }
            switch (g)
            {
                case UiImage image when i + 1 < drawList.Count && drawList[i + 1] is UiImage face && DrawFramedPanel(image, face, clip):
                    i++;
                    break;
                case UiImage image: DrawImage(image); break;
                case UiText text: DrawText(text); break;
            }
        }
        End();
        DrawKeyFocus(engine);
    }

    /// <summary>
    /// A frame round the button the keys chose on the top layer (Enter or Space presses it); nothing behind a
    /// panel or under a cover gets one. A button the pointer pressed needs no frame: the player knows where they clicked.
    /// </summary>
    void DrawKeyFocus(GameEngine engine)
    {
        var ui = engine.Ui;
        if (ui.KeyFocus is not { } b || ui.SelectedByPointer || b.Owner.GetComponent<UiRect>() is not { } rect) return;
        Begin();
        var r = rect.CanvasRect;
        const float Out = UiSpacing.Tight;
        var frame = new Rectangle(r.X - Out, r.Y - Out, r.Width + 2 * Out, r.Height + 2 * Out);
        Raylib.DrawRectangleRoundedLinesEx(frame, 0.18f, 8, 6f, new Color(255, 214, 0, 255));
        End();
    }

    /// <summary>
    /// A button's edge with its face inset evenly inside it, drawn as one layer: the edge as the band round the
    /// face, the face in the colour the two blended layers would have made. Software GL pays per blended
    /// pixel, and the HUD is mostly such pairs. False (nothing drawn) when the pair is not of that shape.
    /// </summary>
    bool DrawFramedPanel(UiImage edge, UiImage face, UiRectangle? clip)
    {
        if (face.Owner.Parent != edge.Owner || face.ClipRect != clip) return false;
        if (!PlainPanel(edge, out var outer, out var edgeColour) || !PlainPanel(face, out var inner, out var faceColour)) return false;
        float inset = inner.X - outer.X;
        const float Tolerance = 0.01f;
        if (inset <= 0 || MathF.Abs(inner.Y - outer.Y - inset) > Tolerance
            || MathF.Abs(outer.X + outer.Width - (inner.X + inner.Width) - inset) > Tolerance
            || MathF.Abs(outer.Y + outer.Height - (inner.Y + inner.Height) - inset) > Tolerance) return false;

        float radius = PanelRadius(inner);
        if (textures.Get("ui.panel") is { } panel)
        {
            // Smooth corners on both. Opaque pairs as one layer but at the corners; see-through ones as two
            // layers, since a corner drawn twice would show darker through them.
            if (edgeColour.A == 255 && faceColour.A == 255) NineSlice.DrawFramed(panel, TextureArt.PanelCorner, outer, inner, radius, edgeColour, faceColour);
            else if (Ring(outer, inner, radius, inset) is { } ring)
                NineSlice.DrawFramed(panel, TextureArt.PanelCorner, outer, inner, radius, edgeColour, Layers.Over(faceColour, edgeColour), ring);
            else
            {
                if (edgeColour.A > 0) NineSlice.Draw(panel, TextureArt.PanelCorner, outer, radius + inset, edgeColour);
                NineSlice.Draw(panel, TextureArt.PanelCorner, inner, radius, faceColour);
            }
            return true;
        }
        float roundness = radius * 2 / MathF.Min(inner.Width, inner.Height);
        if (edgeColour.A > 0) Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 6, inset, edgeColour);
        Raylib.DrawRectangleRounded(inner, roundness, 6, Layers.Over(faceColour, edgeColour));
        return true;
    }

    /// <summary>
    /// The edge's corners with the face's corner left clear, when the face's corner is concentric with the edge's
    /// (neither is cut short by a narrow panel) and the two radii are near a sixteenth step; else null.
    /// </summary>
    Texture2D? Ring(Rectangle outer, Rectangle inner, float radius, float inset)
    {
        float corner = radius + inset;
        if (corner > MathF.Min(outer.Width, outer.Height) / 2 || radius > MathF.Min(inner.Width, inner.Height) / 2) return null;
        float sixteenths = radius / corner * 16;
        int step = (int)MathF.Round(sixteenths);
        // Off the step by more than a fortieth of the corner: the seam would show, so two layers instead.
        if (step is <= 0 or >= 16 || MathF.Abs(sixteenths - step) * corner / 16 > corner / 40) return null;
        return textures.Get(RingIds[step]);
    }

    static readonly string[] RingIds = [.. Enumerable.Range(0, 16).Select(i => TextureArt.PanelRingPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>An untextured, unfilled, upright image drawn as a rounded panel: its rectangle and colour.</summary>
    bool PlainPanel(UiImage image, out Rectangle rect, out Color colour)
    {
        rect = default;
        colour = ToColor(image.DrawColour);
        if (image.Picture is not null || image.FillMethod != FillMethod.None) return false;
        var m = image.Rect.LocalToCanvas;
        if (MathF.Abs(m.M12) >= 1e-4f || MathF.Abs(m.M21) >= 1e-4f) return false;
        var part = image.FilledLocalRect;
        if (part.Width <= 0 || part.Height <= 0) return false;
        var tl = Vector2.Transform(part.Min, m);
        var br = Vector2.Transform(part.Max, m);
        rect = new Rectangle(tl, br - tl);
        return IsPanel(rect);
    }

    // Plain panels and buttons get softened corners; full-screen covers and thin bars stay square.
    static bool IsPanel(Rectangle r) =>
        r.Width < Letterbox.CanvasWidth * 0.95f && r.Height < Letterbox.CanvasHeight * 0.95f && MathF.Min(r.Width, r.Height) >= 24;

    static float PanelRadius(Rectangle r) => MathF.Min(18f, MathF.Min(r.Width, r.Height) * 0.25f);

    void Begin(UiRectangle? clip = null)
    {
        var r = clip ?? new UiRectangle(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        float s = area.Scale;
        Raylib.BeginScissorMode((int)(area.X + r.X * s), (int)(area.Y + r.Y * s), (int)MathF.Ceiling(r.Width * s), (int)MathF.Ceiling(r.Height * s));
        Raylib.BeginMode2D(new Camera2D(new Vector2(area.X, area.Y), Vector2.Zero, 0, s));
    }

    static void End()
    {
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    void DrawImage(UiImage image)
    {
        var colour = ToColor(image.DrawColour);
        if (colour.A == 0) return;
        var rect = image.Rect;
        var m = rect.LocalToCanvas;
        var size = rect.LayoutSize;
        Texture2D? texture = image.Picture is { } pic ? textures.Get(pic) : null;

        if (image.FillMethod == FillMethod.Radial360)
        {
            if (image.FillAmount <= 0) return;
            DrawRadial(m, size, image.RadialStartDegrees, image.RadialSweepDegrees, texture, colour);
            return;
        }

        var part = image.FilledLocalRect;
        if (part.Width <= 0 || part.Height <= 0) return;
        bool axisAligned = MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;
        if (texture is { } tex)
        {
            var src = new Rectangle(tex.Width * part.X / size.X, tex.Height * part.Y / size.Y, tex.Width * part.Width / size.X, tex.Height * part.Height / size.Y);
            if (axisAligned)
            {
                var tl = Vector2.Transform(part.Min, m);
                var br = Vector2.Transform(part.Max, m);
                Raylib.DrawTexturePro(tex, src, new Rectangle(tl, br - tl), Vector2.Zero, 0, colour);
            }
            else
            {
                var scale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
                float angle = MathF.Atan2(m.M12, m.M11) * 180 / MathF.PI;
                var origin = Vector2.Transform(part.Min, m);
                Raylib.DrawTexturePro(tex, src, new Rectangle(origin, part.Size * scale), Vector2.Zero, angle, colour);
            }
            return;
        }

        if (axisAligned)
        {
            var tl = Vector2.Transform(part.Min, m);
            var br = Vector2.Transform(part.Max, m);
            var r = new Rectangle(tl, br - tl);
            if (IsPanel(r) && image.FillMethod == FillMethod.None)
            {
                float radius = PanelRadius(r);
                if (textures.Get("ui.panel") is { } panel) NineSlice.Draw(panel, TextureArt.PanelCorner, r, radius, colour);
                else Raylib.DrawRectangleRounded(r, radius * 2 / MathF.Min(r.Width, r.Height), 6, colour);
            }
            else Raylib.DrawRectangleRec(r, colour);
            return;
        }
        var a = Vector2.Transform(part.Min, m);
        var b = Vector2.Transform(new Vector2(part.Right, part.Top), m);
        var c = Vector2.Transform(part.Max, m);
        var d = Vector2.Transform(new Vector2(part.Left, part.Bottom), m);
        Raylib.DrawTriangle(a, d, c, colour);
        Raylib.DrawTriangle(a, c, b, colour);
    }

    /// <summary>A wedge of the rectangle swept from <paramref name="startDegrees"/> (clockwise from up) by <paramref name="sweepDegrees"/>.</summary>
    static void DrawRadial(Matrix3x2 m, Vector2 size, float startDegrees, float sweepDegrees, Texture2D? texture, Color colour)
    {
        var centre = size / 2;
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 6f));
        var tex = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1 };
        // Quads (each wedge slice a quad with its last corner doubled), as raylib draws its own shapes:
        // starting a batch in another mode resets the texture to the blank one, which filled the whole wedge.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var prev = EdgePoint(centre, size, startDegrees);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(centre, size, startDegrees + sweepDegrees * i / steps);
            // Screen y points down, so clockwise on screen is the winding raylib keeps.
            var (p0, p1) = sweepDegrees > 0 ? (next, prev) : (prev, next);
            Vertex(centre, size, m);
            Vertex(p0, size, m);
            Vertex(p1, size, m);
            Vertex(p1, size, m);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        static void Vertex(Vector2 local, Vector2 size, Matrix3x2 m)
        {
            var p = Vector2.Transform(local, m);
            Rlgl.TexCoord2f(local.X / size.X, local.Y / size.Y);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (clockwise from up) leaves the rectangle.</summary>
    static Vector2 EdgePoint(Vector2 centre, Vector2 size, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(r), -MathF.Cos(r));
        float tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : centre.X / MathF.Abs(dir.X);
        float ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : centre.Y / MathF.Abs(dir.Y);
        return centre + dir * MathF.Min(tx, ty);
    }

    void DrawText(UiText text)
    {
        var runs = text.Runs;
        if (runs.Count == 0) return;
        var rect = text.Rect;
        var m = rect.LocalToCanvas;
        var size = rect.LayoutSize;
        var scale = new Vector2(m.M11, m.M12).Length();
        float fontSize = text.FontSize;
        // Split the runs into lines so alignment works per line.
        int lines = 1;
        // By index: the runs come as an interface, whose enumerator would be a new object per text per frame.
        for (int r = 0; r < runs.Count; r++)
            lines += runs[r].Text.AsSpan().Count('\n');
        if (text.AutoSize)
        {
            // As wide as the rectangle, and as tall: a translation may run to more lines than the English.
            float widest = WidestLine(text, fontSize);
            float fit = widest > size.X && widest > 0 ? size.X / widest : 1f;
            float tall = fontSize * UiTextFit.InkHeight(lines);
            if (tall > size.Y && tall > 0) fit = MathF.Min(fit, size.Y / tall);
            if (fit < 1f) fontSize = MathF.Max(text.MinFontSize, fontSize * fit);
        }
        float spacing = fontSize / 40f;
        float lineHeight = fontSize * 1.15f;
        float blockHeight = lines * lineHeight;
        float y = VerticalStart(text.Alignment, size.Y, blockHeight);

        int runIndex = 0, charIndex = 0;
        for (int line = 0; line < lines; line++)
        {
            float width = MeasureLine(runs, runIndex, charIndex, fontSize, spacing);
            float x = HorizontalStart(text.Alignment, size.X, width);
            // Draw this line's pieces run by run.
            while (runIndex < runs.Count)
            {
                var run = runs[runIndex];
                int end = run.Text.IndexOf('\n', charIndex);
                var piece = end < 0 ? run.Text.AsSpan(charIndex) : run.Text.AsSpan(charIndex, end - charIndex);
                if (piece.Length > 0)
                {
                    var font = run.Bold ? fonts.Bold : fonts.Regular;
                    var pos = Vector2.Transform(new Vector2(x, y), m);
                    DrawPiece(font, piece, pos, MathF.Atan2(m.M12, m.M11) * 180 / MathF.PI, fontSize * scale, spacing * scale, ToColor(text.RunColour(run)));
                    x += Measure(font, piece, fontSize, spacing) + spacing;
                }
                if (end >= 0) { charIndex = end + 1; break; }
                runIndex++;
                charIndex = 0;
            }
            y += lineHeight;
        }
    }

    /// <summary>The widest line of the text without its colour tags, measured whole in the text's own font.</summary>
    float WidestLine(UiText text, float fontSize)
    {
        float widest = 0;
        var font = text.Bold ? fonts.Bold : fonts.Regular;
        int length = 0;
        var runs = text.Runs;
        for (int r = 0; r < runs.Count; r++)
            foreach (char ch in runs[r].Text)
            {
                if (ch == '\n')
                {
                    widest = MathF.Max(widest, Measure(font, lineChars.AsSpan(0, length), fontSize, fontSize / 40f));
                    length = 0;
                    continue;
                }
                if (length == lineChars.Length) Array.Resize(ref lineChars, length * 2);
                lineChars[length++] = ch;
            }
        return MathF.Max(widest, Measure(font, lineChars.AsSpan(0, length), fontSize, fontSize / 40f));
    }

    unsafe float Measure(Font font, ReadOnlySpan<char> piece, float fontSize, float spacing)
    {
        fixed (byte* p = utf8.Encode(piece)) return Raylib.MeasureTextEx(font, (sbyte*)p, fontSize, spacing).X;
    }

    unsafe void DrawPiece(Font font, ReadOnlySpan<char> piece, Vector2 position, float rotation, float fontSize, float spacing, Color colour)
    {
        fixed (byte* p = utf8.Encode(piece)) Raylib.DrawTextPro(font, (sbyte*)p, position, Vector2.Zero, rotation, fontSize, spacing, colour);
    }

    float MeasureLine(IReadOnlyList<TextRun> runs, int runIndex, int charIndex, float fontSize, float spacing)
    {
        float width = 0;
        for (int r = runIndex; r < runs.Count; r++)
        {
            var run = runs[r];
            int start = r == runIndex ? charIndex : 0;
            int end = run.Text.IndexOf('\n', start);
            var piece = end < 0 ? run.Text.AsSpan(start) : run.Text.AsSpan(start, end - start);
            if (piece.Length > 0) width += Measure(run.Bold ? fonts.Bold : fonts.Regular, piece, fontSize, spacing) + spacing;
            if (end >= 0) break;
        }
        return MathF.Max(0, width - spacing);
    }

    static float HorizontalStart(TextAlignment a, float width, float textWidth) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => width - textWidth,
        _ => (width - textWidth) / 2,
    };

    static float VerticalStart(TextAlignment a, float height, float blockHeight) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => height - blockHeight,
        _ => (height - blockHeight) / 2,
    };

    static Color ToColor(Colour c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    public void Dispose() => fonts.Dispose();
}
