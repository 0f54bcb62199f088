using Olta.Engine.Services;

namespace Olta.Game.Tests.Persistence;

/// <summary>A random source that gives the scripted numbers in turn (clamped into the asked range), then repeats the last.</summary>
internal sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private int _next;

    public int Next(int minInclusive, int maxExclusive)
    {
        int v = values.Length == 0 ? minInclusive : values[Math.Min(_next++, values.Length - 1)];
        return Math.Clamp(v, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
    }
}
