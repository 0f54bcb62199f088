using Olta.Engine.Services;

namespace Olta.Game.Tests.Fishing;

/// <summary>
/// A random source whose answers are set by the test: queued answers per range (the exclusive upper bound), then a
/// fallback for everything else. It records every draw.
/// </summary>
public sealed class ScriptedRandom(Func<int, int, int>? fallback = null) : IRandomSource
{
    private readonly Dictionary<int, Queue<int>> _queued = new();
    private readonly Func<int, int, int> _fallback = fallback ?? ((min, _) => min);

    public List<(int Min, int Max)> Draws { get; } = new();

    /// <summary>Queues answers for draws from [0, <paramref name="maxExclusive"/>).</summary>
    public ScriptedRandom Then(int maxExclusive, params int[] values)
    {
        if (!_queued.TryGetValue(maxExclusive, out var queue))
        {
            queue = new Queue<int>();
            _queued[maxExclusive] = queue;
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
        int value = _queued.TryGetValue(maxExclusive, out var queue) && queue.Count > 0
            ? queue.Dequeue()
            : _fallback(minInclusive, maxExclusive);
        Assert.InRange(value, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
        return value;
    }
}
