namespace Olta.Engine.Services;

/// <summary>
/// State that lives for the life of the process and outlives scenes (the language table, the player data
/// carried between screens). It belongs to the engine instance, so parallel tests never share it.
/// </summary>
public sealed class ProcessState
{
    private readonly Dictionary<Type, object> _values = new();

    public T GetOrCreate<T>(Func<T> create) where T : class
    {
        if (!_values.TryGetValue(typeof(T), out var v))
        {
            v = create();
            _values[typeof(T)] = v;
        }
        return (T)v;
    }

    /// <summary>
    /// As <see cref="GetOrCreate{T}(Func{T})"/>, with what the making needs passed in, so that a lookup made at every
    /// frame builds no closure.
    /// </summary>
    public T GetOrCreate<T, TArg>(TArg arg, Func<TArg, T> create) where T : class
    {
        if (!_values.TryGetValue(typeof(T), out var v))
        {
            v = create(arg);
            _values[typeof(T)] = v;
        }
        return (T)v;
    }

    public T? TryGet<T>() where T : class => _values.TryGetValue(typeof(T), out var v) ? (T)v : null;

    public void Set<T>(T value) where T : class => _values[typeof(T)] = value;

    public void Remove<T>() where T : class => _values.Remove(typeof(T));
}
