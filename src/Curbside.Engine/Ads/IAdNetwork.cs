namespace Curbside.Engine.Ads;

// An ad network as the game's ad manager sees it.
//
// Threading: every event below (loaded, failed, presented, closed, earned, app state) may be raised on
// a worker thread. Handlers must not touch scenes or the profile; the ad manager posts each notice to
// the engine's main-thread queue and acts on it in the frame loop.
//
// Drawing: the network draws nothing. A window reads Presentation once per frame on the main thread:
//   Presentation.FullScreen  the full-screen ad up now (format, elapsed seconds, seconds left until the
//                            reward, whether a close button is offered), or null;
//   Presentation.Banners     every banner that is loaded and shown, with its position and size;
//   Presentation.Close()     the player pressed the close button of the full-screen ad.
// Automation sets Presentation.NextOutcome (earn, close or fail) for the next full-screen ad to show.

/// <summary>Entry point of an ad network: start-up, the placements, app-state notices, consent and what is on screen.</summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="completed"/> is raised (possibly on a worker thread) when it is ready.</summary>
    void Initialize(Action completed);

    /// <summary>The app moved to the background or came back.</summary>
    event Action<AppState>? AppStateChanged;

    /// <summary>A banner, hidden until shown; call <see cref="IBannerAd.Load"/> to fetch it.</summary>
    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>A full-screen ad of <paramref name="format"/> (not a banner); call <see cref="IFullScreenAd.Load"/> to fetch it.</summary>
    IFullScreenAd CreateFullScreen(AdFormat format, string unitId, AdOrientation orientation = AdOrientation.LandscapeLeft);

    /// <summary>The consent facility.</summary>
    IAdConsent Consent { get; }

    /// <summary>What a window draws now, and the controls a window or a script uses.</summary>
    IAdPresentation Presentation { get; }
}

/// <summary>One banner placement.</summary>
public interface IBannerAd
{
    string UnitId { get; }
    AdSize Size { get; }
    AdPosition Position { get; }
    bool IsLoaded { get; }

    /// <summary>Shown by the game (drawn only once loaded).</summary>
    bool IsShown { get; }

    event Action? Loaded;
    event Action<AdError>? FailedToLoad;

    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

/// <summary>One full-screen ad: interstitial, rewarded video, rewarded interstitial or app-open. Shown once.</summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }
    string UnitId { get; }

    /// <summary>Loaded and not yet shown.</summary>
    bool IsLoaded { get; }

    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action? Presented;
    event Action<AdError>? FailedToShow;

    /// <summary>The ad left the screen, by the viewer or by itself.</summary>
    event Action? Closed;

    /// <summary>The viewer earned the reward (rewarding formats only).</summary>
    event Action<AdReward>? Earned;

    void Load(AdRequest request);
    void Show();
    void Destroy();
}

public enum ConsentStatus { Unknown = 0, NotRequired = 1, Required = 2, Obtained = 3 }

/// <summary>The consent facility: refresh what is known, then load and show a form when one is needed.</summary>
public interface IAdConsent
{
    ConsentStatus Status { get; }
    bool IsFormAvailable { get; }
    void RequestInfoUpdate(bool underAgeOfConsent, Action<AdError?> done);
    void LoadForm(Action<IConsentForm?, AdError?> done);
}

public interface IConsentForm
{
    void Show(Action<AdError?> done);
}

/// <summary>What is on screen from the network, for a window to draw, plus its controls.</summary>
public interface IAdPresentation
{
    /// <summary>The full-screen ad being shown, or null.</summary>
    FullScreenView? FullScreen { get; }

    /// <summary>Loaded banners the game has shown, in creation order.</summary>
    IReadOnlyList<BannerView> Banners { get; }

    /// <summary>The viewer pressed close; ignored when no close button is offered.</summary>
    void Close();

    /// <summary>How the next full-screen ad ends; consumed by that ad. Null: the default ending.</summary>
    AdOutcome? NextOutcome { get; set; }

    /// <summary>A consent form is up and waits for the player's answer.</summary>
    bool ConsentFormShown { get; }

    /// <summary>The player answered the consent form: personalised ads allowed or not.</summary>
    void AnswerConsent(bool personalised);

    /// <summary>The ads served are personalised (the player agreed); the window says so on the ad badge.</summary>
    bool Personalised { get; }
}

/// <summary>A full-screen ad on screen.</summary>
/// <param name="SecondsLeft">Seconds until the reward for a rewarding ad (0 once earned); 0 for other formats.</param>
/// <param name="IsTest">Served for a test unit id: the window labels it as a test ad.</param>
/// <remarks><paramref name="Round"/> counts the showings of this unit before this one, so each showing can carry another house ad.</remarks>
public sealed record FullScreenView(AdFormat Format, string UnitId, double Elapsed, double SecondsLeft,
    bool CanClose, bool RewardEarned, bool IsTest, int Round = 0);

/// <summary>A banner on screen.</summary>
/// <remarks><paramref name="Round"/> counts the banner's earlier appearances, so each appearance can carry another house ad.</remarks>
public sealed record BannerView(string UnitId, AdPosition Position, AdSize Size, bool IsTest, int Round = 0);
