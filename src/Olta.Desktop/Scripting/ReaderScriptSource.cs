using System.Collections.Concurrent;

namespace Olta.Desktop.Scripting;

/// <summary>
/// A script read from a stream (standard input) on a background thread, each line handed over as it arrives,
/// so another program can drive the running game without ever blocking the frame loop.
/// </summary>
public sealed class ReaderScriptSource : IScriptSource
{
    private readonly ConcurrentQueue<string> _lines = new();
    private volatile bool _endOfInput;
    private int _lineNumber;

    public ReaderScriptSource(TextReader reader)
    {
        var thread = new Thread(() => ReadAll(reader)) { IsBackground = true, Name = "olta script input" };
        thread.Start();
    }

    public bool Ended => _endOfInput && _lines.IsEmpty;

    public bool TryRead(out string line, out int lineNumber)
    {
        if (_lines.TryDequeue(out var next))
        {
            line = next;
            lineNumber = ++_lineNumber;
            return true;
        }
        line = "";
        lineNumber = 0;
        return false;
    }

    private void ReadAll(TextReader reader)
    {
        try
        {
            while (reader.ReadLine() is { } line)
            {
                _lines.Enqueue(line);
            }
        }
        catch (IOException)
        {
            // A broken pipe ends the input like its end does.
        }
        finally
        {
            _endOfInput = true;
        }
    }
}
