using System.Numerics;

namespace Curbside.Desktop.Rendering.Geometry;

/// <summary>
/// The five player vehicles: a hatchback, a sedan, an SUV, a pickup and a sports car, facing +z with the
/// wheelbase centred on the origin. Material slots: the paint layer is slot 1 for vehicles 0, 2 and 4 and
/// slot 0 for vehicles 1 and 3; the other of those two is trim (bumpers, lights, grille, vertex coloured);
/// slot 2 is glass. Wheels are separate objects (see <see cref="WheelShapes"/>).
/// </summary>
public static class VehicleShapes
{
    public const int Count = 5;
    public const int GlassSlot = 2;

    /// <summary>Head lamps, tail (and brake) lamps and reversing lamps each have a slot, so each can glow on its own.</summary>
    public const int HeadLampSlot = 3, TailLampSlot = 4, ReversingLampSlot = 5;

    public static int PaintSlot(int vehicle) => vehicle is 1 or 3 ? 0 : 1;
    public static int TrimSlot(int vehicle) => 1 - PaintSlot(vehicle);

    /// <summary>Wheel centres (front-left, front-right, rear-left, rear-right) and the tyre radius.</summary>
    public static (Vector3[] Wheels, float Radius) WheelLayout(int vehicle)
    {
        var d = Designs[vehicle];
        // The tyre's outer face stands just proud of the body side.
        float x = d.Width / 2 - WheelShapes.Width / 2 + 0.03f, z = d.Wheelbase / 2;
        // Left is +x.
        return ([new(x, d.WheelRadius, z), new(-x, d.WheelRadius, z), new(x, d.WheelRadius, -z), new(-x, d.WheelRadius, -z)], d.WheelRadius);
    }

    public static string Describe(int vehicle) => Designs[vehicle].Name;

    sealed record Design(string Name, float Width, float WheelRadius, float Wheelbase, float Track,
        Vector2[] Body, Vector2[] Cabin, float CabinInset, float RoofInset, Action<MeshBuilder, MeshBuilder, Design>? Extras = null)
    {
        public float Front => Body.Max(p => p.X);
        public float Rear => Body.Min(p => p.X);
        public float BodyBottom => Body.Min(p => p.Y);
    }

    static readonly Rgba Trim = Rgba.Hex(0x26282c);
    static readonly Rgba Black = Rgba.Hex(0x101114);
    static readonly Rgba Chrome = Rgba.Hex(0xb8bcc2);
    static readonly Rgba HeadLamp = Rgba.Hex(0xfff6da);
    static readonly Rgba TailLamp = Rgba.Hex(0xd01c1c);
    static readonly Rgba Amber = Rgba.Hex(0xff9a1a);
    static readonly Rgba Plate = Rgba.Hex(0xf2f0e6);

    // Profiles are (z, y) corners going round the side outline; the first cabin edge rests on the body.
    static readonly Design[] Designs =
    [
        new("Hatchback", 1.76f, 0.32f, 2.5f, 1.5f,
            [new(-1.85f, 0.34f), new(1.85f, 0.34f), new(1.95f, 0.58f), new(1.85f, 0.8f), new(0.85f, 0.98f), new(-1.8f, 1.0f), new(-1.92f, 0.72f)],
            [new(-1.78f, 0.99f), new(0.88f, 0.97f), new(0.05f, 1.52f), new(-1.55f, 1.52f)], 0.07f, 0.2f,
            (paint, trim, d) =>
            {
                // Roof spoiler over the hatch.
                trim.Box(new Vector3(0, 1.5f, -1.6f), new Vector3(1.3f, 0.05f, 0.22f), Trim);
            }),
        new("Sedan", 1.82f, 0.33f, 2.75f, 1.56f,
            [new(-2.3f, 0.36f), new(2.25f, 0.36f), new(2.33f, 0.6f), new(2.2f, 0.8f), new(0.95f, 0.97f), new(-1.45f, 1.0f), new(-2.28f, 0.93f), new(-2.36f, 0.7f)],
            [new(-1.5f, 0.99f), new(0.98f, 0.96f), new(0.15f, 1.44f), new(-0.95f, 1.44f)], 0.08f, 0.22f),
        new("SUV", 1.92f, 0.4f, 2.8f, 1.64f,
            [new(-2.25f, 0.48f), new(2.25f, 0.48f), new(2.32f, 0.8f), new(2.2f, 1.08f), new(1.1f, 1.18f), new(-2.2f, 1.2f), new(-2.3f, 0.9f)],
            [new(-2.18f, 1.19f), new(1.12f, 1.17f), new(0.45f, 1.86f), new(-2.05f, 1.86f)], 0.06f, 0.16f,
            (paint, trim, d) =>
            {
                // Roof rails and a spare wheel on the tailgate.
                trim.Box(new Vector3(0.72f, 1.92f, -0.8f), new Vector3(0.06f, 0.07f, 2.2f), Trim);
                trim.Box(new Vector3(-0.72f, 1.92f, -0.8f), new Vector3(0.06f, 0.07f, 2.2f), Trim);
                trim.Box(new Vector3(0, 0.6f, 0), new Vector3(1.95f, 0.14f, 2.1f), Trim);
                var tb = new MeshBuilder(trim.Target) { Transform = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.95f, -2.42f) };
                tb.CylinderX(Vector3.Zero, 0.34f, 0.22f, 12, Black, Trim);
            }),
        new("Pickup", 1.96f, 0.39f, 3.3f, 1.66f,
            [new(-2.7f, 0.48f), new(2.55f, 0.48f), new(2.62f, 0.82f), new(2.5f, 1.08f), new(1.3f, 1.16f), new(-2.66f, 1.14f), new(-2.74f, 0.8f)],
            [new(-0.75f, 1.15f), new(1.32f, 1.15f), new(0.62f, 1.82f), new(-0.65f, 1.82f)], 0.06f, 0.14f,
            (paint, trim, d) =>
            {
                // The bed: side walls and tailgate in paint, a dark floor liner.
                float hw = d.Width / 2;
                paint.Box(new Vector3(hw - 0.05f, 1.35f, -1.72f), new Vector3(0.1f, 0.42f, 1.95f), Rgba.White);
                paint.Box(new Vector3(-hw + 0.05f, 1.35f, -1.72f), new Vector3(0.1f, 0.42f, 1.95f), Rgba.White);
                paint.Box(new Vector3(0, 1.35f, -2.66f), new Vector3(d.Width, 0.42f, 0.1f), Rgba.White);
                paint.Box(new Vector3(0, 1.35f, -0.78f), new Vector3(d.Width, 0.42f, 0.1f), Rgba.White);
                trim.Box(new Vector3(0, 1.16f, -1.72f), new Vector3(d.Width - 0.2f, 0.03f, 1.8f), Black, bottom: false);
                trim.Box(new Vector3(0, 0.62f, 0), new Vector3(2.0f, 0.14f, 2.4f), Trim);
            }),
        new("Sports", 1.98f, 0.34f, 2.6f, 1.66f,
            [new(-2.15f, 0.3f), new(2.1f, 0.3f), new(2.22f, 0.42f), new(2.1f, 0.62f), new(0.55f, 0.84f), new(-1.9f, 0.88f), new(-2.2f, 0.66f)],
            [new(-1.55f, 0.87f), new(0.6f, 0.83f), new(-0.3f, 1.2f), new(-1.0f, 1.2f)], 0.12f, 0.3f,
            (paint, trim, d) =>
            {
                // Rear wing on two struts, side intakes, a splitter.
                trim.Box(new Vector3(0, 1.1f, -1.95f), new Vector3(1.7f, 0.05f, 0.32f), Black);
                trim.Box(new Vector3(0.5f, 0.98f, -1.95f), new Vector3(0.05f, 0.22f, 0.14f), Black);
                trim.Box(new Vector3(-0.5f, 0.98f, -1.95f), new Vector3(0.05f, 0.22f, 0.14f), Black);
                trim.Box(new Vector3(0, 0.3f, 2.15f), new Vector3(1.9f, 0.04f, 0.2f), Black);
                trim.Box(new Vector3(d.Width / 2 - 0.01f, 0.6f, -0.55f), new Vector3(0.04f, 0.16f, 0.5f), Black);
                trim.Box(new Vector3(-d.Width / 2 + 0.01f, 0.6f, -0.55f), new Vector3(0.04f, 0.16f, 0.5f), Black);
            }),
    ];

    /// <summary>The body of vehicle <paramref name="vehicle"/> (0 to 4); <paramref name="withWheels"/> bakes wheels into the trim slot (parked cars).</summary>
    public static ModelData Build(int vehicle, bool withWheels = false)
    {
        var d = Designs[vehicle];
        var model = new ModelData(6);
        model.Lamps = [LampKind.None, LampKind.None, LampKind.None, LampKind.Head, LampKind.Tail, LampKind.Reversing];
        var paint = new MeshBuilder(model.Slots[PaintSlot(vehicle)]);
        var trim = new MeshBuilder(model.Slots[TrimSlot(vehicle)]);
        var glass = new MeshBuilder(model.Slots[GlassSlot]);
        model.Gloss[PaintSlot(vehicle)] = 0.7f;
        model.Gloss[TrimSlot(vehicle)] = 0.25f;
        model.Gloss[GlassSlot] = 1f;
        model.Gloss[HeadLampSlot] = model.Gloss[TailLampSlot] = model.Gloss[ReversingLampSlot] = 0.6f;
        float hw = d.Width / 2;

        // Lower body: full width at the waist, tucked in under the sills and rolled in towards the shoulder
        // line, so the sides read as rounded rather than as a slab.
        var bodyWidths = d.Body.Select(p => p.Y > d.BodyBottom + 0.4f ? hw - 0.1f : p.Y < d.BodyBottom + 0.05f ? hw - 0.05f : hw).ToArray();
        paint.Extrude(d.Body, bodyWidths, Rgba.White);

        // Cabin: paint pillars and roof, leaning inwards; glass set just proud of each face.
        float cabinBase = d.Cabin.Min(p => p.Y);
        var cabinWidths = d.Cabin.Select(p => p.Y > cabinBase + 0.1f ? hw - d.RoofInset : hw - d.CabinInset).ToArray();
        paint.Extrude(d.Cabin, cabinWidths, Rgba.White, skipStrips: new HashSet<int> { 0 });
        AddWindows(glass, d.Cabin, cabinWidths);

        AddLightsAndBumpers(trim, new MeshBuilder(model.Slots[HeadLampSlot]), new MeshBuilder(model.Slots[TailLampSlot]),
            new MeshBuilder(model.Slots[ReversingLampSlot]), d);
        AddWheelArches(trim, vehicle, d);
        d.Extras?.Invoke(paint, trim, d);

        if (withWheels)
        {
            var (wheels, radius) = WheelLayout(vehicle);
            foreach (var w in wheels)
            {
                trim.CylinderX(w, radius, 0.24f, 12, Black, Chrome);
            }
        }

        ProjectSideUvs(model.Slots[PaintSlot(vehicle)]);
        model.ShadowHalfSize = new Vector2(hw + 0.1f, (d.Front - d.Rear) / 2 + 0.1f);
        return model;
    }

    static void AddWindows(MeshBuilder glass, Vector2[] cabin, float[] widths)
    {
        const float Proud = 0.012f;
        int n = cabin.Length;
        var centre = new Vector2(cabin.Average(p => p.X), cabin.Average(p => p.Y));
        // Side windows: the cabin outline shrunk towards its centre, on both sides, following the lean.
        float baseY = cabin.Min(p => p.Y), topY = cabin.Max(p => p.Y);
        float baseW = widths.Max(), topW = widths.Min();
        foreach (float side in new[] { 1f, -1f })
        {
            var pts = new List<Vector3>();
            for (int i = 0; i < n; i++)
            {
                var p = Vector2.Lerp(centre, cabin[i], 0.84f);
                p.Y = MathF.Max(p.Y, baseY + 0.06f);
                float t = (p.Y - baseY) / (topY - baseY);
                pts.Add(new Vector3(side * (baseW + (topW - baseW) * t + Proud), p.Y, p.X));
            }
            glass.Polygon(pts, Rgba.White, new Vector3(0, centre.Y, centre.X));
        }
        // Windscreen (edge 1) and rear window (edge n-1): each face inset within its frame.
        foreach (int i in new[] { 1, n - 1 })
        {
            int j = (i + 1) % n;
            var a = cabin[i];
            var b = cabin[j];
            var edge = b - a;
            var a2 = a + edge * 0.08f;
            var b2 = b - edge * 0.1f;
            var normal2 = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            if (Vector2.Dot(normal2, (a + b) / 2 - centre) < 0) normal2 = -normal2;
            a2 += normal2 * Proud;
            b2 += normal2 * Proud;
            float wa = widths[i] - 0.09f, wb = widths[j] - 0.09f;
            glass.Quad(new Vector3(wa, a2.Y, a2.X), new Vector3(-wa, a2.Y, a2.X), new Vector3(-wb, b2.Y, b2.X), new Vector3(wb, b2.Y, b2.X),
                Rgba.White, new Vector3(0, centre.Y, centre.X));
        }
    }

    static void AddLightsAndBumpers(MeshBuilder trim, MeshBuilder head, MeshBuilder tail, MeshBuilder reversing, Design d)
    {
        float hw = d.Width / 2;
        float front = d.Front, rear = d.Rear, bottom = d.BodyBottom;
        float lampY = bottom + (d.Body.Max(p => p.Y) - bottom) * 0.62f;
        // Bumpers wrap the lowest part of both ends.
        trim.Box(new Vector3(0, bottom + 0.1f, front - 0.02f), new Vector3(d.Width + 0.02f, 0.2f, 0.16f), Trim);
        trim.Box(new Vector3(0, bottom + 0.1f, rear + 0.04f), new Vector3(d.Width + 0.02f, 0.2f, 0.16f), Trim);
        // Grille and plates.
        trim.Box(new Vector3(0, lampY - 0.06f, front + 0.01f), new Vector3(d.Width * 0.4f, 0.13f, 0.06f), Black);
        trim.Box(new Vector3(0, bottom + 0.12f, front + 0.07f), new Vector3(0.46f, 0.11f, 0.02f), Plate);
        trim.Box(new Vector3(0, bottom + 0.3f, rear - 0.02f), new Vector3(0.46f, 0.11f, 0.04f), Plate);
        foreach (float s in new[] { 1f, -1f })
        {
            head.Box(new Vector3(s * (hw - 0.22f), lampY, front), new Vector3(0.34f, 0.1f, 0.08f), HeadLamp);
            trim.Box(new Vector3(s * (hw - 0.05f), lampY - 0.02f, front - 0.1f), new Vector3(0.04f, 0.05f, 0.1f), Amber);
            tail.Box(new Vector3(s * (hw - 0.24f), lampY, rear), new Vector3(0.24f, 0.12f, 0.08f), TailLamp);
            reversing.Box(new Vector3(s * (hw - 0.07f), lampY, rear), new Vector3(0.1f, 0.12f, 0.08f), HeadLamp);
            // Mirrors at the base of the windscreen, each on an arm from the door.
            var screenBase = d.Cabin[1];
            float door = hw - 0.1f;
            trim.Box(new Vector3(s * (hw + 0.04f), screenBase.Y + 0.1f, screenBase.X - 0.15f), new Vector3(0.14f, 0.1f, 0.08f), Trim);
            trim.Box(new Vector3(s * (door + hw) / 2, screenBase.Y + 0.06f, screenBase.X - 0.13f), new Vector3(hw - door + 0.02f, 0.04f, 0.05f), Trim);
            // Side skirt between the wheels.
            trim.Box(new Vector3(s * (hw - 0.02f), bottom + 0.05f, 0), new Vector3(0.06f, 0.1f, d.Wheelbase - 2 * d.WheelRadius - 0.1f), Trim);
            // Door handles.
            trim.Box(new Vector3(s * (hw - 0.01f), lampY + 0.05f, 0.15f), new Vector3(0.03f, 0.03f, 0.14f), Chrome);
        }
    }

    static void AddWheelArches(MeshBuilder trim, int vehicle, Design d)
    {
        var (wheels, r) = WheelLayout(vehicle);
        float hw = d.Width / 2;
        foreach (var w in wheels)
        {
            float s = MathF.Sign(w.X);
            // A dark flared arch over the tyre: the body side reads as cut away round the wheel.
            var x0 = s * (hw - 0.02f);
            var x1 = s * (hw + 0.008f);
            float top = w.Y + r + 0.06f, low = d.BodyBottom - 0.02f;
            float zf = w.Z + r + 0.08f, zr = w.Z - r - 0.08f;
            trim.Hexa(new(x0, low, zr), new(x1, low, zr), new(x1, low, zf), new(x0, low, zf),
                new(x0, top, zr + 0.14f), new(x1, top, zr + 0.14f), new(x1, top, zf - 0.14f), new(x0, top, zf - 0.14f), ArchBlack, bottom: false);
        }
    }

    static readonly Rgba ArchBlack = Rgba.Hex(0x0c0c0e);

    /// <summary>Paint layers take decals: u runs nose to tail along the side, v top to bottom.</summary>
    static void ProjectSideUvs(MeshData paint)
    {
        var (min, max) = paint.Bounds();
        var size = max - min;
        for (int i = 0; i < paint.Positions.Count; i++)
        {
            var p = paint.Positions[i];
            paint.Uvs[i] = new Vector2((max.Z - p.Z) / size.Z, (max.Y - p.Y) / size.Y);
        }
    }
}
