using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Game.Inventory;

/// <summary>
/// What an inventory slot widget last showed: its record, what the record showed, and the picture it left. The
/// inventory keeps these side by side for all its slots, so that its look over the slots at every frame reads little
/// memory. A shop slot keeps one for itself.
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

    /// <summary>What slot <paramref name="slot"/> shows once it has shown <paramref name="record"/> on <paramref name="image"/>.</summary>
    public static SlotShown Of(int slot, Item record, Image? image) => new()
    {
        Slot = slot,
        Record = record,
        Amount = record.itemmiktar,
        Icon = record.itemicon,
        Named = record.HasName,
        Image = image,
        Sprite = image?.sprite,
    };

    /// <summary>Whether the slot still shows <paramref name="record"/> as it stands, with the picture it left.</summary>
    public readonly bool Shows(Item record) =>
        ReferenceEquals(record, Record) && record.itemmiktar == Amount && ReferenceEquals(record.itemicon, Icon)
        && record.HasName == Named && ReferenceEquals(Image?.sprite, Sprite);
}
