/*
 * Gives callers one interface for three severities of message, with one implementation that
 * prefixes and prints each at once and another that collects them in call order.
 */
namespace Curbside.Engine.Platform;

/// <summary>Where the engine and the game write their diagnostic lines.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message, Exception? error = null);
}

/// <summary>Writes to standard error.</summary>
public sealed class ConsoleLog : ILog
{
    public void Info(string message) => Console.Error.WriteLine("[info] " + message);
    public void Warning(string message) => Console.Error.WriteLine("[warn] " + message);
    /// <summary>
    /// The exception's full text, stack trace included, starts on its own line; null adds nothing.
    /// </summary>
    public void Error(string message, Exception? error = null) =>
        Console.Error.WriteLine("[error] " + message + (error is null ? "" : Environment.NewLine + error));
}

/// <summary>Keeps lines in memory; tests read them.</summary>
public sealed class MemoryLog : ILog
{
    readonly List<string> lines = [];
    /// <summary>
    /// A live view of the list, so a reference taken earlier also shows later messages.
    /// </summary>
    public IReadOnlyList<string> Lines => lines;
    public void Info(string message) => lines.Add("info: " + message);
    public void Warning(string message) => lines.Add("warn: " + message);
    /// <summary>
    /// Only the exception's message is added, keeping one entry per call: "save failed" with "disk
    /// full" gives "error: save failed disk full".
    /// </summary>
    public void Error(string message, Exception? error = null) => lines.Add("error: " + message + (error is null ? "" : " " + error.Message));
}
