using System.Numerics;
using Olta.Engine.Input;

namespace Olta.Desktop.Scripting;

/// <summary>
/// The keys, buttons and pointer a script holds. The window adds them to what the player does, so a script and
/// the real mouse and keyboard can both play.
/// </summary>
public sealed class ScriptInput
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly PointerButton[] AllButtons = Enum.GetValues<PointerButton>();

    private static readonly PadButton[] AllPads = Enum.GetValues<PadButton>();

    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<PadButton> _pads = new();
    private readonly bool[] _buttons = new bool[3];
    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>Where the script last put the pointer (canvas units), or null when it never did.</summary>
    public Vector2? Pointer { get; private set; }

    /// <summary>Rises whenever the script moves the pointer, so the window knows to follow it.</summary>
    public int PointerVersion { get; private set; }

    public bool IsHeld(Key key) => _keys.Contains(key);

    public bool IsHeld(PointerButton button) => _buttons[(int)button];

    public bool IsHeld(PadButton button) => _pads.Contains(button);

    public void SetPad(PadButton button, bool held)
    {
        if (held)
        {
            _pads.Add(button);
        }
        else
        {
            _pads.Remove(button);
        }
    }

    public void SetKey(Key key, bool held)
    {
        if (held)
        {
            _keys.Add(key);
        }
        else
        {
            _keys.Remove(key);
        }
    }

    public void SetButton(PointerButton button, bool held) => _buttons[(int)button] = held;

    /// <summary>Text typed by a key press, as a keyboard types a character with the key (digits into a count entry).</summary>
    public void Type(string text) => _typed.Append(text);

    /// <summary>The text typed since the last frame, handed over once.</summary>
    public string TakeTyped()
    {
        string text = _typed.ToString();
        _typed.Clear();
        return text;
    }

    public void MovePointer(Vector2 canvasPosition)
    {
        Pointer = canvasPosition;
        PointerVersion++;
    }

    /// <summary>Writes the script's input into the engine's input for a host without a keyboard or mouse.</summary>
    public void ApplyTo(InputState input)
    {
        foreach (var key in AllKeys)
        {
            input.SetKey(key, IsHeld(key));
        }
        foreach (var button in AllButtons)
        {
            input.SetButton(button, IsHeld(button));
        }
        foreach (var pad in AllPads)
        {
            input.SetPad(pad, IsHeld(pad));
        }
        if (Pointer is { } p)
        {
            input.SetPointer(p);
        }
        if (TakeTyped() is { Length: > 0 } typed)
        {
            input.TypeText(typed);
        }
    }
}
