using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Scenes.Hud;

/// <summary>The loading cover's bar: it fills over a few real seconds each time the cover comes up, and waits near the end.</summary>
public sealed class HudLoadingBar : Component
{
    public const float Seconds = 3f;

    public UiImage? Fill;

    /// <summary>Seconds the cover is meant to stay up; the bar nears its end by then.</summary>
    public float Duration = Seconds;
    float elapsed;

    protected override void OnEnabled()
    {
        elapsed = 0f;
        if (Fill is not null) Fill.FillAmount = 0f;
    }

    protected override void OnFrame()
    {
        if (Fill is null) return;
        elapsed += Time.UnscaledDeltaTime;
        Fill.FillAmount = 0.95f * (1f - MathF.Exp(-elapsed * 3f / Duration));
    }
}
