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

    internal void Clear()
    {
        Nodes.Clear();
        Open.Clear();
        Best.Clear();
    }
}
