using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Engine.Animations;

/// <summary>
/// The counter roll-up: for <see cref="Duration"/> seconds every character of the final text shows a random
/// digit each frame, then the final text stands exactly. Real time by default.
/// </summary>
public sealed class TextRollUp : Component
{
    UiText? text;
    string final = "";
    float elapsed;

    public float Duration { get; private set; } = 2f;
    public bool IgnoreTimeScale { get; set; } = true;
    public bool IsRunning { get; private set; }
    public string FinalText => final;

    public void Run(UiText target, string finalText, float duration)
    {
        text = target;
        final = finalText ?? "";
        Duration = duration;
        elapsed = 0;
        IsRunning = true;
        target.RichText = true;
        if (duration <= 0) Finish(); else target.Text = Scramble();
    }

    protected internal override void OnFrame()
    {
        if (!IsRunning || text is null) return;
        elapsed += IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (elapsed >= Duration - 1e-5f) Finish();
        else text.Text = Scramble();
    }

    /// <summary>Stops now on the final text.</summary>
    public void Finish()
    {
        IsRunning = false;
        if (text is not null) text.Text = final;
    }

    string Scramble() => string.Create(final.Length, (final, Engine.Random), static (span, s) =>
    {
        for (int i = 0; i < span.Length; i++)
            span[i] = char.IsWhiteSpace(s.final[i]) ? s.final[i] : (char)('0' + s.Random.Next(10));
    });

    internal static string Format(long value) => value.ToString(CultureInfo.InvariantCulture);
}
