using Curbside.Engine.UI;

namespace Curbside.Engine.Ads.Overlay;

/// <summary>Where the consent dialog's card and its two answers sit on the 1920×1080 canvas, for drawing and for presses.</summary>
public static class ConsentFormLayout
{
    public static readonly Rect Card = new(460, 220, 1000, 640);
    public static readonly Rect Agree = new(Card.X + 540, Card.Bottom - 150, 400, 100);
    public static readonly Rect Decline = new(Card.X + 60, Card.Bottom - 150, 400, 100);

    public const string Title = "Your privacy";

    public const string Body =
        "Curbside is free thanks to ads. We and our partners can show ads picked for you, using data such as " +
        "how you play. You can say no and still play everything: the ads you see are then not personalised.";

    public const string AgreeText = "Agree";
    public const string DeclineText = "No, thanks";
    public const string Footer = "Your answer is kept on this computer. Enter agrees, Esc declines.";

    /// <summary>Every text the form shows, in English.</summary>
    public static readonly IReadOnlyList<string> Texts = [Title, Body, AgreeText, DeclineText, Footer];

    /// <summary>The answer a press at <paramref name="point"/> gives: true agrees, false declines, null is neither.</summary>
    public static bool? AnswerAt(System.Numerics.Vector2 point) =>
        Agree.Contains(point) ? true : Decline.Contains(point) ? false : null;
}
