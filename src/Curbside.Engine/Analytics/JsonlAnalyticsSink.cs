using System.Text.Encodings.Web;
using System.Text.Json;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Analytics;

/// <summary>Appends one JSON object per event to a file: {"t": "ISO local time", "event": "LevelStart12"}.</summary>
/// <remarks>
/// Each event is one appending write of a whole line, so two games writing the same file never interleave.
/// A file that cannot be opened or written never stops the game: the sink says so once (naming the file),
/// keeps the events it could not write, and writes them when the file takes lines again.
/// </remarks>
public sealed class JsonlAnalyticsSink : IAnalyticsSink, IDisposable
{
    public const string FileName = "events.jsonl";

    /// <summary>Lines kept while the file cannot be written; older ones go first.</summary>
    public const int MaxUnwritten = 1000;

    // Keeps "+01:00" readable instead of "\u002B01:00".
    static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly object gate = new();
    readonly Func<DateTimeOffset> now;
    readonly Queue<string> unwritten = new();
    AppendOnlyFile? file;
    bool disposed;

    public JsonlAnalyticsSink(string path, Func<DateTimeOffset>? now = null)
    {
        this.now = now ?? (() => DateTimeOffset.Now);
        FilePath = Path.GetFullPath(path);
        TryOpen();
    }

    /// <summary>The sink for events.jsonl in <paramref name="folder"/>.</summary>
    public static JsonlAnalyticsSink InFolder(string folder, Func<DateTimeOffset>? now = null) =>
        new(Path.Combine(folder, FileName), now);

    public string FilePath { get; }

    /// <summary>Why the file cannot be written now, naming it; null while it can.</summary>
    public string? Problem { get; private set; }

    /// <summary>Raised once each time the file stops taking events, with <see cref="Problem"/>.</summary>
    public event Action<string>? ProblemFound;

    /// <summary>Events waiting for the file to take them again.</summary>
    public int UnwrittenCount
    {
        get { lock (gate) return unwritten.Count; }
    }

    public void Record(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        string line = "{\"t\": " + JsonSerializer.Serialize(now().ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture), Json)
            + ", \"event\": " + JsonSerializer.Serialize(eventName, Json) + "}";
        string? problem = null;
        lock (gate)
        {
            if (disposed) return;
            unwritten.Enqueue(line);
            if (unwritten.Count > MaxUnwritten) unwritten.Dequeue();
            bool hadProblem = Problem is not null;
            Flush();
            if (!hadProblem && Problem is not null) problem = Problem;
        }
        if (problem is not null) ProblemFound?.Invoke(problem);
    }

    void Flush()
    {
        if (file is null && !TryOpen()) return;
        try
        {
            while (unwritten.TryPeek(out var next))
            {
                file!.AppendLine(next);
                unwritten.Dequeue();
            }
            Problem = null;
        }
        catch (IOException e)
        {
            Problem = $"Analytics events cannot be written to {FilePath}: {e.Message}";
        }
    }

    bool TryOpen()
    {
        try
        {
            if (Path.GetDirectoryName(FilePath) is { } dir) Directory.CreateDirectory(dir);
            file = AppendOnlyFile.Open(FilePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = $"Analytics events cannot be written to {FilePath}: {e.Message}";
            return false;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            file?.Dispose();
        }
    }
}
