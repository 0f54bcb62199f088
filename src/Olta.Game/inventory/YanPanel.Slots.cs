using System.Numerics;
using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Scenes;

namespace Olta.Game.Inventory;

/// <summary>The side panel's five slot widgets and their frames, which light up where the carried part fits.</summary>
public sealed partial class YanPanel : IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Per slot, the picture of the empty slot.</summary>
    public List<string> OltaItemSprites =
    [
        SpriteNames.BosSlotMisine, SpriteNames.BosSlotKamis, SpriteNames.BosSlotIgne, SpriteNames.BosSlotMakine,
        SpriteNames.BosSlotYem,
    ];

    /// <summary>The frame of a slot that takes the carried part, and the normal frame.</summary>
    public string SeciliSlot = SpriteNames.SeciliSlot;
    public string BosSlot = SpriteNames.BosSlot;

    /// <summary>The rod-part slot widget, copied five times when the screen starts.</summary>
    public Prefab? OltaSlot;

    /// <summary>Where the five widgets sit on the panel: one column, the line at the top.</summary>
    public SlotGrid Grid = new(1, SlotCount, 82);

    public Envanter er = null!;
    public TasimaSlotu Tasima = null!;

    private bool _slotsCreated;

    public override void Start()
    {
        hepsidolumubool = false;
        er = FindTagged<Envanter>("Envanter");
        Tasima = FindTagged<TasimaSlotu>("TasimaSlotu");
        var panel = YanPanels ?? SceneObject;
        if (OltaSlot == null || _slotsCreated)
        {
            return;
        }
        _slotsCreated = true;
        for (int i = 0; i < SlotCount; i++)
        {
            var o = OltaSlot.Instantiate(panel);
            o.Name = ((Item.OltaItemType)i).ToString();
            o.Scale = 1;
            o.Position = Grid.PositionOf(i) + new Vector2(0, 8);
            var label = o.GetChild(2).GetComponent<Label>();
            if (label != null)
            {
                label.text = OltaItemisimleri[i];
            }
            var widget = o.GetComponent<OltaItemSlots>()
                ?? throw new InvalidOperationException("The rod slot template has no OltaItemSlots.");
            widget.slotsayisi = i;
            ShowEmptySlotPicture(i);
        }
    }

    /// <summary>Entering the panel: the slots that take the carried part show the ready frame.</summary>
    public void OnPointerEnter(PointerEventData e)
    {
        var carried = Tasima.Carried;
        if (carried == null || carried.oltaitemtype == Item.OltaItemType.Bos)
        {
            return;
        }
        string label = OltaItemisimleri[(int)carried.oltaitemtype];
        for (int i = 0; i < SlotCount; i++)
        {
            if (OltaItemisimleri[i] == label)
            {
                SetFrame(i, SeciliSlot);
            }
        }
    }

    public void OnPointerExit(PointerEventData e)
    {
        for (int i = 0; i < SlotCount; i++)
        {
            SetFrame(i, BosSlot);
        }
    }

    /// <summary>Shows the empty picture of a slot's kind in its widget.</summary>
    private void ShowEmptySlotPicture(int slot)
    {
        var picture = Widget(slot)?.GetChild(1).GetComponent<Image>();
        if (picture != null)
        {
            picture.sprite = OltaItemSprites[slot];
        }
    }

    /// <summary>The slot widget of rod slot <paramref name="slot"/>, or null before the widgets exist.</summary>
    public SceneObject? Widget(int slot)
    {
        var panel = YanPanels ?? SceneObject;
        return slot < panel.ChildCount ? panel.GetChild(slot) : null;
    }

    private void SetFrame(int slot, string frame)
    {
        var image = Widget(slot)?.GetChild(0).GetComponent<Image>();
        if (image != null)
        {
            image.sprite = frame;
        }
    }
}
