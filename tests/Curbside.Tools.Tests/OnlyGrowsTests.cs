using Curbside.KillSoak;

namespace Curbside.Tools.Tests;

/// <summary>The kill soak holds a key to "never goes back" only where play never takes it back.</summary>
public class OnlyGrowsTests
{
    [Theory]
    [InlineData("LevelPlayed", true)]
    [InlineData("LevelPlayed12", true)]
    [InlineData("LevelStar165", true)]
    [InlineData("Player3", true)]
    [InlineData("Car2Rim5", true)]
    [InlineData("Car0Color9", true)]
    [InlineData("passionate", true)]
    // A progress pointer: the level screen moves it back as well as on.
    [InlineData("LevelPlayedMode1", false)]
    [InlineData("LevelPlayedMode4", false)]
    // Spent in the garage and the store.
    [InlineData("Coins", false)]
    [InlineData("TotalStars", false)]
    // The selected vehicle and its fittings, not ownership.
    [InlineData("Player", false)]
    [InlineData("Car3RimSelected", false)]
    [InlineData("Car1DecalSelected", false)]
    // Counters that are claimed and set back.
    [InlineData("GamePlayedTime", false)]
    [InlineData("BonusLevelPlayCount", false)]
    [InlineData("LevelLoaded", false)]
    [InlineData("LevelStar", false)]
    public void A_key_only_grows_when_play_never_takes_it_back(string key, bool onlyGrows) =>
        Assert.Equal(onlyGrows, ProfileCheck.OnlyGrows(key));
}

/// <summary>A windowed run takes its script's waits in real time; the soak waits for a step as long as that.</summary>
public class PlaceScriptTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 20 / 60.0)]
    [InlineData(2, 20 / 60.0 + 15)]
    public void The_wait_before_a_step_adds_up_the_script_s_frames_and_seconds_before_it(int mark, double seconds) =>
        Assert.Equal(seconds, PlaceScript.SecondsBefore(["frames 20", PlaceScript.Mark, "seconds 15", PlaceScript.Mark, "seconds 86400"], mark), 6);
}
