namespace Olta.Engine.Services;

/// <summary>A uniform integer source: <see cref="Next"/> gives a whole number n with min ≤ n &lt; max.</summary>
public interface IRandomSource
{
    int Next(int minInclusive, int maxExclusive);
}

/// <summary>The ordinary seeded source.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Next(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
