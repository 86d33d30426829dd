using System.Numerics;
using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// A real sun shadow for the player's car and what stands near it: the opaque models within a box round the
/// view's target drawn from the sun into a depth texture (depth packed into colour, which every GL can render
/// to), which the lit shader then reads. Only on the richer presets: it costs a pass and a lookup a pixel.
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

    const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            // Depth in two channels of eight bits: a few millimetres over the sun's range.
            float z = gl_FragCoord.z;
            float hi = floor(z * 255.0) / 255.0;
            finalColor = vec4(hi, (z - hi) * 255.0, 0.0, 1.0);
        }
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
    public Texture2D Texture => target.Texture;

    /// <summary>World to the map's clip space, as drawn last.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public bool IsValid => Raylib.IsShaderValid(depth);

    /// <summary>Draws the opaque items of <paramref name="list"/> near <paramref name="focus"/> into the map.</summary>
    public void Render(RenderList list, Vector3 focus, Vector3 towardsSun, int size)
    {
        if (size != Size)
        {
            if (Size > 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(size, size);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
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

    public void Dispose()
    {
        if (Size > 0) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(depth);
    }
}
