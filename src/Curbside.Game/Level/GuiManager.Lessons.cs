using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// The steering lesson's pointing hand points at the arrow of the turn the level needs.
public partial class GuiManager
{
    bool handAimed;

    /// <summary>
    /// Moves the hand from the arrow it was laid out over to the arrow on the side of the parking spot, as
    /// seen from the car when the lesson trigger fires. The hand keeps its place relative to the arrow.
    /// </summary>
    void AimDirectionHand()
    {
        if (handAimed || direction_hand?.GetComponent<UiRect>() is not { } hand || right_leftControl.Count < 2) return;
        if (Vehicle()?.Owner is not { } car || Owner.Scene.FindWithTag("ParkingPoint") is not { } spot) return;
        handAimed = true;
        var to = spot.Transform.Position - car.Transform.Position;
        bool left = Vector3.Dot(to, car.Transform.Right) < 0f;
        var leftArrow = right_leftControl[0].Owner.GetComponent<UiRect>();
        var rightArrow = right_leftControl[1].Owner.GetComponent<UiRect>();
        if (leftArrow is null || rightArrow is null) return;
        var centre = hand.CanvasRect.Center;
        var from = Vector2.DistanceSquared(centre, leftArrow.CanvasRect.Center) <= Vector2.DistanceSquared(centre, rightArrow.CanvasRect.Center) ? leftArrow : rightArrow;
        var target = left ? leftArrow : rightArrow;
        // Canvas points are drawn points; a scaled-up HUD lays out in points that many times larger.
        hand.AnchoredPosition += (target.CanvasRect.Center - from.CanvasRect.Center) / (hand.Canvas?.Scale ?? 1f);
    }
}
