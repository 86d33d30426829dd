/*
 * Drives the level editor as a player does, with key presses and button clicks on a headless host,
 * and reads the result from its document. The constructor opens the editor scene with proofs run
 * inline and lets it settle for a few frames. Tests that go on to a show-me run, or that measure
 * an idle frame, first wait until the proof matches the document's current version. The run leaves
 * the editor scene for the gameplay scene, and the Next button brings it back.
 */
using System.Numerics;
using Curbside.Engine.Hosting;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Editor;
using Curbside.Game.Level.Aids;
using Curbside.Game.Scenes.Editor;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Tests.Editor;

/// <summary>The editor's scene played by keys, and a show-me run that parks and goes back to it.</summary>
public sealed class EditorSceneTests : IDisposable
{
    readonly RehearsalProfile profile = new(new MemoryProfileStore());
    readonly string folder = Directory.CreateTempSubdirectory("curbside-editor-").FullName;
    readonly HeadlessHost host;

    public EditorSceneTests()
    {
        profile.SetInt("Coins", 250);
        host = new HeadlessHost(engine => GameScenes.Start(engine, new SceneLaunch { Editor = true, ProveInline = true }),
            new HeadlessOptions { Profile = profile, RethrowErrors = false, DataFolder = folder });
        host.RunFrames(5);
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Looked up afresh on each use, because leaving the scene and coming back gives a new editor;
    /// a stored reference would point at the old one.
    /// </summary>
    LevelEditor Editor => host.FindComponent<LevelEditor>()!;

    /// <summary>
    /// Holds all the keys down in one frame, so a modifier counts together with its key. The second
    /// frame sees them released, so that a later Tap of the same key is a new press.
    /// </summary>
    void Tap(params Key[] keys)
    {
        foreach (var k in keys) host.Engine.Input.SetKey(k, true);
        host.RunFrames(1);
        foreach (var k in keys) host.Engine.Input.SetKey(k, false);
        host.RunFrames(1);
    }

    [Fact]
    public void Tab_selects_the_start_and_ctrl_with_an_arrow_carries_it_and_undo_back_is_saved_again()
    {
        var start = Editor.Document.Layout.Start.Position;
        Tap(Key.Tab);
        Assert.Equal([EditorItem.Start], Editor.Document.Selection);
        Tap(Key.LeftCtrl, Key.Up);
        Assert.Equal(start + new Vector2(0, LevelEditor.CursorStep), Editor.Document.Layout.Start.Position);
        Assert.True(Editor.Unsaved);
        Tap(Key.LeftCtrl, Key.Z);
        Assert.Equal(start, Editor.Document.Layout.Start.Position);
        // Being unsaved follows from the content and not from whether any step was taken: undoing
        // back to the starting state clears it.
        Assert.False(Editor.Unsaved);
    }

    [Fact]
    public void The_move_tool_carries_the_selection_with_the_arrows_alone()
    {
        Editor.Document.Select([EditorItem.Bay]);
        var bay = Editor.Document.Layout.Spot.Position;
        // Picks the move tool. After that the arrow needs no Ctrl, unlike in the test above.
        Tap(Key.Digit5);
        Tap(Key.Left);
        // Left on the screen is +X in this world.
        Assert.Equal(bay + new Vector2(LevelEditor.CursorStep, 0), Editor.Document.Layout.Spot.Position);
    }

    [Fact]
    public void A_show_me_run_parks_pays_nothing_promises_nothing_and_next_goes_back_to_the_editor()
    {
        host.RunUntil(() => Editor.Proof.State is { Finished: true } s && s.Version == Editor.Document.Version, 20, "the proof");
        Editor.ShowMe();
        // The HUD may not exist yet while the scene changes, so the pattern checks for it before
        // asking for the panel. The panel showing is the sign that the car has parked.
        host.RunUntil(() => host.Scene.Name == "Level1" && host.FindComponent<LevelHud>() is { } hud && hud.Widget("CompletePanel").ActiveSelf, 120, "the run to park");
        var panel = host.FindComponent<LevelHud>()!;
        Assert.False(panel.Widget("CompletePanel/Card/Body/DoubleCoins").ActiveSelf);
        Assert.Equal("Test drive: nothing is paid", panel.Widget("CompletePanel/Card/Body/Coins/Total/TotalCaption").GetComponent<UiText>()!.Text);
        Assert.Equal(250, profile.Inner.GetInt("Coins"));

        host.Engine.Ui.Click(panel.Widget<UiButton>("CompletePanel/Card/Body/Ways/Next"));
        host.RunUntil(() => host.Scene.Name == EditorScene.Name, 20, "the editor");
        Assert.False(CustomPlay.Of(host.Engine).Active);
        Assert.Equal(250, profile.GetInt("Coins"));
    }

    [Fact]
    public void An_idle_editor_frame_allocates_nothing()
    {
        // A proof still under way would do its work, and its allocating, inside the measured
        // frames.
        host.RunUntil(() => Editor.Proof.State is { Finished: true } s && s.Version == Editor.Document.Version, 20, "the proof");
        // Warm-up frames, so that first-time costs fall before the count starts.
        host.RunFrames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(60);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes in 60 idle frames");
    }
}
