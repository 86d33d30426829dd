using System.Numerics;

namespace Curbside.Game.Content.Modes;

/// <summary>
/// The bonus level's yard: an open square ringed by warehouses, with planters and parked vans to steer round
/// and rings and lanes of gifts across the whole of it, more than a careful driver can take in 85 seconds.
/// </summary>
public static class BonusYard
{
    public const float Size = 76f;

    static readonly Lazy<ModeLayout> Built = new(Build);

    public static ModeLayout Layout => Built.Value;

    static ModeLayout Build()
    {
        float h = Size / 2;
        var props = new List<LevelProp>();
        // Warehouses in the corners: buildings, so they carry the proximity sensor.
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            props.Add(new WallProp { Position = new Vector2(x * (h - 8), z * (h - 8)), Size = new Vector2(12, 12), Height = 7 + (x + z + 2) * 1.5f });
        // Low planters round the centre and along the sides.
        foreach (var (x, z, w, l) in new[] { (0f, 0f, 6f, 6f), (-18f, 0f, 1.2f, 10f), (18f, 0f, 1.2f, 10f), (0f, -18f, 10f, 1.2f), (0f, 18f, 10f, 1.2f) })
            props.Add(new WallProp { Position = new Vector2(x, z), Size = new Vector2(w, l), Height = 0.9f });
        string[] colours = ["#2e86c1", "#d35400", "#7f8c8d", "#16a085"];
        for (int i = 0; i < 4; i++)
            props.Add(new ParkedCarProp { Position = new Vector2(-h + 4, -10 + i * 6.5f), Yaw = 90, Style = 1 + i % 4, Color = colours[i] });

        var gifts = new List<Vector2>();
        // A ring round the centre planter.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            gifts.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 10f);
        }
        // Lanes across the square between the warehouses.
        for (int i = -3; i <= 3; i++)
        {
            if (i == 0) continue;
            gifts.Add(new Vector2(i * 6f, -27f));
            gifts.Add(new Vector2(i * 6f, 27f));
            gifts.Add(new Vector2(27f, i * 6f));
        }
        // The outer corners of the ring road.
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            gifts.Add(new Vector2(x * 20f, z * 20f));
            gifts.Add(new Vector2(x * 26f, z * 14f));
        }

        return new ModeLayout
        {
            Name = "Bonus yard",
            Ground = new LevelGround { Material = 2, Size = new Vector2(Size), Fenced = true },
            Starts =
            [
                new StartPose { Position = new Vector2(0, -h + 5), Yaw = 0 },
                new StartPose { Position = new Vector2(-h + 12, 17), Yaw = 90 },
                new StartPose { Position = new Vector2(h - 5, 0), Yaw = -90 },
            ],
            Pickups = [.. gifts.Select(g => new Pickup { Kind = PickupKind.BonusGift, Position = g })],
            Props = props,
        };
    }
}
