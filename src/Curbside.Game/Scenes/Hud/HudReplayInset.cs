using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Flow;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// Shows the replay picture's frame and caption while the player's car plays a collision replay, and at the start
/// of each replay finds the picture a place that hides none of the HUD at the UI's present scale.
/// </summary>
public sealed class HudReplayInset : Component
{
    [UiRef("Replay")] SceneObject frame = null!;
    [UiRef("Replay/Caption/Text")] UiText caption = null!;

    /// <summary>What the picture must not cover, where shown: the boxes along the top, the notices and every control.</summary>
    static readonly string[] Keep =
    [
        "TopBar", "CoinsBox", "ParkingBar", "HitNotice", "SoundCue", "ShowMeBanner",
        "Controls/Pause", "Controls/CameraView", "Controls/Handbrake", "Controls/Gear", "Controls/Gas", "Controls/ReversePedal",
        "Controls/Brake", "Controls/Arrows/Left", "Controls/Arrows/Right", "Controls/SteeringWheel/Wheel", "Controls/Tilt/Gauge",
    ];

    CollisionReplay? replay;
    int placedFor = -1;
    List<UiRect>? keep;
    readonly List<Rect> taken = [];

    protected override void OnLateFrame()
    {
        try { Follow(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Follow()
    {
        var player = this.Service<DrivingRig>()?.Player;
        if (replay?.Owner != player) replay = player?.GetComponent<CollisionReplay>();
        bool on = replay is { Playing: true };
        if (on && replay!.Started != placedFor)
        {
            placedFor = replay.Started;
            Place(replay);
        }
        if (on && caption.Text != replay!.Caption) caption.Text = replay.Caption;
        if (frame.ActiveSelf != on) frame.SetActive(on);
    }

    /// <summary>
    /// Where a widget is drawn once its own pop-in has settled: canvas rectangles already include the UI scale,
    /// but the hit notice is still growing in on the frame the replay starts.
    /// </summary>
    static Rect Resting(UiRect widget)
    {
        var r = widget.CanvasRect;
        var k = widget.Scale;
        if (k == Vector2.One || k.X <= 0.01f || k.Y <= 0.01f) return r;
        var pivot = new Vector2(r.X + widget.Pivot.X * r.Width, r.Y + widget.Pivot.Y * r.Height);
        var size = new Vector2(r.Width / k.X, r.Height / k.Y);
        return new Rect(pivot.X - widget.Pivot.X * size.X, pivot.Y - widget.Pivot.Y * size.Y, size.X, size.Y);
    }

    void Place(CollisionReplay playing)
    {
        float scale = Owner.GetComponent<Canvas>()?.Scale ?? 1f;
        keep ??= [.. Keep.Select(p => Owner.Find(p)?.GetComponent<UiRect>()).OfType<UiRect>()];
        taken.Clear();
        foreach (var widget in keep)
        {
            if (!widget.Owner.ActiveInHierarchy) continue;
            taken.Add(Resting(widget));
        }
        var area = ReplayPlacement.Choose(taken);
        playing.Area = area;
        // The frame is laid out on the scaled canvas at the picture's home size: placed at the picture's reference
        // place divided by the scale, and shrunk with the picture as a whole, edges and words alike.
        var rect = frame.GetComponent<UiRect>()!;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(area.X, area.Y) / scale;
        float fit = area.Width / scale / CollisionReplay.Home.Width;
        rect.Scale = new Vector2(fit, fit);
    }
}
