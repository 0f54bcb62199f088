/*
 * Plays the shop through clicks on a headless inventory screen: buying, selling, cancelling, and
 * opening and closing the panel. A click on a shop slot with an empty hand asks to buy, while one
 * with goods in hand asks to sell them. Either way the goods wait in SatAlItem until Yes or No is
 * clicked, and the tests then compare the balance, the slots, the hand and the messages. Most
 * numbers follow from two rules: buying costs twice the value for each piece, and selling earns
 * half of it.
 */
using Olta.Engine.Input;
using Olta.Game.Data;
using Olta.Game.Inventory;
using static Olta.Game.Data.Item;

namespace Olta.Game.Tests.Inventory;

public class ShopTests
{
    /// <summary>
    /// Index of the bait in the stock; it is sold there in lots of 50.
    /// </summary>
    private const int BaitSlot = 4;
    private const int Bait = 600;
    private const int Goldfish = 1;
    private const int Cod = 2;
    private const int Rod = 307;
    private const string Yes = "Canvas/Popups/Confirm/Yes";
    private const string No = "Canvas/Popups/Confirm/No";

    /// <summary>
    /// With a value of 3 the lot of 50 costs 2 * 3 * 50 = 300, the sum the purchase tests count on.
    /// </summary>
    private static InventoryScreen ShopWithCheapBait(double balance)
    {
        var screen = new InventoryScreen();
        screen.OpenShop();
        screen.Market.Marketitems[BaitSlot].itemfiyatı = 3;
        screen.Inventory.Pulcoin = balance;
        return screen;
    }

    /// <summary>Picks up inventory slot 0 and releases it on shop slot 0: a sale request.</summary>
    private static void OfferSlot0(InventoryScreen screen)
    {
        screen.Click(InventoryScreen.Slot(0));
        screen.Click(InventoryScreen.ShopSlot(0));
    }

    [Fact]
    public void Shop_shows_its_fixed_stock_of_eight_at_every_visit()
    {
        var screen = ShopWithCheapBait(1_000_000);
        // Buys the same part twice, so the second round shows whether the first used up or changed
        // the stock.
        for (int visit = 0; visit < 2; visit++)
        {
            screen.Click(InventoryScreen.ShopSlot(0));
            screen.Click(Yes);
        }

        Assert.Equal([(300, 1), (307, 1), (314, 1), (321, 1), (600, 50), (701, 50), (702, 50), (703, 50)],
            screen.Market.Marketitems.Select(i => (i.itemid, i.itemmiktar)));
        Assert.Equal(2, screen.Inventory.items.Count(i => i.itemid == 300));
        // Each purchase costs 2 * 1000, so two take 4000 in all.
        Assert.Equal(1_000_000 - 2 * 2 * 1000, screen.Inventory.Pulcoin);
    }

    /// <summary>
    /// The limit from both sides: a balance equal to the price is enough and ends at 0, one Pulcoin
    /// less is refused and stays at 299.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void Buying_50_of_value_3_needs_300(double balance, bool bought)
    {
        var screen = ShopWithCheapBait(balance);

        screen.Click(InventoryScreen.ShopSlot(BaitSlot));
        var question = screen.Host.Label("Canvas/Popups/Confirm/Text").text;
        screen.Click(Yes);

        var name = screen.Market.Marketitems[BaitSlot].itemismi;
        Assert.Equal("'" + name + "'X50  300 " + screen.Text("marktal"), question);
        Assert.Equal(bought ? 0 : 299, screen.Inventory.Pulcoin);
        Assert.Equal(bought ? 50 : 0, screen.Inventory.items[0].itemmiktar);
        Assert.Equal(!bought, screen.Oko.mesajekle.Contains(screen.Text("pulcoinyok")));
        // Bought or refused, the answer ends the request: nothing stays pending and the question
        // closes.
        Assert.Null(screen.Inventory.SatAlItem);
        Assert.False(screen.Inventory.SatinAlSatPanel!.ActiveSelf);
        // The buyer must get a record of its own; with a shared one, a change to the bought stack
        // would change the shop's stock too.
        Assert.NotSame(screen.Market.Marketitems[BaitSlot], screen.Inventory.items[0]);
    }

    [Fact]
    public void Selling_one_of_value_3_earns_one_and_a_half()
    {
        var screen = ShopWithCheapBait(10);
        screen.Put(0, Goldfish).itemfiyatı = 3;

        OfferSlot0(screen);
        // The goods have left the hand by the time the question is shown; they wait in SatAlItem.
        Assert.Null(screen.Carry.Carried);
        var question = screen.Host.Label("Canvas/Popups/Confirm/Text").text;
        screen.Click(Yes);

        // The question shows the price as a whole number, 2, while the balance below grows by the
        // exact 1.5.
        Assert.EndsWith("'X1  2 " + screen.Text("marktsat"), question);
        Assert.Equal(11.5, screen.Inventory.Pulcoin);
        // Slot 0 held the only goods, so a sale must leave no named item anywhere.
        Assert.All(screen.Inventory.items, i => Assert.False(i.HasName));
    }

    [Fact]
    public void A_cancelled_sale_brings_the_part_back_with_its_spells_and_experience()
    {
        var screen = ShopWithCheapBait(10);
        // A part with two spells and some experience, so a return that rebuilt it from its id
        // alone would be noticed.
        var rod = screen.Put(0, Rod);
        (rod.sihir1, rod.sihirmiktar1, rod.sihir2, rod.sihirmiktar2, rod.itemotoexp) = (Sihirler.Dondurma, 6, Sihirler.GucSayi, 50, 3);

        OfferSlot0(screen);
        screen.Click(No);

        var back = screen.Inventory.items[0];
        // The third spell was not set and must come back as Bos.
        Assert.Equal((Rod, Sihirler.Dondurma, 6, Sihirler.GucSayi, 50, Sihirler.Bos, 3),
            (back.itemid, back.sihir1, back.sihirmiktar1, back.sihir2, back.sihirmiktar2, back.sihir3, back.itemotoexp));
        Assert.Equal(10, screen.Inventory.Pulcoin);
        Assert.Null(screen.Inventory.SatAlItem);
        Assert.Null(screen.Carry.Carried);
    }

    [Fact]
    public void A_cancelled_sale_joins_a_stack_of_the_same_goods()
    {
        var screen = ShopWithCheapBait(10);
        screen.Put(0, Goldfish, 30);
        screen.Put(1, Goldfish, 40);

        OfferSlot0(screen);
        screen.Click(No);

        // Slot 0 is free again when the goods return, yet they go to the stack in slot 1: 30 + 40
        // = 70. An existing stack comes before an empty slot.
        Assert.Equal(70, screen.Inventory.items[1].itemmiktar);
        Assert.False(screen.Inventory.items[0].HasName);
    }

    [Fact]
    public void A_purchase_without_room_takes_no_Pulcoins()
    {
        var screen = ShopWithCheapBait(1000);
        // Every slot holds 100 of other goods, so the bait finds neither an empty slot nor a stack
        // to join. The balance of 1000 would cover the price, which leaves room as the only ground
        // for refusal.
        Fill(screen, Goldfish);

        screen.Click(InventoryScreen.ShopSlot(BaitSlot));
        screen.Click(Yes);

        Assert.Equal(1000, screen.Inventory.Pulcoin);
        Assert.All(screen.Inventory.items, i => Assert.Equal((Goldfish, 100), (i.itemid, i.itemmiktar)));
        Assert.Contains(screen.Text("envdolusatin"), screen.Oko.mesajekle);
        Assert.False(screen.Inventory.SatinAlSatPanel!.ActiveSelf);
    }

    [Fact]
    public void A_purchase_that_fits_only_on_a_stack_goes_through()
    {
        var screen = ShopWithCheapBait(1000);
        Fill(screen, Goldfish);
        // Set after Fill, which would overwrite it. The 50 bought pieces bring this stack to 100,
        // and the price of 300 leaves 700.
        screen.Put(9, Bait, 50);

        screen.Click(InventoryScreen.ShopSlot(BaitSlot));
        screen.Click(Yes);

        Assert.Equal(700, screen.Inventory.Pulcoin);
        Assert.Equal(100, screen.Inventory.items[9].itemmiktar);
    }

    [Fact]
    public void A_cancelled_sale_without_room_stays_in_hand()
    {
        var screen = ShopWithCheapBait(10);
        // The rod comes from the rod slot and not from the inventory, so picking it up frees no
        // inventory slot for its return.
        var rod = screen.Side.OltaItem[(int)OltaItemType.Kamis] = screen.New(Rod);
        screen.Side.ItemDolumu[(int)OltaItemType.Kamis] = true;
        Fill(screen, Cod);
        screen.Click(InventoryScreen.RodSlot(OltaItemType.Kamis));

        screen.Click(InventoryScreen.ShopSlot(2));
        Assert.Same(rod, screen.Inventory.SatAlItem);
        screen.Click(No);

        // With no slot to go back to, the same record returns to the hand and is not lost.
        Assert.Same(rod, screen.Carry.Carried);
        Assert.Contains(screen.Text("envdolu"), screen.Oko.mesajekle);
        Assert.Null(screen.Inventory.SatAlItem);
        Assert.Equal(10, screen.Inventory.Pulcoin);
    }

    [Fact]
    public void A_pending_question_is_never_replaced()
    {
        var screen = ShopWithCheapBait(10);
        screen.Put(0, Goldfish, 7);
        OfferSlot0(screen);
        var pending = screen.Inventory.SatAlItem;
        // Puts a second item in hand while the first sale is still waiting for its answer, so a
        // release on the shop would have something to offer.
        screen.Carry.Carry(screen.New(Cod, 3));
        var slot = screen.Object(InventoryScreen.ShopSlot(1)).GetComponent<MarketSlot>()!;

        // The blocker keeps the pointer off the shop; a release that still arrives is ignored.
        screen.Click(InventoryScreen.ShopSlot(1));
        // Calls the slot's handler directly, past the pointer routing, so the slot itself has to
        // refuse.
        slot.OnPointerUp(new PointerEventData(PointerButton.Left, default));

        // The first sale is still the pending one, the carried 3 stay in hand, and no purchase has
        // begun.
        Assert.Same(pending, screen.Inventory.SatAlItem);
        Assert.Equal(3, screen.Carry.Carried!.itemmiktar);
        Assert.False(screen.Inventory.markettenalınıyor);
    }

    [Fact]
    public void The_shop_toggle_and_its_close_button_show_and_hide_it()
    {
        var screen = new InventoryScreen();
        var shop = screen.Object("Canvas/Panels/Shop");

        screen.Click("Canvas/Hud/ShopButton");
        Assert.Equal(new System.Numerics.Vector2(260, 40), shop.Position);
        Assert.Equal(new System.Numerics.Vector2(-40, 114), screen.Object("Canvas/Panels/ShopTitle").Position);
        // The fixed position must also bring the middle of the panel inside the canvas, where the
        // player can see it.
        Assert.True(screen.Host.Scene.CanvasRect.Contains(shop.WorldRect.Center));

        screen.Click("Canvas/Panels/Shop/Close");
        // Closing is a move as well: the panel is put at (1800, 1800), so its position tells open
        // from closed.
        Assert.Equal(new System.Numerics.Vector2(1800, 1800), shop.Position);
    }

    /// <summary>
    /// Puts 100 of one item in every inventory slot and replaces what was there, so a test sets its
    /// special slots afterwards.
    /// </summary>
    private static void Fill(InventoryScreen screen, int id)
    {
        for (int k = 0; k < Envanter.SlotCount; k++)
        {
            screen.Put(k, id, 100);
        }
    }
}
