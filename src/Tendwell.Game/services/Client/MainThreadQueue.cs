using System.Collections.Concurrent;

namespace TolvaneSDK;

/// <summary>Work handed from any thread to the main loop, which runs it in order.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action work) => _pending.Enqueue(work);

    public int Count => _pending.Count;

    /// <summary>Runs what is queued now; work posted while running waits for the next call.</summary>
    public void RunPending()
    {
        for (var n = _pending.Count; n > 0 && _pending.TryDequeue(out var work); n--) work();
    }
}
