using System.Numerics;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Inventory;

namespace Olta.Game.Scenes;

/// <summary>The widget templates of the inventory: item slots (page and shop) and the side panel's rod slots.</summary>
internal static class InventoryTemplates
{
    public const float SlotSize = 64;

    /// <summary>The side panel's rod slots, a little smaller, so their labels fit between them.</summary>
    public const float RodSlotSize = 60;

    /// <summary>An item slot with the component <typeparamref name="T"/>: the frame, child 0 the picture, child 1 the count.</summary>
    public static Prefab ItemSlot<T>() where T : Component, new() => new("Slot", o =>
    {
        DressSlot(o, SlotSize);
        o.AddComponent(new T());
        o.AddComponent(new HoverInfo());
    });

    /// <summary>A shop slot: an item slot with child 2, the buy price under it.</summary>
    public static Prefab ShopSlot() => new("Slot", o =>
    {
        DressSlot(o, SlotSize);
        var price = Ui.Text(o, "Price", "", new Vector2(0, -SlotSize / 2 - 12), new Vector2(SlotSize + 2, 22), 18,
            TextAlign.Center, Ui.Accent);
        price.Bold = true;
        price.Outline = true;
        price.AutoShrink = true;
        o.AddComponent(new MarketSlot());
        o.AddComponent(new HoverInfo());
    });

    /// <summary>Gives <paramref name="o"/> the look of an item slot, as <see cref="Ui.Slot"/> builds it.</summary>
    public static void DressSlot(SceneObject o, float size)
    {
        o.Size = new Vector2(size, size);
        o.AddComponent(new Image(SpriteNames.SlotFrame));
        Ui.Picture(o, "Icon", SpriteNames.EmptyInventorySlot, Vector2.Zero, new Vector2(size - 8, size - 8));
        var count = Ui.Text(o, "Count", "", new Vector2(size * 0.18f, -size * 0.3f), new Vector2(size * 0.62f, size * 0.34f),
            size * 0.3f, TextAlign.BottomRight);
        count.Outline = true;
        count.Bold = true;
        count.AutoShrink = true;
    }

    /// <summary>
    /// A rod slot of the side panel: child 0 the frame, child 1 the part's picture, child 2 the label below, child 3
    /// the bait count (used by the bait slot).
    /// </summary>
    public static Prefab RodSlot() => new("OltaSlot", o =>
    {
        o.Size = new Vector2(RodSlotSize, RodSlotSize);
        Ui.Picture(o, "Frame", SpriteNames.BosSlot, Vector2.Zero, o.Size);
        Ui.Picture(o, "Icon", SpriteNames.BosSlotMisine, Vector2.Zero, new Vector2(RodSlotSize - 12, RodSlotSize - 12));
        // The label fills the gap down to the next slot, at the slot labels' smallest legible size.
        var label = Ui.Text(o, "Label", "", new Vector2(0, -RodSlotSize / 2 - 11), new Vector2(108, 22), 18);
        label.Outline = true;
        label.AutoShrink = true;
        var count = Ui.Text(o, "Count", "", new Vector2(RodSlotSize * 0.18f, -RodSlotSize * 0.3f),
            new Vector2(RodSlotSize * 0.62f, RodSlotSize * 0.34f), RodSlotSize * 0.3f, TextAlign.BottomRight);
        count.Outline = true;
        count.Bold = true;
        count.AutoShrink = true;
        o.AddComponent(new OltaItemSlots());
        o.AddComponent(new HoverInfo());
    });
}
