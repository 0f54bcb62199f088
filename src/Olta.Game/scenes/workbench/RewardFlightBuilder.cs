/*
 * Prepares the reward flight of the fishing screen: one RewardFlight component on its own popup
 * layer, given the bench's open button and chest slot, the inventory pages with their tabs, and a
 * fixed set of flyers. The bench, the pages and the tabs are found by name, so renaming one of
 * those objects breaks the link here.
 */
using System.Numerics;
using Olta.Engine.Widgets;
using Olta.Game.Rewards;

namespace Olta.Game.Scenes;

/// <summary>The flying rewards of an opening, over the panels, built once the bench and the inventory are there.</summary>
internal static class RewardFlightBuilder
{
    private const int Flyers = 8;

    public static void Build(FishingSceneContext ctx)
    {
        var root = ctx.Scene.Root;
        var bench = ctx.Sandik.SandikPanel;
        var open = bench?.Find("OpenButton")?.GetComponent<Button>();
        var chest = bench?.Find("ChestSlot");
        // Checked before anything is created, so a screen without a complete bench gets no layer
        // at all.
        if (open == null || chest == null)
        {
            return;
        }
        var layer = Ui.Layer(ctx.Popups, "RewardFlight");
        var flight = layer.AddComponent(new RewardFlight
        {
            env = ctx.Envanter,
            openButton = open,
            chestSlot = chest,
            pulcoinPanel = ctx.PulcoinPanel,
        });
        foreach (var page in new[] { "Page1", "Page2", "Page3" })
        {
            flight.pages.Add(ctx.InventoryPages.Find(page)!);
        }
        // Same order as the pages above, so a page and its tab share an index.
        foreach (var tab in new[] { "PageButton1", "PageButton2", "PageButton3" })
        {
            flight.pageTabs.Add(root.Find("Hud/" + tab)!);
        }
        for (int i = 0; i < Flyers; i++)
        {
            var flyer = FishingLayout.At(layer, "Reward" + i, 0, 0, 56, 56);
            flyer.PointerTarget = false;
            flyer.AddComponent(new Image { RaycastTarget = false, PreserveAspect = true });
            var count = Ui.Text(flyer, "Count", "", new Vector2(22, -20), new Vector2(60, 26), 20, TextAlign.Left);
            count.Outline = true;
            count.Bold = true;
            count.Color = Ui.Accent;
            flight.flyers.Add(flyer);
        }
    }
}
