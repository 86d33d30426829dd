using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Flow;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// Draws the parking sensors' reading at the car's four corners: an arc facing out from each corner that has
/// something in range, green when there is room, through yellow and orange, to red at the last few centimetres.
/// </summary>
public sealed class HudSensorArcs : Component
{
    [UiRef("Controls/SensorArcs/FrontLeft", "Controls/SensorArcs/FrontRight", "Controls/SensorArcs/RearLeft", "Controls/SensorArcs/RearRight")]
    List<UiImage> arcs = [];

    [UiRef("Controls/SensorDiagram")] SceneObject diagram = null!;
    [UiRef("Controls/SensorDiagram/Distance")] UiText distance = null!;
    [UiRef("Controls/SensorDiagram/Car/FrontLeft", "Controls/SensorDiagram/Car/FrontRight", "Controls/SensorDiagram/Car/RearLeft", "Controls/SensorDiagram/Car/RearRight")]
    List<UiImage> diagramArcs = [];

    // Looked up once per car, not every frame.
    ParkingSensors? sensors;
    Vehicles.VehicleController? car;
    CollisionReplay? replay;
    Canvas? canvas;
    float shownDistance = -1;

    /// <summary>The colour of an arc for an obstacle at <paramref name="metres"/>.</summary>
    public static Colour ColourFor(float metres) => metres switch
    {
        <= ParkingSensors.SteadyBelow => Colour.FromBytes(230, 57, 46),
        <= 0.6f => Colour.FromBytes(245, 140, 30),
        <= 1.0f => Colour.FromBytes(250, 205, 40),
        _ => Colour.FromBytes(72, 200, 110),
    };

    protected override void OnLateFrame()
    {
        try { Draw(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Draw()
    {
        var player = this.Service<DrivingRig>()?.Player ?? Owner.Scene.FindWithTag("Player");
        if (sensors?.Owner != player)
        {
            sensors = player?.GetComponent<ParkingSensors>();
            car = player?.GetComponent<Vehicles.VehicleController>();
            replay = player?.GetComponent<CollisionReplay>();
        }
        var camera = Engine.Rendering.ActiveCamera;
        if (sensors is not { Active: true } || camera is null || player is null || car is null)
        {
            foreach (var arc in arcs) Show(arc, false);
            if (diagram.ActiveSelf) diagram.SetActive(false);
            return;
        }
        DrawDiagram(sensors);
        var t = player.Transform;
        var forward = t.Forward with { Y = 0 };
        var side = t.Right with { Y = 0 };
        float halfLength = car.Spec.Length / 2, halfWidth = car.Spec.Width / 2;
        canvas ??= Owner.GetComponent<Canvas>();
        var size = canvas?.LayoutSize ?? Canvas.ReferenceSize;
        float aspect = size.X / size.Y;
        if (!CameraProjection.ToViewport(camera, t.Position, aspect, out var middle)) return;
        Place(arcs[0], sensors.FrontLeft, t.Position + forward * halfLength - side * halfWidth);
        Place(arcs[1], sensors.FrontRight, t.Position + forward * halfLength + side * halfWidth);
        Place(arcs[2], sensors.RearLeft, t.Position - forward * halfLength - side * halfWidth);
        Place(arcs[3], sensors.RearRight, t.Position - forward * halfLength + side * halfWidth);

        void Place(UiImage arc, float metres, Vector3 corner)
        {
            bool inRange = metres < ParkingSensors.Range;
            bool ahead = CameraProjection.ToViewport(camera, corner + WorldUp, aspect, out var at);
            Show(arc, inRange && ahead);
            if (!inRange || !ahead) return;
            var point = at * size;
            var outwards = point - middle * size;
            arc.Rect.AnchoredPosition = point;
            // A quarter ring swept clockwise from straight up, turned to face away from the car's middle.
            arc.Rect.Rotation = MathF.Atan2(outwards.X, -outwards.Y) * 180f / MathF.PI - 45f;
            arc.Colour = ColourFor(metres);
        }
    }

    void DrawDiagram(ParkingSensors reading)
    {
        float nearest = reading.Nearest;
        // The replay's picture takes the same corner for its few seconds.
        bool any = nearest < ParkingSensors.Range && replay is not { Playing: true };
        if (diagram.ActiveSelf != any) diagram.SetActive(any);
        if (!any) return;
        Corner(diagramArcs[0], reading.FrontLeft);
        Corner(diagramArcs[1], reading.FrontRight);
        Corner(diagramArcs[2], reading.RearLeft);
        Corner(diagramArcs[3], reading.RearRight);
        // A tenth of a metre is what a driver can act on; rounding also keeps the text from being rebuilt every frame.
        float tenths = MathF.Round(nearest * 10f) / 10f;
        if (tenths != shownDistance)
        {
            shownDistance = tenths;
            if (nearest <= ParkingSensors.SteadyBelow) distance.Text = "STOP";
            else distance.SetFormat("{0:0.0} m", tenths);
        }
        distance.Colour = ColourFor(nearest);

        static void Corner(UiImage arc, float metres)
        {
            bool inRange = metres < ParkingSensors.Range;
            Show(arc, inRange);
            if (inRange) arc.Colour = ColourFor(metres);
        }
    }

    // The arcs float at bumper height, not on the ground under the car.
    static readonly Vector3 WorldUp = new(0, 0.5f, 0);

    static void Show(UiImage arc, bool on)
    {
        if (arc.Owner.ActiveSelf != on) arc.Owner.SetActive(on);
    }
}
