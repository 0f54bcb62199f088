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

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    public T? TryGet<T>() where T : class => _services.Get<T>();
}
