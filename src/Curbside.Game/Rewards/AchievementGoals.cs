using Curbside.Engine.Platform;

namespace Curbside.Game.Rewards;

/// <summary>
/// One achievement: the counter it watches, the goal, whether the row shows the raw counter (a flag) rather
/// than the counter up to the goal, whether its extra button goes when the triple offer is pending or taken,
/// its coins, and its words on the panel.
/// </summary>
public sealed record AchievementGoal(
    int Index, string Title, string Text, int Goal, int Reward,
    bool HideExtraWhenPending, bool HideExtraWhenDone, bool Raw, Func<IProfileStore, int> Counter)
{
    /// <summary>A flag's goal is its being exactly 1; a counter's is reaching the goal.</summary>
    public bool IsMet(int counter) => Raw ? counter == Goal : counter >= Goal;

    /// <summary>What the progress number and bar show.</summary>
    public int Shown(int counter) => Raw ? counter : Math.Min(counter, Goal);
}

public static class AchievementGoals
{
    static Func<IProfileStore, int> Key(string key) => p => p.GetInt(key);

    /// <summary>The flag, or what a profile from before the flag existed shows of the same feat.</summary>
    static Func<IProfileStore, int> FlagOr(string key, Func<IProfileStore, bool> already) =>
        p => p.GetInt(key) != 0 ? p.GetInt(key) : already(p) ? 1 : 0;

    /// <summary>Vehicles owned beyond the free one: vehicles 1 to 4 with "Player" + k = 1.</summary>
    public static int VehiclesOwned(IProfileStore profile)
    {
        int owned = 0;
        for (int k = 1; k < RewardMenu.Vehicles; k++)
            if (profile.GetInt("Player" + k) == 1) owned++;
        return owned;
    }

    public static readonly IReadOnlyList<AchievementGoal> All =
    [
        new(1, "BONUS RUSH", "Play 10 bonus levels in one day", 10, 500, false, true, false, Key("BonusLevelPlayCount")),
        new(2, "UNLUCKY DAY", "Fail 10 levels or arcade runs", 10, 300, false, true, false, Key("unluckyday")),
        new(3, "BOUNTY HUNTER", "Pick up 10 gifts in arcade mode", 10, 500, false, false, false, Key("bountyhunter")),
        new(4, "COIN MAGNET", "Collect 5000 coins from arcade gifts", 5000, 1000, false, true, false, Key("ArcadecCoins")),
        new(5, "PRO DRIVER I", "Park 25 times in arcade mode", 25, 500, false, true, false, Key("ProDriver")),
        new(6, "PRO DRIVER II", "Park 50 times in arcade mode", 50, 1000, false, true, false, Key("ProDriver")),
        new(7, "PRO DRIVER III", "Park 100 times in arcade mode", 100, 2000, true, true, false, Key("ProDriver")),
        new(8, "PRO DRIVER IV", "Park 200 times in arcade mode", 200, 4000, true, true, false, Key("ProDriver")),
        new(9, "RECORD BREAKER", "Beat your arcade high score 5 times", 5, 1000, true, true, false, Key("BeatHighScore")),
        new(10, "PASSIONATE", "Finish 20 levels with three stars", 20, 1500, true, true, false, Key("passionate")),
        new(11, "HALFWAY THERE", "Collect day 4 of the daily reward", 1, 500, true, true, false, FlagOr("collectDay4", p => p.GetInt("LastTaken") > 4)),
        new(12, "FULL WEEK", "Collect day 7 of the daily reward", 1, 2000, true, true, false, FlagOr("collectDay7", p => p.GetInt("LastTaken") > 7)),
        new(13, "SECOND CAR", "Own the second car", 1, 500, true, true, false, Key("Player1")),
        new(14, "CAR KING", "Start 10 of levels 40 to 60 in the fifth car", 10, 1000, true, true, false, Key("carking")),
        new(15, "COLLECTOR", "Own every car", RewardMenu.Vehicles - 1, 5000, true, true, false, VehiclesOwned),
        new(16, "TIME KEEPER", "Collect the 30-minute play-time reward", 1, 1500, true, true, true, FlagOr("timeKeeper", p => p.GetInt("Collected6") == 1)),
        new(17, "SMART MOVER", "Remove the ads", 1, 1000, true, true, true, Key("smartMover")),
        new(18, "WIZARD", "Watch 10 videos to open mode 3 early", 10, 1000, true, true, false, Key("wizard")),
        new(19, "THRILLER", "Own all nine rims on every car", 1, 3000, true, true, true, Key("thriller")),
        new(20, "KING OF KINGS", "Claim every other achievement", 19, 10000, true, true, false, Key("kingOfKings")),
    ];
}
