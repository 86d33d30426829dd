using System.Collections.Concurrent;

namespace Curbside.Engine.Core;

/// <summary>Work posted from other threads; the frame loop runs it in posting order at step 2.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work ?? throw new ArgumentNullException(nameof(work)));

    public int Count => queue.Count;

    internal void Drain(Action<Exception> report)
    {
        // Only what was queued before this frame: work posted while draining waits a frame.
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var work); i++)
        {
            try { work(); }
            catch (Exception e) { report(e); }
        }
    }
}
