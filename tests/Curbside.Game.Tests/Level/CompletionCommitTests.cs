using Curbside.Game.Boot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Level;

/// <summary>A level's completion keys and its payout reach the profile file together, whatever moment the game is killed.</summary>
public class CompletionCommitTests
{
    // Seconds after the full bar at which the game is killed; the payout comes at 4 s.
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(2.0, false)]
    [InlineData(3.9, false)]
    [InlineData(4.1, true)]
    [InlineData(6.0, true)]
    public void A_kill_between_the_full_bar_and_the_payout_leaves_neither_and_after_it_both(double killAt, bool paid)
    {
        var s = new LevelScene(5).Started();
        s.Profile.SetInt("Coins", 70);
        s.Step(); // committed before the level ends
        CrossScene.Of(s.Engine).Parked = true;
        s.Step(41);
        // What the screen and the game read keep their timings: the level is done at once.
        Assert.Equal(1, s.Profile.GetInt("LevelPlayed5"));
        s.Seconds(killAt);

        // A kill is what the file holds at this moment: the next run opens only committed values.
        var next = s.Profile.Reopen();
        Assert.Equal(paid ? 1 : 0, next.GetInt("LevelPlayed5"));
        Assert.Equal(paid ? 5 : 0, next.GetInt("LevelPlayed"));
        Assert.Equal(paid ? 5 : 0, next.GetInt("LevelPlayedMode1"));
        Assert.Equal(paid ? 570 : 70, next.GetInt("Coins"));
        Assert.Equal(paid ? 3 : 0, next.GetInt("LevelStar5"));
        Assert.Equal(paid ? 3 : 0, next.GetInt("TotalStars"));
    }

    [Fact]
    public void Quitting_before_the_payout_pays_at_once_and_keeps_both()
    {
        var s = new LevelScene(5).Started();
        CrossScene.Of(s.Engine).Parked = true;
        s.Step(41);
        s.Seconds(1);

        s.Engine.Quit();
        var next = s.Profile.Reopen();
        Assert.Equal(1, next.GetInt("LevelPlayed5"));
        Assert.Equal(500, next.GetInt("Coins"));
        Assert.Equal(3, next.GetInt("TotalStars"));
    }

    [Fact]
    public void Leaving_the_scene_before_the_payout_lets_the_profile_save_again()
    {
        var s = new LevelScene(5).Started();
        CrossScene.Of(s.Engine).Parked = true;
        s.Step(41);
        Assert.True(s.Profile.CommitsHeld);

        s.Play.Completion.Owner.Destroy();
        s.Step();
        Assert.False(s.Profile.CommitsHeld);
    }
}
