using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Game.Rewards;

/// <summary>
/// The board's rules for starting a mission, shared by the board and by a mission started from the command
/// line: the first visit, the day's reset, which mission may be played now, and what taking it writes.
/// </summary>
public static class MissionBoardRules
{
    /// <summary>The first visit starts the board at mission 1; a current mission out of range goes back to 1.</summary>
    public static void FirstVisit(IProfileStore profile, DateTime now)
    {
        if (!profile.HasKey("PlayDateMission"))
        {
            RewardDates.WriteCode(profile, "PlayDateMission", now);
            profile.SetInt("LastMission", 1);
            profile.SetInt("TimeComplete", 1);
            profile.SetInt("isAdButton", 0);
            profile.SetInt("AdReward", 0);
        }
        if (profile.GetInt("LastMission") is < 1 or > DailyMissionBoard.Missions) profile.SetInt("LastMission", 1);
    }

    /// <summary>On a new calendar day, unless a video opened the current mission, the day's mission is free again; true when it was.</summary>
    public static bool TurnDay(GameEngine engine, DateTime now)
    {
        var profile = engine.Profile;
        bool known = RewardDates.TryReadCode(engine, "PlayDateMission", now, out var day);
        if ((known && !RewardDates.IsNewDay(now, day)) || profile.GetInt("AdReward") == 1) return false;
        profile.SetInt("LastTakenMission", 0);
        profile.SetInt("isAdButton", 0);
        RewardDates.WriteCode(profile, "PlayDateMission", now);
        return true;
    }

    /// <summary>Why <paramref name="mission"/> cannot be started now, as the board would refuse it; null when it can.</summary>
    public static string? WhyNot(IProfileStore profile, int mission)
    {
        int current = profile.GetInt("LastMission");
        if (mission != current) return $"mission {mission} is not open: the board's mission now is {current}";
        if (profile.GetInt("isAdButton") == 1) return $"mission {mission} waits for tomorrow (or a video on the board)";
        return null;
    }

    /// <summary>What the board writes when its play button starts the current mission: the next wait starts now.</summary>
    public static void Take(IProfileStore profile, DateTime now)
    {
        profile.SetInt("LastTakenMission", 1);
        RewardDates.WriteText(profile, "sysStringMission", now);
        profile.SetInt("MissionLoaded", profile.GetInt("LastMission"));
        profile.SetInt("Arcade_Mode", 0);
        profile.SetInt("Bonus_level", 0);
    }
}
