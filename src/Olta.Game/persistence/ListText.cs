using System.Globalization;

namespace Olta.Game.Persistence;

/// <summary>
/// A list in the save's encoding (",321,307"), built in a buffer that is kept from one build to the next: building
/// it again allocates nothing once the buffer is large enough, and a string is made only when one is asked for.
/// </summary>
public sealed class ListText
{
    // Room for a comma and the longest int.
    private const int LongestElement = 12;

    private const int ShortestBuffer = 64;

    private char[] _chars;
    private int _length;
    private string? _text;

    /// <summary>A list with room for <paramref name="elements"/> elements from the start.</summary>
    public ListText(int elements = 0) => _chars = new char[Math.Max(ShortestBuffer, elements * LongestElement)];

    /// <summary>The list's characters, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    public void Clear()
    {
        _length = 0;
        _text = null;
    }

    /// <summary>Appends one element (",value").</summary>
    public void Append(int value)
    {
        if (_chars.Length - _length < LongestElement)
        {
            Array.Resize(ref _chars, _chars.Length * 2);
        }
        _chars[_length++] = ',';
        // Most elements are single digits (the zeros of empty slots and unused spells): written as they are.
        if ((uint)value < 10)
        {
            _chars[_length++] = (char)('0' + value);
        }
        else
        {
            value.TryFormat(_chars.AsSpan(_length), out int written, default, CultureInfo.InvariantCulture);
            _length += written;
        }
        _text = null;
    }

    /// <summary>The list as a string, made once after each change.</summary>
    public override string ToString() => _text ??= new string(Chars);
}
