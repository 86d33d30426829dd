using Curbside.Desktop.Rendering;
using Curbside.Desktop.Window;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;
using Raylib_cs;

namespace Curbside.RenderBench;

/// <summary>A scene of the game on a hand-driven clock, drawn each frame as the window draws it.</summary>
sealed class GameFrame
{
    readonly ManualClock clock = new();

    GameFrame(FrameDrawer drawer, string what)
    {
        Drawer = drawer;
        What = what;
        Engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), Log = new MemoryLog(), Seed = 1 }, clock);
    }

    public GameEngine Engine { get; }
    public FrameDrawer Drawer { get; }
    public string What { get; }
    public Letterbox Area { get; } = Letterbox.Fit(1280, 720);

    public RenderList List => Drawer.List;
    public SceneRenderer Renderer => Drawer.Renderer;
    public SceneCollector Collector => Drawer.Collector;
    public CameraView View => Drawer.View;

    /// <summary>A gameplay level past its intro flight, with the autopilot driving it.</summary>
    public static GameFrame Level(FrameDrawer drawer, int level)
    {
        var game = new GameFrame(drawer, $"level {level}");
        LevelScene.Register(game.Engine, options: new LevelSceneOptions { Autopilot = true });
        LevelModes.SelectLevel(game.Engine.Profile, Curbside.Game.Boot.CrossScene.Of(game.Engine), level);
        game.Engine.Profile.SetInt("TryPlayer", -1);
        game.Engine.Scenes.Load(LevelScene.Slot);
        game.Step(360);
        return game;
    }

    /// <summary>A special mode's busiest moment: its whole world in play, the autopilot driving where it can.</summary>
    public static GameFrame Mode(FrameDrawer drawer, string name, Action<Engine.Core.GameEngine> start)
    {
        var game = new GameFrame(drawer, name);
        LevelScene.Register(game.Engine, options: new LevelSceneOptions { Autopilot = true });
        start(game.Engine);
        // Past the start and the bonus level's 7 s wait, with the car under way.
        game.Step(600);
        return game;
    }

    /// <summary>The sandbox with extra props, the car driving a slow circle so the view keeps changing.</summary>
    public static GameFrame Sandbox(FrameDrawer drawer, int props)
    {
        var game = new GameFrame(drawer, $"sandbox ({props} extra props)");
        game.Engine.Scenes.Register(SandboxScene.Slot, SandboxScene.Name, scene => SandboxScene.Build(scene, props));
        game.Engine.Scenes.Load(SandboxScene.Slot);
        game.Engine.Input.SetKey(Key.W, true);
        game.Engine.Input.SetKey(Key.D, true);
        game.Step(2);
        return game;
    }

    /// <summary>The menu's garage open on its turntable, the car turning beside the stats card.</summary>
    public static GameFrame Garage(FrameDrawer drawer)
    {
        var game = new GameFrame(drawer, "garage (turntable)");
        Curbside.Game.Scenes.Menu.MenuScene.Register(game.Engine);
        game.Engine.Scenes.Load(Curbside.Game.Scenes.Menu.MenuScene.Slot);
        game.Step(10);
        // The first start's calendar and hints stand aside, as a player closes them.
        game.Engine.Profile.SetInt("GamePlay_Tutorial", 1);
        foreach (var close in new[] { "Menu/DailyRewardPanel/Card/Close", "Menu/dailyrewardtutorial/close_dailyrewardtutorial" })
            if (game.Engine.Scenes.Current.Find(close) is { ActiveInHierarchy: true }) game.Engine.Ui.Click(game.Engine.Scenes.Current, close);
        game.Engine.Ui.Click(game.Engine.Scenes.Current, "Menu/mainPanel/Menu/open_Garage");
        game.Step(60);
        return game;
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(1 / 60.0);
            Engine.RunFrame();
        }
    }

    /// <summary>One whole frame: the engine's step, the drawing and the buffer swap.</summary>
    public void Frame()
    {
        Step(1);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Drawer.Draw(Engine, Area);
        Raylib.EndDrawing();
    }
}
