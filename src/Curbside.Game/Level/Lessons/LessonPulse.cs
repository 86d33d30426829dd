using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Lessons;

/// <summary>The lesson hints' animation: the widget swells and settles a few times to draw the eye.</summary>
public partial class LessonPulse : Component
{
    public float Duration = 1.6f;
    public int Beats = 2;
    public float Swell = 0.25f;

    float elapsed = -1f;

    /// <summary>Times played, for the lesson's own checks.</summary>
    public int Plays { get; private set; }

    public bool IsPlaying => elapsed >= 0f;

    public void Play()
    {
        Plays++;
        elapsed = 0f;
    }

    protected override void OnFrame()
    {
        if (elapsed < 0f) return;
        try
        {
            elapsed += Time.DeltaTime;
            float t = Math.Min(elapsed / Duration, 1f);
            float s = 1f + Swell * MathF.Abs(MathF.Sin(t * Beats * MathF.PI));
            if (Owner.GetComponent<UiRect>() is { } rect) rect.Scale = new Vector2(s, s);
            if (t >= 1f) elapsed = -1f;
        }
        catch (Exception e)
        {
            elapsed = -1f;
            DebugLog.Log(Engine, e);
        }
    }
}
