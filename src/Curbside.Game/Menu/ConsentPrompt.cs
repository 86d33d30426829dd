using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Game.Device;

namespace Curbside.Game.Menu;

/// <summary>
/// The consent object: refreshes what the ad service knows about consent, and while consent is required loads
/// and shows its form, holding a fresh form after each showing. It runs beside the splash and holds nothing up.
/// </summary>
public sealed class ConsentPrompt : Component
{
    IConsentForm? _consentForm;

    IAdConsent Consent => Engine.Services.Ads.Consent;

    /// <summary>The form last loaded, kept for the next showing.</summary>
    public IConsentForm? Form => _consentForm;

    protected override void OnStarted()
    {
        try { Consent.RequestInfoUpdate(underAgeOfConsent: false, OnConsentInfoUpdated); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Logs <paramref name="error"/> as an error; true when there was one and the step stops.</summary>
    bool Failed(AdError? error)
    {
        if (error is null) return false;
        DebugLog.LogError(Engine, error);
        return true;
    }

    public void OnConsentInfoUpdated(AdError? error)
    {
        try
        {
            if (Failed(error)) return;
            if (Consent.IsFormAvailable) LoadConsentForm();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void LoadConsentForm()
    {
        try { Consent.LoadForm(OnConsentFormLoaded); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void OnConsentFormLoaded(IConsentForm? form, AdError? error)
    {
        try
        {
            if (Failed(error)) return;
            _consentForm = form;
            if (Consent.Status == ConsentStatus.Required) form?.Show(OnConsentFormShown);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void OnConsentFormShown(AdError? error)
    {
        try
        {
            if (Failed(error)) return;
            LoadConsentForm();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
