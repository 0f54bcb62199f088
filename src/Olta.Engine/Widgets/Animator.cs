using System.Runtime.CompilerServices;
using Olta.Engine.Scenes;

namespace Olta.Engine.Widgets;

/// <summary>
/// An animation state machine as the game sees it: named boolean parameters and a named current state. What the
/// states look like is up to whoever draws them (an animation component of the scene, the renderer).
/// </summary>
public sealed class Animator : Component
{
    // A handful of parameters, most of them set and read by name in every frame: a short list searched for the very
    // name first (the names are written in the code) costs less than hashing the name at each call.
    private Parameter[] _parameters = new Parameter[4];
    private int _count;

    // The code sets and reads the parameters in the same order every frame: the one after the last found is tried
    // before the search. A name is often read right after it was set (the catch display reads the fish's name that
    // the fish sets): the one last found is tried next.
    private int _next;
    private int _last;

    /// <summary>The state last played, or null.</summary>
    public string? State { get; private set; }

    /// <summary>Clock time at which <see cref="State"/> began.</summary>
    public double StateStartedAt { get; private set; }

    /// <summary>How often <see cref="Play"/> has been called.</summary>
    public int PlayCount { get; private set; }

    public void SetBool(string name, bool value)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            if (_count == _parameters.Length)
            {
                var larger = new Parameter[_count * 2];
                Array.Copy(_parameters, larger, _count);
                _parameters = larger;
            }
            i = _count++;
            _parameters[i].Name = name;
        }
        _parameters[i].Value = value;
    }

    public bool GetBool(string name)
    {
        int i = IndexOf(name);
        return i >= 0 && _parameters[i].Value;
    }

    public void Play(string state)
    {
        State = state;
        StateStartedAt = Clock.TimeExact;
        PlayCount++;
    }

    /// <summary>Seconds since the current state began.</summary>
    public double StateTime => Clock.TimeExact - StateStartedAt;

    // The hints are tried where the look-up is written, without a call; the search is called only when both miss.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int IndexOf(string name)
    {
        // Past the last parameter the next frame's first look-up comes: the hint goes round to the first.
        int next = _next < _count ? _next : 0;
        if (next < _count && ReferenceEquals(_parameters[next].Name, name))
        {
            _last = next;
            _next = next + 1;
            return next;
        }
        int last = _last;
        if (last < _count && ReferenceEquals(_parameters[last].Name, name))
        {
            return last;
        }
        return Search(name);
    }

    // The whole list, by the very string first, then by its characters.
    private int Search(string name)
    {
        var parameters = _parameters;
        for (int i = 0; i < _count; i++)
        {
            if (ReferenceEquals(parameters[i].Name, name))
            {
                _last = i;
                _next = i + 1;
                return i;
            }
        }
        for (int i = 0; i < _count; i++)
        {
            if (string.Equals(_parameters[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    private struct Parameter
    {
        public string Name;
        public bool Value;
    }
}
