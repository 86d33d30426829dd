using System.Collections;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Menu.Levels;

/// <summary>
/// One of the four older level-group screens: five level buttons whose covers follow their lock keys each
/// frame, a loading object, and a level press that loads the gameplay scene five seconds later.
/// </summary>
public abstract class LevelSelection : Component
{
    public const float LoadDelay = 5f;

    /// <summary>The lock key of buttons 2 to 5.</summary>
    protected abstract string[] LockKeys { get; }

    /// <summary>Whether picking a level shows an interstitial.</summary>
    protected abstract bool ShowsInterstitial { get; }

    [UiRef("Level1/Cover", "Level2/Cover", "Level3/Cover", "Level4/Cover", "Level5/Cover")]
    public SceneObject[] Covers = [];

    [UiRef("loading")] public SceneObject Loading = null!;

    protected override void OnStarted()
    {
        try
        {
            if (CrossScene.Of(Engine).Mute) Engine.Audio.Paused = true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnFrame()
    {
        try
        {
            // The first button is always open: screen 1 has no cover for it, the others keep theirs hidden.
            Covers[0].SetActive(false);
            var keys = LockKeys;
            for (int i = 0; i < keys.Length; i++) Covers[i + 1].SetActive(Engine.Profile.GetInt(keys[i]) != 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A level button: the loading object, the gameplay scene five seconds later, and (most screens) an interstitial.</summary>
    public void Levels(string name)
    {
        try
        {
            Loading.SetActive(true);
            StartRoutine(LoadLater(name));
            if (ShowsInterstitial) this.Service<AdsManager>()?.ShowInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The buttons' operation: every level button starts the one gameplay scene.</summary>
    public void Play() => Levels("Level1");

    IEnumerator LoadLater(string name)
    {
        yield return Wait.Seconds(LoadDelay);
        Engine.Scenes.Load(name);
    }

    public void Back()
    {
        try { Engine.Scenes.Load("ModeSelection"); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}

public sealed class LevelSelection1 : LevelSelection
{
    static readonly string[] Locks = ["lock2", "lock3", "lock4", "lock5"];
    protected override string[] LockKeys => Locks;
    protected override bool ShowsInterstitial => true;
}

public sealed class LevelSelection2 : LevelSelection
{
    static readonly string[] Locks = ["lock7", "lock8", "lock9", "lock10"];
    protected override string[] LockKeys => Locks;
    protected override bool ShowsInterstitial => false;
}

public sealed class LevelSelection3 : LevelSelection
{
    static readonly string[] Locks = ["lock12", "lock13", "lock14", "lock15"];
    protected override string[] LockKeys => Locks;
    protected override bool ShowsInterstitial => true;
}

public sealed class LevelSelection4 : LevelSelection
{
    static readonly string[] Locks = ["lock17", "lock18", "lock19", "lock20"];
    protected override string[] LockKeys => Locks;
    protected override bool ShowsInterstitial => true;
}
