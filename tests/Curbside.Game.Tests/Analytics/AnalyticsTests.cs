/*
 * Checks which event names the analytics component sends, and that they reach a sink in order. The
 * constructor builds a scene holding just that component, and the tests compare the host's
 * recorded events with exact lists. Two tests build a host of their own to swap the sink, one for
 * a sink that throws and one for a JSON lines file in a temporary folder.
 */
using Curbside.Engine.Analytics;
using Curbside.Engine.Hosting;
using Curbside.Game.Analytics;

namespace Curbside.Game.Tests.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    readonly HeadlessHost host;
    readonly ANALYTICS analytics;

    public AnalyticsTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the scene callback fills this
        // local and the field takes it once a frame has run.
        ANALYTICS a = null!;
        host = new HeadlessHost(e =>
        {
            e.Scenes.Register(0, "Level1", s => a = s.CreateObject("Analytics").AddComponent<ANALYTICS>());
            e.Scenes.Load(0);
        });
        host.RunFrames(1);
        analytics = a;
    }

    public void Dispose()
    {
        host.Dispose();
    }

    [Theory]
    [InlineData(12, "LevelStart12", "LevelComplete12", "LevelFail12")]
    [InlineData(0, "LevelStart0", "LevelComplete0", "LevelFail0")]
    [InlineData(165, "LevelStart165", "LevelComplete165", "LevelFail165")]
    public void Level_events_carry_the_loaded_level_number(int level, string start, string complete, string fail)
    {
        // Level 0 stands for a profile in which the key was not written: the names must then end
        // in 0 and the calls must still work.
        if (level != 0) host.Profile.SetInt("LevelLoaded", level);
        var found = host.Engine.SceneServices.Find<ANALYTICS>();
        Assert.Same(analytics, found);
        found!.levelStartAnalytics();
        found.levelCompleteAnalytics();
        found.levelFailAnalytics();
        // The whole list is compared, so an extra, missing or reordered event fails as well as a
        // wrong name.
        Assert.Equal([start, complete, fail], host.Analytics.Events);
    }

    [Fact]
    public void Arcade_and_free_text_events_are_sent_as_named()
    {
        analytics.arcadeModeStart();
        analytics.arcadeFailed();
        analytics.arcadeModeParked(4);
        analytics.gAnalytics("Level number " + 3);
        analytics.gAnalytics("StartMissionLevel4");
        Assert.Equal(["ArcadeStart", "ArcadeFailed", "ArcadeParked4", "Level number 3", "StartMissionLevel4"], host.Analytics.Events);
    }

    [Fact]
    public void A_failing_service_is_ignored_except_at_level_start()
    {
        using var h = new HeadlessHost(e =>
        {
            e.Scenes.Register(0, "Level1", s => s.CreateObject("Analytics").AddComponent<ANALYTICS>());
            e.Scenes.Load(0);
        }, new HeadlessOptions { ConfigureServices = s => s with { Analytics = new BrokenSink() } });
        h.RunFrames(1);
        var a = h.Engine.SceneServices.Find<ANALYTICS>()!;
        // Each of these six calls reaches a sink that throws, and an exception that got out would
        // fail the test here. The level start is the exception to the rule: its IOException must
        // come through to the caller.
        a.levelCompleteAnalytics();
        a.levelFailAnalytics();
        a.arcadeModeStart();
        a.arcadeFailed();
        a.arcadeModeParked(1);
        a.gAnalytics("x");
        Assert.Throws<IOException>(a.levelStartAnalytics);
    }

    [Fact]
    public void Events_reach_the_jsonl_file_as_one_object_per_line()
    {
        string folder = Directory.CreateTempSubdirectory("curbside-analytics-").FullName;
        try
        {
            // The two usings close in reverse order, the host first and then the sink. Both are
            // closed before the file is read below, so the lines are complete and the folder can
            // be deleted.
            using (var sink = JsonlAnalyticsSink.InFolder(folder))
            using (var h = new HeadlessHost(e =>
            {
                e.Scenes.Register(0, "Level1", s => s.CreateObject("Analytics").AddComponent<ANALYTICS>());
                e.Scenes.Load(0);
            }, new HeadlessOptions { ConfigureServices = s => s with { Analytics = sink } }))
            {
                h.RunFrames(1);
                h.Profile.SetInt("LevelLoaded", 7);
                var a = h.Engine.SceneServices.Find<ANALYTICS>()!;
                a.levelStartAnalytics();
                a.levelCompleteAnalytics();
            }
            // Each line is parsed on its own, so a record spread over two lines, or two records on
            // one line, would throw.
            var names = File.ReadAllLines(Path.Combine(folder, "events.jsonl"))
                .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString());
            Assert.Equal(["LevelStart7", "LevelComplete7"], names);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Fails on each record, which makes the component's own handling of errors the thing under
    /// test.
    /// </summary>
    sealed class BrokenSink : IAnalyticsSink
    {
        public void Record(string eventName) => throw new IOException("service down");
    }
}
