using Olta.Engine.Scenes;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Persistence;

namespace Olta.Game.Inventory;

/// <summary>
/// Records that lie in no slot when the game saves (in hand, up for sale) are never lost: the save places them where
/// they fit, and what fits nowhere goes into the holding list of the store, which the next start puts back into the
/// inventory as soon as there is room.
/// </summary>
public sealed partial class Envanter
{
    /// <summary>Records from the holding list of the last session that have found no room yet.</summary>
    private readonly List<Item> _heldOver = new();

    /// <summary>Snapshot text of the holding list.</summary>
    [Dumped]
    public string SaveHeld => _snapshotHeld.ToString();

    // The snapshot's lists of the records in hand and of what goes to the holding list, kept between snapshots.
    private readonly List<Item> _heldForSave = new(2);
    private readonly List<Item> _holdingForSave = new();

    /// <summary>Records from the last session's holding list still waiting for room in the inventory.</summary>
    public IReadOnlyList<Item> HeldOver => _heldOver;

    /// <summary>Takes the stored holding list over at the restore and puts back what fits at once.</summary>
    private void TakeHoldingList()
    {
        bool damaged = false;
        foreach (var stored in HeldList.Read(Preferences, ref damaged))
        {
            var record = dataitem.Copy(stored.Id, stored.Count);
            if (record == null)
            {
                continue;
            }
            record.itemotoexp = stored.Experience;
            (record.sihir1, record.sihir2, record.sihir3) =
                ((Item.Sihirler)stored.Kinds[0], (Item.Sihirler)stored.Kinds[1], (Item.Sihirler)stored.Kinds[2]);
            (record.sihirmiktar1, record.sihirmiktar2, record.sihirmiktar3) =
                (stored.Amounts[0], stored.Amounts[1], stored.Amounts[2]);
            _heldOver.Add(record);
        }
        PutHeldOverBack();
    }

    /// <summary>Puts every waiting record that has room now into the inventory, and tells the player once.</summary>
    private void PutHeldOverBack()
    {
        if (_heldOver.Count == 0)
        {
            return;
        }
        bool back = false;
        for (int i = 0; i < _heldOver.Count; i++)
        {
            var record = _heldOver[i];
            if (!HasRoomFor(record, record.itemmiktar))
            {
                continue;
            }
            BosSlotaItemEkle(record, record.itemmiktar);
            _heldOver.RemoveAt(i--);
            back = true;
        }
        if (back)
        {
            var log = oko ?? FindWithTag("Oltakod")?.GetComponent<Oltakod>();
            log?.Log(MessageStamp.Yellow, Text("heldback"));
            SaveFirst();
        }
    }

    /// <summary>
    /// The snapshot's places for the records held in no slot: a free inventory slot, the empty rod slot of the
    /// record's kind, an empty workbench slot that takes it, the room left on stacks of the same item, and last the
    /// holding list. Only the snapshot's views change; the records in play stay as they are.
    /// </summary>
    private List<Item> PlaceHeldForSave(List<Item> view, List<Item?> rodView, ref Item? benchMain,
        ref Item? benchEnhancement)
    {
        var holding = _holdingForSave;
        holding.Clear();
        var inHand = _heldForSave;
        HeldRecords(inHand);
        int count = inHand.Count + _heldOver.Count;
        for (int h = 0; h < count; h++)
        {
            var held = h < inHand.Count ? inHand[h] : _heldOver[h - inHand.Count];
            int free = view.FindIndex(i => !i.HasName);
            int kind = (int)held.oltaitemtype;
            if (free >= 0)
            {
                view[free] = held;
            }
            else if (kind < rodView.Count && rodView[kind] is not { HasName: true })
            {
                rodView[kind] = held;
            }
            else if (benchMain is not { HasName: true })
            {
                benchMain = held;
            }
            else if (benchEnhancement is not { HasName: true }
                && held.itemtype is Item.ItemType.Arttırma or Item.ItemType.Sihir)
            {
                benchEnhancement = held;
            }
            else if (OntoStacks(view, held) is > 0 and var left)
            {
                holding.Add(held.CopyWithCount(left));
            }
        }
        return holding;
    }

    /// <summary>Tops up the snapshot's stacks of the same item with the held count; what is left over.</summary>
    private static int OntoStacks(List<Item> view, Item held)
    {
        int left = held.itemmiktar;
        for (int k = 0; k < view.Count && left > 0 && held.itemtype != Item.ItemType.OltaItems; k++)
        {
            var slot = view[k];
            if (slot.HasName && slot.itemid == held.itemid && slot.itemmiktar < slot.itemdepomiktar)
            {
                int take = Math.Min(left, slot.itemdepomiktar - slot.itemmiktar);
                view[k] = slot.CopyWithCount(slot.itemmiktar + take);
                left -= take;
            }
        }
        return left;
    }
}
