using System.Numerics;
using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.RenderBench;

/// <summary>
/// The same meshes drawn by bare Raylib-cs: one DrawMesh per part with its world matrix and colour, through
/// the same lit shader, with no engine, no scene walk, no sky, shadows or UI.
/// </summary>
sealed class RawPass : IDisposable
{
    readonly List<(Mesh Mesh, Matrix4x4 Transform, Color Color)> draws = [];
    readonly LitShader shader = new();
    Material material;
    Camera3D camera;

    public RawPass()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>Takes the game's last frame: its models, light and view.</summary>
    public void Take(RenderList list, CameraView view, Lighting lighting)
    {
        draws.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            for (int s = 0; s < item.Model.Parts.Length; s++)
                if (item.Model.Parts[s] is { } mesh)
                    draws.Add((mesh, Matrix4x4.Transpose(item.World), item.Slots[Math.Min(s, item.SlotCount - 1)].Color));
        }
        shader.SetLighting(lighting);
        shader.SetView(view.Position);
        shader.SetSurface(0.3f, new SurfaceLook { Color = Color.White, Tiling = Vector2.One });
        camera = new Camera3D(view.Position, view.Target, view.Up, view.FieldOfView, CameraProjection.Perspective);
    }

    public unsafe void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(150, 180, 220, 255));
        Raylib.BeginMode3D(camera);
        for (int i = 0; i < draws.Count; i++)
        {
            var (mesh, transform, color) = draws[i];
            material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, material, transform);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose() => shader.Dispose();
}
