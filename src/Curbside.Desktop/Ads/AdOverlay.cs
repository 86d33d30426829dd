using System.Numerics;
using Curbside.Desktop.Ui;
using Curbside.Desktop.Window;
using Curbside.Engine.Ads;
using Curbside.Engine.Ads.Overlay;
using Curbside.Engine.Input;
using Raylib_cs;

namespace Curbside.Desktop.Ads;

/// <summary>
/// Puts the ad network's house ads on top of the game: shown banners and the full-screen ad, laid out by
/// <see cref="AdOverlayLayout"/>. Presses on an ad never reach the game; a press on the close button goes
/// to the network.
/// </summary>
public sealed class AdOverlay
{
    readonly IAdPresentation ads;
    readonly double interstitialCloseSeconds;
    readonly AdPainter painter;
    readonly AdPointerGate gate;

    public AdOverlay(IAdPresentation ads, FontSet fonts, double interstitialCloseSeconds)
    {
        this.ads = ads;
        this.interstitialCloseSeconds = interstitialCloseSeconds;
        painter = new AdPainter(fonts);
        gate = new AdPointerGate(interstitialCloseSeconds);
    }

    /// <summary>Runs after the window's input is copied in: takes from the game whatever lands on an ad.</summary>
    public void FilterInput(InputState input, Letterbox area)
    {
        var mouse = area.ToCanvas(Raylib.GetMousePosition());
        if (ads.ConsentFormShown)
        {
            TakeConsentAnswer(input, mouse);
            return;
        }
        bool closeKey = input.IsPressedNext(Key.Escape) || input.IsPressedNext(Key.Enter) || input.IsPressedNext(Key.PadStart) || input.IsPressedNext(Key.PadA);
        var decision = gate.Decide(mouse, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left),
            ads.FullScreen, ads.Banners, closeKey);
        if (!decision.PassKeys) input.ReleaseAll();
        if (!decision.PassPointer) input.SetPointer(null, false);
        if (decision.CloseAd) ads.Close();
    }

    // The consent dialog is modal: the game below hears nothing until it is answered.
    void TakeConsentAnswer(InputState input, Vector2? mouse)
    {
        bool? answer = Raylib.IsMouseButtonPressed(MouseButton.Left) && mouse is { } m ? ConsentFormLayout.AnswerAt(m) : null;
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) answer = true;
        else if (Raylib.IsKeyPressed(KeyboardKey.Escape)) answer = false;
        input.ReleaseAll();
        input.SetPointer(null, false);
        if (answer is { } personalised) ads.AnswerConsent(personalised);
    }

    public void Draw(Letterbox area)
    {
        var full = ads.FullScreen;
        var banners = ads.Banners;
        bool consent = ads.ConsentFormShown;
        if (full is null && banners.Count == 0 && !consent) return;
        painter.Personalised = ads.Personalised;
        float s = area.Scale;
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
        Raylib.BeginMode2D(new Camera2D(new Vector2(area.X, area.Y), Vector2.Zero, 0, s));
        var mouse = area.ToCanvas(Raylib.GetMousePosition());
        foreach (var b in banners) painter.Banner(b, AdOverlayLayout.Banner(b.Position, b.Size));
        if (full is not null) painter.FullScreen(AdOverlayLayout.FullScreen(full, interstitialCloseSeconds), mouse);
        if (consent) painter.ConsentForm(mouse);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }
}
