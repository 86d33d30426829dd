namespace Curbside.Engine.Platform;

/// <summary>Writes every line to several logs; a log file opened later in the run can join with <see cref="Add"/>.</summary>
public sealed class TeeLog(params ILog[] logs) : ILog
{
    readonly List<ILog> targets = [.. logs];

    public void Add(ILog log) { lock (targets) targets.Add(log); }

    ILog[] Targets() { lock (targets) return [.. targets]; }

    public void Info(string message) { foreach (var l in Targets()) l.Info(message); }
    public void Warning(string message) { foreach (var l in Targets()) l.Warning(message); }
    public void Error(string message, Exception? error = null) { foreach (var l in Targets()) l.Error(message, error); }
}
