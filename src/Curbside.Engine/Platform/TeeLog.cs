namespace Curbside.Engine.Platform;

/// <summary>Writes every line to several logs.</summary>
public sealed class TeeLog(params ILog[] logs) : ILog
{
    public void Info(string message) { foreach (var l in logs) l.Info(message); }
    public void Warning(string message) { foreach (var l in logs) l.Warning(message); }
    public void Error(string message, Exception? error = null) { foreach (var l in logs) l.Error(message, error); }
}
