using System.Numerics;
using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// A real sun shadow for the player's car and what stands near it: the opaque models within a box round the
/// view's target drawn from the sun into a depth texture alone (no colour beside it, so the map takes half the
/// memory and the pass writes nothing but depth), which the lit shader then reads. Only on the richer presets: it
/// costs a pass and a lookup a pixel.
/// </summary>
public sealed class SunShadowMap : IDisposable
{
    // Half the side of the square of ground it covers, and how far up the sun's eye stands.
    public const float Reach = 22f;
    const float Height = 80f;

    const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    // Depth is all the pass keeps, and GL writes it without being asked.
    const string DepthFragment = """
        #version 330
        void main() { }
        """;

    readonly Shader depth;
    Material material;
    RenderTexture2D target;

    public SunShadowMap()
    {
        depth = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = depth;
    }

    public int Size { get; private set; }

    /// <summary>The map itself, its one channel the depth seen from the sun.</summary>
    public Texture2D Texture => target.Depth;

    /// <summary>World to the map's clip space, as drawn last.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public bool IsValid => Raylib.IsShaderValid(depth);

    /// <summary>Draws the opaque items of <paramref name="list"/> near <paramref name="focus"/> into the map.</summary>
    public void Render(RenderList list, Vector3 focus, Vector3 towardsSun, int size)
    {
        if (size != Size)
        {
            Unload();
            target = DepthOnly(size);
            Size = size;
        }
        var sun = Vector3.Normalize(towardsSun);
        // Steady as the car moves: the box moves in whole texels, so shadow edges do not crawl.
        float texel = 2 * Reach / size;
        focus = new Vector3(MathF.Floor(focus.X / texel) * texel, 0, MathF.Floor(focus.Z / texel) * texel);
        var eye = focus + sun * Height;
        var up = MathF.Abs(sun.Y) > 0.95f ? Vector3.UnitZ : WorldAxes.Up;

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        // A short depth range, so two eight-bit channels resolve millimetres.
        Rlgl.SetClipPlanes(1, Height * 2);
        Raylib.BeginMode3D(new Camera3D(eye, focus, up, 2 * Reach, CameraProjection.Orthographic));
        // The matrices raylib multiplies into its own mvp, so the lit shader projects exactly as this pass did.
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableDepthTest();
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.Transparent || item.Radius > 60f) continue;
            var d = item.Centre - focus;
            if (MathF.Abs(d.X) > Reach + item.Radius + 10f || MathF.Abs(d.Z) > Reach + item.Radius + 10f) continue;
            var transform = Matrix4x4.Transpose(item.World);
            foreach (var part in item.Model.Parts)
                if (part is { } mesh) Raylib.DrawMesh(mesh, material, transform);
        }
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Rlgl.SetClipPlanes(0.01, 1000);
    }

    /// <summary>A framebuffer with a depth texture and no colour; BeginTextureMode reads its size from the colour's fields.</summary>
    static RenderTexture2D DepthOnly(int size)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        uint texture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        // Depth texture format: raylib's number for one channel of 24 bits, as its own shadow example gives it.
        var map = new Texture2D { Id = texture, Width = size, Height = size, Mipmaps = 1, Format = (PixelFormat)19 };
        return new RenderTexture2D { Id = fbo, Texture = map with { Id = 0 }, Depth = map };
    }

    void Unload()
    {
        if (Size == 0) return;
        // The framebuffer goes with its depth texture.
        Rlgl.UnloadFramebuffer(target.Id);
        Size = 0;
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(depth);
    }
}
