using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Modes;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// While the bay is off screen, a marker at the screen's edge points the way to it; it hides as soon as the bay
/// is in view, the car is parked or the driving controls are down.
/// </summary>
public sealed class HudBayPointer : Component
{
    /// <summary>How far inside the picture's edge the marker's centre stays, in canvas units.</summary>
    public const float EdgeInset = 110f;

    /// <summary>The bay counts as in view while its centre is this far inside the picture (fractions of it).</summary>
    public const float InViewMargin = 0.03f;

    [UiRef("Controls/BayPointer")] UiRect pointer = null!;
    [UiRef("Controls/BayPointer/Tip")] UiRect tip = null!;

    SceneObject? bay;
    Canvas? canvas;

    /// <summary>What the marker never sits on: every control and box of the driving HUD, by path.</summary>
    static readonly string[] KeptClear =
    [
        "Controls/Pause", "Controls/CameraView", "Controls/Gas", "Controls/ReversePedal", "Controls/Brake", "Controls/Handbrake",
        "Controls/Gear", "Controls/Arrows/Left", "Controls/Arrows/Right", "Controls/SteeringWheel/Wheel", "Controls/Tilt/Gauge",
        "Controls/SensorDiagram", "LivesBox", "LevelBox", "CoinsBox", "ParkingBar", "ArcadeScores", "FuelGauge",
    ];

    /// <summary>Room kept between the marker and what it keeps clear of, in canvas units.</summary>
    const float Clearance = 12f;

    /// <summary>How far along the edge the marker steps while it looks for free room.</summary>
    const float SlideStep = 16f;

    readonly List<UiRect> obstacles = [];

    protected override void OnStarted()
    {
        foreach (var path in KeptClear)
            if (UiPath.Find(Owner, path, out _) is { } o && o.GetComponent<UiRect>() is { } r) obstacles.Add(r);
    }

    /// <summary>Whether the marker is up this frame.</summary>
    public bool Showing => pointer.Owner.ActiveSelf;

    protected override void OnLateFrame()
    {
        try { Place(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Place()
    {
        // In arcade the marker leads to the circuit's next spot.
        if (this.Service<ArcadeMode>() is { ActiveSpot: { } next } arcade && Engine.Profile.GetInt("Arcade_Mode") == 1)
            bay = arcade.Arcade_park_trigger ? null : next;
        // In a mission it leads to the next target.
        else if (Engine.Profile.GetInt("MissionLoaded") > 0 && this.Service<DailyMissionScript>() is { } mission)
            bay = this.Service<ArcadeMode>() is { Arcade_park_trigger: true } ? null : mission.ActiveTarget;
        // The bonus level has no bay to lead to.
        else if (Engine.Profile.GetInt("Bonus_level") == 1) bay = null;
        else bay ??= Owner.Scene.FindWithTag("ParkingPoint");
        var camera = Engine.Rendering.ActiveCamera;
        if (bay is null || camera is null || CrossScene.Of(Engine).Parked)
        {
            Show(false);
            return;
        }
        canvas ??= Owner.GetComponent<Canvas>();
        var size = canvas?.LayoutSize ?? Canvas.ReferenceSize;
        bool ahead = CameraProjection.ToViewport(camera, bay.Transform.Position, size.X / size.Y, out var at);
        bool inView = ahead && at.X > InViewMargin && at.X < 1 - InViewMargin && at.Y > InViewMargin && at.Y < 1 - InViewMargin;
        Show(!inView);
        if (inView) return;

        // From the picture's centre towards the bay, stopped at the inset edge.
        var centre = size / 2;
        var direction = at * size - centre;
        if (direction.LengthSquared() < 1e-6f) direction = new Vector2(0, 1);
        direction = Vector2.Normalize(direction);
        var half = centre - new Vector2(EdgeInset, EdgeInset);
        float reach = MathF.Min(direction.X != 0 ? half.X / MathF.Abs(direction.X) : float.MaxValue,
                                direction.Y != 0 ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
        pointer.AnchoredPosition = ClearOfControls(centre + direction * reach, half, centre);
        direction = pointer.AnchoredPosition - centre;
        if (direction.LengthSquared() > 1e-6f) direction = Vector2.Normalize(direction);
        tip.AnchoredPosition = pointer.LayoutSize / 2 + direction * (pointer.LayoutSize.X * 0.62f);
        tip.Rotation = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI + 45f;
    }

    /// <summary>
    /// The nearest point to <paramref name="at"/> along the inset edge where the marker covers no control or box:
    /// it slides either way round the edge, a step at a time, and stays put when nowhere is free.
    /// </summary>
    Vector2 ClearOfControls(Vector2 at, Vector2 half, Vector2 centre)
    {
        if (IsFree(at)) return at;
        float w = 2 * half.X, h = 2 * half.Y, perimeter = 2 * (w + h);
        float start = AlongEdge(at - centre + half, w, h);
        for (float d = SlideStep; d <= perimeter / 2; d += SlideStep)
        {
            var ahead = OnEdge(Wrap(start + d, perimeter), w, h) - half + centre;
            if (IsFree(ahead)) return ahead;
            var back = OnEdge(Wrap(start - d, perimeter), w, h) - half + centre;
            if (IsFree(back)) return back;
        }
        return at;
    }

    static float Wrap(float t, float perimeter) => ((t % perimeter) + perimeter) % perimeter;

    bool IsFree(Vector2 at)
    {
        var size = pointer.LayoutSize;
        float x0 = at.X - size.X / 2 - Clearance, y0 = at.Y - size.Y / 2 - Clearance;
        float x1 = at.X + size.X / 2 + Clearance, y1 = at.Y + size.Y / 2 + Clearance;
        foreach (var r in obstacles)
        {
            if (!r.Owner.ActiveInHierarchy) continue;
            var b = r.CanvasRect;
            if (x0 < b.X + b.Width && b.X < x1 && y0 < b.Y + b.Height && b.Y < y1) return false;
        }
        return true;
    }

    // The edge of a w × h rectangle from its top-left corner, clockwise: a point and its distance along it.
    static float AlongEdge(Vector2 p, float w, float h)
    {
        p = Vector2.Clamp(p, Vector2.Zero, new Vector2(w, h));
        float top = p.Y, right = w - p.X, bottom = h - p.Y, left = p.X;
        float nearest = MathF.Min(MathF.Min(top, bottom), MathF.Min(left, right));
        if (nearest == top) return p.X;
        if (nearest == right) return w + p.Y;
        if (nearest == bottom) return w + h + (w - p.X);
        return 2 * w + h + (h - p.Y);
    }

    static Vector2 OnEdge(float t, float w, float h)
    {
        if (t < w) return new Vector2(t, 0);
        if ((t -= w) < h) return new Vector2(w, t);
        if ((t -= h) < w) return new Vector2(w - t, h);
        return new Vector2(0, h - (t - w));
    }

    void Show(bool on)
    {
        if (pointer.Owner.ActiveSelf != on) pointer.Owner.SetActive(on);
    }
}
