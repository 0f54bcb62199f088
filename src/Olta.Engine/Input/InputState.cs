using System.Numerics;

namespace Olta.Engine.Input;

/// <summary>
/// Keyboard and pointer state as the game reads it. A host writes the raw state before each frame
/// (<see cref="SetKey"/>, <see cref="SetPointer"/>, <see cref="SetButton"/>, <see cref="TypeText"/>); the engine
/// turns it into "down this frame", "held" and "up this frame".
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _heldBefore = new bool[KeyCount];
    private readonly bool[] _pressQueued = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonsBefore = new bool[3];
    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>Pointer position in canvas units (origin bottom-left, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Text typed this frame (for the focused input field).</summary>
    public string TypedText { get; private set; } = "";

    public void SetKey(Key key, bool held) => _held[(int)key] = held && !_keysSuspended;

    /// <summary>A key that went down and up between two frames: it reads as down (and up) in the next frame.</summary>
    public void TapKey(Key key) => _pressQueued[(int)key] = !_keysSuspended;

    private bool _keysSuspended;

    /// <summary>
    /// While true the game hears no keys and no typing (something of the host's own, such as a full-screen
    /// advertisement, has the keyboard); keys held at that moment read as let go.
    /// </summary>
    public bool KeysSuspended
    {
        get => _keysSuspended;
        set
        {
            _keysSuspended = value;
            if (value)
            {
                Array.Clear(_held);
                Array.Clear(_pressQueued);
                _typed.Clear();
            }
        }
    }

    public void SetPointer(Vector2 canvasPosition) => PointerPosition = canvasPosition;

    public void SetButton(PointerButton button, bool held) => _buttons[(int)button] = held;

    public void TypeText(string text)
    {
        if (!_keysSuspended)
        {
            _typed.Append(text);
        }
    }

    /// <summary>Wheel movement since the last frame (positive scrolls up).</summary>
    public void AddScroll(float amount) => _scrollPending += amount;

    /// <summary>Wheel movement this frame.</summary>
    public float ScrollDelta { get; private set; }

    private float _scrollPending;

    public bool GetKey(Key key) => _held[(int)key];

    public bool GetKeyDown(Key key) => (_held[(int)key] && !_heldBefore[(int)key]) || _tapped[(int)key];

    public bool GetKeyUp(Key key) => (!_held[(int)key] && _heldBefore[(int)key]) || _tapped[(int)key];

    public bool GetButton(PointerButton b) => _buttons[(int)b];

    public bool GetButtonDown(PointerButton b) => _buttons[(int)b] && !_buttonsBefore[(int)b];

    public bool GetButtonUp(PointerButton b) => !_buttons[(int)b] && _buttonsBefore[(int)b];

    private readonly bool[] _tapped = new bool[KeyCount];

    /// <summary>Called by the engine at the start of a frame: latches taps and typed text.</summary>
    internal void BeginFrame()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            _tapped[i] = _pressQueued[i] && !_held[i];
            _pressQueued[i] = false;
        }
        TypedText = _typed.ToString();
        _typed.Clear();
        ScrollDelta = _scrollPending;
        _scrollPending = 0;
    }

    /// <summary>Called by the engine at the end of a frame: this frame's state becomes the previous one.</summary>
    internal void EndFrame()
    {
        Array.Copy(_held, _heldBefore, KeyCount);
        Array.Copy(_buttons, _buttonsBefore, 3);
        Array.Clear(_tapped);
    }
}
