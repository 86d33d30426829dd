/*
 * Plays levels to their end and checks what completion pays, stores and opens. Each test starts a
 * scene, with profile values set beforehand where they matter, causes hits through the hit
 * counter, completes the level and then reads the profile and the HUD. The reward is a fixed 400
 * coins plus a bonus that shrinks with hits, while stars are kept as a best result per level and a
 * running total. Some levels put another panel in front of the completion panel, which opens only
 * when that one is closed.
 */
using System.Globalization;
using Curbside.Game.Boot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Level;

public class CompletionTests
{
    /// <summary>
    /// Gives the active flags in star order, so that a result of two stars reads true, true, false.
    /// </summary>
    static bool[] Stars(LevelScene s) => s.Play.Completion.Stars.Select(o => o.ActiveSelf).ToArray();

    /// <summary>
    /// The payout is 400 plus the bonus: a clean run pays 400 + 100 = 500, and one hit halves the
    /// bonus, so 400 + 50 = 450.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 3)]
    [InlineData(1, 450, 2)]
    public void Coins_and_stars_follow_the_hits(int hits, int coins, int stars)
    {
        var s = new LevelScene(6).Started();
        for (int i = 0; i < hits; i++)
        {
            s.Hits.Contact("Wall");
            // Contacts within one second merge into a single hit, so the wait must exceed a second
            // for each loop pass to count.
            s.Seconds(1.1);
        }
        s.Complete();

        Assert.Equal(coins, s.Profile.GetInt("Coins"));
        Assert.Equal(stars, s.Profile.GetInt("LevelStar6"));
        Assert.Equal(stars, s.Profile.GetInt("TotalStars"));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars).ToArray(), Stars(s));
        Assert.Equal("400", s.Play.Completion.RewardText!.Text);
        Assert.Equal((coins - 400).ToString(CultureInfo.InvariantCulture), s.Play.Completion.BonusText!.Text);
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), s.Play.Completion.TotalText!.Text);
        Assert.Equal(hits == 0 ? 1 : 0, s.Profile.GetInt("passionate"));
    }

    /// <summary>
    /// Coins and stars part ways here. Forgiving one of the two hits leaves the one-hit bonus, 400
    /// + 50 = 450, but the level gives one star where a plain one-hit run gives two.
    /// </summary>
    [Fact]
    public void After_a_respawn_that_followed_the_second_hit_the_level_pays_450_and_one_star()
    {
        var s = new LevelScene(6).Started();
        s.Hits.Contact("Wall");
        s.Seconds(1.1);
        s.Hits.Contact("Wall");
        // The offer opens 3 s after the second hit, so 3.1 s is just long enough.
        s.Seconds(3.1);
        Assert.True(s.Shown("Hud/Respawn"));

        // What the respawn video's reward does to the rules: one hit forgiven, the offer closed.
        CrossScene.Of(s.Engine).Respawns = 1;
        s.Hits.ForgiveOneHit();
        s.Play.Failure.Armed = true;
        s.Play.Respawn.CloseAfterRespawn();
        // The second hit froze the body, and the test releases it by hand before completing.
        s.CarBody.IsKinematic = false;
        s.Seconds(2);

        s.Complete();
        Assert.Equal(450, s.Profile.GetInt("Coins"));
        Assert.Equal(1, s.Profile.GetInt("LevelStar6"));
    }

    /// <summary>
    /// TotalStars starts at 100 and grows by the gain over the stored best. With best 1 and a clean
    /// run, 3 stars are earned and the total becomes 102; with best 3 and one hit, 2 are earned,
    /// the best stays 3 and nothing is added.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 3)]
    [InlineData(2, 0, 3, 1)]
    [InlineData(3, 1, 3, 0)]
    [InlineData(1, 0, 3, 2)]
    public void Stars_never_decrease_and_TotalStars_adds_only_the_difference(int best, int hits, int expectedBest, int added)
    {
        var s = new LevelScene(8, p =>
        {
            p.SetInt("LevelStar8", best);
            p.SetInt("TotalStars", 100);
        }).Started();
        for (int i = 0; i < hits; i++)
        {
            s.Hits.Contact("Wall");
            s.Seconds(1.1);
        }
        s.Complete();
        // expectedBest is 3 in each row, so expectedBest - hits is the number of stars this run
        // earns.
        Assert.Equal(Math.Max(best, expectedBest - hits), s.Profile.GetInt("LevelStar8"));
        Assert.Equal(100 + added, s.Profile.GetInt("TotalStars"));
    }

    [Theory]
    [InlineData(0, 0, "GarageTutorial")]
    [InlineData(1, 0, "CompletePanel")]
    [InlineData(0, 5, "CompletePanel")]
    public void Level_2_with_vehicle_0_opens_the_garage_tutorial(int vehicle, int garageTutorial, string panel)
    {
        var s = new LevelScene(2, p =>
        {
            p.SetInt("Player", vehicle);
            p.SetInt("Garage_Tutorial", garageTutorial);
        }).Started();
        Assert.Same(s.Scene.Require("Car" + vehicle), s.Car);
        s.Complete();

        Assert.True(s.Shown("Hud/" + panel));
        Assert.Equal(panel == "GarageTutorial", !s.Shown("Hud/CompletePanel"));
        // The stored step is 4 while the tutorial is open and 5 once it is closed; 5 keeps it from
        // opening again.
        Assert.Equal(panel == "GarageTutorial" ? 4 : garageTutorial, s.Profile.GetInt("Garage_Tutorial"));
        Assert.Equal(panel == "GarageTutorial", CrossScene.Of(s.Engine).GarageTutorialStarted);

        if (panel != "GarageTutorial") return;
        s.Play.Sequence.CloseGarageTutorial();
        Assert.True(s.Shown("Hud/CompletePanel"));
        Assert.False(s.Shown("Hud/GarageTutorial"));
        Assert.Equal(5, s.Profile.GetInt("Garage_Tutorial"));
    }

    /// <summary>
    /// Level 1 is odd but lies below the threshold, and 40 is even, so both go straight to the
    /// completion panel.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(39, true)]
    [InlineData(40, false)]
    public void Odd_levels_from_3_open_the_panel_before_completion(int level, bool before)
    {
        var s = new LevelScene(level, p => p.SetInt("Garage_Tutorial", 5)).Started();
        s.Complete();
        Assert.Equal(before, s.Shown("Hud/BeforeComplete"));
        Assert.Equal(!before, s.Shown("Hud/CompletePanel"));

        if (!before) return;
        s.Play.Sequence.CloseBeforeComplete();
        Assert.False(s.Shown("Hud/BeforeComplete"));
        Assert.True(s.Shown("Hud/CompletePanel"));
    }

    /// <summary>
    /// The doubling comes on top of the normal payout. A clean run has a bonus of 100, so 2 × 100 +
    /// 800 = 1000 is added to the 500 already paid.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 900)]
    public void Double_coins_pays_twice_the_bonus_plus_800(int hits, int paid)
    {
        var s = new LevelScene(6).Started();
        for (int i = 0; i < hits; i++)
        {
            s.Hits.Contact("Wall");
            s.Seconds(1.1);
        }
        s.Complete();
        int before = s.Profile.GetInt("Coins");

        s.Play.Doubling.Pay();
        Assert.Equal(before + paid, s.Profile.GetInt("Coins"));
        Assert.Equal(paid.ToString(CultureInfo.InvariantCulture), s.Play.Completion.TotalText!.Text);
    }

    [Fact]
    public void Completion_stops_the_play_time_and_saves_it()
    {
        var s = new LevelScene(6, p => p.SetInt("GamePlayedTime", 100)).Started();
        s.Seconds(2.5);
        s.Complete();
        int saved = s.Profile.GetInt("GamePlayedTime");
        // The stored 100 grows by the 2.5 s waited here and by the time that passes inside the
        // helper calls, hence a range and not one number.
        Assert.InRange(saved, 107, 109);
        s.Seconds(5);
        // A second Stop, 5 s later, must not write a larger time over the saved one.
        s.Play.PlayTime.Stop();
        Assert.Equal(saved, s.Profile.GetInt("GamePlayedTime"));
    }
}
