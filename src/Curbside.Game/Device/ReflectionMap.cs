namespace Curbside.Game.Device;

/// <summary>The two reflection cube maps a scene can use: the full one, or the cheaper one for low-memory machines.</summary>
public enum ReflectionMap { Full, Economical }

/// <summary>A material whose reflection cube map is chosen per machine; the renderer reads the "_Cube" slot.</summary>
public sealed class ReflectionMaterial
{
    readonly Dictionary<string, ReflectionMap> textures = [];

    public string Name { get; init; } = "";

    public void SetTexture(string property, ReflectionMap map) => textures[property] = map;

    public ReflectionMap? GetTexture(string property) => textures.TryGetValue(property, out var m) ? m : null;
}
