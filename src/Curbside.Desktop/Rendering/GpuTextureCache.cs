using Curbside.Desktop.Rendering.Geometry;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>Generated textures by id, uploaded on first use with mipmaps and repeat wrapping.</summary>
public sealed class GpuTextureCache : IDisposable
{
    readonly Dictionary<string, Texture2D?> textures = [];
    readonly Action<string> warn;

    public GpuTextureCache(Action<string> warn) => this.warn = warn;

    TextureFilter filter = TextureFilter.Bilinear;

    /// <summary>
    /// How every texture is sampled: one mip level per pixel by default, since software GL pays for blending
    /// two; trilinear on the richer presets, where surfaces far off stop shimmering.
    /// </summary>
    public TextureFilter Filter
    {
        get => filter;
        set
        {
            if (value == filter) return;
            filter = value;
            foreach (var t in textures.Values)
                if (t is { } tex) Raylib.SetTextureFilter(tex, value);
        }
    }

    public Texture2D? Get(string id)
    {
        if (textures.TryGetValue(id, out var t)) return t;
        var pixels = TextureArt.Build(id);
        if (pixels is null) warn($"No texture is generated for the id '{id}'; surfaces using it are drawn plain.");
        t = pixels is null ? null : Upload(pixels);
        if (t is { } uploaded && filter != TextureFilter.Bilinear) Raylib.SetTextureFilter(uploaded, filter);
        textures[id] = t;
        return t;
    }

    public static unsafe Texture2D Upload(Pixels pixels)
    {
        fixed (byte* data = pixels.Data)
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // Mipmaps made here rather than by the driver: software GL compiles a program for its own
            // mipmap pass the first time, which cost the start-up some fifty milliseconds.
            var owned = Raylib.ImageCopy(image);
            Raylib.ImageMipmaps(ref owned);
            var texture = Raylib.LoadTextureFromImage(owned);
            Raylib.UnloadImage(owned);
            // Mipmapped, but one level per pixel: software GL pays nearly double for blending two levels.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        textures.Clear();
    }
}
