using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Persistence;
using Olta.Game.Workbench;

namespace Olta.Game.Inventory;

/// <summary>The inventory as the player sees it: the pages, the Pulcoin label, the information panel.</summary>
public sealed partial class Envanter
{
    /// <summary>Where the selected page sits in its holder, and where the others wait.</summary>
    public static readonly Vector2 PageShown = new(0, -5);
    public static readonly Vector2 PageHidden = new(1000, 1000);

    // Page 1 is this component's; pages 2 and 3 are components of their own.
    public Prefab? slot;
    public SlotGrid Grid = new(6, 4, 70);
    public Envanter2? sayfa2;
    public Envanter3? sayfa3;

    // Texts looked up at creation.
    public List<string> bilgpnldil = new();
    public List<string> itmtypedil = new();
    public List<string> envmesajdil = new();
    public Label? blgpnSihirler;
    public Label? envantertext;
    public Label? menubtntxt;
    public Label? marketbtntxt;
    public Label? yanpaneltxt;
    public Label? evetbtntxt;
    public Label? hayirbtntxt;
    public Label? sayigirtxt;

    // Page selection and the hide toggle.
    public bool envanter1;
    public bool envanter2;
    public bool envanter3;
    public bool envanterdegs;
    public SceneObject? deger;
    public SceneObject? deger2;
    public SceneObject? deger3;
    public int clicksayac;
    public SceneObject? YanPanelSakla;
    public SceneObject? Yanpnltext;
    public SceneObject? PulcoinPanel;
    public SceneObject? degerenvbutn1;
    public SceneObject? degerenvbutn2;
    public SceneObject? degerenvbutn3;

    // A press on an inventory slot and its long-press timer.
    public bool soltiklandi;
    public bool soltiklandi2;
    public float zamansayac;
    public float zamanadım = 0.1f;
    public bool zamandoldu;
    public Item? Bilgiitemtekrartasi;

    /// <summary>The information panel was opened by a press that is still held (it closes when the press ends).</summary>
    private bool infoWhileHeld;

    public override void Awake()
    {
        bilgpnldil = new List<string> { "blgpnlsvye", "blgpnlguc", "blgpnltur" }.Select(Text).ToList();
        itmtypedil = new List<string>
        {
            "OltaItems", "Malzeme", "Balik", "Sihir", "Arttirma", "Yem", "BossYemi", "YemYapma", "Sandik", "Iksir", "Bos",
        }.Select(Text).ToList();
        envmesajdil = new List<string> { "pulcoinyok", "envdolusatin", "envdolu", "sayigecersiz" }.Select(Text).ToList();
        SetText(blgpnSihirler, Text("bilgpnlsihr"));
        SetText(envantertext, Text("envanter"));
        SetText(menubtntxt, Text("menu"));
        SetText(marketbtntxt, Text("market"));
        SetText(yanpaneltxt, Text("yanpnlolta"));
        SetText(evetbtntxt, Text("evet"));
        SetText(hayirbtntxt, Text("hayir"));
        SetText(sayigirtxt, Text("adetgir"));
    }

    public override void Start()
    {
        dataitem = FindTagged<DataItem>("DataItem");
        stckl = FindTagged<StaticKuladi>("DontDestroy");
        Yp = FindTagged<YanPanel>("YanPanel");
        sndk = FindTagged<Sandik>("Sandik");
        oko = FindTagged<Oltakod>("Oltakod");
        shr = FindTagged<Sihirler>("TasimaSlotu");
        Tasima = FindTagged<TasimaSlotu>("TasimaSlotu");
        if (slot != null && deger != null)
        {
            PageSlots.Create(deger, slot, Grid, 0);
        }
        sayfa2?.CreateSlots();
        sayfa3?.CreateSlots();
        PersistenceOnStart();
        envantr1();
        ypdatatoyanenvanter = true;
    }

    public override void FixedUpdate()
    {
        PersistenceFixedStep();
        soltiklandi2 = soltiklandi;
        PlacePages();
        if (ypdatatoyanenvanter)
        {
            RestoreFromHolder();
        }
        ShowPulcoins();
        if (bilgipanelbool)
        {
            ShowInfoPanel();
        }
    }

    public override void Update()
    {
        // One pass over what the slot widgets show, rather than a frame call on each of them; only a widget whose
        // record changed is looked at further. While no record's name, count or icon and no picture has changed since
        // a pass that left every widget showing its record, a slot only needs to hold the same record as then.
        var records = CollectionsMarshal.AsSpan(items);
        var widgets = CollectionsMarshal.AsSpan(_slotWidgets);
        int recordEdits = Item.ShownEdits, spriteEdits = Image.SpriteEdits;
        bool untouched = _everySlotShown && recordEdits == _recordEditsSeen && spriteEdits == _spriteEditsSeen;
        if (!(untouched && _bySlotKnown && SameReferences(records, _shownBySlot)))
        {
            LookOverSlots(records, widgets, untouched);
        }
        _recordEditsSeen = recordEdits;
        _spriteEditsSeen = spriteEdits;
        // A press that ends outside every slot reaches no slot: end it here, so the information panel closes and a
        // finished long press does not turn the next click into one.
        if (infoWhileHeld && !Input.GetButton(PointerButton.Left))
        {
            EndPress();
            BilgiPanelKapali();
        }
    }

    private void LookOverSlots(ReadOnlySpan<Item> records, ReadOnlySpan<EnvanterSlot> widgets, bool untouched)
    {
        bool everySlotShown = true;
        var recordsShown = _recordsShown;
        var slotsOfShown = _slotsOfShown;
        for (int i = 0; i < widgets.Length; i++)
        {
            var shownRecord = recordsShown[i];
            int slot = slotsOfShown[i];
            if (shownRecord != null && slot < records.Length
                && (untouched ? ReferenceEquals(records[slot], shownRecord) : _slotsShown[i].Shows(records[slot])))
            {
                continue;
            }
            var widget = widgets[i];
            if (widget.Enabled && !widget.SceneObject.Destroyed && widget.SceneObject.ActiveInHierarchy)
            {
                widget.Refresh();
            }
            else
            {
                everySlotShown = false;
            }
        }
        _everySlotShown = everySlotShown;
        if (everySlotShown && !_bySlotKnown)
        {
            NoteShownBySlot(records.Length, widgets.Length);
        }
    }

    /// <summary>
    /// Lays what the widgets show out by slot, when every slot has exactly one widget: then, while nothing has been
    /// edited, the widgets all still show their records as long as the slots hold the very records laid out.
    /// </summary>
    private void NoteShownBySlot(int slots, int widgets)
    {
        if (_shownBySlot.Length != slots)
        {
            _shownBySlot = new Item?[slots];
        }
        var bySlot = _shownBySlot;
        Array.Clear(bySlot);
        for (int i = 0; i < widgets; i++)
        {
            var record = _recordsShown[i];
            int slot = _slotsOfShown[i];
            if (record == null || (uint)slot >= (uint)slots || bySlot[slot] != null)
            {
                return;
            }
            bySlot[slot] = record;
        }
        _bySlotKnown = widgets == slots;
    }

    /// <summary>Whether both rows hold the very same records, compared as references in wide steps.</summary>
    private static bool SameReferences(ReadOnlySpan<Item> records, ReadOnlySpan<Item?> shown) =>
        MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<Item, nint>(ref MemoryMarshal.GetReference(records)), records.Length)
            .SequenceEqual(MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<Item?, nint>(ref MemoryMarshal.GetReference(shown)), shown.Length));

    // The records the widgets show, by slot, and whether that row stands for every widget (each slot has one widget
    // and no widget has shown anything else since it was laid out).
    private Item?[] _shownBySlot = [];
    private bool _bySlotKnown;

    private readonly List<EnvanterSlot> _slotWidgets = new();

    private SlotShown[] _slotsShown = new SlotShown[SlotCount];

    // The record and the slot of each of them again, side by side: all that the pass reads while nothing has changed,
    // in a few lines of memory rather than in every widget's whole record.
    private Item?[] _recordsShown = new Item?[SlotCount];
    private int[] _slotsOfShown = new int[SlotCount];

    // What the last pass over the slots found: whether every widget showed its record, and the edit counts then.
    private bool _everySlotShown;
    private int _recordEditsSeen;
    private int _spriteEditsSeen;

    /// <summary>Takes a started slot widget into the frame's pass over the slots; returns its place there.</summary>
    internal int ShowsSlot(EnvanterSlot widget)
    {
        _slotWidgets.Add(widget);
        _bySlotKnown = false;
        if (_slotsShown.Length < _slotWidgets.Count)
        {
            Array.Resize(ref _slotsShown, _slotWidgets.Count * 2);
            Array.Resize(ref _recordsShown, _slotsShown.Length);
            Array.Resize(ref _slotsOfShown, _slotsShown.Length);
        }
        return _slotWidgets.Count - 1;
    }

    /// <summary>What the slot widget at <paramref name="place"/> last showed.</summary>
    internal ref readonly SlotShown ShownBy(int place) => ref _slotsShown[place];

    /// <summary>Notes what the slot widget at <paramref name="place"/> shows now.</summary>
    internal void NoteShown(int place, in SlotShown shown)
    {
        _slotsShown[place] = shown;
        _recordsShown[place] = shown.Record;
        _slotsOfShown[place] = shown.Slot;
        _bySlotKnown = false;
    }

    /// <summary>Shows the information panel for a record under a pressed pointer, until the press ends.</summary>
    public void InfoWhileHeld(Item item)
    {
        BilgiPaneAc(item);
        infoWhileHeld = true;
    }

    private void EndPress()
    {
        soltiklandi = false;
        soltiklandi2 = false;
        zamansayac = 0;
        zamandoldu = false;
    }

    // The balance the Pulcoin label was last written for, and the text it got: written again only on a change.
    private double _shownPulcoin;
    private string? _shownPulcoinText;
    private System.Globalization.CultureInfo? _shownPulcoinCulture;

    // The object under the Pulcoin panel that holds its label, and that label: looked up again only when the object changes.
    private SceneObject? _pulcoinHolder;
    private Label? _pulcoinLabel;

    private void ShowPulcoins()
    {
        var holder = PulcoinPanel != null && PulcoinPanel.ChildCount > 0 ? PulcoinPanel.GetChild(0) : null;
        if (holder != _pulcoinHolder)
        {
            _pulcoinHolder = holder;
            _pulcoinLabel = holder?.GetComponent<Label>();
        }
        var label = _pulcoinLabel;
        if (label == null)
        {
            return;
        }
        var culture = SystemInfo.Culture;
        if (Pulcoin.Equals(_shownPulcoin) && ReferenceEquals(culture, _shownPulcoinCulture)
            && ReferenceEquals(label.text, _shownPulcoinText))
        {
            return;
        }
        label.text = PulcoinText(Pulcoin);
        _shownPulcoinText = label.text;
        _shownPulcoin = Pulcoin;
        _shownPulcoinCulture = culture;
    }

    /// <summary>The balance grouped by the device's separator, without decimals (a zero balance gives no number).</summary>
    public string PulcoinText(double balance) => balance.ToString("#,#", SystemInfo.Culture) + " Pulcoins";
}
