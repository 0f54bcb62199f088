using System.Globalization;
using System.Text;
using Olta.Engine.Routines;
using Olta.Game.Data;
using Olta.Game.Persistence;

namespace Olta.Game.Inventory;

/// <summary>
/// The save on the fishing screen: a snapshot of every slot after each change, written to the preferences store
/// at most once in about five seconds.
/// </summary>
public sealed partial class Envanter
{
    private const string CoolDownRoutine = "ikisnbekle";

    // Snapshot texts: inventory (E), rod slots (Y), workbench (S).
    public string SaveEnvanter = "";
    public string Saveitemmik = "";
    public string SaveOtoExp = "";
    public string SaveSihir = "";
    public string SaveSihirmik = "";
    public string Yenvanter = "";
    public string Yitemmik = "";
    public string YOtoExp = "";
    public string Ysihir = "";
    public string Ysihirmik = "";
    public string Senvanter = "";
    public string Sitemmik = "";
    public string SOtoExp = "";
    public string Ssihir = "";
    public string Ssihirmik = "";

    /// <summary>A finished snapshot waits to be written.</summary>
    public bool IfNotSaving;

    /// <summary>A write is running.</summary>
    public bool SavingData;

    /// <summary>The pause after a write is running.</summary>
    public bool ikisnbekle;

    /// <summary>Seconds counted by the pause after a write.</summary>
    public float ikisnsyc;

    // The balance's and the play clock's texts as last written, each made again only when its number changed.
    private double _savedPulcoin;
    private string? _savedPulcoinText;
    private int _savedPlaySeconds;
    private string? _savedPlaySecondsText;

    /// <summary>How many times the save has been written to the store.</summary>
    public int SaveWriteCount { get; private set; }

    private void BuildSaveSnapshot()
    {
        IfNotSaving = false;
        var rod = Yp?.OltaItem;
        var rodView = _snapshotRod;
        rodView.Clear();
        for (int i = 0; i < YanPanel.SlotCount; i++)
        {
            rodView.Add(rod != null && i < rod.Count ? rod[i] : null);
        }
        Item? benchMain = BenchRecord(sndk?.SandikItem);
        Item? benchEnhancement = BenchRecord(sndk?.ArttirmaItem);
        var inventory = _snapshotView;
        inventory.Clear();
        inventory.AddRange(items);
        var holding = PlaceHeldForSave(inventory, rodView, ref benchMain, ref benchEnhancement);
        var e = _snapshotInventory.Restart();
        foreach (var item in inventory)
        {
            e.Add(item);
        }
        var y = _snapshotRodTexts.Restart();
        foreach (var item in rodView)
        {
            y.Add(item);
        }
        var s = _snapshotBench.Restart();
        s.Add(benchMain);
        s.AddIdAndCount(benchEnhancement);
        s.AddIdAndCount(BenchRecord(sndk?.YemItem));
        e.Take(ref SaveEnvanter, ref Saveitemmik, ref SaveOtoExp, ref SaveSihir, ref SaveSihirmik);
        y.Take(ref Yenvanter, ref Yitemmik, ref YOtoExp, ref Ysihir, ref Ysihirmik);
        s.Take(ref Senvanter, ref Sitemmik, ref SOtoExp, ref Ssihir, ref Ssihirmik);
        SaveHeld = HeldList.Encode(holding);
        IfNotSaving = true;
    }

    // The snapshot's working lists and texts, kept between snapshots: a snapshot makes a new string only for a list
    // whose text has changed.
    private readonly List<Item?> _snapshotRod = new(YanPanel.SlotCount);
    private readonly List<Item> _snapshotView = new();
    private readonly SlotTexts _snapshotInventory = new();
    private readonly SlotTexts _snapshotRodTexts = new();
    private readonly SlotTexts _snapshotBench = new();

    public void SaveToData()
    {
        SavingData = true;
        var p = Preferences;
        var tutorial = TutorialForSave;
        if (_savedPulcoinText == null || !Pulcoin.Equals(_savedPulcoin))
        {
            _savedPulcoin = Pulcoin;
            _savedPulcoinText = Pulcoin.ToString(CultureInfo.InvariantCulture);
        }
        if (_savedPlaySecondsText == null || OyunSuresi != _savedPlaySeconds)
        {
            _savedPlaySeconds = OyunSuresi;
            _savedPlaySecondsText = OyunSuresi.ToString(CultureInfo.InvariantCulture);
        }
        p.SetString(SaveKeys.Pulcoin, _savedPulcoinText);
        p.SetString(SaveKeys.Itemmik, Saveitemmik);
        p.SetString(SaveKeys.Yitemmik, Yitemmik);
        p.SetString(SaveKeys.Sitemmik, Sitemmik);
        p.SetString(SaveKeys.OyunSuresi, _savedPlaySecondsText);
        p.SetString(SaveKeys.Eshrmik, SaveSihirmik);
        p.SetString(SaveKeys.Yshrmik, Ysihirmik);
        p.SetString(SaveKeys.Sshrmik, Ssihirmik);
        p.SetString(SaveKeys.Envntr, SaveEnvanter);
        p.SetString(SaveKeys.Snvntr, Senvanter);
        p.SetString(SaveKeys.Ynvntr, Yenvanter);
        p.SetString(SaveKeys.Tantmtamm, (tutorial?.tanitimtamam ?? 0).ToString(CultureInfo.InvariantCulture));
        p.SetString(SaveKeys.SandkYardm, (tutorial?.sandikyardim ?? 0).ToString(CultureInfo.InvariantCulture));
        p.SetString(SaveKeys.Esihir, SaveSihir);
        p.SetString(SaveKeys.Ysihir, Ysihir);
        p.SetString(SaveKeys.Ssihir, Ssihir);
        p.SetString(SaveKeys.EOtoExp, SaveOtoExp);
        p.SetString(SaveKeys.YOtoExp, YOtoExp);
        p.SetString(SaveKeys.SOtoExp, SOtoExp);
        if (SaveHeld.Length > 0)
        {
            p.SetString(SaveKeys.Held, SaveHeld);
        }
        else if (p.HasKey(SaveKeys.Held))
        {
            p.DeleteKey(SaveKeys.Held);
        }
        Logbook?.WriteTo(p);
        p.Flush();
        SaveWriteCount++;
        SavingData = false;
    }

    /// <summary>The write routine: a pending snapshot is written when no write and no pause is running.</summary>
    private void WritePendingSave()
    {
        if (!IfNotSaving || ikisnbekle || SavingData)
        {
            return;
        }
        ikisnbekle = true;
        ikisnsyc = 0;
        StartRoutine(CoolDownRoutine, CoolDown());
        IfNotSaving = false;
        SaveToData();
    }

    /// <summary>Restarts the pause counter and the pause routine, without raising <see cref="ikisnbekle"/>.</summary>
    public void ikisnbeklevo()
    {
        ikisnsyc = 0;
        StartRoutine(CoolDownRoutine, CoolDown());
    }

    /// <summary>
    /// Writes the latest state at once, whatever the pause: the last save before the screen is left. Records in
    /// hand are put back into the inventory first.
    /// </summary>
    private void WriteBeforeLeaving()
    {
        PutHeldRecordsBack();
        SaveFirst();
        IfNotSaving = false;
        SaveToData();
    }

    /// <summary>
    /// Puts what the player holds back into the inventory: a pending sale is answered no (the record returns), the
    /// carried record goes into the first free slot.
    /// </summary>
    private void PutHeldRecordsBack()
    {
        if (SatAlItem is { HasName: true } && !markettenalınıyor)
        {
            SatinAlSatHayir();
        }
        var carried = Tasima.Carried;
        if (carried is { HasName: true } && !items.Contains(carried))
        {
            int free = items.FindIndex(i => !i.HasName);
            if (free >= 0)
            {
                items[free] = carried;
                Tasima.TasimaSlotuKapali();
            }
        }
    }

    /// <summary>The player's records that lie in no slot at the moment: the carried one and one up for sale.</summary>
    private List<Item> HeldRecords()
    {
        var held = new List<Item>(2);
        var carried = Tasima.Carried;
        if (carried is { HasName: true } && !items.Contains(carried))
        {
            held.Add(carried);
        }
        if (SatAlItem is { HasName: true } sale && !markettenalınıyor && !held.Contains(sale) && !items.Contains(sale))
        {
            held.Add(sale);
        }
        return held;
    }

    private static Item? BenchRecord(List<Item>? slot) => slot != null && slot.Count > 0 ? slot[0] : null;

    private Guidance.AnimationsYardim? TutorialForSave => FindWithTag("Hosgeldin")?.GetComponent<Guidance.AnimationsYardim>();

    /// <summary>The five list texts of one slot group, built slot by slot.</summary>
    private sealed class SlotTexts
    {
        private readonly StringBuilder _ids = new();
        private readonly StringBuilder _counts = new();
        private readonly StringBuilder _exp = new();
        private readonly StringBuilder _kinds = new();
        private readonly StringBuilder _amounts = new();

        /// <summary>Id, count, experience and the three spells; an empty slot (or none) writes zeros.</summary>
        public void Add(Item? item)
        {
            var i = item is { HasName: true } ? item : Empty;
            SaveList.Append(_ids, i.itemid);
            SaveList.Append(_counts, i.itemmiktar);
            SaveList.Append(_kinds, (int)i.sihir1);
            SaveList.Append(_kinds, (int)i.sihir2);
            SaveList.Append(_kinds, (int)i.sihir3);
            SaveList.Append(_amounts, i.sihirmiktar1);
            SaveList.Append(_amounts, i.sihirmiktar2);
            SaveList.Append(_amounts, i.sihirmiktar3);
            SaveList.Append(_exp, i.itemotoexp);
        }

        /// <summary>Id and count only (the workbench's enhancement and bait slots).</summary>
        public void AddIdAndCount(Item? item)
        {
            var i = item is { HasName: true } ? item : Empty;
            SaveList.Append(_ids, i.itemid);
            SaveList.Append(_counts, i.itemmiktar);
        }

        public SlotTexts Restart()
        {
            _ids.Clear();
            _counts.Clear();
            _exp.Clear();
            _kinds.Clear();
            _amounts.Clear();
            return this;
        }

        /// <summary>Puts the five texts into the fields, making a string only for a text that differs from the field's.</summary>
        public void Take(ref string ids, ref string counts, ref string exp, ref string kinds, ref string amounts)
        {
            Take(_ids, ref ids);
            Take(_counts, ref counts);
            Take(_exp, ref exp);
            Take(_kinds, ref kinds);
            Take(_amounts, ref amounts);
        }

        private static void Take(StringBuilder text, ref string field)
        {
            if (!text.Equals(field.AsSpan()))
            {
                field = text.ToString();
            }
        }

        private static readonly Item Empty = new();
    }
}
