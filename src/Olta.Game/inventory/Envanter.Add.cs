using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>Giving the player items: by catalogue id, or as a ready record.</summary>
public sealed partial class Envanter
{
    /// <summary>Gives the player <paramref name="miktar"/> of the catalogue item <paramref name="id"/>.</summary>
    public void itemekle(int id, int miktar)
    {
        eklendimi = false;
        var copy = dataitem.Copy(id);
        if (copy == null)
        {
            return;
        }
        BosSlotaItemEkle(copy, miktar);
    }

    /// <summary>
    /// Places a ready record: tops up stacks of the same name (never rod parts) in slot order, then puts the rest
    /// into the first free slot, whatever its limit.
    /// </summary>
    public void BosSlotaItemEkle(Item item, int miktar)
    {
        // Counted wide: two large stacks added together never wrap round.
        long m = miktar;
        for (int k = 0; k < slotmiktar && k < items.Count; k++)
        {
            var slot = items[k];
            if (slot.itemismi == item.itemismi && slot.HasName && slot.itemtype != Item.ItemType.OltaItems)
            {
                long together = slot.itemmiktar + m;
                if (together <= item.itemdepomiktar)
                {
                    slot.itemmiktar = (int)together;
                    eklendimi = true;
                    baliktacikanismi = slot;
                    return;
                }
                m = together - slot.itemdepomiktar;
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
        item.itemmiktar = (int)Math.Min(m, int.MaxValue);
        items[free] = item;
        eklendimi = true;
        sihiryeri = free;
        baliktacikanismi = item;
    }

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
