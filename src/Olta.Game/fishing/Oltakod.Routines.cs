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

    /// <summary>
    /// Starts the timer of the current pull cycle: steps of 0.1 s until the cycle's interval has passed (or the
    /// fight ended), then the cycle's jerk is due.
    /// </summary>
    public void balikvur()
    {
        zamansayacvurmagucu = 0;
        if (PullCycleGoesOn)
        {
            StartRepeating(PullCycleRoutine, PullCycleStep, _pullCycleTick);
        }
        else
        {
            StopRoutine(PullCycleRoutine);
            balikgucuygula = true;
        }
    }

    /// <summary>
    /// Starts the fish's steady pull: while the fight runs, a drain tick is due every 0.05 s (the flag is set on
    /// waking even when the fight has just ended).
    /// </summary>
    public void sureklibalikvurma()
    {
        if (oltabekle)
        {
            StartRepeating(SteadyPullRoutine, SteadyPullStep, _steadyPullTick);
        }
        else
        {
            StopRoutine(SteadyPullRoutine);
        }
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

    // A fight starts a pull cycle every second or so: the steps are made into delegates once, with the screen.
    private Func<bool> _pullCycleTick = null!;
    private Func<bool> _steadyPullTick = null!;

    /// <summary>Makes the fight's steps before the first fight needs them.</summary>
    private void RoutinesOnStart()
    {
        _pullCycleTick = PullCycleTick;
        _steadyPullTick = SteadyPullTick;
    }

    private bool PullCycleGoesOn => zamansayacvurmagucu < balikvurmafrekansi && oltabekle;

    private bool PullCycleTick()
    {
        zamansayacvurmagucu += PullCycleStep;
        if (PullCycleGoesOn)
        {
            return true;
        }
        balikgucuygula = true;
        return false;
    }

    private bool SteadyPullTick()
    {
        sureklibalikvurbool = true;
        return oltabekle;
    }
}
