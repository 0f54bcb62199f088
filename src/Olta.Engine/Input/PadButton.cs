namespace Olta.Engine.Input;

/// <summary>The gamepad's buttons as the game reads them; the stick's four directions count as buttons too.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Start,
    LB,
    RB,
    Up,
    Down,
    Left,
    Right,
    StickUp,
    StickDown,
    StickLeft,
    StickRight,
}
