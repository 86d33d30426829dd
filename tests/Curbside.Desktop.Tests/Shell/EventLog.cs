using System.Text.Json;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>The event names a run wrote to events.jsonl beside its profile, in order.</summary>
static class EventLog
{
    public static List<string> Read(string profilePath) =>
        File.ReadAllLines(Path.Combine(Path.GetDirectoryName(profilePath)!, "events.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => e.TryGetProperty("event", out var name) ? name.GetString()! : e.ToString())
            .ToList();
}
