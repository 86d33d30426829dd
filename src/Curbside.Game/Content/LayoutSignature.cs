using System.Globalization;
using System.Numerics;
using Curbside.Game.Profile;

namespace Curbside.Game.Content;

/// <summary>
/// A layout reduced to what a player notices: the ground, where the car starts and parks, and each prop's kind
/// and place on a 2 m grid. Two levels whose signatures share most of their features play alike.
/// </summary>
public sealed class LayoutSignature
{
    /// <summary>Levels at least this alike (shared features over all features) count as near copies.</summary>
    public const float NearCopyThreshold = 0.75f;

    const float Cell = 2f;
    const float YawStep = 15f;

    readonly HashSet<string> features;

    LayoutSignature(HashSet<string> features) => this.features = features;

    public int Count => features.Count;

    public static LayoutSignature Of(LevelLayout layout)
    {
        var f = new HashSet<string>(StringComparer.Ordinal)
        {
            $"ground {Round(layout.Ground.Size.X)} {Round(layout.Ground.Size.Y)}",
            $"start {Place(layout.Start.Position, layout.Start.Yaw)}",
            $"spot {Place(layout.Spot.Position, layout.Spot.Yaw)} {(layout.Spot.Reverse ? "reverse" : "forward")} {Round(layout.Spot.Size.Y * 2)}",
        };
        foreach (var prop in layout.Props)
        {
            string kind = prop.GetType().Name;
            string feature = $"{kind} {Place(prop.Position, prop.Yaw)}";
            // Repeats of one feature (cones in a cell) count once each, so a denser slalom still differs.
            for (int n = 0; !f.Add(n == 0 ? feature : feature + " #" + n); n++) { }
        }
        return new LayoutSignature(f);
    }

    /// <summary>Shared features over all features of the two, from 0 (nothing alike) to 1 (the same).</summary>
    public float Similarity(LayoutSignature other)
    {
        int shared = features.Count(other.features.Contains);
        int all = features.Count + other.features.Count - shared;
        return all == 0 ? 1f : shared / (float)all;
    }

    /// <summary>Every pair of levels at least <see cref="NearCopyThreshold"/> alike, the later level second.</summary>
    public static List<(int First, int Second, float Similarity)> NearCopies(IEnumerable<LevelLayout> layouts)
    {
        var list = layouts.OrderBy(l => l.Level).Select(l => (l.Level, Signature: Of(l))).ToList();
        var copies = new List<(int, int, float)>();
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
            {
                float s = list[i].Signature.Similarity(list[j].Signature);
                if (s >= NearCopyThreshold) copies.Add((list[i].Level, list[j].Level, s));
            }
        return copies;
    }

    static string Place(Vector2 p, float yaw) =>
        string.Create(CultureInfo.InvariantCulture, $"{Round(p.X / Cell)} {Round(p.Y / Cell)} {Round(((yaw % 360) + 360) % 360 / YawStep)}");

    static int Round(float v) => (int)MathF.Round(v);
}
