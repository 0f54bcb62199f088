using Olta.Game.Data;
using Olta.Game.Inventory;

namespace Olta.Game.Workbench;

/// <summary>Whether the inventory can take an amount whole, so that nothing is given away into thin air.</summary>
internal static class InventoryRoom
{
    /// <summary>
    /// Whether <c>itemekle(id, count)</c> would place the whole amount: stacks of the same name take what fits
    /// below their limit and a free slot takes any rest. Rod parts never stack.
    /// </summary>
    public static bool Fits(Envanter er, int id, int count)
    {
        var row = er.dataitem.Find(id);
        if (row == null)
        {
            return false;
        }
        if (er.FirstFreeSlot() >= 0)
        {
            return true;
        }
        if (row.itemtype == Item.ItemType.OltaItems)
        {
            return false;
        }
        long room = 0;
        for (int k = 0; k < er.slotmiktar && k < er.items.Count; k++)
        {
            var slot = er.items[k];
            if (slot.HasName && slot.itemismi == row.itemismi && slot.itemtype != Item.ItemType.OltaItems)
            {
                room += Math.Max(0L, (long)row.itemdepomiktar - slot.itemmiktar);
            }
        }
        return room >= count;
    }
}
