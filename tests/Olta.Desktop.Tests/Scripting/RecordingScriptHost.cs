using Olta.Desktop.Scripting;

namespace Olta.Desktop.Tests.Scripting;

/// <summary>A script host without a window: it remembers what the script asked of it.</summary>
public sealed class RecordingScriptHost : IScriptHost
{
    public List<string> Screenshots { get; } = new();

    public List<string> Lines { get; } = new();

    public void RequestScreenshot(string path) => Screenshots.Add(path);

    public void WriteLine(string line) => Lines.Add(line);
}
