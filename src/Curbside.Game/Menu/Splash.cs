using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Menu;

/// <summary>
/// The splash scene's controller: the first-run grant, then the consent object at 0.5 s, the advertising
/// object at 1 s and the menu at 10 s, whatever the other two are doing by then.
/// </summary>
public sealed class Splash : Component
{
    public const float ConsentAt = 0.5f;
    public const float AdsAt = 1f;
    public const float MenuAt = 10f;

    /// <summary>Brings up the advertising layer; inactive until <see cref="StartAds"/>.</summary>
    public SceneObject? Advertising;

    /// <summary>The consent object; inactive until <see cref="ShowConsent"/>.</summary>
    public SceneObject? Consent;


    protected override void OnStarted()
    {
        try
        {
            Time.TimeScale = 1f;
            Begin(Engine);
            Schedule(nameof(ShowConsent), ConsentAt);
            Schedule(nameof(StartAds), AdsAt);
            Schedule(nameof(LoadMenu), MenuAt);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// What the splash writes before anything else, also when the splash is skipped: the app-open ad is owed to
    /// the first arrival in the menu, and a new player starts with 100 stars, once.
    /// </summary>
    public static void Begin(GameEngine engine)
    {
        CrossScene.Of(engine).AppOpenAdPending = true;
        FirstRunGrant(engine.Profile);
    }

    /// <summary>A new player's 100 stars, once; a game started straight into play takes it first, so stars won
    /// there are not overwritten by it later.</summary>
    public static void FirstRunGrant(IProfileStore profile)
    {
        if (profile.GetInt("NewUser") == 1) return;
        profile.SetInt("NewUser", 1);
        new Wallet(profile).StartStarsAt(100);
    }

    public void ShowConsent()
    {
        try { Consent?.SetActive(true); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void StartAds()
    {
        try { Advertising?.SetActive(true); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void LoadMenu()
    {
        try { Engine.Scenes.Load(SceneSlots.Menu); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
