/*
 * Plays level 4 in the real game scenes on a headless host and checks that a run driven by the
 * game leaves no coins, stars or played mark behind. The constructor stores 250 coins before the
 * host starts, so a later reading of 250 means that nothing was paid. A test skips the intro,
 * pauses, clicks the show-me button and waits for the run, then takes the wheel or leaves for the
 * menu. Reads through profile.Inner look at the store beneath the rehearsal, while reads through
 * profile show what the game itself sees.
 */
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Tests.Aids;

/// <summary>"Show me" from the pause panel: the game parks the level itself, and nothing of it is kept.</summary>
public sealed class ShowMeTests : IDisposable
{
    readonly RehearsalProfile profile = new(new MemoryProfileStore());
    readonly HeadlessHost host;

    public ShowMeTests()
    {
        profile.SetInt("Coins", 250);
        host = new HeadlessHost(engine => GameScenes.Start(engine, new SceneLaunch { Level = 4 }),
            new HeadlessOptions { Profile = profile, RethrowErrors = false });
        // One simulated second lets the level come up, so that Hud finds its component at a test's
        // first click.
        host.RunSeconds(1);
    }

    public void Dispose()
    {
        host.Dispose();
    }

    /// <summary>
    /// Looked up afresh at each use, because a scene change replaces the HUD; a kept reference
    /// would belong to the scene that is gone.
    /// </summary>
    LevelHud Hud => host.FindComponent<LevelHud>()!;

    void Click(string path) => host.Engine.Ui.Click(Hud.Widget<UiButton>(path));

    [Fact]
    public void The_game_parks_the_level_pays_nothing_records_nothing_and_hands_back_the_try()
    {
        Click("SkipIntro");
        host.RunFrames(2);
        Click("Controls/Pause");
        host.RunFrames(2);
        // Counted after the player's own try has begun, so that the comparison below covers just
        // what the shown run would add.
        int eventsBefore = host.Analytics.Events.Count;

        Click("PausePanel/ShowMe");
        host.RunUntil(() => CrossScene.Of(host.Engine).ShowMeRunning && host.FindComponent<Autopilot>() is not null, 10, "the show-me run to start");
        // Either sight will do, since the wait above may end while the loading panel still covers
        // the level.
        Assert.True(Hud.Widget("ShowMeBanner").ActiveInHierarchy || Hud.Widget("LoadingPanel").ActiveSelf);
        host.RunUntil(() => Hud.Widget("ShowMeDone").ActiveSelf, 90, "the autopilot to park");

        Assert.Equal(0, profile.Inner.GetInt("LevelPlayed4"));
        Assert.Equal(0, profile.Inner.GetInt("LevelStar4"));
        Assert.Equal(250, profile.Inner.GetInt("Coins"));
        Assert.Equal(eventsBefore, host.Analytics.Events.Count);

        // The keyboard sees the closing card on top of the completion panel under it.
        Assert.Equal(Hud.Widget("ShowMeDone"), LevelPanels.Top(host.Engine)?.Root);
        // The old scene is kept for an identity check: level 4 is played in a scene named
        // "Level1", so the name alone would not show that a new one has been loaded.
        var demo = host.Scene;
        Click("ShowMeDone/TryIt");
        host.RunUntil(() => host.Scene != demo && host.Scene.Name == "Level1", 10, "the player's own try");
        Assert.False(profile.IsRehearsing);
        Assert.Null(host.FindComponent<Autopilot>());
        Assert.Equal(250, profile.GetInt("Coins"));
        Assert.Equal(0, profile.GetInt("LevelPlayed4"));
    }

    /// <summary>
    /// The values are seconds between parking and the click, so the player takes over at once,
    /// after 1 s or after 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(3.5)]
    public void Trying_it_yourself_while_the_shown_drive_is_paying_out_keeps_nothing_of_it(double afterParking)
    {
        Click("SkipIntro");
        host.RunFrames(2);
        Click("Controls/Pause");
        host.RunFrames(2);
        Click("PausePanel/ShowMe");
        host.RunUntil(() => CrossScene.Of(host.Engine).ShowMeRunning && host.FindComponent<Autopilot>() is not null, 10, "the show-me run to start");
        host.RunUntil(() => CrossScene.Of(host.Engine).Parked, 90, "the autopilot to park");
        host.RunSeconds(afterParking);

        // The payout of the shown drive is still to come when the player takes the wheel.
        var demo = host.Scene;
        Click("ShowMeBanner/TryIt");
        host.RunUntil(() => host.Scene != demo && host.Scene.Name == "Level1", 10, "the player's own try");
        // Eight more seconds give a payout left over from the old scene time to arrive; checking
        // at once could miss it.
        host.RunSeconds(8);

        Assert.False(profile.IsRehearsing);
        Assert.Equal(250, profile.Inner.GetInt("Coins"));
        Assert.Equal(0, profile.Inner.GetInt("LevelPlayed4"));
        Assert.Equal(0, profile.Inner.GetInt("LevelStar4"));
        // The player's own try starts as any try does.
        Assert.Equal(100, profile.GetInt("Bonus"));
    }

    [Fact]
    public void Leaving_for_the_menu_ends_the_run_and_keeps_nothing_of_it()
    {
        Click("SkipIntro");
        host.RunFrames(2);
        Click("Controls/Pause");
        host.RunFrames(2);
        Click("PausePanel/ShowMe");
        host.RunUntil(() => CrossScene.Of(host.Engine).ShowMeRunning && host.FindComponent<Autopilot>() is not null, 10, "the show-me run to start");
        // Written while the run is on, so it must end with the rehearsal: the last assertion
        // expects 250 again through the same profile.
        profile.SetInt("Coins", 99999); // as if the run had paid
        host.RunSeconds(1);

        // The shown run has an intro and a pause panel of its own, so the same clicks are needed a
        // second time.
        Click("SkipIntro");
        host.RunFrames(2);
        Click("Controls/Pause");
        host.RunFrames(2);
        Click("PausePanel/Menu");
        host.RunUntil(() => host.Scene.Name == "Main", 10, "the menu");

        Assert.False(CrossScene.Of(host.Engine).ShowMeRunning);
        Assert.Equal(250, profile.GetInt("Coins"));
    }
}
