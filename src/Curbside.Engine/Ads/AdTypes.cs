namespace Curbside.Engine.Ads;

/// <summary>The kinds of placement an ad network serves.</summary>
public enum AdFormat { Banner, Interstitial, Rewarded, RewardedInterstitial, AppOpen }

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>Orientation a full-screen ad is laid out for.</summary>
public enum AdOrientation { Portrait, LandscapeLeft, LandscapeRight }

/// <summary>Banner size in density-independent points; the window draws it at <see cref="Overlay.AdOverlayLayout.PointScale"/> canvas units per point.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner.</summary>
    public static readonly AdSize Banner = new(320, 50);

    /// <summary>The medium rectangle.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);
}

/// <summary>Targeting of a load; the game always sends an empty one.</summary>
public sealed class AdRequest
{
    public IReadOnlyList<string> Keywords { get; init; } = [];
}

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

/// <summary>What an earned notice pays (the game only cares that it came).</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>The app moving between background and foreground.</summary>
public enum AppState { Foreground, Background }

/// <summary>How the next full-screen ad ends, chosen by automation or tests.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end; a rewarding ad pays, then it closes.</summary>
    Earn,

    /// <summary>Closed by the viewer as soon as it is up; nothing is paid.</summary>
    Close,

    /// <summary>Fails to show.</summary>
    Fail,
}

public static class AdOutcomes
{
    /// <summary>Parses "earn", "close" or "fail" as a script writes them.</summary>
    public static bool TryParse(string text, out AdOutcome outcome)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "earn": outcome = AdOutcome.Earn; return true;
            case "close": outcome = AdOutcome.Close; return true;
            case "fail": outcome = AdOutcome.Fail; return true;
            default: outcome = AdOutcome.Earn; return false;
        }
    }
}
