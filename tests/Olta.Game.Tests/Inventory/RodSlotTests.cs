/*
 * Checks how rod parts are equipped, exchanged and taken off in the side panel, and what the panel
 * shows for them. An OltaItemType value doubles as the index into OltaItem, ItemDolumu and
 * OltaItemSprites. Parts mostly travel from inventory slot 0 through the hand to a rod slot with
 * DropOn, and the tests then compare record references to see that the object itself moved.
 * Pictures, rod power and completeness are read only after frames have run.
 */
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;
using Olta.Game.Scenes;
using static Olta.Game.Data.Item;

namespace Olta.Game.Tests.Inventory;

public class RodSlotTests
{
    private const int Reel = 300;
    private const int Rod = 307;
    private const int Hook = 314;
    private const int Line = 321;
    private const int Bait = 600;
    private const int Ingredient = 701;
    private const int Goldfish = 1;
    private const int CarbonRod = 345;

    /// <summary>Picks the record of inventory slot 0 up, then releases on the rod slot <paramref name="kind"/>.</summary>
    private static void DropOn(InventoryScreen screen, OltaItemType kind)
    {
        // Slot 0 must be filled and the hands empty: with a record already in hand this click
        // would put down or exchange instead of picking up.
        screen.Click(InventoryScreen.Slot(0));
        screen.Click(InventoryScreen.RodSlot(kind));
    }

    [Theory]
    [InlineData(Line, OltaItemType.Misina, true)]
    [InlineData(Rod, OltaItemType.Kamis, true)]
    [InlineData(Hook, OltaItemType.Igne, true)]
    [InlineData(Reel, OltaItemType.Makine, true)]
    [InlineData(Bait, OltaItemType.Yem, true)]
    [InlineData(Reel, OltaItemType.Igne, false)]
    [InlineData(Rod, OltaItemType.Yem, false)]
    [InlineData(Goldfish, OltaItemType.Yem, false)]
    [InlineData(Ingredient, OltaItemType.Yem, false)]
    public void A_slot_takes_only_the_part_that_fits_it(int id, OltaItemType kind, bool equips)
    {
        var screen = new InventoryScreen();
        var part = screen.Put(0, id, id == Bait ? 50 : 1);

        DropOn(screen, kind);

        int slot = (int)kind;
        // One flag decides all the checks: a fitting part lies in the rod slot, marks it filled
        // and leaves the hand, while any other stays in hand and the slot stays empty.
        Assert.Equal(equips, ReferenceEquals(part, screen.Side.OltaItem[slot]));
        Assert.Equal(equips, screen.Side.ItemDolumu[slot]);
        Assert.Equal(!equips, ReferenceEquals(part, screen.Carry.Carried));
        screen.Host.Frame();
        var picture = screen.Object(InventoryScreen.RodSlot(kind) + "/Icon").GetComponent<Image>()!;
        // A slot that refused the part goes on showing the empty picture of its own kind.
        Assert.Equal(equips ? part.itemicon : screen.Side.OltaItemSprites[slot], picture.sprite);
    }

    [Theory]
    [InlineData(Rod, OltaItemType.Kamis)]
    [InlineData(Bait, OltaItemType.Yem)]
    public void Dropping_on_a_filled_slot_exchanges_the_two_whole(int id, OltaItemType kind)
    {
        var screen = new InventoryScreen();
        var old = screen.Side.OltaItem[(int)kind] = screen.New(id, id == Bait ? 30 : 1);
        // Writing into OltaItem skips the drop, so the filled flag has to be set by hand to match.
        screen.Side.ItemDolumu[(int)kind] = true;
        var fresh = screen.Put(0, id, id == Bait ? 50 : 1);
        screen.Host.Frames(2);
        // Raised just before the drop, so that finding it false afterwards shows the exchange
        // cleared it.
        screen.Side.sihirlerayni = true;

        DropOn(screen, kind);

        Assert.Same(fresh, screen.Side.OltaItem[(int)kind]);
        Assert.Same(old, screen.Carry.Carried);
        // Bait of the same id is exchanged too: the counts stay 30 and 50 and do not add up to 80,
        // as stacks of fish do in the inventory.
        Assert.Equal(id == Bait ? 30 : 1, old.itemmiktar);
        Assert.Equal(id == Bait ? 50 : 1, fresh.itemmiktar);
        Assert.False(screen.Side.sihirlerayni);
    }

    [Fact]
    public void Releasing_with_empty_hands_takes_the_part_off()
    {
        var screen = Equipped(withBait: true);
        screen.Host.Frames(2);
        Assert.True(screen.Side.hepsidolumubool);
        // The reference is kept before the click, because the rod slot holds a different, nameless
        // record afterwards.
        var hook = screen.Side.OltaItem[(int)OltaItemType.Igne];

        screen.Click(InventoryScreen.RodSlot(OltaItemType.Igne));
        screen.Host.Frames(2);

        Assert.Same(hook, screen.Carry.Carried);
        Assert.False(screen.Side.OltaItem[(int)OltaItemType.Igne].HasName);
        Assert.False(screen.Side.ItemDolumu[(int)OltaItemType.Igne]);
        Assert.False(screen.Side.hepsidolumubool);
        var picture = screen.Object(InventoryScreen.RodSlot(OltaItemType.Igne) + "/Icon").GetComponent<Image>()!;
        Assert.Equal(SpriteNames.BosSlotIgne, picture.sprite);
    }

    [Fact]
    public void Rod_power_is_the_four_parts_and_the_rod_is_complete_only_with_bait()
    {
        var screen = Equipped(withBait: false);
        screen.Host.Frames(2);

        // 100 + 200 + 100 + 300 gives 700; all four parts are on, yet the rod is not complete
        // without bait.
        Assert.Equal(700, screen.Side.RodPower);
        Assert.False(screen.Side.hepsidolumubool);

        screen.Put(0, Bait, 10);
        DropOn(screen, OltaItemType.Yem);
        screen.Host.Frames(2);

        // Bait completes the rod but adds nothing to its power.
        Assert.Equal(700, screen.Side.RodPower);
        Assert.True(screen.Side.hepsidolumubool);
        Assert.Equal("10", screen.Host.Label(InventoryScreen.RodSlot(OltaItemType.Yem) + "/Count").text);
    }

    [Fact]
    public void The_rod_picture_shows_the_model_of_the_equipped_family()
    {
        var screen = new InventoryScreen();
        var picture = screen.Side.skinolta!;
        // The highest child index used below is 17, so the picture needs at least 18 children.
        Assert.True(picture.ChildCount >= 18);
        screen.Put(0, CarbonRod);

        DropOn(screen, OltaItemType.Kamis);
        screen.Host.Frames(2);

        // The carbon rod belongs to child 9; the other rod models, listed next, must be off so
        // that only one shows.
        Assert.True(picture.GetChild(9).ActiveSelf);
        Assert.All(new[] { 0, 12, 4, 7 }, i => Assert.False(picture.GetChild(i).ActiveSelf));
        // No hook and no reel: all their models are hidden.
        Assert.All(new[] { 6, 13, 10, 17, 16, 5, 1, 3, 11, 15 }, i => Assert.False(picture.GetChild(i).ActiveSelf));
    }

    [Fact]
    public void Entering_the_panel_frames_the_slot_the_carried_part_fits_and_leaving_clears_it()
    {
        var screen = new InventoryScreen();
        screen.Put(0, Hook);
        screen.Click(InventoryScreen.Slot(0));

        // The pointer enters over the line slot while a hook is in hand: the frame must mark where
        // the hook fits, third in the list, not the slot under the pointer.
        screen.Host.MovePointer(screen.Object(InventoryScreen.RodSlot(OltaItemType.Misina)).WorldRect.Center);
        string[] frames = Frames(screen);
        Assert.Equal([SpriteNames.BosSlot, SpriteNames.BosSlot, SpriteNames.SeciliSlot, SpriteNames.BosSlot, SpriteNames.BosSlot],
            frames);

        screen.Host.MovePointer(screen.EmptySpace());
        Assert.All(Frames(screen), f => Assert.Equal(SpriteNames.BosSlot, f));
    }

    /// <summary>
    /// Gives the frame pictures in the order of the enum values; Bos is left out, which leaves the
    /// five kinds that have a slot.
    /// </summary>
    private static string[] Frames(InventoryScreen screen) =>
        Enum.GetValues<OltaItemType>().Where(k => k != OltaItemType.Bos)
            .Select(k => screen.Object(InventoryScreen.RodSlot(k) + "/Frame").GetComponent<Image>()!.sprite!)
            .ToArray();

    /// <summary>Line, rod, hook and reel of power 100, 200, 100 and 300, equipped by hand; bait when asked.</summary>
    private static InventoryScreen Equipped(bool withBait)
    {
        var screen = new InventoryScreen();
        (int Id, int Power)[] parts = [(Line, 100), (Rod, 200), (Hook, 100), (Reel, 300)];
        foreach (var (id, power) in parts)
        {
            screen.Put(0, id).itemgucu = power;
            // The kind is read from slot 0 before DropOn runs its clicks, while the part still
            // lies there. Each drop empties slot 0 and the hand again, ready for the next part.
            DropOn(screen, screen.Inventory.items[0].oltaitemtype);
        }
        if (withBait)
        {
            screen.Put(0, Bait, 20);
            DropOn(screen, OltaItemType.Yem);
        }
        return screen;
    }
}
