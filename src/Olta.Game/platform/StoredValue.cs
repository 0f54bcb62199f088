namespace Olta.Game.Platform;

/// <summary>
/// One value of a preferences store: nothing (yet, or any more), an integer or a text. A text given as characters is copied into a
/// buffer the value keeps and becomes a string only when it is read as one, so a value written over and over (the
/// play clock, the inventory's lists) makes no garbage.
/// </summary>
public sealed class StoredValue
{
    private enum Kind
    {
        None,
        Int,
        Text,
    }

    // A buffer has room for twice the text it was made for, and at least for a number: a counter that gains a digit
    // or a list whose zeros become ids finds its buffer large enough.
    private const int ShortestBuffer = 16;

    private Kind _kind;
    private int _int;
    // The text: a string when it was given or read as one, else the first _length characters of _chars.
    private string? _text;
    private char[] _chars = [];
    private int _length;

    /// <summary>Whether it holds a value: one that holds nothing is only room kept for a value to come.</summary>
    public bool IsSet => _kind != Kind.None;

    public bool IsInt => _kind == Kind.Int;

    public bool IsText => _kind == Kind.Text;

    public int Int => _int;

    /// <summary>The text's characters, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>The text as a string, made once after each change.</summary>
    public string Text => _text ??= new string(_chars, 0, _length);

    /// <summary>The value as the store's callers see it: a boxed integer or a string.</summary>
    public object Boxed => IsInt ? _int : Text;

    /// <summary>Sets an integer; false when the value held it already.</summary>
    public bool SetInt(int value)
    {
        if (IsInt && _int == value)
        {
            return false;
        }
        _kind = Kind.Int;
        _int = value;
        return true;
    }

    /// <summary>Sets a text, keeping the string (none counts as the empty text); false when the value held it already.</summary>
    public bool SetText(string value)
    {
        value ??= "";
        if (IsText && Chars.SequenceEqual(value.AsSpan()))
        {
            return false;
        }
        _kind = Kind.Text;
        _text = value;
        return true;
    }

    /// <summary>Sets a text, copying the characters; false when the value held that text already.</summary>
    public bool SetText(ReadOnlySpan<char> value)
    {
        if (IsText && Chars.SequenceEqual(value))
        {
            return false;
        }
        if (_chars.Length < value.Length)
        {
            _chars = new char[Math.Max(ShortestBuffer, value.Length * 2)];
        }
        value.CopyTo(_chars);
        _length = value.Length;
        _kind = Kind.Text;
        _text = null;
        return true;
    }

    /// <summary>Makes room for a text of <paramref name="length"/> characters, leaving the value as it is.</summary>
    public void Reserve(int length)
    {
        if (_chars.Length < length)
        {
            var chars = new char[length];
            _chars.AsSpan(0, _length).CopyTo(chars);
            _chars = chars;
        }
    }

    /// <summary>Holds nothing again, keeping its room.</summary>
    public void Clear()
    {
        _kind = Kind.None;
        _text = null;
        _length = 0;
    }

    /// <summary>Takes over what <paramref name="other"/> holds (a string it holds is shared, not copied).</summary>
    public void CopyFrom(StoredValue other)
    {
        if (!other.IsSet)
        {
            Clear();
        }
        else if (other.IsInt)
        {
            SetInt(other._int);
        }
        else if (other._text != null)
        {
            SetText(other._text);
        }
        else
        {
            SetText(other.Chars);
        }
    }
}
