/*
 * Gathers held keys and pad buttons in scratch arrays, combines them with what the script holds,
 * and writes the result into the engine's InputState. GameWindow.Run calls Apply after the
 * script's tick and before the engine's frame, so that frame sees both sources together. Held
 * state is rebuilt from nothing on each call, while the pointer, the last mouse position and the
 * script's pointer version carry over, because choosing between mouse and script depends on what
 * changed since the previous call.
 */
using System.Numerics;
using Olta.Desktop.Scripting;
using Olta.Engine.Input;
using Raylib_cs;

namespace Olta.Desktop.Window;

/// <summary>
/// Writes the keyboard and mouse into the engine's input before each frame, together with what a script holds.
/// The pointer follows whichever moved last, the real mouse or the script.
/// </summary>
public sealed class InputMapper
{
    /// <summary>
    /// Two raw keys may share one engine key, as Enter and the keypad's Enter do. Apply therefore
    /// collects them in _held first: written row by row, a released keypad Enter would undo a held
    /// Enter.
    /// </summary>
    private static readonly (KeyboardKey Raw, Key Key)[] Keys =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.Zero, Key.D0), (KeyboardKey.One, Key.D1), (KeyboardKey.Two, Key.D2), (KeyboardKey.Three, Key.D3),
        (KeyboardKey.Four, Key.D4), (KeyboardKey.Five, Key.D5), (KeyboardKey.Six, Key.D6), (KeyboardKey.Seven, Key.D7),
        (KeyboardKey.Eight, Key.D8), (KeyboardKey.Nine, Key.D9),
        (KeyboardKey.Kp0, Key.D0), (KeyboardKey.Kp1, Key.D1), (KeyboardKey.Kp2, Key.D2), (KeyboardKey.Kp3, Key.D3),
        (KeyboardKey.Kp4, Key.D4), (KeyboardKey.Kp5, Key.D5), (KeyboardKey.Kp6, Key.D6), (KeyboardKey.Kp7, Key.D7),
        (KeyboardKey.Kp8, Key.D8), (KeyboardKey.Kp9, Key.D9),
    ];

    private static readonly (MouseButton Raw, PointerButton Button)[] Buttons =
    [
        (MouseButton.Left, PointerButton.Left),
        (MouseButton.Right, PointerButton.Right),
        (MouseButton.Middle, PointerButton.Middle),
    ];

    private static readonly (GamepadButton Raw, PadButton Button)[] Pads =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftTrigger1, PadButton.LB),
        (GamepadButton.RightTrigger1, PadButton.RB),
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    private const int MaxGamepads = 4;
    /// <summary>
    /// The comparisons are strict, so a stick at exactly 0.5 does not count as pushed.
    /// </summary>
    private const float StickThreshold = 0.5f;
    private static readonly PadButton[] AllPads = Enum.GetValues<PadButton>();
    private readonly bool[] _padHeld = new bool[Enum.GetValues<PadButton>().Length];

    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    /// <summary>
    /// Indexed by the key's numeric value, so the values of Key must stay within 0 and their count
    /// less one; _padHeld relies on the same for PadButton.
    /// </summary>
    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    private int _scriptPointerVersion;
    /// <summary>
    /// Starts far outside the canvas, so the pointer rests on nothing until the mouse or a script
    /// places it.
    /// </summary>
    private Vector2 _pointer = new(-1000, -1000);
    /// <summary>
    /// NaN equals nothing, so the first Apply counts as a mouse move and takes the real position if
    /// the cursor is over the window.
    /// </summary>
    private Vector2 _lastMouse = new(float.NaN, float.NaN);

    public void Apply(InputState input, ScriptInput script, Viewport viewport)
    {
        Array.Clear(_held);
        foreach (var (raw, key) in Keys)
        {
            if (Raylib.IsKeyDown(raw))
            {
                _held[(int)key] = true;
            }
            else if (Raylib.IsKeyPressed(raw))
            {
                // Down and up again between two frames: the engine still sees the press.
                input.TapKey(key);
            }
        }
        // Goes through the engine's keys and not the table's rows, so a script can also hold a key
        // that has no row, and released keys are written as false.
        foreach (var key in AllKeys)
        {
            input.SetKey(key, _held[(int)key] || script.IsHeld(key));
        }
        ApplyPads(input, script);
        foreach (var (raw, button) in Buttons)
        {
            input.SetButton(button, Raylib.IsMouseButtonDown(raw) || script.IsHeld(button));
        }
        var mouse = Raylib.GetMousePosition();
        // A new script position wins when both moved in the same frame. It is used as it is, in
        // canvas units, while the mouse position is converted from screen pixels.
        if (script.PointerVersion != _scriptPointerVersion && script.Pointer is { } scripted)
        {
            _scriptPointerVersion = script.PointerVersion;
            _pointer = scripted;
        }
        else if (mouse != _lastMouse && Raylib.IsCursorOnScreen())
        {
            _pointer = viewport.ToCanvas(mouse);
        }
        // Remembered even when the script won or the cursor was outside, so a mouse that then
        // rests does not take the pointer back.
        _lastMouse = mouse;
        input.SetPointer(_pointer);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.AddScroll(wheel);
        }
        if (script.TakeTyped() is { Length: > 0 } typed)
        {
            input.TypeText(typed);
        }
        // Each call takes one character off the queue and 0 means it is empty, so several typed
        // within one frame arrive in order.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Drops control characters below 0x20 and the values ConvertFromUtf32 would throw on:
            // surrogates and anything above 0x10FFFF.
            if (c >= 0x20 && c <= 0x10FFFF && c is < 0xD800 or > 0xDFFF)
            {
                input.TypeText(char.ConvertFromUtf32(c));
            }
        }
    }

    // Every connected pad counts, so one plugged in or pulled out mid-game just works; the stick reads as four buttons.
    private void ApplyPads(InputState input, ScriptInput script)
    {
        Array.Clear(_padHeld);
        for (int pad = 0; pad < MaxGamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }
            foreach (var (raw, button) in Pads)
            {
                // Or-ed over the pads, so an idle second pad does not release what the first one
                // holds.
                _padHeld[(int)button] |= Raylib.IsGamepadButtonDown(pad, raw);
            }
            float x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
            float y = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
            _padHeld[(int)PadButton.StickLeft] |= x < -StickThreshold;
            _padHeld[(int)PadButton.StickRight] |= x > StickThreshold;
            // The stick's y axis grows downwards, so x = -0.7 with y = 0.6 holds StickLeft and
            // StickDown together.
            _padHeld[(int)PadButton.StickUp] |= y < -StickThreshold;
            _padHeld[(int)PadButton.StickDown] |= y > StickThreshold;
        }
        foreach (var button in AllPads)
        {
            input.SetPad(button, _padHeld[(int)button] || script.IsHeld(button));
        }
    }
}
