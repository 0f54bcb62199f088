namespace Olta.Engine.Services;

/// <summary>
/// State that lives for the life of the process and outlives scenes (the language table, the player data
/// carried between screens). It belongs to the engine instance, so parallel tests never share it.
/// </summary>
public sealed class ProcessState
{
    private readonly ValuesByKind _values = new();

    public T GetOrCreate<T>(Func<T> create) where T : class
    {
        var v = _values.Get<T>();
        if (v == null)
        {
            v = create();
            _values.Set(v);
        }
        return v;
    }

    /// <summary>
    /// As <see cref="GetOrCreate{T}(Func{T})"/>, with what the making needs passed in, so that a lookup made at every
    /// frame builds no closure.
    /// </summary>
    public T GetOrCreate<T, TArg>(TArg arg, Func<TArg, T> create) where T : class
    {
        var v = _values.Get<T>();
        if (v == null)
        {
            v = create(arg);
            _values.Set(v);
        }
        return v;
    }

    public T? TryGet<T>() where T : class => _values.Get<T>();

    public void Set<T>(T value) where T : class => _values.Set(value);

    public void Remove<T>() where T : class => _values.Set<T>(null);
}
