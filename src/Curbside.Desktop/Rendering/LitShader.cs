/*
 * Builds one GLSL program and feeds it the light, camera and surface values that each draw is
 * shaded with. The constructor compiles the two stages, with or without the shadow code, and looks
 * up where each uniform lives; the setters then write through those locations. A uniform keeps its
 * value until it is written again, so SetLighting and SetView have to run before the draws that
 * rely on them, and SetSurface before a draw whose surface differs from the last. SetSurface skips
 * values it has already sent, while the other setters send on every call. Lighting is the plain
 * bundle of values that SetLighting unpacks and converts for the shader.
 */
using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Lighting in linear light (a pixel on glossy surfaces, a vertex on matte ones, where it comes out the same): a warm sun with Blinn specular, sky-to-ground hemisphere ambient and distance fog
/// into the horizon colour. Surfaces flagged "world uv" take texture coordinates from their world
/// position, so a scaled ground or wall keeps its texture at one size.
/// </summary>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// Texture coordinates come from the mesh, or from world position when worldUv is positive. The
    /// normal then picks the plane: a floor (|n.y| above 0.7) uses x and z, a wall uses its
    /// horizontal axis and height. With worldUv 0.25 a floor point at x 8, z 4 gets (2, 1), so the
    /// texture repeats every 4 units; tiling and offset apply afterwards. In the perVertex case
    /// only rgb is replaced by light, so the vertex alpha still reaches the fragment stage. The out
    /// names must match the fragment stage's in names.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float worldUv;
        uniform vec2 uvOffset;
        uniform vec2 uvTiling;
        uniform vec3 lightDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float perVertex;
        #ifdef SUN_SHADOWS
        out vec3 fragSun;
        #endif
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragNormal = n;
            vec2 uv = vertexTexCoord;
            if (worldUv > 0.0)
            {
                vec3 a = abs(n);
                uv = a.y > 0.7 ? world.xz : (a.x > a.z ? vec2(world.z, -world.y) : vec2(world.x, -world.y));
                uv *= worldUv;
            }
            fragTexCoord = uv * uvTiling + uvOffset;
            fragColor = vertexColor;
            // Matte surfaces of flat faces under a sun and a sky: lit once a vertex, exactly as once a pixel, the light
            // carried in the vertex colour (in linear light) so a pixel interpolates no more than the old look's did.
            // With sun shadows the sun's share rides apart, so the shadow map (a pixel's lookup) can take it away.
            if (perVertex > 0.5)
            {
                vec3 tint = vertexColor.rgb * vertexColor.rgb;
                vec3 sun = tint * max(dot(n, lightDir), 0.0) * sunColor;
                fragColor.rgb = tint * mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
                #ifdef SUN_SHADOWS
                fragSun = sun;
                #else
                fragColor.rgb += sun;
                #endif
            }
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Shading takes one of three paths: unlit, light carried from the vertices, or light worked
    /// out for the pixel. Both lit paths leave linear values up to 0.7 alone and squeeze the excess
    /// towards 1: an input of 1.0 has 0.3 over, which becomes 0.15, giving 0.85 and about 0.92
    /// after the square root. Emission is added after that, so it is not squeezed. Fog covers all
    /// three paths with a smooth step: a quarter of the way through the range it mixes in about 16
    /// percent. Full sun shadow leaves 15 percent of the sun's light.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        #ifdef SUN_SHADOWS
        in vec3 fragSun;
        #endif
        uniform float perVertex;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float gloss;
        uniform float unlit;
        uniform vec3 emission;
        uniform float shadowStrength;
        uniform float exposure;
        uniform sampler2D shadowMap;
        uniform mat4 lightVP;
        uniform float sunShadows;
        uniform float shadowTexel;
        out vec4 finalColor;

        #ifdef SUN_SHADOWS
        float Depth(vec2 uv) { return texture(shadowMap, uv).r; }

        // 0 in full sun, 1 in the sun's shadow; a border of the map counts as sunlit.
        float SunShadow(vec3 world, vec3 n)
        {
            vec4 sp = lightVP * vec4(world + n * 0.06, 1.0);
            vec3 c = sp.xyz / sp.w * 0.5 + 0.5;
            if (c.x <= 0.0 || c.x >= 1.0 || c.y <= 0.0 || c.y >= 1.0) return 0.0;
            float z = c.z - 0.0004;
            if (sunShadows < 2.0) return z > Depth(c.xy) ? 1.0 : 0.0;
            float t = shadowTexel * 0.75, s = 0.0;
            s += z > Depth(c.xy + vec2(-t, -t)) ? 0.25 : 0.0;
            s += z > Depth(c.xy + vec2(t, -t)) ? 0.25 : 0.0;
            s += z > Depth(c.xy + vec2(-t, t)) ? 0.25 : 0.0;
            s += z > Depth(c.xy + vec2(t, t)) ? 0.25 : 0.0;
            return s;
        }
        #endif
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            vec4 albedo = surface * fragColor;
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            vec3 lit;
            // Branches on uniforms only, so whole blocks of pixels take one side: software GL then skips the
            // lighting of shadows and the highlight of matte surfaces (most of the frame) altogether.
            if (unlit > 0.5)
            {
                lit = albedo.rgb + emission;
                albedo.a *= shadowStrength;
            }
            else if (perVertex > 0.5)
            {
                // The vertex colour already holds its square times the light.
                vec3 light = fragColor.rgb;
                #ifdef SUN_SHADOWS
                if (fragSun.r + fragSun.g + fragSun.b > 0.0) light += fragSun * (1.0 - 0.85 * SunShadow(fragPosition, fragNormal));
                #endif
                lit = surface.rgb * surface.rgb * light * exposure;
                vec3 over = max(lit - 0.7, 0.0);
                lit = sqrt(min(lit, 0.7) + 0.3 * over / (over + 0.3)) + emission;
            }
            else
            {
                // Light is summed in linear light (squared is close enough to the sRGB curve and costs one
                // multiply), then rolled off softly above a bright grey and taken back: a sunlit roof keeps
                // its paint's colour instead of burning to white.
                vec3 base = albedo.rgb * albedo.rgb;
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                // lightDir arrives normalised.
                float diffuse = max(dot(n, lightDir), 0.0);
                // Only in the program built with sun shadows: software GL pays for code a branch skips.
                #ifdef SUN_SHADOWS
                if (diffuse > 0.0) diffuse *= 1.0 - 0.85 * SunShadow(fragPosition, n);
                #endif
                vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
                lit = base * (ambient + diffuse * sunColor) * exposure;
                if (gloss > 0.0)
                {
                    vec3 v = toEye / dist;
                    vec3 h = normalize(lightDir + v);
                    float spec = diffuse > 0.0 ? pow(max(dot(n, h), 0.0), mix(12.0, 90.0, gloss)) * gloss : 0.0;
                    // A little sky in glossy surfaces seen at a grazing angle.
                    float fresnel = pow(1.0 - max(dot(n, v), 0.0), 4.0) * gloss * 0.35;
                    lit += spec * sunColor + fresnel * skyAmbient;
                }
                vec3 over = max(lit - 0.7, 0.0);
                lit = sqrt(min(lit, 0.7) + 0.3 * over / (over + 0.3)) + emission;
            }
            float fog = clamp((dist - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog * fog * (3.0 - 2.0 * fog)), albedo.a);
        }
        """;

    /// <summary>
    /// Uniform locations, looked up once because a search by name for each draw would be wasted
    /// work. A uniform the compiler drops as unused has location -1, and writes to it do nothing;
    /// that lets the same setters serve the program without shadow code.
    /// </summary>
    readonly int viewPos, lightDir, sunColor, skyAmbient, groundAmbient, fogColor, fogRange, gloss, unlit, emission, shadowStrength, worldUv, uvOffset, uvTiling, exposure, lightVP, sunShadows, shadowTexel, perVertex;

    /// <param name="sunShadows">Build the program that reads the sun's shadow map; without, no pixel pays for it.</param>
    public LitShader(bool sunShadows = false)
    {
        HasSunShadows = sunShadows;
        // The #define goes after the #version line, which must come first.
        string fragment = sunShadows ? Fragment.Replace("#version 330\n", "#version 330\n#define SUN_SHADOWS\n") : Fragment;
        // Both stages need the define together: fragSun is written by one and read by the other,
        // so defining it in the fragment stage alone would break the link. Replace matches the
        // version line with its line feed exactly and changes nothing if that text differs.
        string vertex = sunShadows ? Vertex.Replace("#version 330\n", "#version 330\n#define SUN_SHADOWS\n") : Vertex;
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        // Shader is a struct handed out by value, but Locs points to memory its copies share, so
        // this write is seen through each copy. The pointer is why unsafe is needed.
        unsafe { Shader.Locs[(int)ShaderLocationIndex.VectorView] = viewPos; }
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        gloss = Raylib.GetShaderLocation(Shader, "gloss");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        shadowStrength = Raylib.GetShaderLocation(Shader, "shadowStrength");
        uvTiling = Raylib.GetShaderLocation(Shader, "uvTiling");
        worldUv = Raylib.GetShaderLocation(Shader, "worldUv");
        uvOffset = Raylib.GetShaderLocation(Shader, "uvOffset");
        exposure = Raylib.GetShaderLocation(Shader, "exposure");
        lightVP = Raylib.GetShaderLocation(Shader, "lightVP");
        // The constructor's bool parameter hides the field of the same name, so this assignment
        // needs "this".
        this.sunShadows = Raylib.GetShaderLocation(Shader, "sunShadows");
        shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        perVertex = Raylib.GetShaderLocation(Shader, "perVertex");
        // The shadow map rides in a material map slot the models do not use, so raylib binds it with each draw.
        unsafe { Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "shadowMap"); }
    }

    /// <summary>The material map slot the sun's shadow map is bound through.</summary>
    public const MaterialMapIndex ShadowMapSlot = MaterialMapIndex.Metalness;

    /// <summary>Sun shadows off (taps 0), or read from a map with one or four taps a pixel.</summary>
    public void SetSunShadows(int taps, in Matrix4x4 lightViewProjection, int mapSize)
    {
        // Sent as a float to match the uniform's type. The shader compares it with 2: a count of 1
        // makes a single lookup, while 4 averages four lookups worth a quarter each, which softens
        // the shadow's edge.
        Raylib.SetShaderValue(Shader, sunShadows, (float)taps, ShaderUniformDataType.Float);
        if (taps == 0) return;
        // Takes a world position to the light's clip space; the shader divides by w and rescales
        // -1..1 to 0..1 to find the place in the map.
        Raylib.SetShaderValueMatrix(Shader, lightVP, lightViewProjection);
        // The width of one texel in map coordinates, so 2048 gives 1/2048. The four lookups sit
        // 0.75 texels out on each diagonal. One value serves both axes, which takes the map to be
        // square, and mapSize must be above zero.
        Raylib.SetShaderValue(Shader, shadowTexel, 1f / mapSize, ShaderUniformDataType.Float);
    }

    /// <summary>Brightens linear light so mid-tones land where the old display-space lighting put them.</summary>
    const float Exposure = 1.3f;

    /// <summary>
    /// Copies of this struct refer to the same program, so a uniform set here affects every
    /// material that holds one.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>True for the program that reads the sun's shadow map.</summary>
    public bool HasSunShadows { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    public void SetLighting(in Lighting l)
    {
        // The shader uses this direction without normalising it again, so a longer vector would
        // brighten the sun. A zero vector has no direction and would turn into NaN.
        Raylib.SetShaderValue(Shader, lightDir, Vector3.Normalize(l.TowardsSun), ShaderUniformDataType.Vec3);
        // Unlike the ambient colours, the sun is already in linear light and goes in unsquared.
        Raylib.SetShaderValue(Shader, sunColor, l.Sun, ShaderUniformDataType.Vec3);
        // Ambient is given as the shade it leaves on a surface; in linear light that is its square.
        Raylib.SetShaderValue(Shader, skyAmbient, l.SkyAmbient * l.SkyAmbient, ShaderUniformDataType.Vec3);
        // Squared per component, as for the sky: the default 0.32, 0.28, 0.24 becomes about 0.10,
        // 0.08, 0.06.
        Raylib.SetShaderValue(Shader, groundAmbient, l.GroundAmbient * l.GroundAmbient, ShaderUniformDataType.Vec3);
        // A constant, yet it must be sent: an unset uniform is zero, and a zero exposure would
        // leave lit surfaces with nothing but highlights and emission.
        Raylib.SetShaderValue(Shader, exposure, Exposure, ShaderUniformDataType.Float);
        // Fog is mixed in after the shader's square root, so this colour is used as it will appear
        // and is not squared.
        Raylib.SetShaderValue(Shader, fogColor, l.Fog, ShaderUniformDataType.Vec3);
        // The shader divides by end minus start, so FogEnd must be greater than FogStart.
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(l.FogStart, l.FogEnd), ShaderUniformDataType.Vec2);
        // Scales alpha in the unlit path only; lit surfaces ignore it.
        Raylib.SetShaderValue(Shader, shadowStrength, l.ShadowStrength, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The eye is in world space, like the fragment positions it is subtracted from. Both fog
    /// distance and highlights depend on it, so each change of camera needs a new call.
    /// </summary>
    public void SetView(Vector3 eye) => Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);

    // Last values sent: neighbouring draws mostly share them, and software GL pays for every change.
    float lastGloss = float.NaN, lastWorldUv = float.NaN, lastUnlit = float.NaN, lastPerVertex = float.NaN;
    /// <summary>
    /// NaN equals nothing, itself included, so the first SetSurface call sends every value. These
    /// fields mirror the program's uniforms: writing one of those uniforms by another route would
    /// leave its mirror stale and a needed update could be skipped.
    /// </summary>
    Vector2 lastOffset = new(float.NaN), lastTiling = new(float.NaN);
    Vector3 lastEmission = new(float.NaN);

    /// <summary>
    /// Picks the shader's path for the next draws. Gloss 0.7 is lit by the pixel, gloss 0 by the
    /// vertex, and flat goes unlit whatever the gloss.
    /// </summary>
    public void SetSurface(float glossiness, in SurfaceLook look, bool flat = false)
    {
        Set(gloss, glossiness, ref lastGloss);
        Set(worldUv, look.WorldUv, ref lastWorldUv);
        // Flat also keeps perVertex at 0 below. Otherwise the vertex stage would swap the vertex
        // colour for light, and the unlit path would show that instead of the plain colour.
        Set(unlit, flat ? 1f : 0f, ref lastUnlit);
        // Matte surfaces are lit a vertex at every preset; only the sun-shadow lookup is a pixel's.
        Set(perVertex, glossiness <= 0f && !flat ? 1f : 0f, ref lastPerVertex);
        if (look.Offset != lastOffset)
        {
            lastOffset = look.Offset;
            Raylib.SetShaderValue(Shader, uvOffset, look.Offset, ShaderUniformDataType.Vec2);
        }
        // A look left at its default has zero tiling, which would collapse the surface onto a
        // single point of the texture, so zero stands for one. Swapping it before the comparison
        // makes zero and one count as the same value and saves a send.
        var tiling = look.Tiling == Vector2.Zero ? Vector2.One : look.Tiling;
        if (tiling != lastTiling)
        {
            lastTiling = tiling;
            Raylib.SetShaderValue(Shader, uvTiling, tiling, ShaderUniformDataType.Vec2);
        }
        // Kept outside the lighting sum, so a glowing lamp shows at full strength in the dark;
        // zero adds nothing.
        if (look.Emission != lastEmission)
        {
            lastEmission = look.Emission;
            Raylib.SetShaderValue(Shader, emission, look.Emission, ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>
    /// Sends a float only when it differs from the last one sent. The ref parameter updates the
    /// caller's own field, so each uniform must be paired with its own "last" field. The comparison
    /// is exact, so even a tiny change is sent.
    /// </summary>
    void Set(int location, float value, ref float last)
    {
        if (value == last) return;
        last = value;
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Frees the program and its location table, so materials still holding a copy of Shader must
    /// not be drawn after this.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>The light of a scene, colours in linear 0 to 1.</summary>
public readonly record struct Lighting(Vector3 TowardsSun, Vector3 Sun, Vector3 SkyAmbient, Vector3 GroundAmbient, Vector3 Fog, float FogStart, float FogEnd, float ShadowStrength = 0.6f)
{
    /// <summary>A warm late-afternoon sun over a pale blue sky.</summary>
    public static Lighting Default => new(
        new Vector3(-0.45f, 0.75f, -0.5f),
        new Vector3(1.0f, 0.9f, 0.74f),
        new Vector3(0.5f, 0.58f, 0.7f),
        new Vector3(0.32f, 0.28f, 0.24f),
        new Vector3(0.78f, 0.84f, 0.9f),
        40f, 170f);
}
