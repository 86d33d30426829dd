using System.Numerics;
using Curbside.Desktop.Window;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draws the engine's inset view (the collision replay): the frame's render list again from the inset's camera,
/// with posed items where the game put them, into a small render texture, the inset's lines over it whatever
/// stands in front, and the picture at its place on the canvas. The frame and caption round it are UI.
/// </summary>
public sealed class InsetPainter : IDisposable
{
    RenderTexture2D target;
    bool loaded;

    /// <summary>The picture's size in pixels the last time it was drawn (for tests and the bench).</summary>
    public (int Width, int Height) Size { get; private set; }

    public void Draw(SceneRenderer renderer, RenderList list, InsetView inset, Letterbox area)
    {
        if (!inset.Visible) return;
        float s = area.Scale;
        var place = new Rectangle(area.X + inset.Area.X * s, area.Y + inset.Area.Y * s, inset.Area.Width * s, inset.Area.Height * s);
        int width = Math.Max(1, (int)MathF.Round(place.Width)), height = Math.Max(1, (int)MathF.Round(place.Height));
        Ensure(width, height);
        var view = new CameraView(inset.Eye, inset.Target, WorldAxes.Up, inset.FieldOfView);
        var whole = new Rectangle(0, 0, width, height);

        Swap(list);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(renderer.SkyHorizon);
        renderer.Draw(list, view, whole, height);
        DrawLines(renderer, inset, view, whole, height);
        Raylib.EndTextureMode();
        Swap(list);

        // Render textures come out upside down.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), place, Vector2.Zero, 0, Color.White);
    }

    // Posed items trade their live matrix for the inset's and back again, so the main list is left as it was.
    static void Swap(RenderList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!item.HasInsetWorld) continue;
            (item.World, item.InsetWorld) = (item.InsetWorld, item.World);
            item.Centre = Vector3.Transform(item.Model.Centre, item.World);
        }
    }

    static void DrawLines(SceneRenderer renderer, InsetView inset, in CameraView view, Rectangle whole, int height)
    {
        var lines = inset.Lines;
        if (lines.Count == 0) return;
        renderer.BeginView(view, whole, height);
        Rlgl.DrawRenderBatchActive();
        // Outlines show through whatever stands in front of them.
        Rlgl.DisableDepthTest();
        // Thick enough to read at the inset's size whatever the camera's distance: about three pixels.
        float pixel = 2f * Vector3.Distance(view.Position, view.Target) * MathF.Tan(view.FieldOfView * 0.5f * MathF.PI / 180f) / height;
        float radius = pixel * 1.6f;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var (r, g, b, a) = line.Colour.ToBytes();
            Raylib.DrawCylinderEx(line.From, line.To, radius, radius, 5, new Color(r, g, b, a));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Raylib.EndMode3D();
    }

    void Ensure(int width, int height)
    {
        if (loaded && target.Texture.Width == width && target.Texture.Height == height) return;
        if (loaded) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        loaded = true;
        Size = (width, height);
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }
}
