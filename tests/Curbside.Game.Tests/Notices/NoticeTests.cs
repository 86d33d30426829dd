/*
 * Checks the notices shown over the game when a level cannot be opened or the profile cannot be
 * saved. Game starts a headless host with the save watcher, the menu and the level scene
 * registered, and each test then runs frames and reads the toast's texts or the board's list of
 * posted notices. The board belongs to the engine and not to a scene, which is why a notice can
 * outlive a scene change.
 */
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Game.Content;
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Notices;

public sealed class NoticeTests : IDisposable
{
    /// <summary>
    /// Kept in a field so that Dispose can close it even when a test fails halfway; a test should
    /// call Game only once, as a second call would drop the first host undisposed.
    /// </summary>
    HeadlessHost? host;

    public void Dispose()
    {
        host?.Dispose();
    }

    HeadlessHost Game(Func<int, LevelLayout> layouts, int startLevel, MemoryProfileStore? profile = null)
    {
        host = new HeadlessHost(engine =>
        {
            // The scenes must be registered before the start level is requested at the end of this
            // callback.
            NoticeBoard.WatchSaving(engine);
            MenuScene.Register(engine);
            engine.Scenes.Register(LevelScene.Slot, LevelScene.Name, scene => LevelScene.Build(scene, layouts));
            LevelScene.Start(engine, startLevel);
        }, new HeadlessOptions { Profile = profile });
        host.RunFrames(3);
        return host;
    }

    static NoticeBoard Board(HeadlessHost h) => NoticeBoard.Of(h.Engine);

    static string Shown(HeadlessHost h, string part) => h.Scene.Require($"{NoticeBoard.ObjectName}/Toast/{part}").GetComponent<Engine.UI.UiText>()!.Text;

    public static TheoryData<string, string> BrokenLevels => new()
    {
        { "damaged", "level-004.json: props[0].kind: is required" },
        { "missing", "level-004.json is not in /game/content/levels" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_that_cannot_be_played_lands_on_the_menu_with_a_notice_saying_why(string fault, string why)
    {
        // Only level 4 is broken, so level 3 can still open at the end. The format exception joins
        // file, field and reason into one message, while the IOException carries its text
        // unchanged.
        var h = Game(n => n == 4
            ? throw (fault == "damaged" ? new LevelFormatException("level-004.json", "props[0].kind", "is required") : new IOException(why))
            : LevelSceneFixture.SmallLot(n), startLevel: 4);

        Assert.Equal(MenuScene.Name, h.Scene.Name);
        Assert.True(h.Scene.Require(NoticeBoard.ObjectName + "/Toast").ActiveInHierarchy);
        Assert.Equal("Level 4 cannot be played", Shown(h, "Title"));
        // The board wraps long text at spaces, so the line breaks are turned back into spaces
        // before comparing.
        Assert.Equal(why, Shown(h, "Body").Replace("\n", " "));
        Assert.Contains(h.Log.Lines, l => l.Contains(why));
        // The menu still plays: another level opens as usual.
        LevelScene.Start(h.Engine, 3);
        h.RunFrames(2);
        Assert.Equal(LevelScene.Name, h.Scene.Name);
    }

    [Fact]
    public void A_notice_stays_up_its_time_across_a_scene_change_and_the_next_one_follows()
    {
        var h = Game(LevelSceneFixture.SmallLot, startLevel: 3);
        NoticeBoard.Post(h.Engine, new Notice("First", "one"));
        NoticeBoard.Post(h.Engine, new Notice("Second", "two"));
        // Posting the same notice twice in a row must add it once, which the final list of two
        // titles confirms.
        NoticeBoard.Post(h.Engine, new Notice("Second", "two"));
        h.Engine.Scenes.Load(MenuScene.Name);
        // Stops half a second before the first notice ends. The next second passes that point by
        // half a second, and a further full ShowSeconds takes the second notice past its own end.
        h.RunSeconds(NoticeBoard.ShowSeconds - 0.5);
        Assert.Equal("First", Shown(h, "Title"));

        h.RunSeconds(1);
        Assert.Equal("Second", Shown(h, "Title"));
        h.RunSeconds(NoticeBoard.ShowSeconds);
        Assert.False(h.Scene.Require(NoticeBoard.ObjectName + "/Toast").ActiveSelf);
        Assert.Equal(["First", "Second"], Board(h).Posted.Select(n => n.Title));
    }

    [Fact]
    public void A_profile_that_cannot_be_written_is_told_once_while_play_goes_on_and_again_when_it_saves()
    {
        var profile = new MemoryProfileStore();
        var h = Game(LevelSceneFixture.SmallLot, startLevel: 3, profile);
        profile.FailCommitsWith = "the disk is full";
        h.Engine.Profile.SetInt("Coins", 5);
        // Twenty seconds leave room for repeated failed saves, yet only one notice may come of
        // them.
        h.RunSeconds(20);

        Assert.Equal(LevelScene.Name, h.Scene.Name);
        var said = Assert.Single(Board(h).Posted);
        Assert.Equal("Progress cannot be saved", said.Title);
        Assert.Contains("the disk is full", said.Body);
        Assert.Empty(h.Errors);

        profile.FailCommitsWith = null;
        // The wait must be long enough for the game to try saving again by itself, as nothing here
        // asks for it.
        h.RunSeconds(35);
        Assert.Equal(["Progress cannot be saved", "Progress is saved again"], Board(h).Posted.Select(n => n.Title));
        // Everything held while the disk refused is in the file now.
        Assert.True(h.Engine.Profile.GetInt("Coins") >= 5);
        // Play may have added coins meanwhile, so the reopened store is compared with the live
        // count and not with 5.
        Assert.Equal(h.Engine.Profile.GetInt("Coins"), profile.Reopen().GetInt("Coins"));
    }

    /// <summary>
    /// In the long case the first line takes 32 letters and 31 spaces, 63 characters, and the break
    /// replaces the space before g, so no character is lost or added.
    /// </summary>
    [Theory]
    [InlineData("short", "short")]
    [InlineData("a b c d e f g h i j k l m n o p q r s t u v w x y z a b c d e f g h i j k l m n o p q r s t u v w x y z", "a b c d e f g h i j k l m n o p q r s t u v w x y z a b c d e f\ng h i j k l m n o p q r s t u v w x y z")]
    public void Long_text_is_broken_into_lines_at_spaces(string text, string wrapped) => Assert.Equal(wrapped, NoticeBoard.Wrap(text));
}
