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

    bool HasKey(string key);

    void DeleteKey(string key);

    void Flush();

    /// <summary>A message for the player when the store had to be started afresh (a damaged file), else null.</summary>
    string? StartupNotice { get; }
}
