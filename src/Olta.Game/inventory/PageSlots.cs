using Olta.Engine.Scenes;

namespace Olta.Game.Inventory;

/// <summary>Copies a page's slot template once per slot; widget k shows inventory record k.</summary>
internal static class PageSlots
{
    public const int PerPage = 24;

    public static void Create(SceneObject page, Prefab template, SlotGrid grid, int firstSlot)
    {
        for (int i = 0; i < PerPage; i++)
        {
            var o = template.Instantiate(page);
            o.Name = "Slot" + (firstSlot + i);
            o.Scale = 1;
            o.Position = grid.PositionOf(i);
            var widget = o.GetComponent<EnvanterSlot>()
                ?? throw new InvalidOperationException("The page's slot template has no EnvanterSlot.");
            widget.slotsayi = firstSlot + i;
        }
    }
}
