using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Flow;

namespace Curbside.Game.Level.Lessons;

/// <summary>
/// What the lesson triggers on the road set off in the HUD: the steering arrows become usable with the hand
/// pointing at the turn, the brake and direction hints, and the reversing lesson on level 23.
/// </summary>
public sealed class LessonCues : PlayModule<LessonCues>
{
    LevelSetup levelSetup = null!;

    protected override void Connected()
    {
        levelSetup = Need<LevelSetup>();
    }

    /// <summary>The reversing lesson, shown on level 23.</summary>
    [UiRef("Lessons/Reversing")] public SceneObject? Reversing;

    /// <summary>Steering buttons made usable by the lesson trigger, and the pointing hand.</summary>
    [UiRef("Controls/Arrows/Left", "Controls/Arrows/Right")] public List<UiButton> SteeringArrows = [];
    [UiRef("DirectionHand")] public SceneObject? DirectionHand;

    readonly HashSet<UiButton> handScheduledFor = [];
    bool handAimed;

    protected override void OnStarted()
    {
        try { if (Engine.Profile.GetInt("LevelLoaded") == 23) Schedule(nameof(ShowReversing), 0.1f); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The steering-lesson trigger: the steering buttons become usable and the hand points at them.</summary>
    public void SteeringReached()
    {
        try
        {
            foreach (var button in SteeringArrows)
            {
                button.Interactable = true;
                if (handScheduledFor.Add(button)) Schedule(nameof(HideHand), 3f);
            }
            AimHand();
            DirectionHand?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void HideHand()
    {
        try { if (Engine.Profile.GetInt("LevelLoaded") == 3) DirectionHand?.SetActive(false); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void BrakeReached()
    {
        try { Lesson()?.ShowBrakeHint(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void DirectionReached()
    {
        try { Lesson()?.ShowSteeringHint(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    LevelLesson? Lesson() => levelSetup.CurrentLayout?.GetComponent<LevelLesson>();

    void ShowReversing()
    {
        try { Reversing?.SetActive(true); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Moves the hand from the arrow it was laid out over to the arrow on the side of the parking spot, as
    /// seen from the car when the lesson trigger fires. The hand keeps its place relative to the arrow.
    /// </summary>
    void AimHand()
    {
        if (handAimed || DirectionHand?.GetComponent<UiRect>() is not { } hand || SteeringArrows.Count < 2) return;
        if (levelSetup.Vehicle?.Owner is not { } car || Owner.Scene.FindWithTag("ParkingPoint") is not { } spot) return;
        handAimed = true;
        var to = spot.Transform.Position - car.Transform.Position;
        bool left = Vector3.Dot(to, car.Transform.Right) < 0f;
        var leftArrow = SteeringArrows[0].Owner.GetComponent<UiRect>();
        var rightArrow = SteeringArrows[1].Owner.GetComponent<UiRect>();
        if (leftArrow is null || rightArrow is null) return;
        var centre = hand.CanvasRect.Center;
        var from = Vector2.DistanceSquared(centre, leftArrow.CanvasRect.Center) <= Vector2.DistanceSquared(centre, rightArrow.CanvasRect.Center) ? leftArrow : rightArrow;
        var target = left ? leftArrow : rightArrow;
        // Canvas points are drawn points; a scaled-up HUD lays out in points that many times larger.
        hand.AnchoredPosition += (target.CanvasRect.Center - from.CanvasRect.Center) / (hand.Canvas?.Scale ?? 1f);
    }
}
