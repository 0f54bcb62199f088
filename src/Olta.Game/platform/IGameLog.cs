namespace Olta.Game.Platform;

/// <summary>The few lines the game writes for its developers (the chosen language, a missing language file).</summary>
public interface IGameLog
{
    void Debug(string line);

    void Error(string line);
}

/// <summary>A log that keeps its lines: for tests, and the default when the host gives none.</summary>
public sealed class MemoryLog : IGameLog
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToList();
            }
        }
    }

    public void Debug(string line) => Add("debug: " + line);

    public void Error(string line) => Add("error: " + line);

    private void Add(string line)
    {
        lock (_lines)
        {
            _lines.Add(line);
        }
    }
}
