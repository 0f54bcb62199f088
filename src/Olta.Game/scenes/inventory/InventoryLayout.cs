namespace Olta.Game.Scenes;

/// <summary>The fishing screen's part of this subsystem: the inventory pages, the side panel's rod slots, the carry slot, the information panel and the shop.</summary>
public static class InventoryLayout
{
    public static void Build(FishingSceneContext ctx)
    {
        _ = ctx;
    }
}
