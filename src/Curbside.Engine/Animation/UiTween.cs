using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Engine.Animations;

/// <summary>
/// A panel's entry animation: it grows from <see cref="FromScale"/> to <see cref="ToScale"/>, fades from
/// <see cref="FromAlpha"/> to <see cref="ToAlpha"/> (through a group on the object) and slides in by
/// <see cref="Offset"/>. It plays when the object is shown and again on <see cref="Restart"/>. Runs on real
/// time by default, so it plays while the game is paused.
/// </summary>
public sealed class UiTween : Component
{
    float elapsed;
    bool playing;
    Vector2? restPosition;

    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public float FromScale { get; set; } = 0.8f;
    public float ToScale { get; set; } = 1f;
    public float FromAlpha { get; set; }
    public float ToAlpha { get; set; } = 1f;

    /// <summary>Where it starts relative to its resting position, in canvas units.</summary>
    public Vector2 Offset { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;
    public bool IgnoreTimeScale { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying => playing;

    /// <summary>From the start, whether or not it is playing.</summary>
    public void Restart()
    {
        elapsed = 0;
        playing = true;
        Apply(0);
    }

    /// <summary>Jumps to the end pose.</summary>
    public void Complete()
    {
        playing = false;
        Apply(1);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Restart();
    }

    protected internal override void OnFrame()
    {
        if (!playing) return;
        elapsed += IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        float t = Duration <= 0 ? 1 : Math.Clamp((elapsed - Delay) / Duration, 0f, 1f);
        Apply(t);
        if (t >= 1) playing = false;
    }

    void Apply(float t)
    {
        float e = t >= 1 ? 1 : Easing.Apply(Ease, t);
        if (Owner.GetComponent<UiRect>() is { } rect)
        {
            float s = FromScale + (ToScale - FromScale) * e;
            rect.Scale = new Vector2(s, s);
            if (Offset != Vector2.Zero)
            {
                restPosition ??= rect.AnchoredPosition;
                rect.AnchoredPosition = restPosition.Value + Offset * (1 - e);
            }
        }
        if (FromAlpha != ToAlpha || FromAlpha != 1f)
        {
            var group = Owner.GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
            group.Alpha = FromAlpha + (ToAlpha - FromAlpha) * Math.Clamp(e, 0f, 1f);
        }
    }
}
