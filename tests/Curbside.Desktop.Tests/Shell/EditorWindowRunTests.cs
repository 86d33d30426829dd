using Curbside.Game.Content;
using Curbside.Game.Editor;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>
/// A newcomer's first level in the editor's window by mouse alone, through to PUBLISH. A class of its own: the
/// real-time run goes beside the editor's other runs rather than after them.
/// </summary>
public sealed class EditorWindowRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    const string Proof = "EditorUi/Bottom/Proof", Message = "EditorUi/Bottom/Message";

    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_newcomer_builds_the_first_level_in_the_window_by_mouse_alone_and_publishes_it()
    {
        string profile = game.PathOf("mouse/profile.db");
        var blank = LevelDocument.Blank("x", Surrounding.Park);
        // The window needs a moment to open; the proof runs beside the frame, so it is given time before PUBLISH.
        string script = game.Script("mouse.txt", ["seconds 1", .. EditorLevels.MouseLines(blank), "seconds 4", "texts",
            "tap EditorUi/Bottom/Actions/Publish", "seconds 0.5", "texts", "quit"]);

        var run = game.Run("--editor", "--script", script, "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("Proved for all five vehicles.", EditorLevels.LastText(run.Output, Proof));
        Assert.StartsWith("Published", EditorLevels.LastText(run.Output, Message));
        string file = game.PathOf("mouse/levels/my-level.json");
        EditorLevels.AssertFirstLevel(file, startAndBayMoved: true);
        Assert.False(Directory.Exists(game.PathOf("mouse/levels/drafts")) && Directory.EnumerateFiles(game.PathOf("mouse/levels/drafts")).Any());
    }
}
