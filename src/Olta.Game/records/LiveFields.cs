using System.Collections;

namespace Olta.Game.Records;

/// <summary>
/// Named values read when asked for, not copied: lets the scene dump show a record as one object without the game
/// rebuilding anything as it plays.
/// </summary>
public sealed class LiveFields(IReadOnlyList<(string Name, Func<object?> Read)> fields) : IReadOnlyDictionary<string, object?>
{
    public object? this[string key] => fields.First(f => f.Name == key).Read();

    public IEnumerable<string> Keys => fields.Select(f => f.Name);

    public IEnumerable<object?> Values => fields.Select(f => f.Read());

    public int Count => fields.Count;

    public bool ContainsKey(string key) => fields.Any(f => f.Name == key);

    public bool TryGetValue(string key, out object? value)
    {
        foreach (var f in fields)
        {
            if (f.Name == key)
            {
                value = f.Read();
                return true;
            }
        }
        value = null;
        return false;
    }

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() =>
        fields.Select(f => new KeyValuePair<string, object?>(f.Name, f.Read())).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
