namespace Olta.Game.Inventory;

/// <summary>Closing the window keeps the player's progress, as quitting through the menu does.</summary>
public sealed partial class Envanter
{
    public override void OnApplicationQuit()
    {
        // Before the first fixed step the slots are not restored yet: writing them now would save an empty game.
        if (ypdatatoyanenvanter)
        {
            return;
        }
        WriteBeforeLeaving();
    }
}
