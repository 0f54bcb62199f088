using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>
/// What an inventory slot widget last showed: its record, what the record showed, and the picture it left. The
/// inventory keeps these side by side for all its slots, so that its look over the slots at every frame reads little
/// memory.
/// </summary>
internal struct SlotShown
{
    public int Slot;
    public Item? Record;
    public int Amount;
    public string? Icon;
    public bool Named;
    public Image? Image;
    public string? Sprite;

    /// <summary>Whether the slot still shows <paramref name="record"/> as it stands, with the picture it left.</summary>
    public readonly bool Shows(Item record) =>
        ReferenceEquals(record, Record) && record.itemmiktar == Amount && ReferenceEquals(record.itemicon, Icon)
        && record.HasName == Named && ReferenceEquals(Image?.sprite, Sprite);
}
