using System.Diagnostics;

namespace Olta.Desktop.Ads;

/// <summary>
/// The simulated advertising network's own thread: runs jobs after a delay, in the order they fall due (jobs due at
/// the same moment in the order they were handed in). The thread starts with the first job and ends after a while
/// without work, so an idle service holds no thread.
/// </summary>
internal sealed class AdWorker
{
    private static readonly TimeSpan IdleEnd = TimeSpan.FromSeconds(5);

    private readonly object _gate = new();
    private readonly PriorityQueue<Action, (long DueTicks, long Order)> _jobs = new();
    private long _order;
    private Thread? _thread;

    /// <summary>Raised for a job that threw; the worker goes on with the next one.</summary>
    public event Action<Exception>? JobFailed;

    public void Schedule(TimeSpan delay, Action job)
    {
        long due = Stopwatch.GetTimestamp() + (long)(Math.Max(0, delay.TotalSeconds) * Stopwatch.Frequency);
        lock (_gate)
        {
            _jobs.Enqueue(job, (due, _order++));
            if (_thread == null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "olta-ads" };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            Action job;
            lock (_gate)
            {
                while (true)
                {
                    if (_jobs.Count == 0)
                    {
                        if (!Monitor.Wait(_gate, IdleEnd) && _jobs.Count == 0)
                        {
                            _thread = null;
                            return;
                        }
                        continue;
                    }
                    _jobs.TryPeek(out _, out var key);
                    long wait = key.DueTicks - Stopwatch.GetTimestamp();
                    if (wait <= 0)
                    {
                        job = _jobs.Dequeue();
                        break;
                    }
                    Monitor.Wait(_gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
                }
            }
            try
            {
                job();
            }
            catch (Exception e)
            {
                JobFailed?.Invoke(e);
            }
        }
    }
}
