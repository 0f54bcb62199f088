using System.Runtime.InteropServices;

namespace Olta.Game.Platform;

/// <summary>
/// The values of a preferences store by key, each kept in a <see cref="StoredValue"/> of its own that is written over
/// in place: setting a key that is known already allocates nothing. A key deleted, or only prepared for, keeps its
/// value holding nothing: it is no key of the store until it is set.
/// </summary>
public sealed class PreferenceTable
{
    private readonly Dictionary<string, StoredValue> _values = new();

    public IEnumerable<string> Keys => _values.Where(p => p.Value.IsSet).Select(p => p.Key);

    /// <summary>Every value the table keeps room for, those that hold nothing included.</summary>
    public Dictionary<string, StoredValue>.Enumerator GetEnumerator() => _values.GetEnumerator();

    public bool HasKey(string key) => _values.TryGetValue(key, out var v) && v.IsSet;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var v) && v.IsInt ? v.Int : defaultValue;

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var v) && v.IsText ? v.Text : defaultValue;

    /// <summary>The value of <paramref name="key"/>, made when the table keeps none for it yet.</summary>
    public StoredValue At(string key) => CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out _) ??= new StoredValue();

    /// <summary>Room for a text of <paramref name="length"/> characters under <paramref name="key"/>, which stays unset.</summary>
    public void PrepareText(string key, int length) => At(key).Reserve(length);

    /// <summary>Unsets <paramref name="key"/>; false when it held no value.</summary>
    public bool Remove(string key)
    {
        if (!_values.TryGetValue(key, out var v) || !v.IsSet)
        {
            return false;
        }
        v.Clear();
        return true;
    }

    /// <summary>The values as the store's callers see them, in a dictionary of their own.</summary>
    public Dictionary<string, object> ToBoxed() =>
        _values.Where(p => p.Value.IsSet).ToDictionary(p => p.Key, p => p.Value.Boxed);
}
