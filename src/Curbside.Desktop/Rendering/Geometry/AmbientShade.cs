using System.Numerics;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// Ambient occlusion baked into vertex colours: the foot of a model darkens where it meets the ground and
/// faces turned to the ground darken most, so walls, props and car undersides sit on the ground at no cost a
/// pixel.
/// </summary>
public static class AmbientShade
{
    // How dark the very foot gets, and faces looking straight down.
    const float Foot = 0.62f;
    const float Underside = 0.55f;
    // The darkening fades out over this much height, less on small models.
    const float Reach = 0.7f;

    public static void Bake(ModelData model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in model.Slots)
        {
            if (s.Positions.Count == 0) continue;
            var (lo, hi) = s.Bounds();
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        float height = max.Y - min.Y;
        if (height <= 0.05f) return;
        float reach = MathF.Min(Reach, height * 0.45f);
        foreach (var s in model.Slots)
            for (int i = 0; i < s.Positions.Count; i++)
            {
                float t = Math.Clamp((s.Positions[i].Y - min.Y) / reach, 0, 1);
                float shade = Foot + (1 - Foot) * t * (2 - t);
                float down = -s.Normals[i].Y;
                if (down > 0.5f) shade *= Underside + (1 - Underside) * (1 - down) * 2;
                var c = s.Colors[i];
                s.Colors[i] = new Rgba((byte)(c.R * shade), (byte)(c.G * shade), (byte)(c.B * shade), c.A);
            }
    }
}
