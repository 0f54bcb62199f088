namespace Olta.Game.Setup;

/// <summary>The actions whose key the player can choose.</summary>
public enum ControlAction
{
    Cast,
    Left,
    Right,
    Menu,
}
