/*
 * Plays a player-made level through the real scenes and checks what is left in the profile
 * afterwards. One test publishes a level, launches it from its file with the autopilot and expects
 * a replay's coins plus a record under keys made from the slug. The other goes from the editor to
 * a test drive and back, and expects the profile untouched and the editor's state kept. Both start
 * from the values the constructor writes, so any stray write shows up as a difference.
 */
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Editor;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Scenes.Editor;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Tests.Editor;

/// <summary>A player's level in the real gameplay scene: the normal rules, and nothing kept beyond a replay's pay.</summary>
public sealed class CustomPlayTests : IDisposable
{
    /// <summary>
    /// Wraps the store that really keeps things. Reading through Inner bypasses a rehearsal and
    /// shows what has been kept.
    /// </summary>
    readonly RehearsalProfile profile = new(new MemoryProfileStore());
    readonly string folder = Directory.CreateTempSubdirectory("curbside-custom-").FullName;
    HeadlessHost? host;

    public CustomPlayTests()
    {
        profile.SetInt("Coins", 250);
        profile.SetInt("TotalStars", 100);
        profile.SetInt("LevelLoaded", 7);
        profile.SetInt("LevelStar20", 3);
    }

    public void Dispose()
    {
        // The host may be null if a test fails before starting one. It goes first because the
        // folder is its data folder.
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    string Publish()
    {
        var layout = EditorLevels.FirstLevel().Layout;
        var entry = CustomLevelLibrary.In(folder).Publish(layout, LevelProof.ProveNow(layout));
        return entry.Path;
    }

    /// <summary>
    /// Keeps the host in the field so that Dispose can close it. A second call in one test would
    /// drop the first host without disposing it.
    /// </summary>
    HeadlessHost Start(SceneLaunch launch)
    {
        host = new HeadlessHost(engine => GameScenes.Start(engine, launch),
            new HeadlessOptions { Profile = profile, RethrowErrors = false, DataFolder = folder });
        return host;
    }

    [Fact]
    public void A_published_level_driven_to_three_stars_pays_a_replays_coins_and_keeps_its_own_record_only()
    {
        var h = Start(new SceneLaunch { LevelFile = Publish(), Autopilot = true });
        h.RunUntil(() => profile.Inner.GetInt(CustomPlay.StarsKey("my-first-lot")) == 3, 120, "the level to be parked");
        // The wait ends as soon as the stars are stored; the extra second leaves time for the rest
        // of the finish to play out before the checks.
        h.RunSeconds(1);

        Assert.Equal(250 + 500, profile.Inner.GetInt("Coins"));
        Assert.InRange(profile.Inner.GetInt(CustomPlay.TimeKey("my-first-lot")), 500, 6000);
        // From here on the shipped game's own keys must hold their starting values: the run may
        // add to the coins, but not to the total stars, the current level or level 20's record.
        Assert.Equal(100, profile.Inner.GetInt("TotalStars"));
        Assert.Equal(7, profile.Inner.GetInt("LevelLoaded"));
        Assert.Equal(3, profile.Inner.GetInt("LevelStar20"));
        Assert.Equal(0, profile.Inner.GetInt("LevelPlayed20"));
        Assert.NotNull(profile.Inner.Ghosts.Read(CustomPlay.GhostKey("my-first-lot")));
        Assert.Null(profile.Inner.Ghosts.Read("level/1/20"));
        Assert.Contains(h.Analytics.Events, e => e == "CustomLevelStart");
        Assert.Contains(h.Analytics.Events, e => e == "CustomLevelComplete");
        Assert.DoesNotContain(h.Analytics.Events, e => e.StartsWith("LevelStart", StringComparison.Ordinal));
    }

    [Fact]
    public void A_test_drive_keeps_nothing_and_the_menu_button_comes_back_to_the_editor_as_it_was()
    {
        var h = Start(new SceneLaunch { Editor = true, ProveInline = true });
        h.RunFrames(5);
        var editor = h.FindComponent<LevelEditor>()!;
        editor.Choose(PaletteItem.Cone);
        Assert.True(editor.Document.Place(PaletteItem.Cone, new System.Numerics.Vector2(8, 0)).Done);
        // Placing the cone raised the document's version, so a finished proof counts only when it
        // carries that version; an earlier one belongs to the level without the cone.
        h.RunUntil(() => editor.Proof.State is { Finished: true } s && s.Version == editor.Document.Version, 20, "the proof");

        editor.TestDrive();
        h.RunUntil(() => h.Scene.Name == "Level1" && h.FindComponent<LevelHud>() is not null, 20, "the test drive");
        var hud = h.FindComponent<LevelHud>()!;
        h.Engine.Ui.Click(hud.Widget<UiButton>("SkipIntro"));
        // The frames between the clicks let one take effect before the next button is pressed.
        h.RunFrames(2);
        h.Engine.Ui.Click(hud.Widget<UiButton>("Controls/Pause"));
        h.RunFrames(2);
        h.Engine.Ui.Click(hud.Widget<UiButton>("PausePanel/Menu"));
        h.RunUntil(() => h.Scene.Name == EditorScene.Name, 20, "the editor");

        var back = h.FindComponent<LevelEditor>()!;
        // The cone, the undo history and the chosen tool must all return, so carrying just the
        // layout across the scenes would not be enough.
        Assert.Single(back.Document.Layout.Props);
        Assert.True(back.Document.CanUndo);
        Assert.Equal(EditorTool.Place, back.Tool);
        Assert.False(CustomPlay.Of(h.Engine).Active);
        // The rehearsal has to be over before the reads below mean anything, since they go through
        // the wrapper and not Inner.
        Assert.False(profile.IsRehearsing);
        Assert.Equal(250, profile.GetInt("Coins"));
        Assert.Equal(7, profile.GetInt("LevelLoaded"));
        Assert.DoesNotContain(h.Analytics.Events, e => e.Contains("Level", StringComparison.Ordinal));
    }
}
