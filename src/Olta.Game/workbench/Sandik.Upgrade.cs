using Olta.Engine.Routines;
using Olta.Engine.Services;
using Olta.Game.Data;
using Olta.Game.Fishing;

namespace Olta.Game.Workbench;

/// <summary>
/// Raising the rod part in the chest slot one level: Pulcoins, from level 1 on the ladder's materials, a luck star for a
/// better chance; and handing out the next level, shared with the experience level-up.
/// </summary>
public sealed partial class Sandik
{
    /// <summary>The caller names of <see cref="tebrikmesaj"/>.</summary>
    public const string FromBench = "sandık";
    public const string FromSidePanel = "yanpanel";

    // Base chance of success in per cent by the part's current level (0 to 5).
    private static readonly int[] BaseChance = [90, 80, 70, 50, 40, 20];

    /// <summary>The base chance of success in per cent of an upgrade from each level, 0 to 5.</summary>
    public static IReadOnlyList<int> BaseChances => BaseChance;

    public Item? SlottakiItem;
    public int basmaparasi1 = 4000;
    public int listsayac = -1;
    public Item? basma1inciitem;
    public Item? basma2inciitem;
    public Item? basma3uncuitem;
    public int i1 = -1;
    public int i2 = -1;
    public int i3 = -1;
    public bool basmasayisiyeter;
    public int yeniid;
    public IRandomSource cekilensayi = null!;

    /// <summary>The Pulcoins an attempt at level <paramref name="level"/> costs.</summary>
    public int UpgradeCost(int level) => basmaparasi1 * (level + 1);

    /// <summary>The upgrade button: one attempt on <see cref="SlottakiItem"/>.</summary>
    public void ButtonYukselt()
    {
        int r = cekilensayi.Next(0, 100);
        var part = SlottakiItem;
        if (part == null || !part.HasName)
        {
            return;
        }
        int L = part.itemseviye;
        // The chance bonus is the one the bench showed, even when this attempt spends the last star.
        int bonus = sansarttir;
        if (L == 0)
        {
            if (er.Pulcoin >= UpgradeCost(L))
            {
                paravesanssayisidusur(sansarttir);
                Outcome(part, r < BaseChance[L] + bonus);
            }
            else
            {
                oko.Log(MessageStamp.Yellow, Text("pulcoinyok"));
            }
        }
        else if (L >= 1 && L <= 5)
        {
            basmalarisay(basma1inciitem, basma2inciitem, basma3uncuitem, part);
            if (basmasayisiyeter)
            {
                paravesanssayisidusur(sansarttir);
                basmasayisidus();
                Outcome(part, r < BaseChance[L] + bonus);
                basmasayisiyeter = false;
            }
        }
    }

    private void Outcome(Item part, bool success)
    {
        Logbook?.UpgradeTried(part.itemseviye, success);
        if (success)
        {
            tebrikmesaj(part, FromBench);
        }
        else
        {
            kotumesaj();
        }
    }

    /// <summary>Finds the ladder of <paramref name="item"/> and the catalogue records of its current step's materials.</summary>
    public void itembul(Item item)
    {
        listsayac = bsmlist.FamilyIndexOf(item.itemid, item.itemseviye);
        basma1inciitem = null;
        basma2inciitem = null;
        basma3uncuitem = null;
        if (listsayac < 0 || item.itemseviye < 1 || item.itemseviye >= bsmlist.hepsi[listsayac].Count)
        {
            return;
        }
        var row = bsmlist.hepsi[listsayac][item.itemseviye];
        basma1inciitem = row.Count > 1 ? dataitem.Find(row[1]) : null;
        basma2inciitem = row.Count > 2 ? dataitem.Find(row[2]) : null;
        basma3uncuitem = row.Count > 3 ? dataitem.Find(row[3]) : null;
    }

    /// <summary>
    /// The check before an attempt: a stack of each material holding the step's count by itself, and the Pulcoins.
    /// Sets <see cref="basmasayisiyeter"/> and the stacks' indices <see cref="i1"/> to <see cref="i3"/>.
    /// </summary>
    public void basmalarisay(Item? item1, Item? item2, Item? item3, Item slottakiitem)
    {
        basmasayisiyeter = false;
        i1 = -1;
        i2 = -1;
        i3 = -1;
        int n = MaterialCount(slottakiitem);
        if (item1 == null || n < 0)
        {
            oko.Log(MessageStamp.Yellow, mesajdil[2]);
            return;
        }
        i1 = StackHolding(item1.itemid, n);
        i2 = item2 == null ? -1 : StackHolding(item2.itemid, n);
        i3 = item3 == null ? -1 : StackHolding(item3.itemid, n);
        if (i1 < 0 || (item2 != null && i2 < 0) || (item3 != null && i3 < 0))
        {
            oko.Log(MessageStamp.Yellow, mesajdil[2]);
            return;
        }
        if (er.Pulcoin >= UpgradeCost(slottakiitem.itemseviye))
        {
            basmasayisiyeter = true;
        }
        else
        {
            oko.Log(MessageStamp.Yellow, Text("pulcoinyok"));
        }
    }

    // The count each material of the part's next step asks for, or -1 when the part has no such step.
    private int MaterialCount(Item part) => bsmlist.NextStepRequirement(part) is { Count: > 0 } row ? row[0] : -1;

    // The first inventory slot, over all 72, holding at least n of the material.
    private int StackHolding(int id, int n) => er.items.FindIndex(s => s.HasName && s.itemid == id && s.itemmiktar >= n);

    /// <summary>Pays an attempt: one luck star when there is a bonus, then the Pulcoins.</summary>
    public void paravesanssayisidusur(int sansarttir)
    {
        if (sansarttir > 0)
        {
            var star = ArttirmaItem[0];
            star.itemmiktar -= 1;
            if (star.itemmiktar <= 0)
            {
                ArttirmaItem[0] = new Item();
                EnhancementSlotWidget()?.ShowEmpty();
            }
        }
        er.Pulcoin -= UpgradeCost(SlottakiItem?.itemseviye ?? 0);
    }

    private ArttirmaSlot? EnhancementSlotWidget() =>
        SandikPanel != null && SandikPanel.ChildCount > 2 ? SandikPanel.GetChild(2).GetComponent<ArttirmaSlot>() : null;

    /// <summary>Takes the step's count from each stack the check found.</summary>
    public void basmasayisidus()
    {
        int n = SlottakiItem == null ? -1 : MaterialCount(SlottakiItem);
        if (n < 0)
        {
            return;
        }
        foreach (int index in new[] { i1, i2, i3 })
        {
            if (index < 0)
            {
                continue;
            }
            er.items[index].itemmiktar -= n;
            if (er.items[index].itemmiktar <= 0)
            {
                er.items[index] = new Item();
            }
        }
    }

    /// <summary>
    /// Hands out the next level of <paramref name="itemYukslt"/> with its spells and no experience. From the bench
    /// (<see cref="FromBench"/>) the new part takes the chest slot's place; from the side panel
    /// (<see cref="FromSidePanel"/>) it goes into a free inventory slot (<see cref="Inventory.Envanter.sihiryeri"/>),
    /// from where the caller moves it. Returns false, with the player told, when there is no free slot for it.
    /// </summary>
    public bool tebrikmesaj(Item itemYukslt, string gelenyer)
    {
        yeniid = itemYukslt.itemid + 1;
        var yeni = dataitem.Copy(yeniid, 1);
        if (yeni == null)
        {
            yeniid = 0;
            return false;
        }
        yeni.sihir1 = itemYukslt.sihir1;
        yeni.sihir2 = itemYukslt.sihir2;
        yeni.sihir3 = itemYukslt.sihir3;
        yeni.sihirmiktar1 = itemYukslt.sihirmiktar1;
        yeni.sihirmiktar2 = itemYukslt.sihirmiktar2;
        yeni.sihirmiktar3 = itemYukslt.sihirmiktar3;
        if (gelenyer == FromBench)
        {
            // The new part belongs in the chest slot: it goes there directly, so a full inventory cannot lose it.
            SandikItem[0] = yeni;
            sandikdata = true;
            // An information panel that described the old part goes on describing the part that took its place.
            if (ReferenceEquals(Tasima.TasimaItemi, itemYukslt))
            {
                Tasima.TasimaItemi = yeni;
            }
            if (ArttirmaItem[0].HasName && ArttirmaItem[0].itemmiktar >= 1)
            {
                ReturnToInventory(ArttirmaItem);
            }
        }
        else
        {
            if (er.FirstFreeSlot() < 0)
            {
                yeniid = 0;
                oko.Log(MessageStamp.Yellow, Text("envdoluyuks"));
                return false;
            }
            er.BosSlotaItemEkle(yeni, 1);
        }
        yeniid = 0;
        tebrikpartcul?.Play();
        aniyardim.tebrikler = true;
        oko.Log(MessageStamp.Yellow, mesajdil[0] + " <b>" + yeni.itemismi + "</b>: " + Text("blgpnlsvye") + " "
            + yeni.itemseviye.ToString(SystemInfo.Culture));
        er.SaveFirst();
        return true;
    }

    /// <summary>A failed attempt: the part stays as it was; what was paid is spent.</summary>
    public void kotumesaj()
    {
        oko.Log(MessageStamp.Yellow, mesajdil[1]);
        FailureSound?.Play();
        if (FailureCue != null)
        {
            StartRoutine("FailureCue", ShowFailureCue());
        }
        er.SaveFirst();
    }

    private IEnumerator<Wait> ShowFailureCue()
    {
        FailureCue!.SetActive(true);
        yield return Wait.For(1.2);
        FailureCue.SetActive(false);
    }
}
