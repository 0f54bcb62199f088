using System.Runtime.CompilerServices;

namespace Olta.Engine.Services;

/// <summary>
/// At most one value of each kind. Each kind has a place of its own, the same in every instance of the process, so
/// that a look-up is an array read rather than a search by type: the game looks some of them up at every fixed step.
/// </summary>
internal sealed class ValuesByKind
{
    private static int s_kinds;

    private object?[] _byKind = [];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : class
    {
        int kind = Kind<T>.Place;
        var byKind = _byKind;
        // Only Set<T> writes the place of T: what is there is a T.
        return kind < byKind.Length ? Unsafe.As<T>(byKind[kind]) : null;
    }

    /// <summary>Keeps <paramref name="value"/> as the value of its kind; null forgets the kind's value.</summary>
    public void Set<T>(T? value) where T : class
    {
        int kind = Kind<T>.Place;
        if (kind >= _byKind.Length)
        {
            var larger = new object?[Math.Max(kind + 1, _byKind.Length * 2)];
            Array.Copy(_byKind, larger, _byKind.Length);
            _byKind = larger;
        }
        _byKind[kind] = value;
    }

    private static class Kind<T>
    {
        public static readonly int Place = Interlocked.Increment(ref s_kinds) - 1;
    }
}
