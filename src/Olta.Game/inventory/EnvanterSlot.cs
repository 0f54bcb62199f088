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

    // This slot's place among the inventory's records of what its slots show.
    private int _shown = -1;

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
        _shown = er.ShowsSlot(this);
        Refresh();
    }

    /// <summary>Whether the slot's record, what the record shows, or the shown picture has changed since the slot last showed it.</summary>
    internal bool Stale
    {
        get
        {
            ref readonly var shown = ref er.ShownBy(_shown);
            return shown.Slot != slotsayi || !shown.Shows(er.items[slotsayi]);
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
        SlotView.Show(item, itemicon, itemmiktar, ref _shownCount);
        er.NoteShown(_shown, SlotShown.Of(slotsayi, item, itemicon));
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
