namespace Curbside.Game;

// A mission's targets: each one reached counts, and the last one completes the mission.
public partial class DailyMissionScript
{
    /// <summary>One target reached.</summary>
    public void mission1() { }
}
