using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The sky by height above the horizon rather than by screen row: at and below the horizon it is the horizon
/// colour, which is the fog's, so the ground's far edge melts into it instead of meeting a band of sky. On the
/// richer presets, drifting clouds from a few octaves of value noise.
/// </summary>
public sealed class SkyShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 eye;
        out vec3 fragDir;
        void main()
        {
            fragDir = vertexPosition - eye;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragDir;
        uniform vec3 top;
        uniform vec3 horizon;
        uniform vec3 cloudColour;
        uniform float clouds;
        uniform vec2 drift;
        out vec4 finalColor;
        float Hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float Noise(vec2 p)
        {
            vec2 i = floor(p), f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(Hash(i), Hash(i + vec2(1, 0)), f.x), mix(Hash(i + vec2(0, 1)), Hash(i + vec2(1, 1)), f.x), f.y);
        }
        void main()
        {
            vec3 d = normalize(fragDir);
            float up = max(d.y, 0.0);
            vec3 sky = mix(horizon, top, smoothstep(0.0, 0.25, up));
            // Only in the program built with clouds: software GL pays for code a branch skips.
            #ifdef CLOUDS
            if (up > 0.015)
            {
                vec2 uv = d.xz / (up + 0.12) * 1.6 + drift;
                float n = Noise(uv) * 0.55 + Noise(uv * 2.1) * 0.3 + Noise(uv * 4.3) * 0.15;
                float c = smoothstep(0.52, 0.78, n) * smoothstep(0.015, 0.2, up) * clouds;
                sky = mix(sky, cloudColour, c * 0.85);
            }
            #endif
            finalColor = vec4(sky, 1.0);
        }
        """;

    readonly int eye, top, horizon, cloudColour, clouds, drift;

    public SkyShader(bool clouds)
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, clouds ? Fragment.Replace("#version 330\n", "#version 330\n#define CLOUDS\n") : Fragment);
        eye = Raylib.GetShaderLocation(Shader, "eye");
        top = Raylib.GetShaderLocation(Shader, "top");
        horizon = Raylib.GetShaderLocation(Shader, "horizon");
        cloudColour = Raylib.GetShaderLocation(Shader, "cloudColour");
        this.clouds = Raylib.GetShaderLocation(Shader, "clouds");
        drift = Raylib.GetShaderLocation(Shader, "drift");
    }

    public Shader Shader { get; }
    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>
    /// <paramref name="cloudAmount"/> 0 draws none; the clouds take a pale tint of the horizon by day and a
    /// dim one at night, so a night sky keeps its dark.
    /// </summary>
    public void Set(Vector3 eyeAt, Color skyTop, Color skyHorizon, float cloudAmount, double seconds)
    {
        Raylib.SetShaderValue(Shader, eye, eyeAt, ShaderUniformDataType.Vec3);
        var t = Linear(skyTop);
        var h = Linear(skyHorizon);
        Raylib.SetShaderValue(Shader, top, t, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, horizon, h, ShaderUniformDataType.Vec3);
        float bright = MathF.Max(h.X, MathF.Max(h.Y, h.Z));
        var cloud = Vector3.Lerp(h, Vector3.One, 0.75f) * MathF.Min(1f, bright * 1.15f + 0.05f);
        Raylib.SetShaderValue(Shader, cloudColour, cloud, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, clouds, cloudAmount, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, drift, new Vector2((float)(seconds * 0.004 % 1000), (float)(seconds * 0.0015 % 1000)), ShaderUniformDataType.Vec2);
    }

    /// <summary>The sky's colour at <paramref name="up"/>, the sine of the height above the horizon: as the program works it out.</summary>
    public static Color ByHeight(float up, Color top, Color horizon)
    {
        float t = Math.Clamp(up / 0.25f, 0f, 1f);
        t = t * t * (3 - 2 * t);
        static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
        return new Color(Mix(horizon.R, top.R, t), Mix(horizon.G, top.G, t), Mix(horizon.B, top.B, t), (byte)255);
    }

    static Vector3 Linear(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
