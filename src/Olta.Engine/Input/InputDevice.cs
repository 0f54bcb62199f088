namespace Olta.Engine.Input;

/// <summary>What the player used last: the keyboard and mouse, or a gamepad.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
}
