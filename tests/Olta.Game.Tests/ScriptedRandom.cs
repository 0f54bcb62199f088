using Olta.Engine.Services;

namespace Olta.Game.Tests;

/// <summary>
/// A random source the test scripts, and strict about it: answers queued for a range (by its exclusive upper
/// bound) come first, then the answers given in turn, then the rule, if any. A draw that none of them answers, or
/// an answer outside the asked range, throws. It records every range asked for.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Dictionary<int, Queue<int>> _byRange = new();
    private readonly Queue<int> _inTurn;
    private readonly Func<int, int, int>? _rule;

    /// <summary>Answers the draws in turn with <paramref name="draws"/>; one more draw throws.</summary>
    public ScriptedRandom(params int[] draws) => _inTurn = new Queue<int>(draws);

    /// <summary>Answers every draw by <paramref name="rule"/> (from the range's lower and exclusive upper bound).</summary>
    public ScriptedRandom(Func<int, int, int> rule)
    {
        _inTurn = new Queue<int>();
        _rule = rule;
    }

    /// <summary>Every draw answers the lowest value of its range.</summary>
    public static ScriptedRandom Lowest() => new((min, _) => min);

    public List<(int Min, int Max)> Draws { get; } = new();

    /// <summary>How many scripted answers are still to be drawn.</summary>
    public int Remaining => _inTurn.Count + _byRange.Values.Sum(q => q.Count);

    /// <summary>Queues answers for draws from [0, <paramref name="maxExclusive"/>).</summary>
    public ScriptedRandom Then(int maxExclusive, params int[] values)
    {
        if (!_byRange.TryGetValue(maxExclusive, out var queue))
        {
            queue = new Queue<int>();
            _byRange[maxExclusive] = queue;
        }
        foreach (var v in values)
        {
            queue.Enqueue(v);
        }
        return this;
    }

    public int Next(int minInclusive, int maxExclusive)
    {
        Draws.Add((minInclusive, maxExclusive));
        int value;
        if (_byRange.TryGetValue(maxExclusive, out var queue) && queue.Count > 0)
        {
            value = queue.Dequeue();
        }
        else if (_inTurn.Count > 0)
        {
            value = _inTurn.Dequeue();
        }
        else if (_rule != null)
        {
            value = _rule(minInclusive, maxExclusive);
        }
        else
        {
            throw new InvalidOperationException($"Unexpected draw from [{minInclusive}, {maxExclusive}).");
        }
        // An empty range draws its lower bound, as the engine's source does.
        int highest = Math.Max(minInclusive, maxExclusive - 1);
        if (value < minInclusive || value > highest)
        {
            throw new InvalidOperationException($"Scripted draw {value} lies outside [{minInclusive}, {maxExclusive}).");
        }
        return value;
    }
}
