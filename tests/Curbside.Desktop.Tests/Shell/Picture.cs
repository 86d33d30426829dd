using Raylib_cs;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>A PNG's pixels and the measures that tell a drawn scene from a blank or flat one.</summary>
public sealed unsafe class Picture
{
    Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }

    public static Picture Load(string path)
    {
        Assert.True(File.Exists(path), $"no picture at {path}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Decoding needs no window.
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable image");
            var colours = Raylib.LoadImageColors(image);
            var pixels = new Color[image.Width * image.Height];
            new ReadOnlySpan<Color>(colours, pixels.Length).CopyTo(pixels);
            Raylib.UnloadImageColors(colours);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Variance of the brightness (0–255 scale) over every pixel.</summary>
    public double BrightnessVariance
    {
        get
        {
            double sum = 0, sq = 0;
            foreach (var c in Pixels)
            {
                double y = 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
                sum += y;
                sq += y * y;
            }
            double mean = sum / Pixels.Length;
            return sq / Pixels.Length - mean * mean;
        }
    }

    /// <summary>Colours counted in buckets of 16 levels a channel, with the share of the largest bucket.</summary>
    public (int Distinct, double LargestShare) ColourBuckets()
    {
        var counts = new Dictionary<int, int>();
        foreach (var c in Pixels)
        {
            int key = (c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return (counts.Count, (double)counts.Values.Max() / Pixels.Length);
    }

    /// <summary>Mean colour of a rectangle, for checking what is where.</summary>
    public (double R, double G, double B) Mean(int x0, int y0, int w, int h)
    {
        double r = 0, g = 0, b = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var c = Pixels[y * Width + x];
                r += c.R; g += c.G; b += c.B;
            }
        int n = w * h;
        return (r / n, g / n, b / n);
    }
}
