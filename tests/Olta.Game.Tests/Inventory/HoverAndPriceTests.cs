/*
 * Checks what a slot tells the player without a click: the price under shop goods and the
 * information panel that opens when the pointer rests. Records are written directly, then frames
 * run so that the widgets catch up before anything is read.
 */
using System.Globalization;
using Olta.Game.Inventory;
using static Olta.Game.Data.Item;

namespace Olta.Game.Tests.Inventory;

public class HoverAndPriceTests
{
    private const string Info = "Canvas/Popups/InfoPanel";

    [Fact]
    public void A_shop_slot_shows_twice_the_value_times_the_count()
    {
        var screen = new InventoryScreen();
        screen.OpenShop();
        screen.Market.Marketitems[4].itemfiyatı = 37;
        screen.Host.Frame();

        var goods = screen.Market.Marketitems[4];
        Assert.Equal(50, goods.itemmiktar);
        string shown = screen.Host.Label(InventoryScreen.ShopSlot(4) + "/Price").text;
        // With value 37 and count 50 the price is 3700. The label groups digits by the device
        // culture, so it is parsed with that same culture.
        Assert.Equal(2 * 37 * 50, int.Parse(shown, NumberStyles.AllowThousands, screen.Host.Engine.Services
            .Get<Olta.Game.Platform.ISystemInfo>().Culture));
    }

    [Theory]
    [InlineData("page", 0)]
    [InlineData("page", 5)]
    [InlineData("shop", 0)]
    [InlineData("rod", 0)]
    public void Resting_on_a_slot_shows_the_information_beside_it_after_a_moment(string where, int index)
    {
        var screen = new InventoryScreen();
        string path;
        switch (where)
        {
            case "page":
                screen.Put(index, 1);
                path = InventoryScreen.Slot(index);
                break;
            case "shop":
                screen.OpenShop();
                path = InventoryScreen.ShopSlot(index);
                break;
            default:
                screen.Side.OltaItem[index] = screen.New(300);
                path = InventoryScreen.RodSlot(OltaItemType.Misina);
                break;
        }
        screen.Host.Frames(2);
        var slot = screen.Object(path).WorldRect;

        screen.Host.MovePointer(slot.Center);
        screen.Host.Step(HoverInfo.Delay * 0.5);
        Assert.False(screen.Object(Info).ActiveSelf);

        // Together with the half delay above this makes 1.1 delays plus 0.05 seconds, just past
        // the moment of opening.
        screen.Host.Step(HoverInfo.Delay * 0.6 + 0.05);
        var panel = screen.Object(Info).WorldRect;
        Assert.True(screen.Object(Info).ActiveSelf);
        var overlap = panel.Intersect(slot);
        // One side without extent is enough, so the panel may touch the slot's edge.
        Assert.True(overlap.Width <= 0 || overlap.Height <= 0, "the panel covers the slot");
        var canvas = screen.Host.Scene.CanvasRect;
        // Cutting the panel to the canvas changes nothing only if it lies wholly inside.
        Assert.Equal(panel, panel.Intersect(canvas));

        screen.Host.MovePointer(screen.EmptySpace());
        screen.Host.Frames(2);
        Assert.False(screen.Object(Info).ActiveSelf);
    }
}
