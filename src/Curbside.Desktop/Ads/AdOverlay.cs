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
/// <see cref="AdOverlayLayout"/>. What the ads take of the input is the engine's <see cref="AdInputFilter"/>,
/// the same windowed and headless.
/// </summary>
public sealed class AdOverlay
{
    readonly IAdPresentation ads;
    readonly double interstitialCloseSeconds;
    readonly AdPainter painter;

    public AdOverlay(IAdPresentation ads, FontSet fonts, double interstitialCloseSeconds, Curbside.Engine.UI.Languages.UiLanguage? language = null)
    {
        this.ads = ads;
        this.interstitialCloseSeconds = interstitialCloseSeconds;
        painter = new AdPainter(fonts, language);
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
