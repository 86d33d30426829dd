using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Menu;

/// <summary>The menu scene and the gameplay scene (on the small test lot) in one headless game, opened on the menu.</summary>
sealed class MenuHost : IDisposable
{
    public readonly HeadlessHost Host;

    /// <summary>What the gameplay scene builder made the last time it ran.</summary>
    public LevelSceneParts? Level;

    public MenuHost(Action<IProfileStore>? profile = null, int? startLevel = null)
    {
        GameStatics.Reset();
        Host = new HeadlessHost(engine =>
        {
            profile?.Invoke(engine.Profile);
            MenuScene.Register(engine);
            engine.Scenes.Register(LevelScene.Slot, LevelScene.Name, scene => Level = LevelScene.Build(scene, LevelSceneFixture.SmallLot));
            if (startLevel is { } n) LevelScene.Start(engine, n);
            else engine.Scenes.Load(MenuScene.Slot);
        });
        Host.RunFrames(1);
    }

    public string SceneName => Host.Scene.Name;

    public LevelChooser Chooser => Host.FindComponent<LevelChooser>() ?? throw new InvalidOperationException("No menu in " + SceneName);

    public LevelTile Tile(int level) => Chooser.Tiles.Single(t => t.Level == level);

    public const string Grid = MenuScene.CanvasName + "/Levels/Body/Grid/";

    public void ClickMenu(string path) => Host.Engine.Ui.Click(Host.Scene, MenuScene.CanvasName + "/" + path);

    public void ClickHud(string path) => Host.Engine.Ui.Click(Host.Scene, Curbside.Game.Scenes.Hud.LevelHud.CanvasName + "/" + path);

    public string Text(string path) => Host.Find<UiText>(path).Text;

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

    public void Dispose() => Host.Dispose();
}
