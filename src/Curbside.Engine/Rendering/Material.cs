using System.Numerics;

namespace Curbside.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, a main texture with offset and tiling, further named textures (a decal
/// layer "_DecalTex", a reflection map "_Cube", …) and a see-through flag. Materials are shared by reference:
/// changing one changes every renderer that uses it, which is how the parking marker turns cyan.
/// </summary>
public sealed class Material
{
    /// <summary>The name the main texture goes by in named look-ups.</summary>
    public const string MainTexture = "_MainTex";

    readonly Dictionary<string, string?> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    Colour colour = Colour.White;
    Vector2 tiling = Vector2.One;
    bool transparent;
    Colour emission = Colour.Black;

    public Material(string name, Colour colour, string? texture = null)
    {
        Name = name;
        this.colour = colour;
        if (texture is not null) textures[MainTexture] = texture;
    }

    /// <summary>A copy with its own colour and textures.</summary>
    public Material(Material other, string? name = null)
    {
        Name = name ?? other.Name;
        colour = other.colour;
        tiling = other.tiling;
        transparent = other.transparent;
        emission = other.emission;
        foreach (var kv in other.textures) textures[kv.Key] = kv.Value;
        foreach (var kv in other.offsets) offsets[kv.Key] = kv.Value;
    }

    public string Name { get; set; }

    /// <summary>Bumped on every change so the desktop can refresh what it cached for this material.</summary>
    public int Version { get; private set; }

    public Colour Colour { get => colour; set { colour = value; Version++; } }

    /// <summary>The main texture id (a texture the desktop generates), or null for plain colour.</summary>
    public string? Texture { get => GetTexture(MainTexture); set => SetTexture(MainTexture, value); }

    public Vector2 TextureOffset { get => GetTextureOffset(MainTexture); set => SetTextureOffset(MainTexture, value); }

    /// <summary>How many times the main texture repeats across the surface.</summary>
    public Vector2 Tiling { get => tiling; set { tiling = value; Version++; } }

    /// <summary>Drawn blended with its colour's alpha (see-through containers).</summary>
    public bool Transparent { get => transparent; set { transparent = value; Version++; } }

    /// <summary>Light the surface gives off regardless of the sun; black for none.</summary>
    public Colour Emission { get => emission; set { emission = value; Version++; } }

    public string? GetTexture(string property) => textures.GetValueOrDefault(property);

    public void SetTexture(string property, string? textureId)
    {
        textures[property] = textureId;
        Version++;
    }

    public bool HasTexture(string property) => textures.TryGetValue(property, out var t) && t is not null;

    /// <summary>Named textures set on this material (including the main one under "_MainTex").</summary>
    public IReadOnlyDictionary<string, string?> Textures => textures;

    public Vector2 GetTextureOffset(string property) => offsets.GetValueOrDefault(property);

    public void SetTextureOffset(string property, Vector2 offset)
    {
        offsets[property] = offset;
        Version++;
    }

    public override string ToString() => $"Material '{Name}' {Colour}";
}
