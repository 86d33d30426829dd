using System.Text.Encodings.Web;
using System.Text.Json;

namespace Curbside.Engine.Analytics;

/// <summary>Appends one JSON object per event to a file: {"t": "ISO local time", "event": "LevelStart12"}.</summary>
public sealed class JsonlAnalyticsSink : IAnalyticsSink, IDisposable
{
    public const string FileName = "events.jsonl";

    // Keeps "+01:00" readable instead of "\u002B01:00".
    static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly object gate = new();
    readonly StreamWriter writer;
    readonly Func<DateTimeOffset> now;

    public JsonlAnalyticsSink(string path, Func<DateTimeOffset>? now = null)
    {
        this.now = now ?? (() => DateTimeOffset.Now);
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } dir) Directory.CreateDirectory(dir);
        FilePath = path;
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    /// <summary>The sink for events.jsonl in <paramref name="folder"/>.</summary>
    public static JsonlAnalyticsSink InFolder(string folder, Func<DateTimeOffset>? now = null) =>
        new(Path.Combine(folder, FileName), now);

    public string FilePath { get; }

    public void Record(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        string line = "{\"t\": " + JsonSerializer.Serialize(now().ToString("yyyy-MM-ddTHH:mm:ss.fffzzz"), Json)
            + ", \"event\": " + JsonSerializer.Serialize(eventName, Json) + "}";
        lock (gate) writer.WriteLine(line);
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
