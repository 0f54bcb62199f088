using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Scenes;

namespace Olta.Game.Inventory;

/// <summary>How a slot shows its record: the icon, and the count only for stacks of two or more.</summary>
internal static class SlotView
{
    public static void Show(Item item, Image? icon, Label? count, ref ShownNumber shownCount)
    {
        if (icon != null)
        {
            icon.sprite = item.HasName ? item.itemicon : SpriteNames.EmptyInventorySlot;
        }
        if (count != null)
        {
            bool stack = item.HasName && item.itemmiktar >= 2;
            count.SceneObject.SetActive(stack);
            if (stack)
            {
                shownCount.Show(count, item.itemmiktar);
            }
        }
    }
}
