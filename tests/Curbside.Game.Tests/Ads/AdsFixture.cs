/*
 * Runs the ad manager headless for the tests: a Splash scene creates it with fixed settings on a
 * scripted network, and a Main scene creates a second one. The constructor builds the host, stores
 * the ads-removed setting and runs two frames, so an online manager has made its requests when a
 * test begins. Tests then answer loads through Net and run frames, because the manager acts on the
 * answers in the frame loop.
 */
using Curbside.Engine.Ads;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Game.Ads;
using Curbside.Game.Device;

namespace Curbside.Game.Tests.Ads;

/// <summary>A splash scene holding the ad manager on a scripted network, run headless.</summary>
sealed class AdsFixture : IDisposable
{
    /// <summary>
    /// Live ids begin with "u/" and test ids with "t/", so a load log shows which set was used.
    /// There is no second interstitial among the test units, which is why both interstitials use
    /// "t/i" in test mode.
    /// </summary>
    public static readonly AdSettings Settings = AdSettings.Parse("""
        {
          "appId": "app", "testMode": false,
          "units": { "banner": "u/banner", "interstitial": "u/i1", "interstitial2": "u/i2",
                     "rewarded": "u/rv", "rewardedInterstitial": "u/ri", "appOpen": "u/open" },
          "testUnits": { "banner": "t/banner", "interstitial": "t/i", "rewarded": "t/rv",
                         "rewardedInterstitial": "t/ri", "appOpen": "t/open" }
        }
        """);

    public readonly ScriptedAdNetwork Net = new();
    public readonly HeadlessHost Host;
    public readonly MemoryLog Debug = new();
    /// <summary>
    /// Set only by the Splash builder, so it still points to the first manager after Main is
    /// loaded.
    /// </summary>
    public AdsManager Ads = null!;

    public AdsFixture(bool online = true, int adsUnlock = 0, bool testMode = false, Action<Scene>? build = null)
    {
        Host = new HeadlessHost(engine =>
        {
            DebugLog.Use(engine, Debug);
            engine.Scenes.Register(0, "Splash", s =>
            {
                Ads = s.CreateObject("Advertising").AddComponent(new AdsManager { settings = Settings with { TestMode = testMode } });
                build?.Invoke(s);
            });
            engine.Scenes.Register(1, "Main", s => s.CreateObject("Advertising").AddComponent(new AdsManager { settings = Settings }));
            engine.Scenes.Load(0);
        }, new HeadlessOptions { Offline = !online, ConfigureServices = s => s with { Ads = Net } });
        // Must come before the frames below, in which the manager starts and decides what to
        // request.
        Profile.SetInt("ADSUNLOCK", adsUnlock);
        Frames(2);
    }

    public IProfileStore Profile => Host.Profile;
    public GameEngine Engine => Host.Engine;

    public void Frames(int n = 1) => Host.RunFrames(n);

    /// <summary>Answers every pending load and lets the manager hear of it.</summary>
    public void LoadAll()
    {
        Net.CompleteAllLoads();
        Frames();
    }

    public void Dispose()
    {
        // The host goes first because its services hold the network.
        Host.Dispose();
        Net.Dispose();
    }
}
