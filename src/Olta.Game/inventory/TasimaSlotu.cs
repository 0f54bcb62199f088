using Olta.Engine.Scenes;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>The carry slot: the one record being moved between inventory, rod slots, workbench and shop.</summary>
public sealed partial class TasimaSlotu : GameComponent
{
    /// <summary>The carried record; null when nothing is carried.</summary>
    public Item? TasimaItemi2;

    public bool tasimaslotubool;

    /// <summary>The record the information panel describes.</summary>
    public Item? TasimaItemi;

    /// <summary>The floating slot that follows the pointer: child 0 the picture, child 1 the count label.</summary>
    public SceneObject? TasimaSlotum;

    public void TasimaSlotuAcik()
    {
        tasimaslotubool = true;
        TasimaSlotum?.SetActive(true);
    }

    public void TasimaSlotuKapali()
    {
        TasimaItemi2 = null;
        tasimaslotubool = false;
        TasimaSlotum?.SetActive(false);
    }

    /// <summary>Picks <paramref name="item"/> up: opens the carry slot with it.</summary>
    public void Carry(Item item)
    {
        TasimaItemi2 = item;
        TasimaSlotuAcik();
    }
}
