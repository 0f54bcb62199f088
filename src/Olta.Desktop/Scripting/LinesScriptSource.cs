namespace Olta.Desktop.Scripting;

/// <summary>A script whose lines are all known at the start (a script file).</summary>
public sealed class LinesScriptSource(string text) : IScriptSource
{
    private readonly string[] _lines = text.Replace("\r\n", "\n").Split('\n');
    private int _next;

    public bool Ended => _next >= _lines.Length;

    public bool TryRead(out string line, out int lineNumber)
    {
        if (Ended)
        {
            line = "";
            lineNumber = 0;
            return false;
        }
        line = _lines[_next];
        lineNumber = ++_next;
        return true;
    }
}
