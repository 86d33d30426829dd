using Curbside.Desktop.Rendering;
using Curbside.Desktop.Tests.Shell;
using Curbside.Desktop.Window;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game;
using Curbside.Game.Scenes.Level;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>
/// Drawing a frame allocates nothing once warmed up: the scene collection, the lit models and shadows and the
/// whole UI, in a hidden window on the test display, over a level in play and over its pause panel.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowedFrameAllocationTests(Display display)
{
    [Fact]
    public void Drawing_a_level_and_its_pause_panel_allocates_nothing()
    {
        TestWindow.Open(display);
        {
            var clock = new ManualClock();
            var engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), Log = new MemoryLog(), Seed = 1 }, clock);
            LevelScene.Register(engine, options: new LevelSceneOptions { Autopilot = true });
            LevelModes.SelectLevel(engine.Profile, 12);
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

            // The JIT's later tiers take away some enumerators by themselves, when the machine gets round to
            // compiling them: a steady frame is one after that, so look for a quiet second among the first few.
            long QuietWindow()
            {
                long bytes = 0;
                for (int window = 0; window < 8; window++)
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
    }
}
