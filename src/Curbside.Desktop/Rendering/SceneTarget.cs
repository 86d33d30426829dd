using System.Numerics;
using Curbside.Desktop.Rendering.Quality;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Where the 3D view is drawn on the presets that need it: into a texture of at most the preset's lines (so
/// a large window shades fewer pixels), then onto the screen, upscaled, through an edge-smoothing pass when
/// the preset asks for one. On Low the view is drawn straight to the screen as it always was.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    // Edge smoothing after a fast approximate scheme: where the luma of the neighbours says an edge runs,
    // blend along it. Five taps for the direction, two or four along it.
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float Luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec3 m = texture(texture0, fragTexCoord).rgb;
            float nw = Luma(texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb);
            float ne = Luma(texture(texture0, fragTexCoord + vec2(1.0, -1.0) * texel).rgb);
            float sw = Luma(texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * texel).rgb);
            float se = Luma(texture(texture0, fragTexCoord + vec2(1.0, 1.0) * texel).rgb);
            float lm = Luma(m);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            // Flat areas, most of the frame, keep their one tap.
            if (hi - lo < max(0.06, hi * 0.12)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = Luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    Shader? smoothing;
    int texelLocation = -1;
    RenderTexture2D target;
    (int W, int H) size;
    bool active;

    /// <summary>
    /// Decides where this frame's view goes. True when it goes into the texture: then draw the view into
    /// <paramref name="drawArea"/> of a target <paramref name="targetHeight"/> tall, and call <see cref="End"/>.
    /// </summary>
    public bool Begin(Rectangle screenArea, in GraphicsEffects effects, out Rectangle drawArea, out int targetHeight)
    {
        drawArea = screenArea;
        targetHeight = 0;
        active = false;
        bool smaller = effects.MaxSceneHeight > 0 && screenArea.Height > effects.MaxSceneHeight;
        if (!effects.EdgeSmoothing && !smaller)
        {
            // Not needed at this preset or size: its memory goes back (Auto stepping down from High, a smaller window).
            if (size.W > 0)
            {
                Raylib.UnloadRenderTexture(target);
                size = default;
            }
            return false;
        }
        float scale = smaller ? effects.MaxSceneHeight / screenArea.Height : 1f;
        int w = Math.Max(16, (int)MathF.Round(screenArea.Width * scale)), h = Math.Max(16, (int)MathF.Round(screenArea.Height * scale));
        if ((w, h) != size)
        {
            if (size.W > 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            size = (w, h);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        drawArea = new Rectangle(0, 0, w, h);
        targetHeight = h;
        active = true;
        return true;
    }

    /// <summary>Puts the view drawn since <see cref="Begin"/> on the screen at <paramref name="screenArea"/>.</summary>
    public void End(Rectangle screenArea, in GraphicsEffects effects)
    {
        if (!active) return;
        active = false;
        Raylib.EndTextureMode();
        bool smooth = effects.EdgeSmoothing && Smoothing() is not null;
        if (smooth)
        {
            Raylib.BeginShaderMode(smoothing!.Value);
            Raylib.SetShaderValue(smoothing.Value, texelLocation, new Vector2(1f / size.W, 1f / size.H), ShaderUniformDataType.Vec2);
        }
        // Straight over what lies beneath: see-through surfaces left alpha in the texture that must not show.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, size.W, -size.H), screenArea, Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (smooth) Raylib.EndShaderMode();
    }

    Shader? Smoothing()
    {
        if (smoothing is null)
        {
            var s = Raylib.LoadShaderFromMemory(null, Fragment);
            smoothing = s;
            texelLocation = Raylib.GetShaderLocation(s, "texel");
        }
        return Raylib.IsShaderValid(smoothing.Value) ? smoothing : null;
    }

    public void Dispose()
    {
        if (size.W > 0) Raylib.UnloadRenderTexture(target);
        if (smoothing is { } s) Raylib.UnloadShader(s);
    }
}
