using System.Numerics;

namespace Curbside.Engine.Ads.Overlay;

/// <summary>What the window does with this frame's input while ads are on screen.</summary>
public readonly record struct AdInputDecision(bool PassPointer, bool PassKeys, bool CloseAd);

/// <summary>
/// Decides, frame by frame, which presses belong to the ads and which to the game. A press that began on an
/// ad stays the ad's until the button comes up, so the press that closes an ad cannot go on to click
/// whatever lay beneath it.
/// </summary>
public sealed class AdPointerGate(double interstitialCloseSeconds = 2.0)
{
    bool pressHeldByAd;

    /// <param name="point">The pointer on the canvas, or null outside the game area.</param>
    /// <param name="down">The button is held this frame.</param>
    /// <param name="pressed">The button went down since the last frame.</param>
    /// <param name="closeKey">Esc or Enter went down: closes a full-screen ad once its close button is there.</param>
    public AdInputDecision Decide(Vector2? point, bool down, bool pressed, FullScreenView? fullScreen, IReadOnlyList<BannerView> banners, bool closeKey = false)
    {
        if (pressHeldByAd && !down) pressHeldByAd = false;
        if (fullScreen is not null)
        {
            // The ad covers the game: no keys, no pointer until it has gone.
            if (down) pressHeldByAd = true;
            bool close = pressed && AdOverlayLayout.HitTest(point, fullScreen, banners, interstitialCloseSeconds) == AdHit.Close;
            close |= closeKey && AdOverlayLayout.FullScreen(fullScreen, interstitialCloseSeconds).CloseButton is not null;
            return new AdInputDecision(false, false, close);
        }
        if (pressed && AdOverlayLayout.HitTest(point, null, banners) == AdHit.Ad) pressHeldByAd = true;
        bool onBanner = banners.Count > 0 && AdOverlayLayout.HitTest(point, null, banners) == AdHit.Ad;
        return new AdInputDecision(!pressHeldByAd && !onBanner, true, false);
    }
}
