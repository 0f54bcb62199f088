using Olta.Engine.Input;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>One inventory slot on a page: shows record <see cref="slotsayi"/> and hands its presses to the inventory.</summary>
public sealed class EnvanterSlot : GameComponent, IPointerDownHandler, IPointerUpHandler
{
    public int slotsayi;
    public Item item = new();
    private ShownNumber _shownCount;
    private bool _shownOnce;
    private int _shownAmount;
    private string? _shownIcon;
    private bool _shownNamed;
    private string? _shownSprite;

    /// <summary>Child 0: the record's picture.</summary>
    public Image? itemicon;

    /// <summary>Child 1: the stack count.</summary>
    public Label? itemmiktar;

    public Envanter er = null!;
    public TasimaSlotu Tasima = null!;

    public override void Start()
    {
        er = FindTagged<Envanter>("Envanter");
        Tasima = FindTagged<TasimaSlotu>("TasimaSlotu");
        itemicon ??= SceneObject.GetChild(0).GetComponent<Image>();
        itemmiktar ??= SceneObject.GetChild(1).GetComponent<Label>();
        er.ShowsSlot(this);
        Refresh();
    }

    /// <summary>
    /// Whether the slot's record, what the record shows, or the shown picture has changed since the slot last showed
    /// it. The inventory asks at every frame, before anything else about the slot, so an unchanged slot costs a few
    /// comparisons.
    /// </summary>
    internal bool Stale
    {
        get
        {
            var record = er.items[slotsayi];
            return !_shownOnce || !ReferenceEquals(record, item) || record.itemmiktar != _shownAmount
                || !ReferenceEquals(record.itemicon, _shownIcon) || record.HasName != _shownNamed
                || !ReferenceEquals(itemicon?.sprite, _shownSprite);
        }
    }

    /// <summary>Shows the slot's record again when it has changed.</summary>
    internal void Refresh()
    {
        if (!Stale)
        {
            return;
        }
        item = er.items[slotsayi];
        _shownOnce = true;
        _shownAmount = item.itemmiktar;
        _shownIcon = item.itemicon;
        _shownNamed = item.HasName;
        SlotView.Show(item, itemicon, itemmiktar, ref _shownCount);
        _shownSprite = itemicon?.sprite;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button == PointerButton.Left)
        {
            er.PressSlot(slotsayi);
        }
    }

    public void OnPointerUp(PointerEventData e) => er.ReleaseSlot(slotsayi, e.Button);
}
