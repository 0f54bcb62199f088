using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>The carry slot: the one record being moved between inventory, rod slots, workbench and shop.</summary>
public sealed partial class TasimaSlotu : GameComponent
{
    /// <summary>The carried record; null when nothing is carried.</summary>
    public Item? TasimaItemi2;

    public bool tasimaslotubool;

    /// <summary>The record the information panel describes.</summary>
    public Item? TasimaItemi;

    /// <summary>The floating slot that follows the pointer: child 0 the picture, child 1 the count label.</summary>
    public SceneObject? TasimaSlotum;

    public void TasimaSlotuAcik()
    {
        tasimaslotubool = true;
        TasimaSlotum?.SetActive(true);
    }

    public void TasimaSlotuKapali()
    {
        TasimaItemi2 = null;
        tasimaslotubool = false;
        TasimaSlotum?.SetActive(false);
    }

    /// <summary>The floating slot sits this far below the pointer, so it never hides what the pointer is on.</summary>
    public static readonly Vector2 PointerOffset = new(0, -80);

    /// <summary>Picks <paramref name="item"/> up: opens the carry slot with it.</summary>
    public void Carry(Item item)
    {
        TasimaItemi2 = item;
        TasimaSlotuAcik();
    }

    /// <summary>The record in hand, or null when the carry slot is closed.</summary>
    public Item? Carried => tasimaslotubool ? TasimaItemi2 : null;

    private ShownNumber _shownCount;

    public override void Update()
    {
        var carried = Carried;
        if (carried == null || TasimaSlotum == null)
        {
            return;
        }
        TasimaSlotum.WorldPosition = Input.PointerPosition + PointerOffset;
        SlotView.Show(carried, Part<Image>(0), Part<Label>(1), ref _shownCount);
    }

    private T? Part<T>(int child) where T : class =>
        TasimaSlotum != null && child < TasimaSlotum.ChildCount ? TasimaSlotum.GetChild(child).GetComponent<T>() : null;
}
