namespace Olta.Game.Platform;

/// <summary>A preferences store that lives in memory: for tests and simulations.</summary>
public sealed class InMemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> _values = new();

    /// <summary>How often <see cref="Flush"/> was called.</summary>
    public int FlushCount { get; private set; }

    /// <summary>The values as they were at the last flush.</summary>
    public IReadOnlyDictionary<string, object> Flushed => _flushed;

    // Copied into at every flush rather than made anew, so a save costs no allocation once the keys are known.
    private readonly Dictionary<string, object> _flushed = new();

    public string? StartupNotice { get; set; }

    public bool FoundDamage { get; set; }

    /// <summary>The values as they were when a copy was kept before a repair (null: no copy was kept).</summary>
    public IReadOnlyDictionary<string, object>? CopyBeforeRepair { get; private set; }

    public void KeepCopyBeforeRepair() => CopyBeforeRepair ??= new Dictionary<string, object>(_values);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public IEnumerable<string> Keys => _values.Keys;

    public void DeleteKey(string key) => _values.Remove(key);

    public void Flush()
    {
        FlushCount++;
        FoundDamage = false;
        _flushed.Clear();
        foreach (var (key, value) in _values)
        {
            _flushed[key] = value;
        }
    }
}
