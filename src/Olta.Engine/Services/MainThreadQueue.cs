using System.Collections.Concurrent;

namespace Olta.Engine.Services;

/// <summary>Lets other threads hand work to the frame loop; it runs at the start of the next frame, in order.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public int Pending => _queue.Count;

    internal void RunPending()
    {
        // Most frames find nothing queued: the emptiness test is much cheaper than counting.
        if (_queue.IsEmpty)
        {
            return;
        }
        // Only what was queued before the frame began runs now; work posted meanwhile waits for the next frame.
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            action();
        }
    }
}
