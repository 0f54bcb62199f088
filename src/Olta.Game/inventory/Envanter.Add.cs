using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>Giving the player items: by catalogue id, or as a ready record.</summary>
public sealed partial class Envanter
{
    /// <summary>Gives the player <paramref name="miktar"/> of the catalogue item <paramref name="id"/>.</summary>
    public void itemekle(int id, int miktar)
    {
        eklendimi = false;
        var row = dataitem.Find(id);
        if (row == null)
        {
            return;
        }
        // The catalogue's row is copied only when the rest needs a slot of its own.
        Place(row, miktar, copy: true);
    }

    /// <summary>
    /// Places a ready record: tops up stacks of the same name (never rod parts) in slot order, then puts the rest
    /// into the first free slot, whatever its limit.
    /// </summary>
    public void BosSlotaItemEkle(Item item, int miktar) => Place(item, miktar, copy: false);

    private void Place(Item item, int miktar, bool copy)
    {
        // Counted wide: a stack a save left over its limit gives its excess to the rest, which never wraps round.
        long m = miktar;
        for (int k = 0; k < slotmiktar && k < items.Count; k++)
        {
            var slot = items[k];
            if (TopsUp(slot, item))
            {
                int room = StackRoom(slot, item);
                if (m <= room)
                {
                    slot.itemmiktar += (int)m;
                    eklendimi = true;
                    baliktacikanismi = slot;
                    return;
                }
                m -= room;
                slot.itemmiktar = slot.itemdepomiktar;
            }
        }
        if (slotmiktar < 1)
        {
            return;
        }
        int free = FirstFreeSlot();
        if (free < 0)
        {
            return;
        }
        var placed = copy ? item.CopyWithCount(0) : item;
        placed.itemmiktar = (int)Math.Min(m, int.MaxValue);
        items[free] = placed;
        eklendimi = true;
        sihiryeri = free;
        baliktacikanismi = placed;
    }

    /// <summary>
    /// Whether <see cref="itemekle"/> would place <paramref name="count"/> of the catalogue item <paramref name="id"/>
    /// whole: a free slot takes any amount, else the stacks it tops up must lack that much below their limit.
    /// </summary>
    public bool Fits(int id, int count)
    {
        var item = dataitem.Find(id);
        if (item == null)
        {
            return false;
        }
        if (FirstFreeSlot() >= 0)
        {
            return true;
        }
        long room = 0;
        for (int k = 0; k < slotmiktar && k < items.Count; k++)
        {
            if (TopsUp(items[k], item))
            {
                room += Math.Max(0, StackRoom(items[k], item));
            }
        }
        return room >= count;
    }

    /// <summary>Whether the stack in <paramref name="slot"/> takes more of <paramref name="item"/>: rod parts never stack.</summary>
    private static bool TopsUp(Item slot, Item item) =>
        slot.HasName && slot.itemismi == item.itemismi && slot.itemtype != Item.ItemType.OltaItems;

    /// <summary>What the stack lacks below the item's limit; less than nothing when a save left it over the limit.</summary>
    private static int StackRoom(Item slot, Item item) => item.itemdepomiktar - slot.itemmiktar;

    /// <summary>The first empty slot below <see cref="slotmiktar"/>, or −1 when the inventory is full.</summary>
    public int FirstFreeSlot()
    {
        for (int k = 0; k < slotmiktar && k < items.Count; k++)
        {
            if (!items[k].HasName)
            {
                return k;
            }
        }
        return -1;
    }

    /// <summary>How many slots below <see cref="slotmiktar"/> are empty.</summary>
    public int FreeSlotCount()
    {
        int n = 0;
        for (int k = 0; k < slotmiktar && k < items.Count; k++)
        {
            if (!items[k].HasName)
            {
                n++;
            }
        }
        return n;
    }
}
