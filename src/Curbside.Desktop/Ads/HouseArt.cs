/*
 * Draws the ad pictures from plain Raylib shapes, as a scene filling a rectangle or as a round
 * icon. Draw and Icon choose by the creative's art kind, and the scenes share Car and Cone, which
 * stand on a ground point they are given. Sizes are fractions of the rectangle or radius, so a
 * picture scales with its box. Later shapes cover earlier ones, which makes the order of calls
 * part of the picture. Nothing is kept between calls, and positions are in the units of the
 * caller's 2D camera.
 */
using System.Numerics;
using Curbside.Engine.Ads.Overlay;
using Raylib_cs;
using Colour = Curbside.Engine.Rendering.Colour;
using Rect = Curbside.Engine.UI.Rect;

namespace Curbside.Desktop.Ads;

/// <summary>The house ads' pictures, drawn from shapes so nothing is downloaded: a car in a wash, or cones on a track.</summary>
static class HouseArt
{
    static readonly Color Tyre = new(28, 28, 32, 255);
    static readonly Color Hub = new(190, 194, 200, 255);
    static readonly Color Glass = new(170, 215, 245, 255);
    static readonly Color Foam = new(255, 255, 255, 215);

    public static void Draw(HouseAdCreative c, Rect r)
    {
        // An art kind without a case falls back to the cone track, and Icon likewise falls back to
        // a cone, so a new kind needs a branch in both.
        switch (c.Art)
        {
            case HouseAdArt.CarWash: CarWash(c, r); break;
            case HouseAdArt.Tyres: TyreStack(c, r); break;
            case HouseAdArt.Coffee: CoffeeCup(c, r); break;
            default: ConeTrack(c, r); break;
        }
    }

    /// <summary>A small round mark for the small banners.</summary>
    public static void Icon(HouseAdCreative c, Vector2 centre, float radius)
    {
        if (c.Art == HouseAdArt.Tyres)
        {
            // Rings are made by stacking discs from large to small: radius 50 gives discs of 50,
            // 41 and 21, and the reverse order would hide the inner ones.
            Raylib.DrawCircleV(centre, radius, AdPainter.Rlc(c.Accent));
            Raylib.DrawCircleV(centre, radius * 0.82f, Tyre);
            Raylib.DrawCircleV(centre, radius * 0.42f, Hub);
            return;
        }
        if (c.Art == HouseAdArt.Coffee)
        {
            Raylib.DrawCircleV(centre, radius, AdPainter.Rlc(c.Accent));
            Raylib.DrawRectangleRounded(new Rectangle(centre.X - radius * 0.45f, centre.Y - radius * 0.4f, radius * 0.9f, radius * 0.95f), 0.3f, 6, Cream);
            // The lid is a little wider than the cup, 1 against 0.9 of the radius, and reaches
            // below the cup's top edge so that no gap shows.
            Raylib.DrawRectangleRec(new Rectangle(centre.X - radius * 0.5f, centre.Y - radius * 0.55f, radius, radius * 0.2f), Lid);
            return;
        }
        Raylib.DrawCircleV(centre, radius, c.Art == HouseAdArt.CarWash ? AdPainter.Rlc(c.Accent) : new Color(250, 250, 250, 255));
        // The bubbles' offsets and sizes keep them inside the disc; the first reaches about 0.32 +
        // 0.38 = 0.7 of the radius. The cone stands 0.6 of the radius below the centre and is 1.2
        // tall, so it is centred vertically.
        if (c.Art == HouseAdArt.CarWash)
        {
            Raylib.DrawCircleV(centre + new Vector2(-radius * 0.3f, radius * 0.1f), radius * 0.38f, Foam);
            Raylib.DrawCircleV(centre + new Vector2(radius * 0.32f, -radius * 0.2f), radius * 0.28f, Foam);
            Raylib.DrawCircleV(centre + new Vector2(radius * 0.1f, radius * 0.45f), radius * 0.2f, Foam);
        }
        else Cone(centre + new Vector2(0, radius * 0.6f), radius * 1.3f, radius * 1.2f);
    }

    static void CarWash(HouseAdCreative c, Rect r)
    {
        Raylib.DrawRectangleRounded(AdPainter.Rl(r), 0.08f, 10, new Color(210, 236, 252, 255));
        float floor = r.Y + r.Height * 0.8f;
        Raylib.DrawRectangleRec(new Rectangle(r.X, floor, r.Width, r.Bottom - floor), new Color(120, 132, 148, 255));
        // Gantry of the wash.
        var post = AdPainter.Rlc(c.Accent);
        float postW = r.Width * 0.05f;
        // The height is what remains between the post's top and the floor: in a picture 500 high
        // it starts at 60 and is 400 - 60 = 340 tall.
        Raylib.DrawRectangleRec(new Rectangle(r.X + r.Width * 0.08f, r.Y + r.Height * 0.12f, postW, floor - r.Y - r.Height * 0.12f), post);
        // Takes off its own width as well, so both posts keep the same 8% margin.
        Raylib.DrawRectangleRec(new Rectangle(r.Right - r.Width * 0.08f - postW, r.Y + r.Height * 0.12f, postW, floor - r.Y - r.Height * 0.12f), post);
        // The beam spans 1 - 2 * 0.08 = 0.84 of the width and overlaps the post tops, which joins
        // the three pieces.
        Raylib.DrawRectangleRec(new Rectangle(r.X + r.Width * 0.08f, r.Y + r.Height * 0.1f, r.Width * 0.84f, r.Height * 0.07f), post);
        Car(new Vector2(r.Center.X, floor), r.Width * 0.62f, new Color(214, 48, 49, 255));
        // Foam on the roof and drops falling from the gantry.
        var rng = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            // Bubbles fall between 20% and 80% of the width and 30% and 55% of the height, with
            // radii from 1.8% to 5.3% of the width.
            float x = r.X + r.Width * (0.2f + 0.6f * (float)rng.NextDouble());
            float y = r.Y + r.Height * (0.3f + 0.25f * (float)rng.NextDouble());
            Raylib.DrawCircleV(new Vector2(x, y), r.Width * (0.018f + 0.035f * (float)rng.NextDouble()), Foam);
        }
        for (int i = 0; i < 14; i++)
        {
            float x = r.X + r.Width * (0.15f + 0.7f * (float)rng.NextDouble());
            float y = r.Y + r.Height * (0.2f + 0.1f * (float)rng.NextDouble());
            Raylib.DrawCircleV(new Vector2(x, y), r.Width * 0.008f, new Color(80, 160, 230, 255));
        }
    }

    static readonly Color Cream = new(250, 244, 230, 255);
    static readonly Color Lid = new(70, 44, 30, 255);

    static void TyreStack(HouseAdCreative c, Rect r)
    {
        Raylib.DrawRectangleRounded(AdPainter.Rl(r), 0.08f, 10, new Color(58, 62, 72, 255));
        float floor = r.Y + r.Height * 0.86f;
        Raylib.DrawRectangleRec(new Rectangle(r.X, floor, r.Width, r.Bottom - floor), new Color(96, 100, 110, 255));
        // Three tyres stacked, seen from the side, and one standing beside them.
        float tw = r.Width * 0.34f, th = r.Height * 0.16f;
        for (int i = 0; i < 3; i++)
        {
            // Stacks upwards from the floor: in a picture 500 high the floor is at 430 and th is
            // 80, so the tops are at 350, 270 and 190. The 0.94 leaves a thin gap between tyres.
            var tyre = new Rectangle(r.X + r.Width * 0.12f, floor - th * (i + 1), tw, th * 0.94f);
            Raylib.DrawRectangleRounded(tyre, 0.5f, 8, Tyre);
            // Five tread marks at the inner sixths of the width; starting at 1 keeps them off the
            // left edge.
            for (int k = 1; k < 6; k++)
                Raylib.DrawRectangleRec(new Rectangle(tyre.X + tw * k / 6f, tyre.Y + th * 0.15f, tw * 0.03f, th * 0.64f), new Color(60, 60, 66, 255));
        }
        // The centre is one radius above the floor, so the tyre just touches it; this 0.3 and the
        // one in radius must change together.
        var centre = new Vector2(r.X + r.Width * 0.7f, floor - r.Height * 0.3f);
        float radius = r.Height * 0.3f;
        Raylib.DrawCircleV(centre, radius, Tyre);
        Raylib.DrawCircleV(centre, radius * 0.58f, Hub);
        Raylib.DrawCircleV(centre, radius * 0.2f, AdPainter.Rlc(c.Accent));
        for (int k = 0; k < 5; k++)
        {
            // Five bolts 72 degrees apart, at 0.38 of the radius, between the centre cap at 0.2
            // and the hub's edge at 0.58.
            float a = k * MathF.Tau / 5;
            Raylib.DrawCircleV(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.38f, radius * 0.06f, new Color(90, 94, 100, 255));
        }
    }

    static void CoffeeCup(HouseAdCreative c, Rect r)
    {
        Raylib.DrawRectangleRounded(AdPainter.Rl(r), 0.08f, 10, new Color(250, 226, 196, 255));
        float floor = r.Y + r.Height * 0.86f;
        Raylib.DrawRectangleRec(new Rectangle(r.X, floor, r.Width, r.Bottom - floor), new Color(190, 150, 110, 255));
        float w = r.Width * 0.3f, h = r.Height * 0.5f;
        // The top is one cup height above the floor, so the cup stands on it.
        var cup = new Rectangle(r.Center.X - w / 2, floor - h, w, h);
        Raylib.DrawRectangleRounded(cup, 0.15f, 8, Cream);
        Raylib.DrawRectangleRec(new Rectangle(cup.X, cup.Y + h * 0.35f, w, h * 0.28f), AdPainter.Rlc(c.Accent));
        // Starting 0.06 further left with 1.12 of the width gives an equal overhang on both sides.
        // The lid begins 0.12 above the cup and is 0.14 tall, so it overlaps the rim slightly.
        Raylib.DrawRectangleRounded(new Rectangle(cup.X - w * 0.06f, cup.Y - h * 0.12f, w * 1.12f, h * 0.14f), 0.5f, 6, Lid);
        // Steam.
        for (int i = 0; i < 3; i++)
            Raylib.DrawRectangleRounded(new Rectangle(cup.X + w * (0.2f + i * 0.25f), cup.Y - h * 0.5f, w * 0.06f, h * 0.3f), 1f, 6, new Color(255, 255, 255, 170));
    }

    static void ConeTrack(HouseAdCreative c, Rect r)
    {
        Raylib.DrawRectangleRounded(AdPainter.Rl(r), 0.08f, 10, new Color(64, 70, 80, 255));
        float floor = r.Y + r.Height * 0.8f;
        // The road starts at 55% of the height, above the floor line at 80%, which leaves room to
        // place things further back on it.
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y + r.Height * 0.55f, r.Width, r.Height * 0.45f), new Color(86, 92, 104, 255));
        // Six dashes 17% apart from 4%, the last covering 89% to 98% of the width.
        for (int i = 0; i < 6; i++)
            Raylib.DrawRectangleRec(new Rectangle(r.X + r.Width * (0.04f + i * 0.17f), r.Y + r.Height * 0.9f, r.Width * 0.09f, r.Height * 0.025f),
                new Color(240, 240, 235, 255));
        float coneH = r.Height * 0.26f;
        Cone(new Vector2(r.X + r.Width * 0.14f, floor), coneH * 0.8f, coneH);
        Cone(new Vector2(r.X + r.Width * 0.86f, floor), coneH * 0.8f, coneH);
        // Smaller and higher up the road than the other two, which makes it look further away.
        Cone(new Vector2(r.X + r.Width * 0.72f, floor - r.Height * 0.12f), coneH * 0.6f, coneH * 0.75f);
        Car(new Vector2(r.X + r.Width * 0.44f, floor), r.Width * 0.48f, new Color(38, 178, 196, 255));
        // Chequered finish strip across the sky.
        int squares = 16;
        // The side comes from the width alone, so 16 squares span the picture exactly: a width of
        // 640 gives 40. Adding the row to the index below shifts the second row by one square for
        // the chequer.
        float sq = r.Width / squares;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < squares; i++)
                if ((i + row) % 2 == 0)
                    Raylib.DrawRectangleRec(new Rectangle(r.X + i * sq, r.Y + r.Height * 0.14f + row * sq, sq, sq), new Color(236, 238, 242, 255));
        Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.78f, r.Y + r.Height * 0.38f), r.Width * 0.08f, new Color(255, 196, 80, 255));
        // Speed lines behind the car.
        for (int i = 0; i < 3; i++)
            Raylib.DrawRectangleRounded(new Rectangle(r.X + r.Width * 0.02f, floor - r.Height * (0.12f + i * 0.08f), r.Width * 0.12f, r.Height * 0.02f),
                0.5f, 4, new Color(255, 255, 255, 150));
    }

    /// <summary>A side view of a hatchback standing on <paramref name="ground"/> at its middle.</summary>
    static void Car(Vector2 ground, float length, Color paint)
    {
        // For length 500, h is 120 and wheel is 50: the body runs from 140 to 50 above the ground,
        // and the cabin starts 72 above the body.
        float h = length * 0.24f, wheel = length * 0.1f;
        var body = new Rectangle(ground.X - length / 2, ground.Y - wheel - h * 0.75f, length, h * 0.75f);
        var cabin = new Rectangle(ground.X - length * 0.3f, body.Y - h * 0.6f, length * 0.52f, h * 0.7f);
        Raylib.DrawRectangleRounded(cabin, 0.5f, 10, paint);
        Raylib.DrawRectangleRounded(new Rectangle(cabin.X + length * 0.04f, cabin.Y + h * 0.1f, length * 0.2f, h * 0.42f), 0.4f, 6, Glass);
        Raylib.DrawRectangleRounded(new Rectangle(cabin.X + length * 0.27f, cabin.Y + h * 0.1f, length * 0.2f, h * 0.42f), 0.4f, 6, Glass);
        // Painted after the cabin, whose lower edge reaches 0.1 of h into the body, so the overlap
        // is covered. The windows end above the body and stay visible.
        Raylib.DrawRectangleRounded(body, 0.45f, 10, paint);
        // The lamp sits at 90% to 98% of the length, so the car faces right.
        Raylib.DrawRectangleRec(new Rectangle(body.X + length * 0.9f, body.Y + h * 0.15f, length * 0.08f, h * 0.14f), new Color(255, 236, 160, 255));
        foreach (float x in new[] { ground.X - length * 0.3f, ground.X + length * 0.3f })
        {
            // Raised by one wheel radius so the tyre's lowest point touches the ground; the body's
            // bottom edge passes through the wheel centres.
            var centre = new Vector2(x, ground.Y - wheel);
            Raylib.DrawCircleV(centre, wheel, Tyre);
            Raylib.DrawCircleV(centre, wheel * 0.5f, Hub);
        }
    }

    /// <summary>A traffic cone standing on <paramref name="baseCentre"/>.</summary>
    static void Cone(Vector2 baseCentre, float width, float height)
    {
        var orange = new Color(255, 112, 24, 255);
        var top = baseCentre - new Vector2(0, height);
        var left = baseCentre + new Vector2(-width * 0.38f, -height * 0.1f);
        var right = baseCentre + new Vector2(width * 0.38f, -height * 0.1f);
        // Raylib expects triangle corners counter-clockwise on screen, and with face culling a
        // reversed order would not show. The band's triangles below follow the same rule.
        Raylib.DrawTriangle(top, left, right, orange);
        // White band across the middle.
        float t0 = 0.45f, t1 = 0.62f;
        // The sides run from t = 0 at the cone's lower edge to t = 1 at the tip, so a band between
        // two t values narrows with the cone.
        Vector2 L(float t) => Vector2.Lerp(left, top, t);
        Vector2 R(float t) => Vector2.Lerp(right, top, t);
        // Two triangles sharing the diagonal from L(t0) to R(t1) fill the sloping band.
        Raylib.DrawTriangle(L(t0), R(t0), R(t1), Color.White);
        Raylib.DrawTriangle(L(t0), R(t1), L(t1), Color.White);
        // The base plate fills the lowest tenth of the height, where the triangle stops, and is
        // wider than it: the full width against 0.76.
        Raylib.DrawRectangleRec(new Rectangle(baseCentre.X - width / 2, baseCentre.Y - height * 0.1f, width, height * 0.1f), orange);
    }
}
