using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Curbside.Desktop.Window;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Game;
using Curbside.Game.Scenes;
using Curbside.Game.Scenes.Level;
using Raylib_cs;

namespace Curbside.RenderBench;

/// <summary>
/// Frames per second of the sandbox with 200 extra props in a 1280×720 window, first as the game draws it
/// (engine frame, scene collection, sky, lit models, shadows, UI), then as bare Raylib-cs drawing the same
/// meshes with the same shader and nothing else, in one run. Uncapped, so the figures are the headroom.
/// Run it under Xvfb for Mesa's software renderer.
/// </summary>
public static class Program
{
    const int Props = 200;
    const int Warmup = 60;
    const int Frames = 600;
    const int Block = 100;
    const double Budget = 60;

    /// <param name="args">Nothing for the sandbox, or "--level N" for a gameplay level.</param>
    public static int Main(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("render bench: no DISPLAY; run it as xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/Curbside.RenderBench");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Curbside render bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("render bench: cannot open a window");
            return 3;
        }

        var log = new MemoryLog();
        var textures = new GpuTextureCache(log.Warning);
        var models = new GpuModelCache(log.Warning);
        var renderer = new SceneRenderer(textures);
        var collector = new SceneCollector(models, textures);
        var ui = new UiRenderer(textures, log);
        var list = new RenderList();
        try
        {
            var clock = new ManualClock();
            var engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), Log = log, Seed = 1 }, clock);
            int level = args.Length == 2 && args[0] == "--level" && int.TryParse(args[1], out int n) ? n : 0;
            string what;
            if (level > 0)
            {
                // A gameplay level, past its intro flight, with the autopilot driving it.
                LevelScene.Register(engine, options: new LevelSceneOptions { Autopilot = true });
                LevelModes.SelectLevel(engine.Profile, level);
                engine.Profile.SetInt("TryPlayer", -1);
                engine.Scenes.Load(LevelScene.Slot);
                for (int i = 0; i < 360; i++) { clock.Advance(1 / 60.0); engine.RunFrame(); }
                what = $"level {level}";
            }
            else
            {
                engine.Scenes.Register(SandboxScene.Slot, SandboxScene.Name, scene => SandboxScene.Build(scene, Props));
                engine.Scenes.Load(SandboxScene.Slot);
                // Drive a slow circle so the camera and the view keep changing.
                engine.Input.SetKey(Key.W, true);
                engine.Input.SetKey(Key.D, true);
                what = $"sandbox ({Props} extra props";
            }

            var area = Letterbox.Fit(1280, 720);
            var rect = new Rectangle(area.X, area.Y, area.Width, area.Height);
            CameraView view = default;
            void GameFrame()
            {
                clock.Advance(1 / 60.0);
                engine.RunFrame();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                view = collector.Collect(engine, list);
                renderer.Lighting = collector.Lighting;
                renderer.SkyTop = collector.SkyTop;
                renderer.SkyHorizon = collector.SkyHorizon;
                renderer.Draw(list, view, rect);
                ui.Draw(engine, area);
                Raylib.EndDrawing();
            }

            // Blocks of each in turn, so a busy machine slows both alike.
            var game = new FrameTimer(Frames);
            var rawTimer = new FrameTimer(Frames);
            using var raw = new RawPass();
            for (int i = 0; i < Warmup; i++) GameFrame();
            raw.Take(list, view, collector.Lighting);
            for (int i = 0; i < Warmup; i++) raw.Frame();
            for (int block = 0; block < Frames / Block; block++)
            {
                game.BeginBlock();
                for (int i = 0; i < Block; i++)
                {
                    game.Begin();
                    GameFrame();
                    game.End();
                }
                game.EndBlock();
                raw.Take(list, view, collector.Lighting);
                rawTimer.BeginBlock();
                for (int i = 0; i < Block; i++)
                {
                    rawTimer.Begin();
                    raw.Frame();
                    rawTimer.End();
                }
                rawTimer.EndBlock();
            }
            var gameResult = game.Summarise();
            var rawResult = rawTimer.Summarise();

            int triangles = 0, draws = 0;
            for (int i = 0; i < list.Count; i++)
            {
                triangles += list[i].Model.TriangleCount;
                foreach (var p in list[i].Model.Parts) if (p is not null) draws++;
            }

            Console.WriteLine($"render {what}{(level > 0 ? " (" : ", ")}{list.Count} models, {draws} draws, {triangles} triangles) at 1280x720");
            Console.WriteLine($"  game          {gameResult}");
            Console.WriteLine($"  raw raylib-cs {rawResult}");
            Console.WriteLine($"  game / raw    {gameResult.Fps / rawResult.Fps:P0} of the raw frame rate");
            bool ok = gameResult.Fps >= Budget;
            Console.WriteLine(ok ? $"  within the {Budget} fps budget" : $"  BELOW the {Budget} fps budget");
            return ok ? 0 : 1;
        }
        finally
        {
            ui.Dispose();
            renderer.Dispose();
            models.Dispose();
            textures.Dispose();
            Raylib.CloseWindow();
        }
    }
}
