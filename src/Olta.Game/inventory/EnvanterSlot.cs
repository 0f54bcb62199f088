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

    /// <summary>Called by the inventory at every frame; cheap while nothing has changed.</summary>
    internal void Refresh()
    {
        var record = er.items[slotsayi];
        // The slot is shown again only when its record, what the record shows, or the shown picture has changed.
        if (_shownOnce && ReferenceEquals(record, item) && record.itemmiktar == _shownAmount
            && ReferenceEquals(record.itemicon, _shownIcon) && record.HasName == _shownNamed
            && ReferenceEquals(itemicon?.sprite, _shownSprite))
        {
            return;
        }
        item = record;
        _shownOnce = true;
        _shownAmount = record.itemmiktar;
        _shownIcon = record.itemicon;
        _shownNamed = record.HasName;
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
