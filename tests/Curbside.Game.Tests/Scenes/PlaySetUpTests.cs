/*
 * Checks how the three mode keys combine into one kind of play: arcade comes before the bonus
 * level, which comes before a daily mission.
 */
using Curbside.Engine.Platform;
using Curbside.Game.Modes;

namespace Curbside.Game.Tests.Scenes;

public class PlaySetUpTests
{
    [Theory]
    [InlineData(0, 0, 0, PlayKind.NormalLevel)]
    [InlineData(1, 0, 0, PlayKind.Arcade)]
    [InlineData(0, 1, 0, PlayKind.BonusLevel)]
    [InlineData(0, 0, 3, PlayKind.DailyMission)]
    [InlineData(1, 1, 3, PlayKind.Arcade)] // arcade wins over everything
    [InlineData(0, 1, 3, PlayKind.BonusLevel)]
    [InlineData(2, 0, 0, PlayKind.NormalLevel)] // only 1 switches a mode on
    [InlineData(0, 2, 0, PlayKind.NormalLevel)]
    public void The_set_up_is_read_from_the_mode_keys(int arcade, int bonus, int mission, PlayKind kind)
    {
        var profile = new MemoryProfileStore();
        profile.SetInt("LevelLoaded", 12);
        profile.SetInt("Arcade_Mode", arcade);
        profile.SetInt("Bonus_level", bonus);
        profile.SetInt("MissionLoaded", mission);

        // The level and mission numbers are kept whichever mode wins: keys 1, 1, 3 give Arcade
        // with level 12 and mission 3.
        Assert.Equal(new PlaySetUp(kind, 12, mission), PlaySetUp.Read(profile));
    }
}
