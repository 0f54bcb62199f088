using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Persistence;

namespace Olta.Game.Inventory;

/// <summary>
/// The restore at the first fixed step of the fishing screen: rod slots, workbench slots and inventory are
/// rebuilt from the player-data holder through the ordinary add, with inventory slot 0 as the scratch slot.
/// </summary>
public sealed partial class Envanter
{
    /// <summary>Rebuilds rod slots, workbench slots and inventory from the holder (the first fixed step).</summary>
    private void RestoreFromHolder()
    {
        var kept = items[0];
        items[0] = new Item();
        stckl.verial();
        var h = stckl.data;

        // A record whose kind does not fit the rod slot it was saved in goes to the inventory instead.
        var misplaced = new List<Item>();
        for (int i = 0; i < YanPanel.SlotCount; i++)
        {
            var record = TakeFromScratch(At(h.yenvanter, i), At(h.yitemmiktar, i));
            if (record == null)
            {
                continue;
            }
            SetExperienceAndSpells(record, At(h.yotoexp, i), h.ysihir, h.ysihirmiktar, i);
            if ((int)record.oltaitemtype == i)
            {
                EquipRestored(i, record);
            }
            else
            {
                misplaced.Add(record);
            }
        }

        if (sndk != null)
        {
            var main = TakeFromScratch(h.sandikslot, h.sandikmiktar);
            if (main != null)
            {
                SetExperienceAndSpells(main, At(h.sotoexp, 0), h.ssihir, h.ssihirmiktar, 0);
                sndk.SandikItem[0] = main;
                sndk.sandikdata = true;
            }
            var enhancement = TakeFromScratch(h.arttirmaslot, h.arttirmamiktar);
            if (enhancement != null)
            {
                sndk.ArttirmaItem[0] = enhancement;
                sndk.arttirmadata = true;
            }
            var bait = TakeFromScratch(h.yemslot, h.yemmiktar);
            if (bait != null)
            {
                sndk.YemItem[0] = bait;
                sndk.yemdata = true;
            }
        }

        items[0] = kept;

        for (int k = 0; k < h.envanter.Count; k++)
        {
            int id = h.envanter[k];
            if (id == 0)
            {
                continue;
            }
            itemekle(id, At(h.itemmiktar, k));
            if (eklendimi && baliktacikanismi != null)
            {
                SetExperienceAndSpells(baliktacikanismi, At(h.eotoexp, k), h.sihir, h.sihirmiktar, k);
            }
        }
        foreach (var record in misplaced)
        {
            BosSlotaItemEkle(record, record.itemmiktar);
        }
        TakeHoldingList();

        if (h.kayithasar)
        {
            TellSaveDamaged();
            // The store was copied aside when the damage was found; write the restored state soon, so the store
            // holds a whole save again.
            SaveReader.DropStrayEntries(Preferences);
            SaveFirst();
        }
        ypdatatoyanenvanter = false;
    }

    /// <summary>
    /// Adds the item through the ordinary add (it lands in the empty scratch slot) and takes the new record out
    /// again; null when the id is 0 or unknown to the catalogue.
    /// </summary>
    private Item? TakeFromScratch(int id, int count)
    {
        if (id == 0)
        {
            return null;
        }
        itemekle(id, count);
        if (!eklendimi || baliktacikanismi == null)
        {
            return null;
        }
        var record = baliktacikanismi;
        int at = items.IndexOf(record);
        if (at >= 0)
        {
            items[at] = new Item();
        }
        return record;
    }

    /// <summary>Puts a restored record into rod slot <paramref name="slot"/> and marks the slot filled.</summary>
    private void EquipRestored(int slot, Item record)
    {
        Yp.OltaItem[slot] = record;
        Yp.ItemDolumu[slot] = true;
    }

    private static void SetExperienceAndSpells(Item record, int experience, List<int> kinds, List<int> amounts, int slot)
    {
        record.itemotoexp = experience;
        record.sihir1 = (Item.Sihirler)At(kinds, 3 * slot);
        record.sihir2 = (Item.Sihirler)At(kinds, 3 * slot + 1);
        record.sihir3 = (Item.Sihirler)At(kinds, 3 * slot + 2);
        record.sihirmiktar1 = At(amounts, 3 * slot);
        record.sihirmiktar2 = At(amounts, 3 * slot + 1);
        record.sihirmiktar3 = At(amounts, 3 * slot + 2);
    }

    /// <summary>An entry of a holder list; a list shorter than the save's layout reads as 0 beyond its end.</summary>
    private static int At(List<int> list, int index) => index >= 0 && index < list.Count ? list[index] : 0;

    /// <summary>One line in the message log: parts of the save could not be restored.</summary>
    private void TellSaveDamaged()
    {
        stckl.data.kayithasar = false;
        var log = oko ?? FindWithTag("Oltakod")?.GetComponent<Oltakod>();
        log?.Log(MessageStamp.Yellow, "<color=red>" + Text("kayithasar") + "</color>");
    }
}
