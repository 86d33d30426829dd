/*
 * Walks a parsed level from its outer fields down to each prop and intro keyframe, and refuses it
 * at the first value out of range. Check runs the sequence and hands each prop to CheckProp; both
 * report through one Checker, whose That method throws a LevelFormatException carrying the file
 * name, the field path and the layout. Order matters: the ground comes first because its size sets
 * Checker.Reach, which then limits prop sizes and camera positions. Null and finiteness checks
 * likewise come before the code that relies on them.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Profile;

namespace Curbside.Game.Content;

/// <summary>The range and consistency checks a parsed level must pass; the first failure is thrown.</summary>
static partial class LevelValidator
{
    public const int MaxLevel = 165;
    /// <summary>
    /// A count, so valid material numbers stop one below it, at 9.
    /// </summary>
    public const int GroundMaterials = 10;
    const float MaxGround = 400f;
    const float MaxIntroSeconds = 30f;

    // What a level can use; anything beyond is a damaged or hostile file, not a design.
    public const int MaxProps = 500;
    public const int MaxPathPoints = 64;
    public const int MaxIntroKeyframes = 32;
    public const int MaxNameLength = 80;
    const float MinGround = 10f;
    const float MaxHeight = 20f;
    const float MaxSpeed = 40f;
    const float MaxIntroHeight = 200f;

    /// <summary>
    /// Returns normally only when every check has passed. The file name serves twice: it is quoted
    /// in errors, and any level number found in it must agree with the layout's own.
    /// </summary>
    public static void Check(string file, LevelLayout l)
    {
        var c = new Checker(file, l);

        c.That(l.Level is >= 1 and <= MaxLevel, "level", new UiPhrase("must be from 1 to {0}", MaxLevel));
        // The comparison is skipped when no number can be read from the file name.
        if (LevelLoader.NumberFromFileName(file) is { } n)
            c.That(l.Level == n, "level", new UiPhrase("is {0} but the file is for level {1}", l.Level, n));
        // Must come before the length check, which would fail on a null name.
        c.That(!string.IsNullOrWhiteSpace(l.Name), "name", "must not be empty");
        c.That(l.Name.Length <= MaxNameLength, "name", new UiPhrase("must be at most {0} characters", MaxNameLength));
        c.That(l.Props.Count <= MaxProps, "props", new UiPhrase("must hold at most {0} props, not {1}", MaxProps, l.Props.Count));
        c.That(l.Intro.Count <= MaxIntroKeyframes, "intro", new UiPhrase("must hold at most {0} keyframes, not {1}", MaxIntroKeyframes, l.Intro.Count));

        var g = l.Ground;
        c.That(g.Material is >= 0 and < GroundMaterials, "ground.material", new UiPhrase("must be from 0 to {0}", GroundMaterials - 1));
        // Reach still has its starting value, MaxGround, at this point, so the size is measured
        // against that limit and not against itself.
        c.Positive(g.Size, "ground.size");
        c.That(g.Size.X <= MaxGround && g.Size.Y <= MaxGround, "ground.size", new UiPhrase("must be at most {0} m", MaxGround));
        c.That(g.Size.X >= MinGround && g.Size.Y >= MinGround, "ground.size", new UiPhrase("must be at least {0} m", MinGround));
        // From here on, sizes and camera positions are limited by this level's own ground. A 60 x
        // 100 m ground gives 100, which then applies to both axes of a prop's size.
        c.Reach = MathF.Max(g.Size.X, g.Size.Y);

        c.Finite(l.Start.Position, "start.position");
        c.Angle(l.Start.Yaw, "start.yaw");
        c.That(g.Contains(l.Start.Position), "start.position", "is outside the ground");

        var s = l.Spot;
        c.Finite(s.Position, "spot.position");
        c.Angle(s.Yaw, "spot.yaw");
        c.Positive(s.Size, "spot.size");
        var car = CarStyles.PlayerFootprint;
        // Both sizes are width and length in their own frames, so they compare directly whatever
        // the yaw. The comparison is strict: a bay exactly as large as the car is refused.
        c.That(s.Size.X > car.X && s.Size.Y > car.Y, "spot.size", new UiPhrase("must be larger than the car ({0} x {1} m)", car.X, car.Y));
        // Tests the turned corners and not just the centre, since a bay centred near the edge
        // could otherwise stick out of the ground.
        c.That(Corners(s.Position, s.Yaw, s.Size).All(p => g.Contains(p)), "spot", "is outside the ground");

        for (int i = 0; i < l.Props.Count; i++)
        {
            // Throws before CheckProp can dereference a null list entry.
            c.That(l.Props[i] is not null, $"props[{i}]", "must be a prop, not null");
            CheckProp(c, g, l.Props[i], $"props[{i}]");
        }

        c.That(l.Intro.Count >= 2, "intro", "needs at least two keyframes");
        for (int i = 0; i < l.Intro.Count; i++)
        {
            var k = l.Intro[i];
            string p = $"intro[{i}]";
            c.That(k is not null, p, "must be a keyframe, not null");
            c.Finite(k.Position, p + ".position");
            c.Finite(k.LookAt, p + ".lookAt");
            c.Near(k.Position, p + ".position");
            c.Near(k.LookAt, p + ".lookAt");
            c.That(float.IsFinite(k.Time), p + ".time", "must be a number");
            // Times start at 0 and rise strictly, so no two keyframes share a moment and every
            // interval is longer than zero. Times 0, 2, 2 fail at intro[2].
            if (i == 0) c.That(k.Time == 0, p + ".time", "must be 0 for the first keyframe");
            else c.That(k.Time > l.Intro[i - 1].Time, p + ".time", "must be later than the keyframe before");
            c.That(k.Time <= MaxIntroSeconds, p + ".time", new UiPhrase("must be at most {0} s", MaxIntroSeconds));
            // The limit is a squared distance, so the two points must be more than 1 cm apart;
            // coinciding points would give no viewing direction.
            c.That(Vector3.DistanceSquared(k.Position, k.LookAt) > 1e-4f, p + ".lookAt", "must differ from the position");
        }

        // A level without a lesson passes whatever its number; only a lesson on another level
        // fails.
        c.That(l.Lesson == LessonKind.None || l.Level is 1 or 2 or 3 or 23, "lesson", "is only given on levels 1, 2, 3 and 23");
    }

    static void CheckProp(Checker c, LevelGround g, LevelProp prop, string p)
    {
        c.Finite(prop.Position, p + ".position");
        c.Angle(prop.Yaw, p + ".yaw");
        c.That(g.Contains(prop.Position), p + ".position", "is outside the ground");

        // Kinds without a case here, such as cones and coins, have no sizes or ranges of their own
        // and need only the shared checks above.
        switch (prop)
        {
            case ParkedCarProp car:
                c.That(car.Style is >= 1 and <= CarStyles.Count, p + ".style", new UiPhrase("must be from 1 to {0}", CarStyles.Count));
                c.Colour(car.Color, p + ".color");
                break;
            case WallProp w:
                c.Positive(w.Size, p + ".size");
                c.That(w.Height > 0 && float.IsFinite(w.Height), p + ".height", "must be positive");
                c.That(w.Height <= MaxHeight, p + ".height", new UiPhrase("must be at most {0} m", MaxHeight));
                break;
            case BarrierProp b:
                c.Positive(b.Size, p + ".size");
                break;
            case KerbProp k:
                c.Positive(k.Size, p + ".size");
                break;
            case ContainerProp ct:
                c.Positive(ct.Size, p + ".size");
                // Size is the outside width, so both walls come off it before the car's width is
                // compared.
                c.That(ct.Size.X > CarStyles.PlayerFootprint.X + 2 * ContainerWall, p + ".size", "is too narrow for the car to enter");
                c.Colour(ct.Color, p + ".color");
                break;
            case StackProp st:
                c.Positive(st.Size, p + ".size");
                c.That(st.Tiers is >= 1 and <= 4, p + ".tiers", "must be from 1 to 4");
                c.Colour(st.Color, p + ".color");
                break;
            case MoverProp m:
                c.Positive(m.Size, p + ".size");
                c.Path(g, m.Points, p + ".points");
                // Yaws pair with points by index, so a partly filled list would leave some points
                // without one.
                c.That(m.Yaws.Count == 0 || m.Yaws.Count == m.Points.Count, p + ".yaws", "must be empty or give one yaw per point");
                for (int i = 0; i < m.Yaws.Count; i++) c.Angle(m.Yaws[i], $"{p}.yaws[{i}]");
                c.That(m.Accuracy > 0 && float.IsFinite(m.Accuracy), p + ".accuracy", "must be positive");
                // Accuracy is itself a squared distance, hence the squared limit: a reach of 100 m
                // allows up to 10000.
                c.That(m.Accuracy <= c.Reach * c.Reach, p + ".accuracy", "must be at most the ground's size squared");
                // Starts at 0, unlike a parked car's style, because 0 selects a crate.
                c.That(m.Style is >= 0 and <= CarStyles.Count, p + ".style", new UiPhrase("must be from 0 to {0}", CarStyles.Count));
                c.Colour(m.Color, p + ".color");
                break;
            case RotatorProp r:
                c.Positive(r.Size, p + ".size");
                c.Colour(r.Color, p + ".color");
                break;
            case WayPointMoverProp w:
                c.Positive(w.Size, p + ".size");
                c.Path(g, w.Points, p + ".points");
                c.That(w.Speed > 0 && float.IsFinite(w.Speed), p + ".speed", "must be positive");
                c.That(w.Speed <= MaxSpeed, p + ".speed", new UiPhrase("must be at most {0} m/s", MaxSpeed));
                c.That(w.Style is >= 0 and <= CarStyles.Count, p + ".style", new UiPhrase("must be from 0 to {0}", CarStyles.Count));
                c.Colour(w.Color, p + ".color");
                break;
            case GateProp gate:
                c.Positive(gate.Size, p + ".size");
                c.Finite(gate.Trigger.Position, p + ".trigger.position");
                c.Angle(gate.Trigger.Yaw, p + ".trigger.yaw");
                c.Positive(gate.Trigger.Size, p + ".trigger.size");
                c.That(g.Contains(gate.Trigger.Position), p + ".trigger.position", "is outside the ground");
                // NaN fails the first comparison and infinity the second, so no separate
                // finiteness check is needed.
                c.That(gate.OpenTime > 0 && gate.OpenTime <= 10, p + ".openTime", "must be above 0 and at most 10 s");
                break;
            case TimedGateProp tg:
                c.Positive(tg.Size, p + ".size");
                // Must be above zero because the gate takes its time modulo the period.
                c.That(tg.Period is > 0 and <= 60, p + ".period", "must be above 0 and at most 60 s");
                c.That(tg.OpenTime is > 0 and <= 10, p + ".openTime", "must be above 0 and at most 10 s");
                // OpenFor counts from the moment the arm starts to rise, so it includes OpenTime.
                // With an OpenTime of 1 s, it must be at least 1.5 s.
                c.That(tg.OpenFor >= tg.OpenTime + 0.5f, p + ".openFor", "must leave the arm up for at least half a second");
                // The arm needs another OpenTime to come down after OpenFor. With the defaults it
                // is up from 1 to 4 s, down at 5 s and closed until 8 s. A shorter period would
                // restart the cycle mid-swing and make the angle jump to 0.
                c.That(tg.OpenFor + tg.OpenTime < tg.Period, p + ".openFor", "must leave time for the arm to come down within the period");
                c.That(tg.Phase is >= 0 and <= 60, p + ".phase", "must be from 0 to 60 s");
                break;
            case LessonTriggerProp t:
                c.Positive(t.Size, p + ".size");
                break;
        }
    }

    /// <summary>Thickness of a container's walls.</summary>
    public const float ContainerWall = 0.15f;

    /// <summary>Corners of a rectangle of <paramref name="size"/> (width, length) centred on <paramref name="centre"/>.</summary>
    public static IEnumerable<Vector2> Corners(Vector2 centre, float yawDegrees, Vector2 size)
    {
        // Yaw 0 points the length along +Z, held in Vector2.Y, and yaw 90 points it along +X. A 2
        // x 4 rectangle at the origin with yaw 90 has f = (2, 0) and r = (0, -1), so its first
        // corner is (2, -1). The corners come in order round the edge.
        float a = yawDegrees * MathF.PI / 180f;
        var f = new Vector2(MathF.Sin(a), MathF.Cos(a)) * (size.Y / 2);
        var r = new Vector2(MathF.Cos(a), -MathF.Sin(a)) * (size.X / 2);
        yield return centre + f + r;
        yield return centre + f - r;
        yield return centre - f - r;
        yield return centre - f + r;
    }

    sealed partial class Checker(string file, LevelLayout level)
    {
        /// <summary>The ground's larger side: no prop is bigger, no camera further out.</summary>
        public float Reach { get; set; } = MaxGround;

        /// <summary>
        /// The attribute tells the compiler that a false condition never returns, so values tested
        /// for null here count as non-null afterwards. The reason is built before the call even
        /// when the check passes, so its arguments must be readable either way.
        /// </summary>
        public void That([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool ok, string field, UiPhrase reason)
        {
            if (!ok) throw new LevelFormatException(file, field, reason) { Layout = level };
        }

        public void Finite(Vector2 v, string field) => That(float.IsFinite(v.X) && float.IsFinite(v.Y), field, "must be finite numbers");
        public void Finite(Vector3 v, string field) => That(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), field, "must be finite numbers");
        public void Positive(Vector2 v, string field)
        {
            // Infinity would pass the sign test, so finiteness is tested as well.
            That(v.X > 0 && v.Y > 0 && float.IsFinite(v.X) && float.IsFinite(v.Y), field, "must be positive");
            That(v.X <= Reach && v.Y <= Reach, field, new UiPhrase("must be at most {0} m (the ground's size)", Reach));
        }

        /// <summary>
        /// Reach is a full side, not half of one, so on a 100 m square ground the camera may stand
        /// 100 m from the centre along either axis, beyond the edge. Height has its own upper
        /// limit.
        /// </summary>
        public void Near(Vector3 v, string field) =>
            That(MathF.Abs(v.X) <= Reach && MathF.Abs(v.Z) <= Reach && v.Y >= -Reach && v.Y <= MaxIntroHeight,
                field, new UiPhrase("must be within {0} m of the ground's centre and at most {1} m up", Reach, MaxIntroHeight));
        public void Angle(float a, string field) => That(float.IsFinite(a) && MathF.Abs(a) <= 360, field, "must be from -360 to 360 degrees");

        public void Colour(string s, string field) => That(HexColour().IsMatch(s), field, "must be a colour like \"#a0b1c2\"");

        /// <summary>
        /// One point is enough. Errors name the failing index, as in points[3], and finiteness is
        /// tested before the point is placed on the ground.
        /// </summary>
        public void Path(LevelGround g, IReadOnlyList<Vector2> points, string field)
        {
            That(points.Count >= 1, field, "needs at least one point");
            That(points.Count <= MaxPathPoints, field, new UiPhrase("must hold at most {0} points, not {1}", MaxPathPoints, points.Count));
            for (int i = 0; i < points.Count; i++)
            {
                Finite(points[i], $"{field}[{i}]");
                That(g.Contains(points[i]), $"{field}[{i}]", "is outside the ground");
            }
        }

        /// <summary>
        /// Exactly six hex digits in either case: "#b5462f" matches, while the short form "#abc"
        /// and eight-digit forms with alpha do not.
        /// </summary>
        [GeneratedRegex("^#[0-9a-fA-F]{6}$")]
        private static partial Regex HexColour();
    }
}
