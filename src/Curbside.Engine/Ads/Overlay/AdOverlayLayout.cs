using System.Globalization;
using System.Numerics;
using Curbside.Engine.UI;

namespace Curbside.Engine.Ads.Overlay;

/// <summary>What a press on the game area meets first.</summary>
public enum AdHit
{
    /// <summary>Nothing of the ads: the game gets the press.</summary>
    None,

    /// <summary>The close button of the full-screen ad.</summary>
    Close,

    /// <summary>An ad's own area: it swallows the press.</summary>
    Ad,
}

/// <summary>Where each piece of a full-screen house ad goes, in canvas units, and the words it shows.</summary>
public sealed record FullScreenLayout
{
    public required FullScreenView View { get; init; }
    public required HouseAdCreative Creative { get; init; }
    public Rect Screen { get; init; }
    public Rect TopBar { get; init; }
    public Rect Badge { get; init; }
    public string BadgeText { get; init; } = "";
    public Rect Caption { get; init; }
    public string CaptionText { get; init; } = "";

    /// <summary>Countdown or state, right-aligned in the top bar.</summary>
    public Rect Status { get; init; }
    public string StatusText { get; init; } = "";

    /// <summary>Under the bar: what closing now costs.</summary>
    public Rect Hint { get; init; }
    public string HintText { get; init; } = "";

    /// <summary>0 to 1 along the bar under the top bar (time to the reward or to the close button); null for none.</summary>
    public float? Progress { get; init; }
    public Rect ProgressBar { get; init; }

    /// <summary>Null while the ad offers no way out yet.</summary>
    public Rect? CloseButton { get; init; }

    /// <summary>"✕" for the corner button, words for the app-open ad's wide one.</summary>
    public string CloseText { get; init; } = "";
    public bool CloseIsWide { get; init; }

    public Rect Art { get; init; }
    public Rect Headline { get; init; }
    public Rect Tagline { get; init; }
    public Rect Action { get; init; }
}

/// <summary>
/// Lays out the house ads over the 1920×1080 game canvas: banners flush with their edge, full-screen ads
/// covering everything with an "Ad" badge, a countdown and a close button, and tells where a press lands.
/// </summary>
public static class AdOverlayLayout
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;
    public const float BarHeight = 96f;
    public const float CloseSize = 80f;
    const float Margin = 28f;

    /// <summary>
    /// Canvas units per banner point. Banner sizes are density-independent points, as ad networks measure
    /// them; a 1080p phone has two to three pixels per point, so two keeps a 320×50 banner readable and lets
    /// the top and top-right banners share the top edge without overlapping.
    /// </summary>
    public const float PointScale = 2f;

    public static readonly Rect Screen = new(0, 0, CanvasWidth, CanvasHeight);

    /// <summary>A banner's rectangle in canvas units, against the edge or corner it names.</summary>
    public static Rect Banner(AdPosition position, AdSize size)
    {
        float w = size.Width * PointScale, h = size.Height * PointScale;
        float left = 0, centre = (CanvasWidth - w) / 2, right = CanvasWidth - w;
        float top = 0, middle = (CanvasHeight - h) / 2, bottom = CanvasHeight - h;
        var (x, y) = position switch
        {
            AdPosition.Top => (centre, top),
            AdPosition.Bottom => (centre, bottom),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (left, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => (centre, middle),
        };
        return new Rect(x, y, w, h);
    }

    public static FullScreenLayout FullScreen(FullScreenView view, double interstitialCloseSeconds = 2.0)
    {
        ArgumentNullException.ThrowIfNull(view);
        var badge = new Rect(Margin, (BarHeight - 56) / 2, view.IsTest ? 190 : 96, 56);
        var corner = new Rect(CanvasWidth - Margin - CloseSize, (BarHeight - CloseSize) / 2, CloseSize, CloseSize);
        var status = new Rect(corner.X - 24 - 640, badge.Y, 640, badge.Height);
        bool rewarding = view.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        string caption = view.IsTest ? "Test ad: no advertiser is paid"
            : rewarding ? "Rewarded video from the Curbside team" : "Advertisement from the Curbside team";

        string statusText = "", hint = "", closeText = "\u2715";
        float? progress = null;
        Rect? close = view.CanClose ? corner : null;
        bool wide = false;
        switch (view.Format)
        {
            case AdFormat.Rewarded or AdFormat.RewardedInterstitial:
                double total = view.Elapsed + view.SecondsLeft;
                progress = view.RewardEarned || total <= 0 ? 1f : (float)Math.Clamp(view.Elapsed / total, 0, 1);
                if (view.RewardEarned) statusText = "Reward earned \u2713";
                else
                {
                    statusText = "Reward in " + Whole(view.SecondsLeft) + " s";
                    hint = "Closing now ends the video without a reward";
                }
                break;
            case AdFormat.AppOpen:
                statusText = "Back to Curbside when you are ready";
                closeText = "Continue to the game \u2192";
                wide = true;
                if (view.CanClose) close = new Rect((CanvasWidth - 560) / 2, CanvasHeight - 60 - 104, 560, 104);
                break;
            default:
                if (!view.CanClose)
                {
                    double left = Math.Max(0, interstitialCloseSeconds - view.Elapsed);
                    statusText = "Close in " + Whole(left);
                    progress = interstitialCloseSeconds <= 0 ? 1f : (float)Math.Clamp(view.Elapsed / interstitialCloseSeconds, 0, 1);
                }
                break;
        }

        float contentTop = BarHeight + 80, contentBottom = wide ? CanvasHeight - 200 : CanvasHeight - 80;
        float artSize = Math.Min(720, contentBottom - contentTop);
        var art = new Rect(150, contentTop + (contentBottom - contentTop - artSize) / 2, artSize * 1.1f, artSize);
        float textX = art.Right + 80, textW = CanvasWidth - textX - 120;
        float textTop = art.Y + artSize * 0.12f;
        return new FullScreenLayout
        {
            View = view,
            Creative = HouseAdCreative.For(view.UnitId, view.Round),
            Screen = Screen,
            TopBar = new Rect(0, 0, CanvasWidth, BarHeight),
            Badge = badge,
            BadgeText = view.IsTest ? AdBadges.Test : AdBadges.Plain,
            Caption = new Rect(badge.Right + 24, badge.Y, status.X - badge.Right - 48, badge.Height),
            CaptionText = caption,
            Status = status,
            StatusText = statusText,
            Hint = new Rect(CanvasWidth - Margin - 900, BarHeight + 16, 900, 44),
            HintText = hint,
            Progress = progress,
            ProgressBar = new Rect(0, BarHeight, CanvasWidth, 10),
            CloseButton = close,
            CloseText = closeText,
            CloseIsWide = wide,
            Art = art,
            Headline = new Rect(textX, textTop, textW, 200),
            Tagline = new Rect(textX, textTop + 220, textW, 110),
            Action = new Rect(textX, textTop + 370, 440, 116),
        };
    }

    /// <summary>What a press at <paramref name="point"/> (canvas units) meets; a full-screen ad covers everything.</summary>
    public static AdHit HitTest(Vector2? point, FullScreenView? fullScreen, IReadOnlyList<BannerView> banners,
        double interstitialCloseSeconds = 2.0)
    {
        if (fullScreen is not null)
        {
            if (point is { } p && FullScreen(fullScreen, interstitialCloseSeconds).CloseButton is { } close && close.Contains(p))
                return AdHit.Close;
            return AdHit.Ad;
        }
        if (point is not { } q) return AdHit.None;
        foreach (var b in banners)
            if (Banner(b.Position, b.Size).Contains(q)) return AdHit.Ad;
        return AdHit.None;
    }

    /// <summary>Seconds as the countdown shows them: rounded up, so "1" stays until the very end.</summary>
    public static string Whole(double seconds) =>
        ((int)Math.Ceiling(Math.Max(0, seconds) - 1e-6)).ToString(CultureInfo.InvariantCulture);
}
