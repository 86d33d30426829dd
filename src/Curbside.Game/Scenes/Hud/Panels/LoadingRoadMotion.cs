using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Level.Aids;

namespace Curbside.Game.Scenes.Hud.Panels;

/// <summary>
/// The loading cover's road in motion: the lane dashes stream past under the car, which rocks a little on its
/// springs, and the title breathes. Still under reduced motion.
/// </summary>
public sealed class LoadingRoadMotion : Component
{
    // The dashes repeat every this many pixels of the 1920-wide layout; their speed in pixels a second.
    const float Pitch = 192f, Speed = 420f;

    readonly List<(UiRect Rect, float X)> dashes = [];
    UiRect? car, title;
    Vector2 carAt;
    float elapsed;
    bool still;

    protected override void OnStarted()
    {
        still = ReducedMotion.On(Engine.Profile);
        foreach (var child in Owner.Children)
        {
            if (child.GetComponent<UiRect>() is not { } rect) continue;
            if (child.Name.StartsWith("Dash", StringComparison.Ordinal)) dashes.Add((rect, rect.AnchoredPosition.X));
            else if (child.Name == "Car") (car, carAt) = (rect, rect.AnchoredPosition);
        }
        title = Owner.Find("Titles/Title")?.GetComponent<UiRect>();
    }

    protected override void OnFrame()
    {
        if (still) return;
        elapsed += Time.UnscaledDeltaTime;
        float shift = elapsed * Speed % Pitch;
        foreach (var (rect, x) in dashes)
        {
            // Round the road: a dash leaving at the left comes back in at the right.
            float at = x - shift;
            if (at < -Pitch / 2) at += Pitch * dashes.Count;
            else if (at >= -Pitch / 2 + Pitch * dashes.Count) at -= Pitch * dashes.Count;
            rect.AnchoredPosition = new Vector2(at, rect.AnchoredPosition.Y);
        }
        if (car is not null) car.AnchoredPosition = carAt + new Vector2(MathF.Sin(elapsed * 0.9f) * 40f, MathF.Sin(elapsed * 11f) * 1.5f);
        if (title is not null) title.Scale = new Vector2(1f + 0.025f * MathF.Sin(elapsed * 2.2f));
    }
}
