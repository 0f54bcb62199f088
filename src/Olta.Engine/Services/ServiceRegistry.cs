using System.Runtime.CompilerServices;

namespace Olta.Engine.Services;

/// <summary>The outside services a host hands the game (preferences, resources, advertising, ...), by type.</summary>
public sealed class ServiceRegistry
{
    // Each kind of service has a place of its own, the same in every registry of the process, so that a look-up
    // is an array read rather than a search by type (the game looks some services up at every fixed step).
    private object?[] _byKind = [];

    public ServiceRegistry Set<T>(T service) where T : class
    {
        int kind = Kind<T>.Place;
        if (kind >= _byKind.Length)
        {
            var larger = new object?[Math.Max(kind + 1, _byKind.Length * 2)];
            Array.Copy(_byKind, larger, _byKind.Length);
            _byKind = larger;
        }
        _byKind[kind] = service;
        return this;
    }

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    public T? TryGet<T>() where T : class
    {
        int kind = Kind<T>.Place;
        var byKind = _byKind;
        // Only Set<T> writes the place of T: what is there is a T.
        return kind < byKind.Length ? Unsafe.As<T>(byKind[kind]) : null;
    }

    private static int s_kinds;

    private static class Kind<T>
    {
        public static readonly int Place = Interlocked.Increment(ref s_kinds) - 1;
    }
}
