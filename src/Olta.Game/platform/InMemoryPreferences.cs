namespace Olta.Game.Platform;

/// <summary>A preferences store that lives in memory: for tests and simulations.</summary>
public sealed class InMemoryPreferences : IPreferences
{
    private readonly PreferenceTable _values = new();

    // Copied into at every flush, value by value in place, so a save costs no allocation once the keys are known.
    private readonly PreferenceTable _flushed = new();

    /// <summary>How often <see cref="Flush"/> was called.</summary>
    public int FlushCount { get; private set; }

    /// <summary>The values as they were at the last flush.</summary>
    public IReadOnlyDictionary<string, object> Flushed => _flushed.ToBoxed();

    public string? StartupNotice { get; set; }

    public bool FoundDamage { get; set; }

    /// <summary>The values as they were when a copy was kept before a repair (null: no copy was kept).</summary>
    public IReadOnlyDictionary<string, object>? CopyBeforeRepair { get; private set; }

    public void KeepCopyBeforeRepair() => CopyBeforeRepair ??= _values.ToBoxed();

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _values.At(key).SetInt(value);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetString(string key, string value) => _values.At(key).SetText(value);

    public void SetText(string key, ReadOnlySpan<char> value) => _values.At(key).SetText(value);

    public bool HasKey(string key) => _values.HasKey(key);

    public IEnumerable<string> Keys => _values.Keys;

    public void DeleteKey(string key) => _values.Remove(key);

    public void PrepareText(string key, int length)
    {
        _values.PrepareText(key, length);
        _flushed.PrepareText(key, length);
    }

    public void Flush()
    {
        FlushCount++;
        FoundDamage = false;
        // A value deleted since holds nothing, and leaves its flushed copy holding nothing.
        foreach (var (key, value) in _values)
        {
            _flushed.At(key).CopyFrom(value);
        }
    }
}
