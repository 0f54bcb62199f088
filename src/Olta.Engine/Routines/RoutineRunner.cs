namespace Olta.Engine.Routines;

/// <summary>
/// Runs timed routines. A routine runs synchronously up to its first yield, then is resumed after the frame's
/// updates in the first frame whose clock has reached its wait. A routine exists at most once per owner and name:
/// starting it again stops the running one and starts afresh. A repeating routine is a step run at a fixed
/// interval for as long as it says to go on, with no enumerator of its own.
/// </summary>
public sealed class RoutineRunner
{
    // A frame time within this margin of a wake time counts as reached, so that waits of whole frames are exact.
    private const double Tolerance = 1e-6;

    // Records of ended routines are kept for the next start, so restarting a routine costs no allocation of its own.
    private sealed class Running
    {
        public object Owner = null!;
        public string Name = "";
        public IEnumerator<Wait>? Body;
        public Func<bool>? Repeat;
        public double Interval;
        public double WakeAt;
        public long YieldFrame;
        public bool WaitsForFrame;
        public bool Stopped;
    }

    private readonly Dictionary<(object, string), Running> _byKey = new();
    private readonly List<Running> _order = new();
    private readonly Stack<Running> _free = new();
    private readonly Func<double> _now;
    private long _frame;

    // Rises when every routine is stopped at once, so a walk over the list that was cleared under it ends.
    private int _generation;

    // A routine has stopped since the list was last swept of the stopped ones.
    private bool _stoppedSinceSweep;

    // No routine wakes before this time (a routine waiting for the next frame counts as waking at once): until the
    // clock reaches it, a frame has no routine to resume and the list is not walked. A routine that stops leaves it
    // as it is, which only makes the next walk find nothing.
    private double _earliestWake = double.NegativeInfinity;

    public RoutineRunner(Func<double> now) => _now = now;

    public int Count => _byKey.Count;

    public void Start(object owner, string name, IEnumerator<Wait> body)
    {
        var r = Begin(owner, name);
        r.Body = body;
        Step(r);
    }

    /// <summary>
    /// Starts a routine that runs <paramref name="step"/> every <paramref name="interval"/> seconds, the first time
    /// one interval after the start, until the step returns false (an interval of 0 runs it every frame).
    /// </summary>
    public void StartRepeating(object owner, string name, double interval, Func<bool> step)
    {
        if (!double.IsFinite(interval) || interval < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "a repeating routine's interval is a finite, non-negative number of seconds");
        }
        var r = Begin(owner, name);
        r.Repeat = step;
        r.Interval = interval;
        WaitFor(r, interval);
    }

    private Running Begin(object owner, string name)
    {
        Stop(owner, name);
        var r = _free.Count > 0 ? _free.Pop() : new Running();
        r.Owner = owner;
        r.Name = name;
        r.Body = null;
        r.Repeat = null;
        r.Stopped = false;
        _byKey[(owner, name)] = r;
        _order.Add(r);
        return r;
    }

    public void Stop(object owner, string name)
    {
        if (_byKey.Remove((owner, name), out var old))
        {
            old.Stopped = true;
            _stoppedSinceSweep = true;
        }
    }

    public bool IsRunning(object owner, string name) => _byKey.ContainsKey((owner, name));

    public void StopAll()
    {
        foreach (var r in _order)
        {
            r.Stopped = true;
        }
        _order.Clear();
        _byKey.Clear();
        _generation++;
    }

    /// <summary>Resumes every routine whose wait is over; called once a frame after the updates.</summary>
    public void ResumeDue()
    {
        double now = _now();
        if (now + Tolerance >= _earliestWake)
        {
            ResumeDueAt(now);
        }
        if (_stoppedSinceSweep)
        {
            Sweep();
        }
        _frame++;
    }

    private void ResumeDueAt(double now)
    {
        // Every routine that goes on waiting brings its wake time back in: those walked here after their step, those
        // started meanwhile when they begin to wait.
        _earliestWake = double.PositiveInfinity;
        // Routines started meanwhile are appended past the count taken here and wait for the next frame; stopped
        // ones are only marked, so the list is walked in place.
        int count = _order.Count;
        int generation = _generation;
        for (int i = 0; i < count && generation == _generation; i++)
        {
            var r = _order[i];
            if (r.Stopped)
            {
                continue;
            }
            bool due = r.WaitsForFrame ? r.YieldFrame < _frame : now + Tolerance >= r.WakeAt;
            if (due)
            {
                Step(r);
            }
            if (!r.Stopped)
            {
                NoteWake(r);
            }
        }
    }

    private void NoteWake(Running r)
    {
        // A wake time that is not a number is never reached, here as in the walk.
        double wake = r.WaitsForFrame ? double.NegativeInfinity : r.WakeAt;
        if (wake < _earliestWake)
        {
            _earliestWake = wake;
        }
    }

    /// <summary>Hands the records of stopped routines back for reuse and closes the gaps they leave in the list.</summary>
    private void Sweep()
    {
        _stoppedSinceSweep = false;
        int kept = 0;
        for (int i = 0; i < _order.Count; i++)
        {
            var r = _order[i];
            if (r.Stopped)
            {
                r.Owner = null!;
                r.Body = null;
                r.Repeat = null;
                _free.Push(r);
            }
            else
            {
                _order[kept++] = r;
            }
        }
        _order.RemoveRange(kept, _order.Count - kept);
    }

    private void Step(Running r)
    {
        bool more = r.Repeat != null ? r.Repeat() : r.Body!.MoveNext();
        if (r.Stopped)
        {
            return;
        }
        if (!more)
        {
            r.Stopped = true;
            _stoppedSinceSweep = true;
            _byKey.Remove((r.Owner, r.Name));
            return;
        }
        WaitFor(r, r.Repeat != null ? r.Interval : r.Body!.Current.Seconds);
    }

    private void WaitFor(Running r, double seconds)
    {
        r.WaitsForFrame = seconds <= 0;
        r.WakeAt = _now() + seconds;
        r.YieldFrame = _frame;
        NoteWake(r);
    }
}
