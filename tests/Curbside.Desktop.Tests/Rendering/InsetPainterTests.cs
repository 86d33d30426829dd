/*
 * Loads a level, lets it run for half a second of hand-fed time, then draws one frame with the
 * inset showing and reads the screen back. A magenta line is the marker: where its pixels fall
 * tells where the inset was drawn and which way up. The scene, the drawing and the read-back run
 * in one TestWindow.Run call, because they need the shared window's GL context.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Window;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.Rendering;
using Curbside.Game.Boot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The inset view is drawn at its place on the canvas, the right way up, with its lines over the scene.</summary>
[Collection(InProcessWindow.Name)]
public sealed class InsetPainterTests
{
    [Fact]
    public void The_inset_picture_lands_in_its_rectangle_upright_with_its_lines_on_top()
    {
        TestWindow.Run(() =>
        {
            var clock = new ManualClock();
            var engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), Log = new MemoryLog(), Seed = 1 }, clock);
            LevelScene.Register(engine);
            LevelModes.SelectLevel(engine.Profile, Curbside.Game.Boot.CrossScene.Of(engine), 5);
            engine.Profile.SetInt("TryPlayer", -1);
            engine.Scenes.Load(LevelScene.Slot);
            for (int i = 0; i < 30; i++)
            {
                clock.Advance(1 / 60.0);
                engine.RunFrame();
            }
            using var drawer = new FrameDrawer(new MemoryLog());
            var area = Letterbox.Fit(1280, 720);

            var inset = engine.Rendering.Inset;
            var target = new Vector3(0, 0.5f, 0);
            inset.Area = new Engine.UI.Rect(300, 300, 640, 360);
            inset.Target = target;
            inset.Eye = target + new Vector3(0, 6, -10);
            inset.FieldOfView = 40;
            // A magenta bar above the middle of the picture: nothing in a level is that colour.
            inset.Line(target + new Vector3(-3, 2, 0), target + new Vector3(3, 2, 0), new Colour(1, 0, 1));
            inset.Visible = true;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            drawer.Draw(engine, area);
            // Raylib queues its draws, so the batch is flushed here; otherwise the read-back could
            // miss what is still queued. The read also comes before EndDrawing, which swaps the
            // buffers.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            inset.Visible = false;
            inset.Clear();

            try
            {
                float s = area.Scale;
                // The inset's canvas rectangle in screen pixels: its far edges are 300 + 640 = 940
                // and 300 + 360 = 660, scaled and then shifted by the letterbox offset.
                int left = (int)(area.X + 300 * s), top = (int)(area.Y + 300 * s), right = (int)(area.X + 940 * s), bottom = (int)(area.Y + 660 * s);
                int inside = 0, outside = 0, upper = 0;
                for (int y = 0; y < image.Height; y += 2)
                    for (int x = 0; x < image.Width; x += 2)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        // The limits are loose so that smoothed line edges still count. Sampling
                        // every second pixel both ways looks at a quarter of the screen.
                        if (!(c.R > 200 && c.G < 80 && c.B > 200)) continue;
                        bool within = x >= left && x < right && y >= top && y < bottom;
                        if (within) inside++; else outside++;
                        if (within && y < (top + bottom) / 2) upper++;
                    }
                Assert.True(inside > 20, $"{inside} magenta samples in the inset");
                Assert.Equal(0, outside);
                // Above the middle of the view it is above the middle of the picture: the texture is not flipped.
                Assert.Equal(inside, upper);
                // The inset's texture is sized in screen pixels, not canvas units: at a scale of
                // two thirds, 640 by 360 becomes 427 by 240.
                Assert.Equal((427, 240), drawer.Inset.Size);
            }
            finally
            {
                // The image lives in unmanaged memory, so it is released even when an assertion
                // throws.
                Raylib.UnloadImage(image);
            }
        });
    }
}
