using System.Numerics;
using Olta.Engine.Hosting;
using Olta.Engine.Input;
using Olta.Engine.Scenes;
using Olta.Game.Data;
using Olta.Game.Fishing;
using Olta.Game.Inventory;
using Olta.Game.Persistence;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Inventory;

/// <summary>
/// The fishing screen driven headless, with the tutorial already done and nothing saved, so the inventory starts
/// empty and every test sets up the records it needs.
/// </summary>
internal sealed class InventoryScreen : GameScreen
{
    public const string Page1 = "Canvas/Hud/Inventory/Page1/";
    public const string SidePanel = "Canvas/Hud/SidePanel/YanPanel/";
    public const string Shop = "Canvas/Panels/Shop/";

    public InventoryScreen()
        : base(7, TutorialDone)
    {
        LoadFishing();
        ClearInventory();
        for (int s = 0; s < YanPanel.SlotCount; s++)
        {
            Side.OltaItem[s] = new Item();
            Side.ItemDolumu[s] = false;
        }
        Inventory.Pulcoin = 0;
        Host.Frames(2);
    }

    public Item Put(int slot, int id, int count = 1) => Inventory.items[slot] = New(id, count);

    public static string Slot(int k) => Page1 + "Slot" + k;

    public static string RodSlot(Item.OltaItemType kind) => SidePanel + kind;

    public static string ShopSlot(int i) => Shop + "MarketSlot" + i;

    /// <summary>A short press and release: picks up, puts down, merges or exchanges.</summary>
    public void Click(string path) => Host.Click(path);

    /// <summary>Holds the left button on <paramref name="path"/> for <paramref name="seconds"/>, then releases there.</summary>
    public void Hold(string path, double seconds)
    {
        Host.PointerDown(path);
        Host.Step(seconds);
        Host.PointerUp(path);
    }

    /// <summary>A canvas point that no object takes the pointer at.</summary>
    public Vector2 EmptySpace()
    {
        for (float y = 700; y > 0; y -= 20)
        {
            for (float x = 460; x < 800; x += 20)
            {
                if (PointerRouter.HitTest(Host.Scene.Root, new Vector2(x, y), null) == null)
                {
                    return new Vector2(x, y);
                }
            }
        }
        throw new InvalidOperationException("The screen has no empty space.");
    }

    public void OpenShop()
    {
        if (Market.clicksayac % 2 == 0)
        {
            Host.Click("Canvas/Hud/ShopButton");
        }
    }
}
