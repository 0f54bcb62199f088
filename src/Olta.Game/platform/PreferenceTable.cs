using System.Runtime.InteropServices;

namespace Olta.Game.Platform;

/// <summary>
/// The values of a preferences store by key, each kept in a <see cref="StoredValue"/> of its own that is written over
/// in place: setting a key that is known already allocates nothing.
/// </summary>
public sealed class PreferenceTable
{
    private readonly Dictionary<string, StoredValue> _values = new();

    public int Count => _values.Count;

    public IEnumerable<string> Keys => _values.Keys;

    public Dictionary<string, StoredValue>.Enumerator GetEnumerator() => _values.GetEnumerator();

    public StoredValue? Find(string key) => _values.GetValueOrDefault(key);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var v) && v.IsInt ? v.Int : defaultValue;

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var v) && v.IsText ? v.Text : defaultValue;

    /// <summary>The value of <paramref name="key"/>, made when the key holds none yet.</summary>
    public StoredValue At(string key) => CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out _) ??= new StoredValue();

    public bool Remove(string key) => _values.Remove(key);

    /// <summary>The values as the store's callers see them, in a dictionary of their own.</summary>
    public Dictionary<string, object> ToBoxed() => _values.ToDictionary(p => p.Key, p => p.Value.Boxed);
}
