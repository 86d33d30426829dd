using System.Numerics;
using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Levels;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Menu;

/// <summary>What a slot of the level list shows.</summary>
public enum SlotFace { Next, Done, Video, Locked, ComingSoon }

/// <summary>
/// The splash, the menu scene and the gameplay scene (on the small test lot) in one headless game, opened on
/// the menu with its start-up done, or on a level, or on the splash.
/// </summary>
sealed class MenuHost : IDisposable
{
    public readonly HeadlessHost Host;

    /// <summary>What the gameplay scene builder made the last time it ran.</summary>
    public LevelSceneParts? Level;

    /// <summary>The ad network the game talks to: it answers loads when told.</summary>
    public readonly ScriptedAdNetwork Net;

    public MenuHost(Action<IProfileStore>? profile = null, int? startLevel = null, bool splash = false, ScriptedAdNetwork? ads = null, string? dataFolder = null,
        IProfileStore? store = null, bool tiltSensor = false)
    {
        Net = ads ?? new ScriptedAdNetwork(onWorker: false);
        Host = new HeadlessHost(engine =>
        {
            profile?.Invoke(engine.Profile);
            // The ad manager is up before the first scene, as the game's runtime makes it.
            if (!splash) Curbside.Game.Boot.AdsBoot.Create(engine, Curbside.Game.Tests.Ads.AdsFixture.Settings);
            MenuScene.RegisterWithSplash(engine);
            engine.Scenes.Register(LevelScene.Slot, LevelScene.Name, scene => Level = LevelScene.Build(scene, LevelSceneFixture.SmallLot));
            if (startLevel is { } n) LevelScene.Start(engine, n);
            else MenuScene.OpenFront(engine, skipSplash: !splash);
        }, new HeadlessOptions { ConfigureServices = s => s with { Ads = Net }, DataFolder = dataFolder, Profile = store, TiltSensor = tiltSensor });
        Host.RunFrames(1);
        // The start-up's last stage runs 0.03 s in.
        if (startLevel is null && !splash) Host.RunSeconds(0.1);
    }

    /// <summary>
    /// A player past the level-start boards and the daily hint after them: until then they lie over the main panel
    /// and take its keys and presses.
    /// </summary>
    public static void OnboardingSeen(IProfileStore p)
    {
        p.SetInt("GamePlay_Tutorial", 1);
        p.SetInt("notfirsttime", 1);
    }

    public string SceneName => Host.Scene.Name;

    public Main Menu => Host.Engine.SceneServices.Find<Main>() ?? throw new InvalidOperationException("No menu in " + SceneName);

    /// <summary>The menu's <typeparamref name="T"/> feature.</summary>
    public T Module<T>() where T : class => Host.Engine.SceneServices.Find<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " in " + SceneName);

    public LevelListPage List => Module<LevelListModule>().Page;

    public void ClickMenu(string path) => Host.Engine.Ui.Click(Host.Scene, MenuScene.CanvasName + "/" + path);

    public void ClickHud(string path) => Host.Engine.Ui.Click(Host.Scene, Curbside.Game.Scenes.Hud.LevelHud.CanvasName + "/" + path);

    public SceneObject Widget(string path) => UiPath.Require(Host.Scene.Require(MenuScene.CanvasName), path);

    public bool Shown(string path) => Widget(path).ActiveInHierarchy;

    public string Text(string path) => UiPath.Require<UiText>(Host.Scene.Require(MenuScene.CanvasName), path).Text;

    /// <summary>PLAY, then the mode's button (through its lock, as a script may).</summary>
    public void OpenMode(int mode)
    {
        if (!Shown("mode_panel")) ClickMenu("mainPanel/Play");
        ClickMenu($"mode_panel/Mode{mode}_btn");
    }

    /// <summary>The level number slot <paramref name="slot"/> (1 to 7) carries on its open button.</summary>
    public string SlotLevel(int slot) => List.Slots.Numbers[slot - 1].Text;

    /// <summary>The number the player reads on the slot: the level itself in mode 1, within the mode otherwise.</summary>
    public string SlotShown(int slot)
    {
        var o = List.Slots;
        return o.Numbers[slot - 1].Owner.ActiveSelf ? o.Numbers[slot - 1].Text : o.ShownNumbers[slot - 1].Text;
    }

    public SlotFace Face(int slot)
    {
        var o = List.Slots;
        int i = slot - 1;
        if (o.Numbers[i].Text == LevelListPage.ComingSoon) return SlotFace.ComingSoon;
        if (o.OpenButtons[i].ActiveSelf)
            return o.Stars[i].ActiveSelf ? SlotFace.Done : SlotFace.Next;
        var video = o.SkipButtons[i].GetComponent<UiButton>()!;
        return o.VideoBadges[i].ActiveSelf && video.Interactable ? SlotFace.Video : SlotFace.Locked;
    }

    /// <summary>Skips the intro and puts the car in the test lot's bay, then waits for the completion panel.</summary>
    public void ParkAndComplete()
    {
        Host.RunSeconds(0.5);
        ClickHud("SkipIntro");
        Host.RunFrames(1);
        var body = Level!.Vehicle.GetComponent<Engine.Physics.PhysicsBody>()!;
        body.SetPose(new Vector3(0, 0, 14), 0f);
        body.Velocity = Vector2.Zero;
        Host.RunUntil(() => Host.Find("HUD/CompletePanel").ActiveSelf, 8, "the completion panel");
    }

    /// <summary>Waits for the menu to be back and its start-up done.</summary>
    public void WaitForMenu()
    {
        Host.RunUntil(() => SceneName == MenuScene.Name, 10, "the menu");
        Host.RunSeconds(0.1);
    }

    public void Dispose()
    {
        Host.Dispose();
        Net.Dispose();
    }
}
