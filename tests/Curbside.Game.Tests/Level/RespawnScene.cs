using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Physics;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Tests.Ads;
using Curbside.Game.Tests.Scenes;
using Curbside.Vehicles;
using GameplayScene = Curbside.Game.Scenes.Level.LevelScene;

namespace Curbside.Game.Tests.Level;

/// <summary>The built gameplay scene of the small test lot with the ad manager on a scripted network, run headless.</summary>
sealed class RespawnScene : IDisposable
{
    public const string RespawnButton = "RespawnPanel/Card/Body/Respawn";

    public readonly ScriptedAdNetwork Net = new();
    public readonly HeadlessHost Host;
    public LevelSceneParts Parts = null!;

    /// <param name="layouts">The level files to play (the small test lot when null).</param>
    /// <param name="profile">Values the profile holds before the level is built.</param>
    public RespawnScene(bool online = true, int level = 4, bool skipIntro = true, Func<int, Curbside.Game.Content.LevelLayout>? layouts = null,
        Action<Curbside.Engine.Platform.IProfileStore>? profile = null)
    {
        Host = new HeadlessHost(engine =>
        {
            AdsBoot.Create(engine, AdsFixture.Settings);
            engine.Profile.SetInt("LevelLoaded", level);
            profile?.Invoke(engine.Profile);
            engine.Scenes.Register(GameplayScene.Slot, GameplayScene.Name, scene => Parts = GameplayScene.Build(scene, layouts ?? LevelSceneFixture.SmallLot));
            engine.Scenes.Load(GameplayScene.Slot);
        }, new HeadlessOptions { Offline = !online, ConfigureServices = s => s with { Ads = Net } });
        Host.RunFrames(2);
        Parts.LevelObject?.SetActive(true);
        Net.CompleteAllLoads();
        Host.RunSeconds(0.5);
        if (!skipIntro) return;
        Click("SkipIntro");
        Host.RunFrames(2);
    }

    /// <summary>A key held for <paramref name="seconds"/>, then let go.</summary>
    public void Hold(Curbside.Engine.Input.Key key, double seconds)
    {
        Host.Engine.Input.SetKey(key, true);
        Host.RunSeconds(seconds);
        Host.Engine.Input.SetKey(key, false);
        Host.RunFrames(1);
    }

    /// <summary>A key pressed and let go within one frame.</summary>
    public void Tap(Curbside.Engine.Input.Key key)
    {
        Host.Engine.Input.Tap(key);
        Host.RunFrames(1);
    }

    public VehicleHits Hits => Host.Engine.SceneServices.Find<VehicleHits>()!;
    public LevelFailure Failure => Host.Engine.SceneServices.Find<LevelFailure>()!;
    public VehicleTriggers Triggers => Hits.Owner.GetComponent<VehicleTriggers>()!;
    public PhysicsBody Body => Parts.Vehicle.GetComponent<PhysicsBody>()!;
    public VehicleController Car => Parts.Vehicle.GetComponent<VehicleController>()!;

    public SceneObject Hud(string path) => Host.Find(LevelHud.CanvasName + "/" + path);

    public void Click(string path) => Host.Engine.Ui.Click(Host.Scene, LevelHud.CanvasName + "/" + path);

    /// <summary>A counted contact, then the second of grace that follows it.</summary>
    public void Hit()
    {
        Hits.Contact("Wall");
        Host.RunSeconds(1.1);
    }

    public void Dispose()
    {
        Host.Dispose();
        Net.Dispose();
    }
}
