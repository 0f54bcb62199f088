namespace Olta.Game.Platform;

/// <summary>
/// The persistent key-value store of the player's progress: integer and text values by key. Changes reach the disk
/// only with <see cref="Flush"/>, all together.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>
    /// Sets a text given as characters: the same as <see cref="SetString"/>, but a store that keeps texts in
    /// buffers of its own copies them there and makes no string.
    /// </summary>
    void SetText(string key, ReadOnlySpan<char> value) => SetString(key, value.ToString());

    bool HasKey(string key);

    /// <summary>
    /// Makes room for a text of <paramref name="length"/> characters that <paramref name="key"/> may be given later,
    /// without giving it a value: until it is set, the key is not among <see cref="Keys"/>, <see cref="HasKey"/> is
    /// false for it and a flush writes nothing of it. A store that keeps texts in buffers of its own makes the
    /// buffer now, so that setting the key later makes nothing.
    /// </summary>
    void PrepareText(string key, int length)
    {
    }

    /// <summary>Every key that holds a value.</summary>
    IEnumerable<string> Keys => [];

    void DeleteKey(string key);

    void Flush();

    /// <summary>A message for the player when the store had to be started afresh (a damaged file), else null.</summary>
    string? StartupNotice { get; }

    /// <summary>
    /// Whether the store found entries it could not read when it was opened (they were left out, and a copy of the
    /// store as found was kept first), until its next flush.
    /// </summary>
    bool FoundDamage => false;

    /// <summary>
    /// Keeps a copy of the whole store as it stands, before the game writes a repaired save over damage it found;
    /// at most one copy in a session.
    /// </summary>
    void KeepCopyBeforeRepair()
    {
    }
}
