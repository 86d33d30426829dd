using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Physics;
using Curbside.Game.Scenes.Hud;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Hud;

/// <summary>The gameplay HUD on its own in a "Level1" scene, optionally with a drivable vehicle.</summary>
sealed class HudScene : IDisposable
{
    public readonly HeadlessHost Host;
    public LevelHud Hud = null!;
    public VehicleController? Car;

    public HudScene(bool vehicle = false, int level = 5, Action<Scene, LevelHud>? extra = null, bool keepCover = false, bool offline = false)
    {
        Host = new HeadlessHost(engine =>
        {
            engine.Profile.SetInt("LevelLoaded", level);
            engine.Scenes.Register(2, "Level1", scene =>
            {
                Hud = LevelHud.Build(scene);
                if (vehicle) Car = AddVehicle(scene);
                extra?.Invoke(scene, Hud);
                // A scene with only some controllers: buttons of the missing ones stay unbound.
                Hud.Operations.Bind(requireAll: false);
            });
            engine.Scenes.Load(2);
        }, new HeadlessOptions { Offline = offline });
        Host.RunFrames(1);
        // The level start takes the loading cover down; without one, the tests do.
        if (!keepCover) Hud.LoadingPanel.SetActive(false);
    }

    static VehicleController AddVehicle(Scene scene)
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.AddComponent(new PhysicsBody { Mass = 1200f });
        player.AddComponent(new BoxCollider { Size = new Vector2(1.8f, 4.2f) });
        return player.AddComponent(new VehicleController { Spec = VehicleSpec.For(0), UseKeyboard = false });
    }

    public SceneObject Find(string path) => Hud.Widget(path);

    public void Click(string path) => Host.Engine.Ui.Click(Hud.Widget<Engine.UI.UiButton>(path));

    /// <summary>Holds the pointer down on a widget's centre for <paramref name="frames"/> frames.</summary>
    public void Hold(string path, int frames)
    {
        var at = Find(path).GetComponent<Engine.UI.UiRect>()!.CanvasRect.Center;
        Host.Engine.Input.SetPointer(at, true);
        Host.RunFrames(frames);
    }

    public void Release()
    {
        var p = Host.Engine.Input.Pointer;
        Host.Engine.Input.SetPointer(p, false);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
