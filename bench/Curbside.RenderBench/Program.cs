using System.Diagnostics;
using Curbside.Bench;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Rendering.Quality;
using Curbside.Engine.Platform;
using Curbside.Game.Content;
using Curbside.Game.Menu;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Raylib_cs;

namespace Curbside.RenderBench;

/// <summary>
/// Whole frames in a 1280×720 window, as the game draws them and as bare Raylib-cs draws the same frame, in
/// alternating blocks of one run, uncapped so the figures are the headroom. By default: the busiest level
/// (the one with the most triangles in view), held within 1.25 × the bare pass, and the sandbox
/// with 2000 extra props, held at 60 fps. "--level N" or "--props N" measures just that scene; "--graphics low|medium|high|auto" the preset (auto: the one the game's picker settles on, on the busiest level); "--startup"
/// times the game's start-up beside a bare window's instead; "--json PATH" moves the results table
/// (artifacts/bench/render.json, startup.json). Run it under Xvfb for Mesa's software renderer.
/// </summary>
public static class Program
{
    const int Frames = 600;
    const int Block = 100;
    const double OverheadBudget = 1.25;
    const double FrameBudgetMs = 1000.0 / 60;
    const int CrowdProps = 2000;
    // Twice the 90 still frames before props merge into batches.
    const int WarmupFrames = 180;

    public static int Main(string[] argv)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("render bench: no DISPLAY; run it as xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/Curbside.RenderBench");
            return 2;
        }
        var args = argv.ToList();
        if (args.Contains("--bare-window")) return StartupBench.BareWindow();
        if (args.Remove("--startup"))
        {
            var startup = StartupBench.Run().ToList();
            ResultTable.Write(ResultTable.PathFrom(args, "startup"), "startup", startup);
            return startup.All(r => r.WithinBudget) ? 0 : 1;
        }
        string json = ResultTable.PathFrom(args, "render");
        int? level = Option(args, "--level"), props = Option(args, "--props");
        // A special mode instead: "--arcade", "--bonus" or "--mission N".
        bool arcade = args.Remove("--arcade"), bonus = args.Remove("--bonus");
        int? mission = Option(args, "--mission");
        bool garage = args.Remove("--garage");
        // "--graphics low|medium|high|auto": the preset both passes draw at (Low by default); auto lets the
        // game's own picker choose it on the busiest level first.
        int g = args.IndexOf("--graphics");
        var preset = GraphicsPreset.Low;
        bool auto = false;
        if (g >= 0)
        {
            auto = g + 1 < args.Count && args[g + 1] == "auto";
            if (!auto) preset = (g + 1 < args.Count ? GraphicsEffects.Parse(args[g + 1]) : null) ?? throw new ArgumentException("--graphics needs low, medium, high or auto");
            args.RemoveRange(g, 2);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Curbside render bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("render bench: cannot open a window");
            return 3;
        }

        var results = new List<BenchResult>();
        using (var drawer = new FrameDrawer(new MemoryLog()) { Preset = preset })
        {
            if (auto)
            {
                drawer.Preset = AutoPick(drawer, level ?? Busiest(drawer).Level);
                Console.WriteLine($"auto picks {drawer.Preset}");
            }
            if (arcade || bonus || mission is not null)
            {
                var mode = arcade ? GameFrame.Mode(drawer, "arcade", LevelScene.StartArcade)
                    : bonus ? GameFrame.Mode(drawer, "bonus level", LevelScene.StartBonus)
                    : GameFrame.Mode(drawer, $"mission {mission}", e => LevelScene.StartMission(e, mission!.Value));
                results.AddRange(Compare(mode, null, FrameBudgetMs));
            }
            else if (garage) results.AddRange(Compare(GameFrame.Garage(drawer), null, FrameBudgetMs));
            else if (level is null && props is null)
            {
                var (busiest, triangles) = Busiest(drawer);
                Console.WriteLine($"busiest level by triangles in view: {busiest} ({triangles} triangles)");
                results.AddRange(Compare(GameFrame.Level(drawer, busiest), OverheadBudget, null));
                results.AddRange(Compare(GameFrame.Sandbox(drawer, CrowdProps), null, FrameBudgetMs));
            }
            else if (level is { } n) results.AddRange(Compare(GameFrame.Level(drawer, n), OverheadBudget, null));
            else results.AddRange(Compare(GameFrame.Sandbox(drawer, props!.Value), null, FrameBudgetMs));
        }
        Raylib.CloseWindow();
        ResultTable.Write(json, "render", results);
        return results.All(r => r.WithinBudget) ? 0 : 1;
    }

    /// <summary>The game's frames and the bare pass's, in alternating blocks so a busy machine slows both alike.</summary>
    static IEnumerable<BenchResult> Compare(GameFrame game, double? overheadBudget, double? frameBudgetMs)
    {
        var gameTimer = new FrameTimer(Frames);
        var rawTimer = new FrameTimer(Frames);
        using var raw = new RawPass(game.Drawer.Textures, game.Drawer.Ui.Fonts);
        // Past the frames still props wait before they merge, so no merge or upload lands in the timed window.
        for (int i = 0; i < WarmupFrames; i++) game.Frame();
        BenchResult.WarmUp(game.Frame, BenchResult.DefaultWarmup);
        raw.Take(game);
        BenchResult.WarmUp(raw.Frame, TimeSpan.FromSeconds(0.5));
        for (int block = 0; block < Frames / Block; block++)
        {
            gameTimer.BeginBlock();
            for (int i = 0; i < Block; i++) gameTimer.Time(game.Frame);
            gameTimer.EndBlock();
            raw.Take(game);
            rawTimer.BeginBlock();
            for (int i = 0; i < Block; i++) rawTimer.Time(raw.Frame);
            rawTimer.EndBlock();
        }

        int triangles = 0, inView = 0, trianglesInView = 0;
        for (int i = 0; i < game.List.Count; i++)
        {
            var item = game.List[i];
            triangles += item.Model.TriangleCount;
            if (!item.InView) continue;
            inView++;
            trianglesInView += item.Model.TriangleCount;
        }
        Console.WriteLine($"render {game.What} at {game.Drawer.Preset}: the game has {game.List.Count} models of {triangles} triangles and draws the {inView} in view ({trianglesInView} triangles); the bare pass draws {raw.DrawCount} meshes and {raw.UiCount} UI pieces, at 1280x720");
        Console.WriteLine($"  game          {gameTimer.Summarise()}");
        Console.WriteLine($"  bare raylib   {rawTimer.Summarise()}");
        string what = $"{game.What}, {game.Drawer.Preset.ToString().ToLowerInvariant()}";
        var bare = rawTimer.ToResult($"bare pass ({what})");
        var frame = gameTimer.ToResult($"game frame ({what})").Against(bare, overheadBudget);
        if (frameBudgetMs is { } budget) frame = frame with { Budget = null };
        Console.WriteLine($"  game / bare   {frame.Ratio:F2} x the bare frame time{(overheadBudget is { } b ? frame.WithinBudget ? $", within {b}" : $", OVER {b}" : "")}");
        yield return bare;
        yield return frame;
        if (frameBudgetMs is { } ms)
        {
            var fps = frame with { Name = $"game frame ({what}) at 60 fps", AnchorName = null, AnchorMedian = null, Budget = ms };
            Console.WriteLine($"  {(fps.WithinBudget ? "within" : "BELOW")} 60 fps (median {fps.Median:F2} ms)");
            yield return fps;
        }
    }

    /// <summary>
    /// The level that draws the most: the most triangles in view after its intro (then the most models in view),
    /// a count that comes out the same every run, where a timing picks by noise.
    /// </summary>
    static (int Level, int TrianglesInView) Busiest(FrameDrawer drawer) => busiestFound ??= FindBusiest(drawer);

    static (int, int)? busiestFound;

    static (int Level, int TrianglesInView) FindBusiest(FrameDrawer drawer)
    {
        int busiest = 1, most = -1, mostModels = -1;
        foreach (var layout in LevelCatalogue.Load().Levels)
        {
            var game = GameFrame.Level(drawer, layout.Level);
            game.Frame();
            int triangles = 0, models = 0;
            for (int i = 0; i < game.List.Count; i++)
            {
                var item = game.List[i];
                if (!item.InView) continue;
                models++;
                triangles += item.Model.TriangleCount;
            }
            if (triangles > most || (triangles == most && models > mostModels)) (busiest, most, mostModels) = (layout.Level, triangles, models);
        }
        return (busiest, most);
    }

    /// <summary>
    /// The preset the game's Auto settles on for <paramref name="level"/>: its picker fed each frame's period as
    /// the window's 60 fps cap would give it (a frame done early waits out the rest of its 16.7 ms).
    /// </summary>
    static GraphicsPreset AutoPick(FrameDrawer drawer, int level)
    {
        var game = GameFrame.Level(drawer, level);
        var picker = new AutoQualityPicker();
        var clock = new Stopwatch();
        for (int i = 0; i < 2000 && !picker.Settled; i++)
        {
            drawer.Preset = picker.Preset;
            clock.Restart();
            game.Frame();
            double seconds = clock.Elapsed.TotalSeconds;
            picker.Observe(Math.Max(seconds, 1.0 / 60), drawer.DrewScene);
        }
        return picker.Preset;
    }

    static int? Option(List<string> args, string name)
    {
        int i = args.IndexOf(name);
        if (i < 0) return null;
        if (i + 1 >= args.Count || !int.TryParse(args[i + 1], out int n)) throw new ArgumentException($"{name} needs a number");
        args.RemoveRange(i, 2);
        return n;
    }
}
