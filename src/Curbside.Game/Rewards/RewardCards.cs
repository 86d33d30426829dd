using Curbside.Engine.Core;

namespace Curbside.Game.Rewards;

/// <summary>One day of the calendar; its claim button claims that day.</summary>
public sealed class DayCard : Component
{
    public int Day { get; set; }

    public void claim() => Owner.Scene.FindComponent<DailyReward>(includeInactive: true)?.claimReward(Day);
}

/// <summary>One play-time milestone; its buttons claim it or ask for its video.</summary>
public sealed class MilestoneCard : Component
{
    public int Milestone { get; set; }

    public void claim() => Owner.Scene.FindComponent<TimeReward>(includeInactive: true)?.claimingReward(Milestone);

    public void watch() => Owner.Scene.FindComponent<TimeReward>(includeInactive: true)?.watchadbtnclick(Milestone);
}
