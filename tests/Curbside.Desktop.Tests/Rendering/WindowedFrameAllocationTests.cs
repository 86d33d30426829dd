using Curbside.Desktop.Rendering;
using Curbside.Desktop.Window;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>
/// Drawing a frame allocates nothing once warmed up: the scene collection, the lit models and shadows and the
/// whole UI, in a hidden window on the test display, over a level with its coins spinning and over its pause panel.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class WindowedFrameAllocationTests
{
    [Fact]
    public void Drawing_a_level_and_its_pause_panel_allocates_nothing()
    {
        TestWindow.Run(() =>
        {
            {
                var clock = new ManualClock();
                var engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), Log = new MemoryLog(), Seed = 1 }, clock);
                // The car waits at the start (the driven frame is the headless test's), so the level stays in play for as long as the JIT takes.
                LevelScene.Register(engine);
                LevelModes.SelectLevel(engine.Profile, Curbside.Game.Boot.CrossScene.Of(engine), 12);
                engine.Profile.SetInt("TryPlayer", -1);
                engine.Scenes.Load(LevelScene.Slot);
                using var drawer = new FrameDrawer(new MemoryLog());
                var area = Letterbox.Fit(1280, 720);

                long DrawFrames(int frames)
                {
                    long bytes = 0;
                    for (int i = 0; i < frames; i++)
                    {
                        clock.Advance(1 / 60.0);
                        engine.RunFrame();
                        long before = GC.GetAllocatedBytesForCurrentThread();
                        Raylib.BeginDrawing();
                        Raylib.ClearBackground(Color.Black);
                        drawer.Draw(engine, area);
                        Raylib.EndDrawing();
                        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                    }
                    return bytes;
                }

                // The JIT's later tiers take away some enumerators by themselves (the UI's walk over its canvases
                // has one), once the process stops compiling new code for a moment; with the other tests running
                // alongside that can take a while. A steady frame is one after that: look for a quiet second.
                long QuietWindow()
                {
                    long bytes = 0;
                    for (int window = 0; window < 20; window++)
                        if ((bytes = DrawFrames(60)) == 0) break;
                    return bytes;
                }

                DrawFrames(400);
                Assert.Equal(0, QuietWindow());

                engine.Ui.Click(engine.Scenes.Current, "HUD/Controls/Pause");
                // Long enough for whatever stood still behind the panel to join the merged batches.
                DrawFrames(150);
                Assert.Contains(engine.Ui.InteractableButtons(), b => b.Owner.Name == "Resume");
                Assert.Equal(0, QuietWindow());
            }
        });
    }
}
