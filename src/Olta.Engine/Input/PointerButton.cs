/*
 * Names the pointer buttons, whose values index InputState's three-element button arrays.
 */
namespace Olta.Engine.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
