using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Game.Device;

namespace Curbside.Game.Ads;

/// <summary>
/// The game's one gateway to the ad network: eight placements requested once when advertising starts,
/// plain show and hide calls for the screens, and the pending rewarded-video request with its dispatch.
/// Network notices may come from another thread; each is posted to the frame loop before it is acted on.
/// The manager's own operations drop their errors: an ad problem never reaches a screen.
/// </summary>
public partial class AdsManager : Component
{

    public VideoCondition videoCondition;

    /// <summary>The settings file's content; wired by the scene builder, else read from the default file at creation.</summary>
    public AdSettings? settings;

    public string appID = "";
    public string bannerSmallId = "";
    public string interstitialID = "";
    public string interstitialID2 = "";
    public string rewardedID = "";
    public string rewardedIntId = "";
    public string appOpnId = "";
    public bool enableTestMode;

    public AdPosition bannerSmallTopPos = AdPosition.Top;
    public AdPosition bannerSmallTRPos = AdPosition.TopRight;
    public AdPosition bannerLargeBRPos = AdPosition.BottomRight;

    public IBannerAd? smallbannerTopView;
    public IBannerAd? smallBannerTRView;
    public IBannerAd? largeBannerBRView;
    public IFullScreenAd? interstitial;
    public IFullScreenAd? interstitial2;
    public IFullScreenAd? rewardedAd;
    public IFullScreenAd? rewardedInterstitialAd;
    public IFullScreenAd? adAppOpen;

    public bool isInternet;
    public bool isAdInitialized;
    public bool reqRewardedAdVideo = true;
    public bool isShowingAd;

    public bool SmallBannerOnceLoaded;
    public bool smallBannerOnceLoadedTR;
    public bool LargeBannerOnceLoadedBR;

    public bool smallBannerShownTop;
    public bool smallBannerShownTopRight;
    public bool largeBannerShown;

    MainThreadQueue? mainThread;
    Action<AppState>? appStateHandler;

    IAdNetwork Network => Engine.Services.Ads;

    int AdsUnlock => Engine.Profile.GetInt("ADSUNLOCK");

    protected override void OnCreated()
    {
        try
        {
            // Screen sleep: a desktop window never dims on its own, so there is nothing to switch off.
            // The one kept from an earlier scene stays; a second copy goes.
            if (!Engine.SceneServices.ProvideFirst(this))
            {
                Owner.Destroy();
                return;
            }
            mainThread = Engine.MainThread;
            var root = Owner;
            while (root.Parent is not null) root = root.Parent;
            Engine.Scenes.KeepAcrossLoads(root);
            settings ??= AdSettings.LoadDefault();
            if (settings is not null) ApplySettings(settings);
        }
        catch (Exception) { }
    }

    void ApplySettings(AdSettings s)
    {
        appID = s.AppId;
        bannerSmallId = s.Units.Banner;
        interstitialID = s.Units.Interstitial;
        interstitialID2 = s.Units.Interstitial2;
        rewardedID = s.Units.Rewarded;
        rewardedIntId = s.Units.RewardedInterstitial;
        appOpnId = s.Units.AppOpen;
        enableTestMode = s.TestMode;
        bannerSmallTopPos = s.SmallTopBannerPosition;
    }

    protected override void OnStarted()
    {
        try
        {
            if (enableTestMode && settings is { } s)
            {
                var t = s.TestUnits;
                bannerSmallId = t.Banner;
                interstitialID = t.Interstitial;
                interstitialID2 = t.Interstitial2.Length > 0 ? t.Interstitial2 : t.Interstitial;
                rewardedID = t.Rewarded;
                rewardedIntId = t.RewardedInterstitial;
                appOpnId = t.AppOpen;
            }
            SmallBannerOnceLoaded = false;
            smallBannerOnceLoadedTR = false;
            LargeBannerOnceLoadedBR = false;
            isInternet = Engine.Services.Reachability.IsReachable;
            if (isInternet)
            {
                try { InitializeAds(); } catch (Exception) { }
            }
            else isAdInitialized = false;
        }
        catch (Exception) { }
    }

    protected override void OnDestroyed()
    {
        try
        {
            if (appStateHandler is not null) Network.AppStateChanged -= appStateHandler;
            Engine.SceneServices.Withdraw(this);
        }
        catch (Exception) { }
    }

    public void InitializeAds()
    {
        if (HoldForConsent()) return;
        LoadAd();
        if (appStateHandler is null)
        {
            appStateHandler = OnMain<AppState>(OnAppStateChanged);
            Network.AppStateChanged += appStateHandler;
        }
        isAdInitialized = true;
        Network.Initialize(OnMain(() => DebugLog.Log(Engine, "Ads initialized: " + appID)));
        if (AdsUnlock == 0)
        {
            try { RequestBannerSmallTop(); } catch (Exception) { }
            try { RequestBannerSmallTR(); } catch (Exception) { }
            try { RequestLargeBannerBR(); } catch (Exception) { }
            try { RequestInterstitial(); } catch (Exception) { }
            try { RequestInterstitial2(); } catch (Exception) { }
        }
        reqRewardedAdVideo = true;
        try { RequestReward(); } catch (Exception) { }
        try { RequestRewardedInterstitial(); } catch (Exception) { }
    }

    /// <summary>True once advertising runs; otherwise starts it and returns false, so the late caller shows nothing.</summary>
    public bool CheckInitialization()
    {
        if (isAdInitialized) return true;
        try { InitializeAds(); } catch (Exception) { }
        return false;
    }

    public bool IsInternetConnection()
    {
        isInternet = Engine.Services.Reachability.IsReachable;
        return isInternet;
    }

    public AdRequest CreateAdRequest() => new();

    /// <summary>Wraps a network notice so that it runs in the frame loop, and only while this manager lives.</summary>
    Action OnMain(Action handler)
    {
        var queue = mainThread ?? Engine.MainThread;
        return () => queue.Post(() =>
        {
            if (IsDestroyed) return;
            try { handler(); } catch (Exception) { }
        });
    }

    Action<T> OnMain<T>(Action<T> handler)
    {
        var queue = mainThread ?? Engine.MainThread;
        return arg => queue.Post(() =>
        {
            if (IsDestroyed) return;
            try { handler(arg); } catch (Exception) { }
        });
    }
}
