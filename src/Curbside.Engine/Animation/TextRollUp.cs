using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Engine.Animations;

/// <summary>
/// The counter roll-up: for <see cref="Duration"/> seconds the text changes each frame, then the final text
/// stands exactly. A number counts from the value it started at to the final one, easing out, so it only ever
/// shows values between the two; a plain text shows a random digit in every character. Real time by default.
/// </summary>
public sealed class TextRollUp : Component
{
    UiText? text;
    string final = "";
    float elapsed;
    (long From, long To)? counting;

    public float Duration { get; private set; } = 2f;
    public bool IgnoreTimeScale { get; set; } = true;
    public bool IsRunning { get; private set; }
    public string FinalText => final;

    public void Run(UiText target, string finalText, float duration)
    {
        counting = null;
        Start(target, finalText, duration);
    }

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public void Run(UiText target, long from, long to, float duration)
    {
        counting = (from, to);
        Start(target, Format(to), duration);
    }

    void Start(UiText target, string finalText, float duration)
    {
        text = target;
        final = finalText ?? "";
        Duration = duration;
        elapsed = 0;
        IsRunning = true;
        target.RichText = true;
        if (duration <= 0) Finish(); else target.Text = Step();
    }

    protected internal override void OnFrame()
    {
        if (!IsRunning || text is null) return;
        elapsed += IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (elapsed >= Duration - 1e-5f) Finish();
        else text.Text = Step();
    }

    string Step()
    {
        if (counting is not { } c) return Scramble();
        float t = Math.Clamp(elapsed / Duration, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        return Format(c.From + (long)Math.Round((c.To - c.From) * (double)eased));
    }

    /// <summary>The whole number a counter shows now, or null when it shows none.</summary>
    public static long? Shown(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) ? v : null;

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
