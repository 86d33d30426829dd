using Curbside.Engine.Ads;

namespace Curbside.Game.Ads;

// Consent comes first: while the consent form waits for its answer no ad is asked for; advertising starts on
// the first frame after the answer.
public partial class AdsManager
{
    bool awaitingConsent;

    /// <summary>True while the player has not yet answered a consent form that the ad service needs.</summary>
    public bool ConsentPending => Network.Consent.Status == ConsentStatus.Required;

    /// <summary>Holds the start of advertising back while consent is pending; true when it was held.</summary>
    bool HoldForConsent()
    {
        if (!ConsentPending) return false;
        awaitingConsent = true;
        return true;
    }

    protected override void OnFrame()
    {
        try
        {
            if (!awaitingConsent || ConsentPending) return;
            awaitingConsent = false;
            if (IsInternetConnection()) InitializeAds();
        }
        catch (Exception) { }
    }
}
