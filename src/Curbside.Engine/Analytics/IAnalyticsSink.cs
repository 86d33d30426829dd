namespace Curbside.Engine.Analytics;

/// <summary>Records named analytics events.</summary>
public interface IAnalyticsSink
{
    void Record(string eventName);
}

/// <summary>Keeps events in memory; tests read them.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    readonly List<string> events = [];
    public IReadOnlyList<string> Events => events;
    public void Record(string eventName) => events.Add(eventName);
}
