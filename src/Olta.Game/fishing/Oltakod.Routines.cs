using Olta.Engine.Routines;

namespace Olta.Game.Fishing;

/// <summary>
/// The timed routines of a cast. Each exists at most once: starting one again restarts it with fresh counters.
/// They check their end condition before each wait and after each step.
/// </summary>
public sealed partial class Oltakod
{
    private const double BiteStep = 0.6;
    private const double SteadyPullStep = 0.05;
    private const float PullCycleStep = 0.1f;
    private const int WatchdogLimit = 240;

    /// <summary>Starts the cast watchdog, which ends a fight that has not resolved after 240 s as a loss.</summary>
    public void genelibekle()
    {
        genelibeklezaman = 0;
        oltasayac4 = oltasayac;
        StartRoutine(nameof(genelibeklem), genelibeklem());
    }

    /// <summary>Starts the bite timer.</summary>
    public void balikvurmasinibekle()
    {
        zamansayac = 0;
        oltasayac2 = oltasayac;
        StartRoutine(nameof(zamanlayici), zamanlayici());
    }

    /// <summary>Starts the input limiter (one accepted command a second).</summary>
    public void spacesinirla()
    {
        oltasayac3 = oltasayac;
        StartRoutine(nameof(zamanlayici2), zamanlayici2());
    }

    /// <summary>Starts the timer of the current pull cycle, which makes its jerk due.</summary>
    public void balikvur()
    {
        zamansayacvurmagucu = 0;
        // A new cycle starts every second or so of a fight: its timer is one reused enumerator, not a new one.
        _pullCycle ??= new PullCycleTimer(this);
        _pullCycle.Reset();
        StartRoutine(PullCycleRoutine, _pullCycle);
    }

    /// <summary>Starts the fish's steady pull: a drain tick every 0.05 s while the fight runs.</summary>
    public void sureklibalikvurma()
    {
        _steadyPull ??= new SteadyPullTimer(this);
        _steadyPull.Reset();
        StartRoutine(SteadyPullRoutine, _steadyPull);
    }

    private IEnumerator<Wait> genelibeklem()
    {
        while (true)
        {
            // The cast has already ended (landed, lost or reeled in): nothing is left to watch.
            if (oltasayac != oltasayac4)
            {
                yield break;
            }
            if (genelibeklezaman >= WatchdogLimit)
            {
                oltayicek = true;
                yield break;
            }
            yield return Wait.For(zamanadım);
            genelibeklezaman += zamanadım;
        }
    }

    private IEnumerator<Wait> zamanlayici()
    {
        while (zamansayac < vurmasinibekle && oltabeklesaniye)
        {
            yield return Wait.For(BiteStep);
            zamansayac += 1;
            if (zamansayac == vurmasinibekle && oltabeklesaniye)
            {
                Bite();
            }
        }
    }

    private IEnumerator<Wait> zamanlayici2()
    {
        // The cast counter is compared only at the start: a landing or loss during the wait must not leave the
        // limiter closed for good.
        if (oltasayac != oltasayac3)
        {
            yield break;
        }
        while (zamansayac2 <= 0)
        {
            yield return Wait.For(zamanadım);
            zamansayac2 += zamanadım;
        }
    }

    private const string PullCycleRoutine = "zamanlayicibalikvur";
    private const string SteadyPullRoutine = "sureklizamanlayicibalikvur";

    private SteadyPullTimer? _steadyPull;

    /// <summary>
    /// The steady pull: while the fight runs, a drain tick is due every 0.05 s (the flag is set on waking even when
    /// the fight has just ended). One instance serves every fight.
    /// </summary>
    private sealed class SteadyPullTimer(Oltakod oko) : IEnumerator<Wait>
    {
        private bool _waiting;

        public Wait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_waiting)
            {
                oko.sureklibalikvurbool = true;
            }
            _waiting = oko.oltabekle;
            if (_waiting)
            {
                Current = Wait.For(SteadyPullStep);
            }
            return _waiting;
        }

        public void Reset() => _waiting = false;

        public void Dispose()
        {
        }
    }

    private PullCycleTimer? _pullCycle;

    /// <summary>
    /// The pull-cycle timer: steps of 0.1 s until the cycle's interval has passed (or the fight ended), then the
    /// cycle's jerk is due. Written out by hand so that one instance serves every cycle.
    /// </summary>
    private sealed class PullCycleTimer(Oltakod oko) : IEnumerator<Wait>
    {
        private bool _waiting;

        public Wait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_waiting)
            {
                oko.zamansayacvurmagucu += PullCycleStep;
            }
            if (oko.zamansayacvurmagucu < oko.balikvurmafrekansi && oko.oltabekle)
            {
                _waiting = true;
                Current = Wait.For(PullCycleStep);
                return true;
            }
            _waiting = false;
            oko.balikgucuygula = true;
            return false;
        }

        public void Reset() => _waiting = false;

        public void Dispose()
        {
        }
    }
}
