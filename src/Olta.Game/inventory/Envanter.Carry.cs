using Olta.Engine.Input;
using Olta.Engine.Routines;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>
/// Moving records with two clicks: a release on a filled slot picks the record up, the next release on a slot puts it
/// down, merges it or exchanges it. Holding the press for about a second instead opens the count entry.
/// </summary>
public sealed partial class Envanter
{
    private const string LongPressRoutine = "LongPress";
    private const float LongPressAfter = 1.0f;
    private const float LongPressGiveUp = 3.0f;

    /// <summary>A left press on inventory slot <paramref name="s"/> with empty hands: describe the record, time the press.</summary>
    public void PressSlot(int s)
    {
        var record = items[s];
        if (!record.HasName || Tasima.Carried != null)
        {
            return;
        }
        InfoWhileHeld(record);
        soltiklandi = true;
        soltiklandi2 = true;
        zamansayac = 0;
        zamandoldu = false;
        StartRoutine(LongPressRoutine, LongPressTimer());
    }

    private IEnumerator<Wait> LongPressTimer()
    {
        while (zamansayac < LongPressGiveUp && soltiklandi2)
        {
            yield return Wait.For(zamanadım);
            zamansayac += zamanadım;
            if (zamansayac > LongPressAfter)
            {
                zamandoldu = true;
                yield break;
            }
        }
        if (!soltiklandi2)
        {
            zamandoldu = false;
        }
    }

    /// <summary>A release on inventory slot <paramref name="s"/>.</summary>
    public void ReleaseSlot(int s, PointerButton button)
    {
        soltiklandi = false;
        soltiklandi2 = false;
        zamansayac = 0;
        BilgiPanelKapali();
        if (button == PointerButton.Left && !zamandoldu)
        {
            if (itemsayibool)
            {
                SplitInto(s);
            }
            else
            {
                MoveWithCarry(s);
            }
            return;
        }
        if (zamandoldu)
        {
            zamandoldu = false;
            var record = items[s];
            if (record.HasName && record.itemmiktar >= 2)
            {
                ItemSayiCek = record;
                itemsayigirslotsayisi = s;
                ItemSayiGirAcik();
            }
        }
    }

    private void MoveWithCarry(int s)
    {
        var carried = Tasima.Carried;
        var record = items[s];
        if (carried == null)
        {
            if (record.HasName)
            {
                items[s] = new Item();
                Tasima.Carry(record);
            }
            return;
        }
        if (!record.HasName)
        {
            items[s] = carried;
            Tasima.TasimaSlotuKapali();
            SaveFirst();
            return;
        }
        if (record.itemismi != carried.itemismi || record.itemtype == Item.ItemType.OltaItems)
        {
            Bilgiitemtekrartasi = carried;
            Tasima.TasimaItemi2 = record;
            items[s] = Bilgiitemtekrartasi;
            return;
        }
        long together = (long)record.itemmiktar + carried.itemmiktar;
        if (together > record.itemdepomiktar)
        {
            carried.itemmiktar = (int)Math.Min(together - record.itemdepomiktar, int.MaxValue);
            record.itemmiktar = record.itemdepomiktar;
            return;
        }
        record.itemmiktar = (int)together;
        Tasima.TasimaSlotuKapali();
        SaveFirst();
    }
}
