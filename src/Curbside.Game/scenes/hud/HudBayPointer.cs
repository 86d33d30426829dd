using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;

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

    /// <summary>Whether the marker is up this frame.</summary>
    public bool Showing => pointer.Owner.ActiveSelf;

    protected override void OnLateFrame()
    {
        try { Place(); }
        catch (Exception e) { DebugLoging.Log(Engine, e); }
    }

    void Place()
    {
        // In arcade the marker leads to the circuit's next spot.
        if (this.Service<Arcade_Mode>() is { ActiveSpot: { } next } arcade && Engine.Profile.GetInt("Arcade_Mode") == 1)
            bay = arcade.Arcade_park_trigger ? null : next;
        // In a mission it leads to the next target.
        else if (Engine.Profile.GetInt("MissionLoaded") > 0 && this.Service<DailyMissionScript>() is { } mission)
            bay = this.Service<Arcade_Mode>() is { Arcade_park_trigger: true } ? null : mission.ActiveTarget;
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
        pointer.AnchoredPosition = centre + direction * reach;
        tip.AnchoredPosition = pointer.LayoutSize / 2 + direction * (pointer.LayoutSize.X * 0.62f);
        tip.Rotation = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI + 45f;
    }

    void Show(bool on)
    {
        if (pointer.Owner.ActiveSelf != on) pointer.Owner.SetActive(on);
    }
}
