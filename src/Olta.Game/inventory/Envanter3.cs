using Olta.Engine.Scenes;

namespace Olta.Game.Inventory;

/// <summary>Page 3 of the inventory (slots 48 to 71).</summary>
public sealed class Envanter3 : GameComponent
{
    public const int FirstSlot = 2 * PageSlots.PerPage;

    /// <summary>The slot widget template copied 24 times.</summary>
    public Prefab? slot;

    public SlotGrid Grid = new(6, 4, 70);

    private bool _created;

    /// <summary>Creates the page's slot widgets (once; the inventory calls it when the screen starts).</summary>
    public void CreateSlots()
    {
        if (_created || slot == null)
        {
            return;
        }
        _created = true;
        PageSlots.Create(SceneObject, slot, Grid, FirstSlot);
    }
}
