using System.Collections.Concurrent;

namespace Curbside.Engine.Ads;

/// <summary>
/// Raises an ad network's notices on its own thread, as a real network would. The caller hands over a
/// batch and waits for it, so notices keep their order and a frame sees exactly the notices due by then.
/// </summary>
sealed class NoticeWorker : IDisposable
{
    readonly BlockingCollection<(List<Action> Batch, ManualResetEventSlim Done)> work = new();
    readonly Thread thread;
    readonly Action<Exception> report;

    public NoticeWorker(string name, Action<Exception> report)
    {
        this.report = report;
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    public int ThreadId => thread.ManagedThreadId;

    public void DeliverAndWait(List<Action> batch)
    {
        if (batch.Count == 0) return;
        using var done = new ManualResetEventSlim();
        work.Add((batch, done));
        done.Wait();
    }

    void Run()
    {
        foreach (var (batch, done) in work.GetConsumingEnumerable())
        {
            foreach (var notice in batch)
            {
                try { notice(); }
                catch (Exception e) { report(e); }
            }
            done.Set();
        }
    }

    public void Dispose()
    {
        work.CompleteAdding();
        if (Thread.CurrentThread != thread) thread.Join(TimeSpan.FromSeconds(1));
    }
}
