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
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;
    private readonly bool[] _pad = new bool[PadCount];
    private readonly bool[] _padBefore = new bool[PadCount];
    private Vector2 _hostPointer = new(float.NaN, float.NaN);
    private bool _virtualButton;

    /// <summary>Pointer position in canvas units (origin bottom-left, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Text typed this frame (for the focused input field).</summary>
    public string TypedText { get; private set; } = "";

    public void SetKey(Key key, bool held)
    {
        bool value = held && !_keysSuspended;
        if (_held[(int)key] != value)
        {
            _held[(int)key] = value;
            _keysChanged = true;
        }
    }

    // A key or a pad button was written with a new value since the last frame ended: until then the sets equal the
    // last frame's, and neither is compared nor copied.
    private bool _keysChanged;
    private bool _padChanged;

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
                _keysChanged = true;
                Array.Clear(_pressQueued);
                _typed.Clear();
            }
        }
    }

    /// <summary>
    /// The host's pointer. Hosts write it every frame; only a change moves the pointer, so a position the game put it
    /// at (<see cref="PointAt"/>) holds until the mouse really moves.
    /// </summary>
    public void SetPointer(Vector2 canvasPosition)
    {
        if (canvasPosition == _hostPointer)
        {
            return;
        }
        _hostPointer = canvasPosition;
        PointerPosition = canvasPosition;
        _pointerMoved = true;
    }

    private bool _pointerMoved;

    /// <summary>Puts the pointer where the game says (the focus frame), until the host's pointer moves.</summary>
    public void PointAt(Vector2 canvasPosition) => PointerPosition = canvasPosition;

    /// <summary>The left button held by the game itself (a press on the focus frame), added to the host's.</summary>
    public void SetVirtualButton(bool held) => _virtualPending = held;

    private bool _virtualPending;

    public void SetButton(PointerButton button, bool held) => _buttons[(int)button] = held;

    /// <summary>A gamepad button (or stick direction) held or let go, as the host or a script reads it.</summary>
    public void SetPad(PadButton button, bool held)
    {
        if (_pad[(int)button] != held)
        {
            _pad[(int)button] = held;
            _padChanged = true;
        }
    }

    public bool GetPad(PadButton button) => _pad[(int)button];

    public bool GetPadDown(PadButton button) => _pad[(int)button] && !_padBefore[(int)button];

    public bool GetPadUp(PadButton button) => !_pad[(int)button] && _padBefore[(int)button];

    /// <summary>The device the player used last; the screen shows that device's glyphs.</summary>
    public InputDevice LastDevice { get; private set; }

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

    public bool GetButton(PointerButton b) => Held(b);

    public bool GetButtonDown(PointerButton b) => Held(b) && !_buttonsBefore[(int)b];

    public bool GetButtonUp(PointerButton b) => !Held(b) && _buttonsBefore[(int)b];

    private bool Held(PointerButton b) => _buttons[(int)b] || (b == PointerButton.Left && _virtualButton);

    /// <summary>No pointer button went down or up in this frame.</summary>
    internal bool ButtonsStill =>
        Held(PointerButton.Left) == _buttonsBefore[(int)PointerButton.Left]
        && Held(PointerButton.Right) == _buttonsBefore[(int)PointerButton.Right]
        && Held(PointerButton.Middle) == _buttonsBefore[(int)PointerButton.Middle];

    private readonly bool[] _tapped = new bool[KeyCount];

    /// <summary>Called by the engine at the start of a frame: latches taps and typed text.</summary>
    internal void BeginFrame()
    {
        // The tapped keys were cleared at the end of the last frame: only a queued press sets one.
        _tapsLatched = _pressQueued.AsSpan().Contains(true);
        if (_tapsLatched)
        {
            for (int i = 0; i < KeyCount; i++)
            {
                _tapped[i] = _pressQueued[i] && !_held[i];
                _pressQueued[i] = false;
            }
        }
        TypedText = _typed.ToString();
        _typed.Clear();
        ScrollDelta = _scrollPending;
        _scrollPending = 0;
        _virtualButton = _virtualPending;
        PointerMovedByHost = _pointerMoved;
        NoteDevice();
    }

    /// <summary>The host's pointer (the real mouse, a script's move) moved since the last frame.</summary>
    public bool PointerMovedByHost { get; private set; }

    // A pad button going down means the gamepad; a key, a mouse button or a moving mouse means the keyboard.
    private void NoteDevice()
    {
        // Most frames nothing went down: the whole sets are compared at once before any button is looked at.
        bool padsMoved = _padChanged && !_pad.AsSpan().SequenceEqual(_padBefore);
        for (int i = 0; i < PadCount && padsMoved; i++)
        {
            if (_pad[i] && !_padBefore[i])
            {
                LastDevice = InputDevice.Gamepad;
                _pointerMoved = false;
                return;
            }
        }
        bool keyboard = _pointerMoved;
        for (int i = 0; i < 3 && !keyboard; i++)
        {
            keyboard = _buttons[i] && !_buttonsBefore[i];
        }
        bool keysMoved = (_keysChanged && !_held.AsSpan(1).SequenceEqual(_heldBefore.AsSpan(1)))
            || (_tapsLatched && _tapped.AsSpan(1).Contains(true));
        for (int i = 1; i < KeyCount && !keyboard && keysMoved; i++)
        {
            keyboard = (_held[i] && !_heldBefore[i]) || _tapped[i];
        }
        _pointerMoved = false;
        if (keyboard)
        {
            LastDevice = InputDevice.Keyboard;
        }
    }

    /// <summary>Called by the engine at the end of a frame: this frame's state becomes the previous one.</summary>
    internal void EndFrame()
    {
        if (_keysChanged)
        {
            _held.AsSpan().CopyTo(_heldBefore);
            _keysChanged = false;
        }
        for (int i = 0; i < 3; i++)
        {
            _buttonsBefore[i] = Held((PointerButton)i);
        }
        if (_padChanged)
        {
            _pad.AsSpan().CopyTo(_padBefore);
            _padChanged = false;
        }
        if (_tapsLatched)
        {
            _tapped.AsSpan().Clear();
            _tapsLatched = false;
        }
    }

    // A queued press set some of this frame's taps: they are cleared when it ends.
    private bool _tapsLatched;
}
