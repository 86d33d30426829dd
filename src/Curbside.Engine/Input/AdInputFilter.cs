using Curbside.Engine.Ads;
using Curbside.Engine.Ads.Overlay;

namespace Curbside.Engine.Input;

/// <summary>
/// The ads are the top layer of every scene: while a full-screen ad or the consent form is up, the game below
/// hears nothing, and the key or press that closes or answers it is spent there — it stays hidden from the game
/// until it is let go, so closing an ad never presses what the ad covered. Banners take only the presses that
/// land on them. Runs after the host writes the frame's input and before the frame reads it, windowed or headless.
/// </summary>
public sealed class AdInputFilter(IAdPresentation ads, double interstitialCloseSeconds)
{
    readonly AdPointerGate gate = new(interstitialCloseSeconds);

    public void Filter(InputState input)
    {
        var pointer = input.Pointer;
        if (ads.ConsentFormShown)
        {
            TakeConsentAnswer(input, pointer);
            return;
        }
        bool closeKey = input.IsPressedNext(Key.Escape) || input.IsPressedNext(Key.Enter) || input.IsPressedNext(Key.PadStart) || input.IsPressedNext(Key.PadA);
        var decision = gate.Decide(pointer, input.PointerDownNext, input.PointerPressedNext, ads.FullScreen, ads.Banners, closeKey);
        if (!decision.PassKeys) input.WithholdKeys();
        if (!decision.PassPointer) input.SetPointer(null, false);
        if (decision.CloseAd) ads.Close();
    }

    // The consent form is modal: Enter agrees, Esc declines, a press answers where it lands.
    void TakeConsentAnswer(InputState input, System.Numerics.Vector2? pointer)
    {
        bool? answer = input.PointerPressedNext && pointer is { } at ? ConsentFormLayout.AnswerAt(at) : null;
        if (input.IsPressedNext(Key.Enter)) answer = true;
        else if (input.IsPressedNext(Key.Escape)) answer = false;
        input.WithholdKeys();
        input.SetPointer(null, false);
        if (answer is { } personalised) ads.AnswerConsent(personalised);
    }
}
