/*
 * Checks that a shop slot catches up with its goods after a time in which it could not follow
 * them. The theory puts goods in stock slot 5, lets the slot draw them, takes the slot out of play
 * and changes one field. The old icon, count and price must then stand until the slot is live
 * again. Two ways out of play times three changes give six cases.
 */
using System.Globalization;
using Olta.Engine.Widgets;
using Olta.Game.Inventory;
using Olta.Game.Platform;

namespace Olta.Game.Tests.Inventory;

[Collection(EditCountCollection.Name)]
public class ShopSlotTests
{
    [Theory]
    [InlineData(false, "icon")]
    [InlineData(false, "count")]
    [InlineData(false, "value")]
    [InlineData(true, "icon")]
    [InlineData(true, "count")]
    [InlineData(true, "value")]
    public void A_shop_slot_hidden_or_switched_off_while_its_goods_changed_shows_them_once_it_is_live_again(
        bool switchedOff, string change)
    {
        var screen = new InventoryScreen();
        screen.OpenShop();
        var goods = screen.Market.Marketitems[5] = screen.New(600, 3);
        screen.Host.Frames(3);
        var slot = screen.Host.Object(InventoryScreen.ShopSlot(5));
        var widget = slot.GetComponent<MarketSlot>()!;
        var icon = slot.GetChild(0).GetComponent<Image>()!;
        var count = slot.GetChild(1).GetComponent<Label>()!;
        var price = screen.Host.Label(InventoryScreen.ShopSlot(5) + "/Price");
        string iconBefore = icon.sprite!, countBefore = count.text, priceBefore = price.text;
        // The first way switches off the widget alone and leaves its object active; the second
        // hides the whole object.
        void Live(bool on)
        {
            if (switchedOff)
            {
                widget.Enabled = on;
            }
            else
            {
                slot.SetActive(on);
            }
        }

        Live(false);
        // A new icon leaves the price as it was; a new count changes it too; a new value changes only the price, and
        // no edit count sees it.
        switch (change)
        {
            case "icon":
                goods.itemicon = "another bait";
                break;
            case "count":
                goods.itemmiktar = 7;
                break;
            default:
                goods.itemfiyatı += 5;
                break;
        }
        // These frames give a slot that still followed its goods the chance to show it.
        screen.Host.Frames(3);
        Assert.Equal((iconBefore, countBefore, priceBefore), (icon.sprite, count.text, price.text));

        Live(true);
        // One frame must be enough to catch up.
        screen.Host.Frame();
        Assert.Equal(goods.itemicon, icon.sprite);
        Assert.Equal(goods.itemmiktar.ToString(CultureInfo.InvariantCulture), count.text);
        // The label may group its digits, so it is read back in the host's own culture.
        Assert.Equal(MarketSlot.BuyPrice(goods), int.Parse(price.text, NumberStyles.AllowThousands,
            screen.Host.Engine.Services.Get<ISystemInfo>().Culture));
    }
}
