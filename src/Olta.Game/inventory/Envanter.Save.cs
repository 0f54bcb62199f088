using System.Globalization;
using Olta.Engine.Routines;
using Olta.Engine.Scenes;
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

    // The snapshot's texts as the dump shows them: inventory (E), rod slots (Y), workbench (S). They are kept in
    // buffers of their own and made strings only when they are read.
    [Dumped]
    public string SaveEnvanter => _snapshotInventory.Ids.ToString();

    [Dumped]
    public string Saveitemmik => _snapshotInventory.Counts.ToString();

    [Dumped]
    public string SaveOtoExp => _snapshotInventory.Experience.ToString();

    [Dumped]
    public string SaveSihir => _snapshotInventory.Kinds.ToString();

    [Dumped]
    public string SaveSihirmik => _snapshotInventory.Amounts.ToString();

    [Dumped]
    public string Yenvanter => _snapshotRodTexts.Ids.ToString();

    [Dumped]
    public string Yitemmik => _snapshotRodTexts.Counts.ToString();

    [Dumped]
    public string YOtoExp => _snapshotRodTexts.Experience.ToString();

    [Dumped]
    public string Ysihir => _snapshotRodTexts.Kinds.ToString();

    [Dumped]
    public string Ysihirmik => _snapshotRodTexts.Amounts.ToString();

    [Dumped]
    public string Senvanter => _snapshotBench.Ids.ToString();

    [Dumped]
    public string Sitemmik => _snapshotBench.Counts.ToString();

    [Dumped]
    public string SOtoExp => _snapshotBench.Experience.ToString();

    [Dumped]
    public string Ssihir => _snapshotBench.Kinds.ToString();

    [Dumped]
    public string Ssihirmik => _snapshotBench.Amounts.ToString();

    /// <summary>A finished snapshot waits to be written.</summary>
    public bool IfNotSaving;

    /// <summary>A write is running.</summary>
    public bool SavingData;

    /// <summary>The pause after a write is running.</summary>
    public bool ikisnbekle;

    /// <summary>Seconds counted by the pause after a write.</summary>
    public float ikisnsyc;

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
        HeldList.Write(_snapshotHeld, holding);
        IfNotSaving = true;
    }

    // The snapshot's working lists and texts, kept between snapshots and made with room for every slot: a snapshot,
    // the first one too, makes nothing.
    private readonly List<Item?> _snapshotRod = new(YanPanel.SlotCount);
    private readonly List<Item> _snapshotView = new(SlotCount);
    private readonly SlotTexts _snapshotInventory = new(SlotCount);
    private readonly SlotTexts _snapshotRodTexts = new(YanPanel.SlotCount);
    private readonly SlotTexts _snapshotBench = new(BenchSlots);
    private readonly ListText _snapshotHeld = new();

    public void SaveToData()
    {
        SavingData = true;
        var p = Preferences;
        var tutorial = TutorialForSave;
        Span<char> number = stackalloc char[NumberLength];
        // Every text goes to the store as characters: the store keeps what changed in buffers of its own.
        p.SetText(SaveKeys.Pulcoin, Formatted(Pulcoin, number));
        p.SetText(SaveKeys.Itemmik, _snapshotInventory.Counts.Chars);
        p.SetText(SaveKeys.Yitemmik, _snapshotRodTexts.Counts.Chars);
        p.SetText(SaveKeys.Sitemmik, _snapshotBench.Counts.Chars);
        p.SetText(SaveKeys.OyunSuresi, Formatted(OyunSuresi, number));
        p.SetText(SaveKeys.Eshrmik, _snapshotInventory.Amounts.Chars);
        p.SetText(SaveKeys.Yshrmik, _snapshotRodTexts.Amounts.Chars);
        p.SetText(SaveKeys.Sshrmik, _snapshotBench.Amounts.Chars);
        p.SetText(SaveKeys.Envntr, _snapshotInventory.Ids.Chars);
        p.SetText(SaveKeys.Snvntr, _snapshotBench.Ids.Chars);
        p.SetText(SaveKeys.Ynvntr, _snapshotRodTexts.Ids.Chars);
        p.SetText(SaveKeys.Tantmtamm, Formatted(tutorial?.tanitimtamam ?? 0, number));
        p.SetText(SaveKeys.SandkYardm, Formatted(tutorial?.sandikyardim ?? 0, number));
        p.SetText(SaveKeys.Esihir, _snapshotInventory.Kinds.Chars);
        p.SetText(SaveKeys.Ysihir, _snapshotRodTexts.Kinds.Chars);
        p.SetText(SaveKeys.Ssihir, _snapshotBench.Kinds.Chars);
        p.SetText(SaveKeys.EOtoExp, _snapshotInventory.Experience.Chars);
        p.SetText(SaveKeys.YOtoExp, _snapshotRodTexts.Experience.Chars);
        p.SetText(SaveKeys.SOtoExp, _snapshotBench.Experience.Chars);
        if (_snapshotHeld.Chars.Length > 0)
        {
            p.SetText(SaveKeys.Held, _snapshotHeld.Chars);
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

    /// <summary>
    /// The player's records that lie in no slot at the moment (the carried one and one up for sale), into
    /// <paramref name="held"/>.
    /// </summary>
    private void HeldRecords(List<Item> held)
    {
        held.Clear();
        var carried = Tasima.Carried;
        if (carried is { HasName: true } && !items.Contains(carried))
        {
            held.Add(carried);
        }
        if (SatAlItem is { HasName: true } sale && !markettenalınıyor && !held.Contains(sale) && !items.Contains(sale))
        {
            held.Add(sale);
        }
    }

    private static Item? BenchRecord(List<Item>? slot) => slot != null && slot.Count > 0 ? slot[0] : null;

    private Guidance.AnimationsYardim? TutorialForSave => FindWithTag("Hosgeldin")?.GetComponent<Guidance.AnimationsYardim>();

    // Room for the longest number the save writes as a text (a balance: a double in its shortest form).
    private const int NumberLength = 32;

    private static ReadOnlySpan<char> Formatted(double value, Span<char> into)
    {
        value.TryFormat(into, out int written, default, CultureInfo.InvariantCulture);
        return into[..written];
    }

    private static ReadOnlySpan<char> Formatted(int value, Span<char> into)
    {
        value.TryFormat(into, out int written, default, CultureInfo.InvariantCulture);
        return into[..written];
    }

    // The workbench's slots in the save: the main record, the enhancement and the bait.
    private const int BenchSlots = 3;

    /// <summary>The five list texts of one slot group, built slot by slot.</summary>
    private sealed class SlotTexts(int slots)
    {
        private const int Spells = 3;

        public ListText Ids { get; } = new(slots);
        public ListText Counts { get; } = new(slots);
        public ListText Experience { get; } = new(slots);
        public ListText Kinds { get; } = new(slots * Spells);
        public ListText Amounts { get; } = new(slots * Spells);

        /// <summary>Id, count, experience and the three spells; an empty slot (or none) writes zeros.</summary>
        public void Add(Item? item)
        {
            var i = item is { HasName: true } ? item : _empty;
            Ids.Append(i.itemid);
            Counts.Append(i.itemmiktar);
            Kinds.Append((int)i.sihir1);
            Kinds.Append((int)i.sihir2);
            Kinds.Append((int)i.sihir3);
            Amounts.Append(i.sihirmiktar1);
            Amounts.Append(i.sihirmiktar2);
            Amounts.Append(i.sihirmiktar3);
            Experience.Append(i.itemotoexp);
        }

        /// <summary>Id and count only (the workbench's enhancement and bait slots).</summary>
        public void AddIdAndCount(Item? item)
        {
            var i = item is { HasName: true } ? item : _empty;
            Ids.Append(i.itemid);
            Counts.Append(i.itemmiktar);
        }

        public SlotTexts Restart()
        {
            Ids.Clear();
            Counts.Clear();
            Experience.Clear();
            Kinds.Clear();
            Amounts.Clear();
            return this;
        }

        // What an empty slot writes, made with the texts rather than at the first snapshot.
        private readonly Item _empty = new();
    }
}
