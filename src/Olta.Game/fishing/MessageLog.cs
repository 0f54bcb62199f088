using System.Text;
using Olta.Engine.Widgets;

namespace Olta.Game.Fishing;

/// <summary>
/// The message log kept as lines, so adding one costs the same however long the log is. The whole text (newest line
/// first, each line ended by "\n") is put together only when someone reads it, and kept until the next line.
/// </summary>
public sealed class MessageLog : ITextSource
{
    // Lines oldest first in blocks small enough to stay off the large-object heap.
    private const int BlockSize = 1024;
    // The first block is made with the log and kept when it is put in whole: the session's first line makes
    // nothing but itself.
    private readonly List<string[]> _blocks = [new string[BlockSize]];
    private int _count;
    private string _older = "";
    private string[] _olderLines = [];
    private string? _text;

    /// <summary>Rises at every change of the log.</summary>
    public int Version { get; private set; }

    /// <summary>How many lines the log holds.</summary>
    public int Count => _count + _olderLines.Length;

    /// <summary>The line <paramref name="fromNewest"/> places below the newest (0: the newest).</summary>
    public string this[int fromNewest]
    {
        get
        {
            if (fromNewest < _count)
            {
                int index = _count - 1 - fromNewest;
                return _blocks[index / BlockSize][index % BlockSize];
            }
            return _olderLines[fromNewest - _count];
        }
    }

    /// <summary>The whole log, newest line first.</summary>
    public string Text => _text ??= Join();

    /// <summary>Puts one line on top.</summary>
    public void Add(string line)
    {
        if (_count % BlockSize == 0 && _count / BlockSize == _blocks.Count)
        {
            _blocks.Add(new string[BlockSize]);
        }
        _blocks[_count / BlockSize][_count % BlockSize] = line;
        _count++;
        _text = null;
        Version++;
    }

    /// <summary>Replaces the whole log by a text written newest line first; new lines go on top of it as it stands.</summary>
    public void Reset(string text)
    {
        Array.Clear(_blocks[0]);
        _blocks.RemoveRange(1, _blocks.Count - 1);
        _count = 0;
        _older = text ?? "";
        _olderLines = _older.Length == 0 ? [] : (_older.EndsWith('\n') ? _older[..^1] : _older).Split('\n');
        _text = _older;
        Version++;
    }

    private string Join()
    {
        int length = _older.Length;
        for (int i = 0; i < _count; i++)
        {
            length += this[i].Length + 1;
        }
        var text = new StringBuilder(length);
        for (int i = 0; i < _count; i++)
        {
            text.Append(this[i]).Append('\n');
        }
        return text.Append(_older).ToString();
    }
}
