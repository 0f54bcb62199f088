using System.Runtime.CompilerServices;

namespace Olta.Engine.Services;

/// <summary>The outside services a host hands the game (preferences, resources, advertising, ...), by type.</summary>
public sealed class ServiceRegistry
{
    private readonly ValuesByKind _services = new();

    public ServiceRegistry Set<T>(T service) where T : class
    {
        _services.Set(service);
        return this;
    }

    // Inlined into the game's code, where the kind is known, so that no look-up of the kind's place is left.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Get<T>() where T : class => TryGet<T>() ?? Missing<T>();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? TryGet<T>() where T : class => _services.Get<T>();

    private static T Missing<T>() => throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");
}
