/*
 * Runs the game's runtime wiring headless, mostly through RuntimeFixture, and checks what reaches
 * the disk and how ads behave as host time passes. The file tests read logs or settings in a
 * temporary folder, while the ad tests step the host and read the ad manager and the runtime's
 * full-screen presentation. The waits rest on the fixture's settings, one second for a load and
 * five for a video, so a change there has to be matched here.
 */
using System.Text.Json;
using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Tests.Boot;

public sealed class RuntimeTests
{
    [Fact]
    public void An_analytics_event_lands_in_events_jsonl_beside_the_profile()
    {
        string folder;
        // The block ends before the file is read, so the host and runtime are disposed and done
        // with it by then. Disposing the fixture leaves its folder in place, which is why the test
        // deletes it at the end.
        using (var f = new RuntimeFixture(engine =>
               {
                   engine.Scenes.Register(2, "Play", s => s.CreateObject("Analytics").AddComponent<ANALYTICS>());
                   engine.Scenes.Load(2);
               }))
        {
            folder = f.Folder;
            f.Host.RunFrames(2);
            f.Engine.Profile.SetInt("LevelLoaded", 12);
            f.Engine.SceneServices.Find<ANALYTICS>()!.levelStartAnalytics();
        }

        var lines = File.ReadAllLines(Path.Combine(folder, "events.jsonl"));
        var only = Assert.Single(lines);
        using var json = JsonDocument.Parse(only);
        Assert.Equal("LevelStart12", json.RootElement.GetProperty("event").GetString());
        Assert.True(DateTimeOffset.TryParse(json.RootElement.GetProperty("t").GetString(), out _));
        RuntimeFixture.DeleteFolder(folder);
    }

    [Fact]
    public void The_debug_log_beside_the_profile_keeps_the_last_five_runs()
    {
        string folder = Directory.CreateTempSubdirectory("curbside-logs-").FullName;
        // Each pass disposes its fixture before the next one opens the same folder, so it counts
        // as one run. After seven, debug.log holds run 7, debug.1.log run 6 and so on to
        // debug.4.log with run 3; runs 1 and 2 are gone.
        for (int run = 1; run <= 7; run++)
        {
            using var f = new RuntimeFixture(folder: folder);
            f.Host.RunFrames(1);
            DebugLog.Log(f.Engine, $"run {run}");
        }

        string Log(int n) => Path.Combine(folder, n == 0 ? "debug.log" : $"debug.{n}.log");
        for (int n = 0; n < 5; n++)
        {
            Assert.True(File.Exists(Log(n)), Log(n));
            Assert.Contains($"[info] run {7 - n}", File.ReadAllText(Log(n)));
        }
        Assert.False(File.Exists(Log(5)));
        Assert.Equal(5, Directory.GetFiles(folder, "debug*.log").Length);
        RuntimeFixture.DeleteFolder(folder);
    }

    /// <summary>
    /// With no outcome chosen the video pays just as Earn does. Closing it pays nothing and leaves
    /// the condition pending, while a failure also pays nothing but clears it.
    /// </summary>
    [Theory]
    [InlineData(null, true, VideoCondition.None)]
    [InlineData(AdOutcome.Earn, true, VideoCondition.None)]
    [InlineData(AdOutcome.Close, false, VideoCondition.QuitCar)]
    [InlineData(AdOutcome.Fail, false, VideoCondition.None)]
    public void Headless_a_rewarded_video_pays_after_its_length_unless_the_script_chose_otherwise(
        AdOutcome? outcome, bool paid, VideoCondition pendingAfter)
    {
        using var f = new RuntimeFixture();
        f.Host.RunSeconds(1.5); // every placement has loaded
        Assert.True(f.Ads.rewardedAd?.IsLoaded);
        if (outcome is { } o) f.Runtime.SetNextAdOutcome(o);

        f.Ads.videoCondition = VideoCondition.QuitCar;
        f.Ads.ShowRewardedVideoAd();
        // 4.8 seconds stops just short of the five-second video, and the 0.6 after it reaches 5.4,
        // so the payment has to fall between the two checks.
        f.Host.RunSeconds(4.8);
        Assert.Equal(0, f.Engine.Profile.GetInt("Player1")); // nothing before the video's length
        f.Host.RunSeconds(0.6);

        Assert.Equal(paid ? 1 : 0, f.Engine.Profile.GetInt("Player1"));
        Assert.Equal(pendingAfter, f.Ads.videoCondition);
        Assert.Null(f.Runtime.Ads.Presentation.FullScreen);
    }

    [Fact]
    public void The_boot_manager_is_kept_across_scenes_and_a_scene_copy_destroys_itself()
    {
        AdsManager? copy = null;
        using var f = new RuntimeFixture(engine =>
        {
            // The boot manager already exists when this scene adds its own, so there are briefly
            // two. The owner's name checked below tells which one survived.
            engine.Scenes.Register(0, "Splash", s => copy = s.CreateObject("Advertising").AddComponent(new AdsManager()));
            engine.Scenes.Register(1, "Main", _ => { });
            engine.Scenes.Load(0);
        });
        f.Host.RunFrames(2);
        var boot = f.Ads;
        Assert.Equal(AdsBoot.ObjectName, boot.Owner.Name);
        Assert.True(copy!.IsDestroyed);

        f.Engine.Scenes.Load(1);
        f.Host.RunFrames(2);
        Assert.Same(boot, f.Engine.SceneServices.Find<AdsManager>());
        Assert.False(boot.IsDestroyed);
        // The kept object has to belong to the scene now current, not stay behind in the one that
        // was left.
        Assert.Same(f.Engine.Scenes.Current, boot.Owner.Scene);
        Assert.True(boot.isAdInitialized);
    }

    [Fact]
    public void Returning_to_the_window_shows_the_loaded_app_open_ad()
    {
        using var f = new RuntimeFixture();
        f.Host.RunSeconds(1.5);
        Assert.True(f.Ads.IsAdAvailable);

        f.Engine.NotifyFocus(false);
        f.Host.RunFrames(2);
        // Losing the focus must not bring the ad up; only the return does.
        Assert.Null(f.Runtime.Ads.Presentation.FullScreen);
        f.Engine.NotifyFocus(true);
        f.Host.RunFrames(3); // the notice, the show, the presented notice
        Assert.Equal(AdFormat.AppOpen, f.Runtime.Ads.Presentation.FullScreen?.Format);
        Assert.True(f.Ads.isShowingAd);

        // Headless it leaves by itself; a fresh one is then asked for.
        f.Host.RunSeconds(2.2);
        Assert.Null(f.Runtime.Ads.Presentation.FullScreen);
        Assert.False(f.Ads.isShowingAd);
        // The first load is the ad that was shown, and the second is the one asked for after it
        // left.
        Assert.Equal(2, f.Runtime.Ads.LoadLog.Count(l => l.Format == AdFormat.AppOpen));
    }

    [Fact]
    public void Offline_from_the_script_makes_the_network_fail_its_loads()
    {
        using var f = new RuntimeFixture();
        // This comes before any time is run, so the loads fall while offline. The same 1.5 seconds
        // are enough for them in the tests that stay online.
        f.Runtime.SetOffline(true);
        f.Host.RunSeconds(1.5);
        Assert.False(f.Ads.rewardedAd?.IsLoaded ?? false);
        Assert.False(f.Ads.SmallBannerOnceLoaded);
    }

    [Fact]
    public void A_bad_settings_file_is_refused_with_its_name()
    {
        string folder = Directory.CreateTempSubdirectory("curbside-settings-").FullName;
        string path = Path.Combine(folder, "ads.json");
        File.WriteAllText(path, """{ "appId": "a", "network": { "interstitialCloseSeconds": 1e9 } }""");
        // The argument is evaluated first, so when Load refuses the file no runtime is created and
        // there is none to dispose.
        var e = Assert.Throws<InvalidDataException>(() => GameRuntime.Create(new RuntimeOptions { Settings = AdSettings.Load(path) }));
        Assert.Contains("ads.json", e.Message);
        RuntimeFixture.DeleteFolder(folder);
    }
}
