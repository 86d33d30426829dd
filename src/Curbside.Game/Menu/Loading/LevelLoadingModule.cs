using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Menu.Room;
using Curbside.Game.Profile;

namespace Curbside.Game.Menu.Loading;

/// <summary>Leaving the menu for a level: the loading screen over a held load of the gameplay scene, and the loading screen's ad.</summary>
public sealed class LevelLoadingModule : MenuModule
{
    /// <summary>The loading screen stays up at least this long before the gameplay scene takes over.</summary>
    public const float HeldLoadSeconds = 3f;

    /// <summary>The loading screen's interstitial is asked for this far into it.</summary>
    public const float LoadingAdDelay = 0.1f;

    /// <summary>The held load of the gameplay scene.</summary>
    public SceneLoad? Load;

    CameraRigModule rig = null!;

    protected override void Connected() => rig = Need<CameraRigModule>();

    /// <summary>Loading screen up, the gameplay scene loading in the background with its activation held, released by <see cref="ReleaseLoad"/>.</summary>
    void StartHeldLoad()
    {
        ShowLayer(Menu.Loading);
        Load = Engine.Scenes.LoadInBackground(SceneSlots.Gameplay);
        Load.AllowActivation = false;
        Schedule(nameof(ReleaseLoad), HeldLoadSeconds);
    }

    /// <summary>The garage's DRIVE: <paramref name="vehicle"/> becomes the player's and the chosen level loads.</summary>
    public void Drive(int vehicle, SceneObject garage)
    {
        try
        {
            Engine.Profile.SetInt("Player", vehicle);
            garage.SetActive(false);
            rig.ShowLevelView(false);
            StartHeldLoad();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { Schedule(nameof(ShowLoadingAd), LoadingAdDelay); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The arcade and bonus entries: the held load, then the keys that tell the gameplay scene what to set up,
    /// then (guarded on its own) the loading screen's ad.
    /// </summary>
    public void StartSpecialRun(Action<IProfileStore> keys)
    {
        try
        {
            StartHeldLoad();
            keys(Engine.Profile);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { Schedule(nameof(ShowLoadingAd), LoadingAdDelay); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A level at once, as a trial drive starts it: not the level scene's own start, which clears a trial vehicle.</summary>
    public void StartLevel(int level)
    {
        ShowLayer(Menu.Loading);
        LevelModes.SelectLevel(Engine.Profile, CrossScene.Of(Engine), level);
        Engine.Scenes.Load(Scenes.Level.LevelScene.Slot);
    }

    /// <summary>Lets the held load of the gameplay scene finish.</summary>
    public void ReleaseLoad()
    {
        try
        {
            if (Load is { } load) load.AllowActivation = true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowLoadingAd()
    {
        try { Ads?.ShowLoadingBannersAndInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
