/*
 * Checks which banners and interstitials appear when an arcade run or mission ends or continues.
 * Open writes the mode keys, builds the level inside the ad fixture and loads the ads; each test
 * then triggers one moment and reads the scripted network's record. Interstitials are compared
 * with a count taken beforehand, so earlier ones do not matter.
 */
using Curbside.Engine.Ads;
using Curbside.Game.Level;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Tests.Ads;

namespace Curbside.Game.Tests.Modes;

/// <summary>The ad moments of the arcade, bonus and mission flows, with the ad manager and a scripted network in the scene.</summary>
public sealed class ModeAdMomentsTests
{
    static string Shown(AdsFixture f) => string.Join(",", f.Net.Presentation.Banners.Select(b => b.Position));

    static AdsFixture Open(PlayKind kind, int mission = 0)
    {
        var f = new AdsFixture(build: scene =>
        {
            // The mode keys must be written before LevelScene.Build, which chooses the mode from
            // them.
            var p = scene.Engine.Profile;
            p.SetInt("Arcade_Mode", kind == PlayKind.Arcade ? 1 : 0);
            p.SetInt("Bonus_level", kind == PlayKind.BonusLevel ? 1 : 0);
            p.SetInt("MissionLoaded", mission);
            LevelScene.Build(scene);
        });
        f.LoadAll();
        f.Frames(30);
        return f;
    }

    [Fact]
    public void Giving_up_an_arcade_run_shows_the_large_banner_and_an_interstitial_a_moment_later()
    {
        using var f = Open(PlayKind.Arcade);
        int before = f.Net.ShownCount(AdFormat.Interstitial);

        f.Engine.SceneServices.Find<ArcadeFlow>()!.GiveUp();
        f.Frames(3);
        // Three frames in, the interstitial must still be waiting; by the eighteenth it has been
        // shown exactly once.
        Assert.Equal(before, f.Net.ShownCount(AdFormat.Interstitial));
        f.Frames(15);

        Assert.Equal(before + 1, f.Net.ShownCount(AdFormat.Interstitial));
        Assert.Contains("BottomRight", Shown(f));
    }

    [Fact]
    public void Continuing_an_arcade_run_for_coins_brings_back_the_small_top_right_banner()
    {
        using var f = Open(PlayKind.Arcade);
        f.Profile.SetInt("Coins", 800);
        f.Engine.SceneServices.Find<ArcadeFlow>()!.OfferContinue();
        Assert.DoesNotContain("TopRight", Shown(f));

        f.Engine.SceneServices.Find<ArcadeFlow>()!.ContinueForCoins();
        f.Frames();

        // Equality with the whole list proves that the small banner is back and that no other
        // banner is left beside it.
        Assert.Equal("TopRight", Shown(f));
    }

    [Fact]
    public void A_completed_mission_shows_the_large_banner_and_an_interstitial()
    {
        using var f = Open(PlayKind.DailyMission, mission: 2);
        int before = f.Net.ShownCount(AdFormat.Interstitial);
        var m = f.Engine.SceneServices.Find<DailyMissionScript>()!;

        // Reporting each target straight to the script completes the mission without driving,
        // since completion depends on the count.
        for (int i = 0; i < m.curretnlevelcount; i++) m.mission1();
        f.Frames(20);

        Assert.True(m.isCompleted);
        Assert.Equal(before + 1, f.Net.ShownCount(AdFormat.Interstitial));
        Assert.Contains("BottomRight", Shown(f));
    }
}
