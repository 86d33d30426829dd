/*
 * Drives the menu's list of custom levels through a headless game whose data lives in a temporary
 * folder. The constructor fills that folder with one published level and one draft before the game
 * starts, then lets the menu come up. The tests call the panel's methods as a player's clicks
 * would, and check the panel, the library in the folder and the current scene. Choose selects by
 * position in the list, so it comes before Play, Delete or Export.
 */
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;
using Curbside.Game.Editor;
using Curbside.Game.Scenes.Editor;
using Curbside.Game.Scenes.Menu.MyLevels;

namespace Curbside.Game.Tests.Editor;

/// <summary>MY LEVELS in the menu: the list, deleting after asking, exporting and importing back.</summary>
public sealed class MyLevelsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own folder and
    /// starts from the same two levels.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("curbside-mylevels-").FullName;
    readonly HeadlessHost host;

    public MyLevelsTests()
    {
        var layout = EditorLevels.FirstLevel().Layout;
        CustomLevelLibrary.In(folder).Publish(layout, LevelProof.ProveNow(layout));
        CustomLevelLibrary.In(folder).SaveDraft(LevelDocument.Blank("Half done", Surrounding.Harbour));
        host = new HeadlessHost(engine =>
        {
            GameScenes.Start(engine, new SceneLaunch { SkipSplash = true, ProveInline = true });
            // Keeps exported files inside the temporary folder, where Dispose removes them too.
            EditorSession.Of(engine).ExchangeFolder = Path.Combine(folder, "shared");
        }, new HeadlessOptions { Profile = new RehearsalProfile(new MemoryProfileStore()), RethrowErrors = false, DataFolder = folder });
        host.RunSeconds(1);
    }

    public void Dispose()
    {
        // The game stops before its data folder is deleted, so it is not left running on files
        // that are gone.
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Looked up on each use, because a scene change can leave an earlier panel behind.
    /// </summary>
    MyLevelsPanel List => host.FindComponent<MyLevelsPanel>()!;

    [Fact]
    public void The_list_shows_published_levels_first_and_a_draft_does_not_play()
    {
        List.Open();
        host.RunFrames(2);
        Assert.Equal(["My first lot", "Half done"], List.Entries.Select(e => e.Name));
        // Entry 1 is the draft, so Play must leave the game in the menu with no custom level
        // active.
        List.Choose(1);
        List.Play();
        host.RunFrames(2);
        Assert.Equal("Main", host.Scene.Name);
        Assert.False(CustomPlay.Of(host.Engine).Active);
    }

    [Fact]
    public void Delete_asks_first_and_no_keeps_the_level()
    {
        List.Open();
        List.Choose(0);
        List.Delete();
        // Delete alone only asks. After a no, both entries remain, and the test chooses again
        // before the second try.
        List.ConfirmNo();
        Assert.Equal(2, List.Entries.Count);
        List.Choose(0);
        List.Delete();
        List.ConfirmYes();
        Assert.Equal(["Half done"], List.Entries.Select(e => e.Name));
        // Asks the library as well as the panel, so a level that only vanished from the list would
        // be caught.
        Assert.Single(CustomLevelLibrary.In(folder).List());
    }

    [Fact]
    public void An_exported_level_imports_back_after_it_was_deleted()
    {
        List.Open();
        List.Choose(0);
        List.Export();
        // The file is named after the level: "My first lot" becomes my-first-lot.json.
        string file = Path.Combine(folder, "shared", "my-first-lot.json");
        Assert.True(File.Exists(file));
        List.Choose(0);
        List.Delete();
        List.ConfirmYes();

        List.Import();

        Assert.Equal(["My first lot", "Half done"], List.Entries.Select(e => e.Name));
        // The level returns as published, not as a draft, which also puts it back ahead of "Half
        // done".
        Assert.True(List.Entries[0].Published);
    }

    [Fact]
    public void Playing_a_level_from_the_list_comes_back_to_the_list()
    {
        List.Open();
        List.Choose(0);
        List.Play();
        host.RunUntil(() => host.Scene.Name == "Level1", 10, "the level");
        Assert.True(CustomPlay.Of(host.Engine).Active);
        host.Engine.Scenes.Load("Main");
        // The scene's name alone is not enough: the panel must exist and its object must be
        // active, meaning the list is open again without a call to Open.
        host.RunUntil(() => host.Scene.Name == "Main" && host.FindComponent<MyLevelsPanel>() is { } l && host.Scene.Find("Menu/myLevelsPanel") is { ActiveSelf: true }, 10, "the list again");
        Assert.False(CustomPlay.Of(host.Engine).Active);
    }
}
