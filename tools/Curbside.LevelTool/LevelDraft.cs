/*
 * Collects a level piece by piece and turns it into a LevelLayout. The placing methods return the
 * draft itself so that calls can be chained: ground, start, lesson and spot overwrite their
 * earlier value, while props are added to a list in call order. Coloured props also draw from one
 * running paint counter, so the order of calls decides their colours. Spot must be called before
 * Build, which throws without it; the other settings have defaults.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.LevelTool;

/// <summary>A level being laid out: small helpers that place props, then the finished record.</summary>
sealed class LevelDraft(int level, string name)
{
    /// <summary>
    /// Repeated in this order by NextPaint; adding, removing or moving an entry recolours the
    /// levels already laid out.
    /// </summary>
    static readonly string[] Paints =
        ["#c0392b", "#2e86c1", "#f1c40f", "#27ae60", "#8e44ad", "#ecf0f1", "#2c3e50", "#e67e22", "#7f8c8d", "#16a085", "#d35400", "#a93226"];

    readonly List<LevelProp> props = [];
    LessonKind lesson;
    Vector2 ground = new(40, 60);
    /// <summary>
    /// On the default ground of 40 by 60 the south edge is at z = -30, so this start lies 8 inside
    /// it. Ground does not move it, so a lot of another length needs its own Start.
    /// </summary>
    StartPose start = new() { Position = new(0, -22), Yaw = 0 };
    /// <summary>
    /// Null until Spot is called, which is how Build knows that it is missing.
    /// </summary>
    ParkingSpot? spot;
    /// <summary>
    /// Starting from the level number gives each level its own repeatable colours: level 1 starts
    /// at index 5 of the twelve paints, level 2 at 10, level 3 at 15 % 12 = 3. As 5 and 12 share no
    /// factor, twelve levels in a row all start at different paints.
    /// </summary>
    int paint = level * 5;

    public int Level => level;

    public LevelDraft Ground(float width, float length) { ground = new(width, length); return this; }
    public LevelDraft Lesson(LessonKind kind) { lesson = kind; return this; }
    public LevelDraft Start(float x, float z, float yaw = 0) { start = new() { Position = new(x, z), Yaw = yaw }; return this; }

    public LevelDraft Spot(float x, float z, float yaw = 0, float width = 2.8f, float length = 5.4f, bool reverse = false)
    {
        spot = new() { Position = new(x, z), Yaw = yaw, Size = new(width, length), Reverse = reverse };
        return this;
    }

    /// <summary>
    /// Returns the current paint, then steps on, wrapping after the last. One more coloured prop
    /// early in a level shifts the colours of those placed after it.
    /// </summary>
    string NextPaint() => Paints[paint++ % Paints.Length];

    /// <summary>
    /// Style 0 means pick one: the paint counter gives a style from 1 to CarStyles.Count. Style is
    /// set before Color, so it reads the counter before NextPaint moves it; swapping the two would
    /// change the styles.
    /// </summary>
    public LevelDraft Car(float x, float z, float yaw = 0, int style = 0)
    {
        props.Add(new ParkedCarProp { Position = new(x, z), Yaw = yaw, Style = style == 0 ? 1 + (paint % CarStyles.Count) : style, Color = NextPaint() });
        return this;
    }

    /// <summary>Cars side by side across a row of bays, leaving out the bays listed in <paramref name="skip"/>.</summary>
    public LevelDraft CarRow(float x0, float z, float pitch, int count, float yaw, params int[] skip)
    {
        // Styles run through 1 to 3, shifted by the level: in level 4 bays 0, 1 and 2 get styles
        // 2, 3 and 1. A skipped bay keeps its place and its turn in the styles but uses no paint.
        for (int i = 0; i < count; i++)
            if (!skip.Contains(i)) Car(x0 + i * pitch, z, yaw, 1 + (i + level) % 3);
        return this;
    }

    /// <summary>Cars nose to tail along a street (parallel parking), leaving out the gaps listed.</summary>
    public LevelDraft CarLine(float x, float z0, float pitch, int count, float yaw, params int[] skip)
    {
        // Works as CarRow does, but along z. With z0 = z - 14.4, a pitch of 7.2 and index 2
        // skipped, the gap falls exactly at z.
        for (int i = 0; i < count; i++)
            if (!skip.Contains(i)) Car(x, z0 + i * pitch, yaw, 1 + (i + level) % 3);
        return this;
    }

    /// <summary>
    /// The position is the wall's middle, so a wall from one point to another is placed at their
    /// average. At yaw 0 the width runs along x and the length along z.
    /// </summary>
    public LevelDraft Wall(float x, float z, float width, float length, float yaw = 0, float height = 2.5f)
    {
        props.Add(new WallProp { Position = new(x, z), Yaw = yaw, Size = new(width, length), Height = height });
        return this;
    }

    public LevelDraft Barrier(float x, float z, float length, float yaw = 0)
    {
        props.Add(new BarrierProp { Position = new(x, z), Yaw = yaw, Size = new(0.4f, length) });
        return this;
    }

    public LevelDraft Kerb(float x, float z, float width, float length, float yaw = 0)
    {
        props.Add(new KerbProp { Position = new(x, z), Yaw = yaw, Size = new(width, length) });
        return this;
    }

    public LevelDraft Cone(float x, float z, bool topples = true)
    {
        props.Add(new ConeProp { Position = new(x, z), Topples = topples });
        return this;
    }

    /// <summary>Cones in a straight line from (x0, z0) to (x1, z1).</summary>
    public LevelDraft ConeLine(float x0, float z0, float x1, float z1, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Both ends get a cone: five cones stand at t = 0, 0.25, 0.5, 0.75 and 1. A single
            // cone stands at the first point, which avoids dividing by zero, and the cast avoids
            // integer division.
            float t = count == 1 ? 0 : i / (float)(count - 1);
            Cone(x0 + (x1 - x0) * t, z0 + (z1 - z0) * t);
        }
        return this;
    }

    public LevelDraft Coin(float x, float z)
    {
        props.Add(new CoinProp { Position = new(x, z) });
        return this;
    }

    public LevelDraft Container(float x, float z, float yaw = 0, float width = 3.6f, float length = 9f, bool closedBack = false)
    {
        props.Add(new ContainerProp { Position = new(x, z), Yaw = yaw, Size = new(width, length), ClosedBack = closedBack, Color = NextPaint() });
        return this;
    }

    public LevelDraft Stack(float x, float z, float yaw = 0, float width = 2.44f, float length = 6.06f, int tiers = 1)
    {
        props.Add(new StackProp { Position = new(x, z), Yaw = yaw, Size = new(width, length), Tiers = tiers, Color = NextPaint() });
        return this;
    }

    /// <summary>A square concrete pillar of a car park, floor to ceiling.</summary>
    public LevelDraft Pillar(float x, float z, float size = 0.8f) => Wall(x, z, size, size, 0, 3.2f);

    /// <summary>A car that drives to and fro between the points, turning round at each end (`Move`).</summary>
    public LevelDraft Traffic(int style, float accuracy, params (Vector2 At, float Yaw)[] stops)
    {
        // The car is placed at the last stop, so the first point in the list lies at the other end
        // of its run. Points and Yaws come from the same stops and must stay in step. At least one
        // stop is needed, or the index from the end throws.
        props.Add(new MoverProp
        {
            Position = stops[^1].At,
            Yaw = stops[^1].Yaw,
            Size = CarStyles.Footprint(style),
            Style = style,
            Points = [.. stops.Select(s => s.At)],
            Yaws = [.. stops.Select(s => s.Yaw)],
            Accuracy = accuracy,
            Color = NextPaint(),
        });
        return this;
    }

    /// <summary>
    /// Unlike Traffic, the caller gives the starting place; Crates passes the same place as its
    /// last point, so the crate begins at one end of its run.
    /// </summary>
    public LevelDraft Mover(float x, float z, Vector2 size, float yaw, float accuracy, params Vector2[] points)
    {
        props.Add(new MoverProp { Position = new(x, z), Yaw = yaw, Size = size, Points = points, Accuracy = accuracy, Color = NextPaint() });
        return this;
    }

    public LevelDraft Rotator(float x, float z, float length, float yaw = 0)
    {
        props.Add(new RotatorProp { Position = new(x, z), Yaw = yaw, Size = new(0.5f, length) });
        return this;
    }

    public LevelDraft WayPointMover(float x, float z, float yaw, float speed, params Vector2[] points)
    {
        // The footprint and Style both use 4 and must change together, or the size would no longer
        // match the style.
        props.Add(new WayPointMoverProp { Position = new(x, z), Yaw = yaw, Size = CarStyles.Footprint(4), Speed = speed, Points = points, Style = 4, Color = NextPaint() });
        return this;
    }

    /// <summary>A boom across a lane at (x, z) with its trigger area <paramref name="triggerDistance"/> before it, on the −Z side when yaw is 0.</summary>
    public LevelDraft Gate(float x, float z, float width, float yaw = 0, float triggerDistance = 5f)
    {
        // Yaw is in degrees and becomes a unit vector along the lane: yaw 0 gives (0, 1), so the
        // trigger's centre is at z - 5 by default; yaw 90 gives (1, 0) and puts it at x - 5.
        float a = yaw * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(a), MathF.Cos(a));
        var at = new Vector2(x, z);
        props.Add(new GateProp
        {
            Position = at,
            Yaw = yaw,
            Size = new(width, 0.3f),
            Trigger = new TriggerArea { Position = at - along * triggerDistance, Yaw = yaw, Size = new(width, 2f) },
            OpenTime = 1.2f,
        });
        return this;
    }

    /// <summary>A boom across a lane at (x, z) that opens every <paramref name="period"/> seconds for <paramref name="openFor"/>.</summary>
    public LevelDraft TimedGate(float x, float z, float width, float period, float openFor, float phase = 0, float yaw = 0)
    {
        props.Add(new TimedGateProp { Position = new(x, z), Yaw = yaw, Size = new(width, 0.3f), Period = period, OpenFor = openFor, Phase = phase });
        return this;
    }

    public LevelDraft LessonTrigger(LessonStep step, float x, float z, float width, float length, float yaw = 0)
    {
        props.Add(new LessonTriggerProp { Position = new(x, z), Yaw = yaw, Step = step, Size = new(width, length) });
        return this;
    }

    /// <summary>
    /// Props are copied to an array, so placing more on the draft afterwards does not change a
    /// layout already built.
    /// </summary>
    public LevelLayout Build()
    {
        // Stops a level without a parking spot here, with its number in the message, before a
        // layout is made.
        var s = spot ?? throw new InvalidOperationException($"level {level} has no spot");
        return new LevelLayout
        {
            Level = level,
            Name = name,
            Lesson = lesson,
            Ground = new LevelGround { Material = (level - 1) / 5 % 10, Size = ground },
            Start = start,
            Spot = s,
            Props = props.ToArray(),
            Intro = IntroFlights.For(level, start, s, ground),
        };
    }
}
