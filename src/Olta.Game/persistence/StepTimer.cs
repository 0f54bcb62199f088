using Olta.Engine.Routines;
using Olta.Engine.Time;

namespace Olta.Game.Persistence;

/// <summary>
/// The waits of a routine that ticks at a fixed step, measured from the routine's start: a step shorter than a
/// frame (the 0.04 s of the save pause) would otherwise last whole frames and the pause would run late.
/// </summary>
public sealed class StepTimer
{
    private readonly Clock _clock;
    private readonly double _step;
    private double _next;

    public StepTimer(Clock clock, double step)
    {
        _clock = clock;
        _step = step;
        _next = clock.TimeExact;
    }

    /// <summary>Starts counting again from now.</summary>
    public void Restart() => _next = _clock.TimeExact;

    /// <summary>The wait until the next tick; the very next frame when that tick is already due.</summary>
    public Wait Next()
    {
        _next += _step;
        return Wait.For(Math.Max(0, _next - _clock.TimeExact));
    }
}
