namespace Curbside.Game.Content.Planning;

/// <summary>
/// The search's tables, kept from one plan to the next on one thread: a run of plans (the catalogue's proof)
/// reuses what the last search grew instead of growing it again. Not for two plans at once.
/// </summary>
public sealed class PlannerWorkspace
{
    internal List<ParkingPlanner.Node> Nodes { get; } = [];
    internal PriorityQueue<int, float> Open { get; } = new();
    internal Dictionary<long, float> Best { get; } = [];

    // The distance-to-bay grid's tables: the search reads the costs to its end, so one plan at a time.
    internal float[] Costs = [];
    internal bool[] Blocked = [];
    internal PriorityQueue<int, float> Cells { get; } = new();

    internal void Clear()
    {
        Nodes.Clear();
        Open.Clear();
        Best.Clear();
    }
}
