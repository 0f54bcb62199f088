using Olta.Engine.Hosting;
using Olta.Engine.Input;

namespace Olta.Game.Simulation;

/// <summary>
/// A simulated hand on the stroke keys of a headless screen: it holds one stroke at a time for a while, lets go, and
/// waits a gap before the next press, as a player's finger does.
/// </summary>
public sealed class StrokeHand(HeadlessHost host)
{
    private Key _held = Key.None;
    private double _heldSince;
    private double _releasedAt;

    /// <summary>
    /// Lets go of the held stroke once it has been held for <paramref name="hold"/> seconds (or at once when
    /// <paramref name="releaseOnTurn"/> and the fish now pulls the other way); says whether the next stroke may be
    /// pressed, that is, nothing is held and <paramref name="gap"/> seconds have passed since the last release.
    /// </summary>
    public bool Ready(double now, Key against, double hold, double gap, bool releaseOnTurn)
    {
        if (_held != Key.None)
        {
            if (now - _heldSince >= hold || (releaseOnTurn && _held != against))
            {
                Release(now);
            }
            return false;
        }
        return now - _releasedAt >= gap;
    }

    public void Press(Key stroke, double now)
    {
        _held = stroke;
        _heldSince = now;
        host.SetKey(stroke, true);
    }

    public void Release(double now)
    {
        if (_held == Key.None)
        {
            return;
        }
        host.SetKey(_held, false);
        _held = Key.None;
        _releasedAt = now;
    }
}
