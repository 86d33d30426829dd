using Curbside.Game.Content;
using Curbside.Game.Editor;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>
/// A newcomer's first level in the editor's window by keyboard alone, named and published. A class of its own, on a
/// screen of its own: the longest real-time run goes beside the others rather than after them.
/// </summary>
public sealed class EditorKeyboardRunTests(Display display) : IClassFixture<Display>, IDisposable
{
    const string Proof = "EditorUi/Bottom/Proof", Message = "EditorUi/Bottom/Message", Name = "EditorUi/Top/Name";

    readonly GameProcess game = new(display);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_newcomer_builds_the_first_level_in_the_window_by_keyboard_alone_names_it_and_publishes_it()
    {
        string profile = game.PathOf("keys/profile.db");
        var blank = LevelDocument.Blank("My level", Surrounding.Park);
        var cursor = EditorSnap.Point((blank.Start.Position + blank.Spot.Position) / 2);
        string script = game.Script("keys.txt", ["seconds 1", .. EditorLevels.KeyLines(cursor, "Keys lot", blank.Name.Length),
            "seconds 4", "texts", "press P", "frames 1", "release P", "seconds 0.5", "texts", "quit"]);

        var run = game.Run("--editor", "--script", script, "--profile", profile);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("Proved for all five vehicles.", EditorLevels.LastText(run.Output, Proof));
        Assert.StartsWith("Published", EditorLevels.LastText(run.Output, Message));
        Assert.Equal("KEYS LOT", EditorLevels.LastText(run.Output, Name));
        string file = game.PathOf("keys/levels/keys-lot.json");
        EditorLevels.AssertFirstLevel(file, startAndBayMoved: false);
        Assert.Equal("KEYS LOT", CustomLevelFiles.ReadFile(file).Layout.Name);
    }
}
