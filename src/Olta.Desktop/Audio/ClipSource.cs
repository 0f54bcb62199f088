namespace Olta.Desktop.Audio;

/// <summary>The clips of the game by name.</summary>
public static class ClipSource
{
    public static IReadOnlyDictionary<string, ClipData> BuildAll() => new Dictionary<string, ClipData>();
}
