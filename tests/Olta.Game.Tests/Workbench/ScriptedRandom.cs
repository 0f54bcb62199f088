using Olta.Engine.Services;

namespace Olta.Game.Tests.Workbench;

/// <summary>A random source that gives the draws it was told, in order, and remembers the ranges asked for.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomSource
{
    private readonly Queue<int> _draws = new(draws);

    public List<(int Min, int Max)> Ranges { get; } = new();

    public int Remaining => _draws.Count;

    public int Next(int minInclusive, int maxExclusive)
    {
        Ranges.Add((minInclusive, maxExclusive));
        if (_draws.Count == 0)
        {
            throw new InvalidOperationException($"Unexpected draw from [{minInclusive}, {maxExclusive}).");
        }
        int n = _draws.Dequeue();
        if (n < minInclusive || n >= maxExclusive)
        {
            throw new InvalidOperationException($"Scripted draw {n} lies outside [{minInclusive}, {maxExclusive}).");
        }
        return n;
    }
}
