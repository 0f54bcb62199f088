/*
 * Checks what opening a catch or a chest gives, mostly at the edges of the bands that the roll
 * falls into. Opening puts the item into the bench's chest slot and scripts the draws, Open runs
 * the opening, and the tests then read the inventory, the stack left and the log line. The draws
 * are handed out in order, so each list has to follow the order in which the opening asks: the
 * roll first, then the choices within its band. Refused openings must leave items and saves
 * untouched.
 */
using Olta.Engine.Widgets;
using Olta.Game.Fishing;
using Olta.Game.Inventory;
using Olta.Game.Scenes;
using Olta.Game.Tests.Workbench;

namespace Olta.Game.Tests.Rewards;

public class CatchOpeningTests
{
    /// <summary>
    /// Puts in two of the item, so that after one opening the slot still holds one and its count
    /// can be checked.
    /// </summary>
    private static BenchFixture Opening(int catchId, params int[] draws)
    {
        var f = new BenchFixture();
        f.PutInChest(catchId, 2);
        f.Rewards.cekilensayi = new ScriptedRandom(draws);
        return f;
    }

    /// <summary>
    /// The frame after the opening lets the slot's count and picture catch up before they are read.
    /// </summary>
    private static void Open(BenchFixture f)
    {
        f.Rewards.baliksec();
        f.Host.Frame();
    }

    [Theory]
    [InlineData(0, new int[0], 602, 1)]                 // boss bait band, lower edge
    [InlineData(6, new int[0], 602, 1)]                 // boss bait band, upper edge
    [InlineData(8, new[] { 3 }, 816, 1)]                // material band, lower edge
    [InlineData(57, new[] { 1 }, 816, 1)]               // material band, upper edge
    [InlineData(69, new[] { 0 }, 300, 1)]               // rod band
    [InlineData(70, new[] { 7 }, 322, 1)]
    [InlineData(72, new[] { 4 }, 702, 5)]               // five bait ingredients
    [InlineData(96, new[] { 0 }, 701, 5)]
    public void An_ordinary_fish_gives_the_reward_of_its_band(int s, int[] index, int id, int count)
    {
        // The roll s comes first, followed by an index if the band has a choice to make: a roll of
        // 8 with index 3 gives one 816. The boss bait rows script no index, as their roll alone
        // settles the reward.
        var f = Opening(1, [s, .. index]);
        Open(f);
        Assert.Equal([(id, count)], f.Contents());
        Assert.Contains(f.Catalogue.Find(id)!.itemismi + "'X", f.Log);
        Assert.Equal(1, f.Bench.SandikItem[0].itemmiktar);
        Assert.Equal("1", f.Chest.SandikSlotu!.GetChild(0).GetChild(1).GetComponent<Label>()!.text);
        // The flag has to be down again once the opening is over, whatever the reward was.
        Assert.False(f.Rewards.acbekle);
    }

    /// <summary>
    /// These rolls sit right beside the bands 0 to 6, 8 to 57, 69 to 70 and 72 to 96. The fish is
    /// used up all the same, so the stack goes from 2 to 1.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(58)]
    [InlineData(68)]
    [InlineData(71)]
    [InlineData(97)]
    [InlineData(100)]
    public void Rolls_between_the_bands_give_nothing(int s)
    {
        var f = Opening(1, s);
        Open(f);
        Assert.Empty(f.Contents());
        Assert.Contains(MessageStamp.Yellow.End + f.Text("balkbos"), f.Log);
        Assert.Equal(1, f.Bench.SandikItem[0].itemmiktar);
    }

    [Fact]
    public void First_stage_lines_show_the_material_count_and_the_boss_bait_is_green()
    {
        var f = Opening(5, 3);
        // The log line takes its number from eklebasma: it says X4 although just one bait is added
        // to the inventory.
        f.Rewards.eklebasma = 4;
        Open(f);
        Assert.Equal([(603, 1)], f.Contents());
        Assert.StartsWith(MessageStamp.YellowGreenQuote.Head, f.Log);
        Assert.Contains(MessageStamp.YellowGreenQuote.End + f.Catalogue.Find(603)!.itemismi + "'X4</color> " + f.Text("kazandn"),
            f.Log);
    }

    [Theory]
    [InlineData(new[] { 10 }, 602)]     // oranboss 10: the boss-bait band reaches 10
    [InlineData(new[] { 67, 1 }, 816)]  // orantumbasmalar 60: the material band reaches 67
    [InlineData(new[] { 72, 0 }, 300)]  // oranolta 5: the rod band reaches 72, and a rod part stops the second stage
    [InlineData(new[] { 11 }, 0)]       // between the widened bands
    public void The_bands_follow_the_tunables(int[] draws, int id)
    {
        var f = Opening(1, draws);
        // The tunables are set between Opening and Open, so the bands must be worked out from them
        // when the catch is opened.
        f.Rewards.oranboss = 10;
        f.Rewards.orantumbasmalar = 60;
        f.Rewards.oranolta = 5;
        Open(f);
        // An id of 0 in the data means that nothing is given. Amounts aren't compared here.
        Assert.Equal(id == 0 ? [] : [id], f.Contents().Select(c => c.Id));
    }

    [Fact]
    public void Opening_the_last_fish_empties_the_chest_slot()
    {
        var f = new BenchFixture();
        f.PutInChest(3, 1);
        // A roll of 7 gives nothing, so what changes is the slot itself: the item loses its name
        // and the picture returns to the empty one.
        f.Rewards.cekilensayi = new ScriptedRandom(7);
        Open(f);
        Assert.False(f.Bench.SandikItem[0].HasName);
        Assert.Equal(SpriteNames.BosSlot,
            f.Chest.SandikSlotu!.GetChild(0).GetChild(0).GetComponent<Image>()!.sprite);
        // An opening asks for one save even when it brings no reward.
        Assert.Equal(1, f.Inventory.SaveRequestCount);
    }

    [Fact]
    public void A_boss_roll_of_30_gives_only_the_Pulcoin_chest()
    {
        var f = Opening(201, 30);
        Open(f);
        Assert.Equal([(1000, 1)], f.Contents());
    }

    [Fact]
    public void A_boss_roll_of_35_at_level_0_adds_the_boss_bait_ingredient_in_green()
    {
        // Five above the roll that gives the chest alone, the ingredient 706 joins it. The roll is
        // the only scripted draw.
        var f = Opening(201, 35);
        Open(f);
        Assert.Equal([(1000, 1), (706, 1)], f.Contents());
        Assert.StartsWith(MessageStamp.YellowGreenQuote.Head, f.Log);
        Assert.Contains(f.Catalogue.Find(706)!.itemismi + "'X1</color> ", f.Log);
    }

    [Theory]
    [InlineData(0, 816, 8)]
    [InlineData(1, 701, 20)]
    [InlineData(2, 701, 20)]
    public void A_boss_roll_of_60_gives_only_materials_or_ingredients(int b, int id, int count)
    {
        // The second draw picks between the two kinds: 0 gives eight of material 816, while 1 and
        // 2 both give twenty of ingredient 701.
        var f = Opening(201, 60, b);
        Open(f);
        Assert.Equal([(id, count)], f.Contents());
    }

    [Theory]
    [InlineData(new[] { 61, 0 })]
    [InlineData(new[] { 70, 0 })]
    [InlineData(new[] { 84, 0, 0 })]
    public void The_first_boss_never_gives_a_potion(int[] draws)
    {
        var f = Opening(201, draws);
        Open(f);
        // No potion draw is made: the next draw goes to the material, and the spell item (157) follows from 71 on.
        Assert.Equal(draws.Length == 3 ? [(816, 8), (157, 1)] : [(816, 8)], f.Contents());
        // Nothing left over means that each scripted draw was asked for. Together with the
        // contents this shows that the number of draws fits the rewards.
        Assert.Equal(0, ((ScriptedRandom)f.Rewards.cekilensayi).Remaining);
    }

    [Fact]
    public void A_later_boss_gives_a_potion_with_materials_and_a_spell_item()
    {
        // After the roll of 80 come three choices, in the order of the rewards: 1 for the potion,
        // 0 for the material and 6 for the spell item.
        var f = Opening(202, 80, 1, 0, 6);
        Open(f);
        Assert.Equal([(162, 1), (843, 8), (159, 1)], f.Contents());
    }

    [Theory]
    [InlineData(6, 446)]
    [InlineData(13, 473)]
    public void The_top_boss_rod_draw_never_reaches_the_zero_entries(int index, int id)
    {
        var f = Opening(205, 0, index);
        Open(f);
        Assert.Equal([(id, 1)], f.Contents());
        var random = (ScriptedRandom)f.Rewards.cekilensayi;
        // The second draw asks for 6 up to but not including 14, so the two rows above try its
        // lowest and highest index. The next check makes sure that no entry from index 6 on is
        // zero.
        Assert.Equal((6, 14), random.Draws[1]);
        Assert.All(f.Rewards.oltabuyuluust.Skip(6), e => Assert.NotEqual(0, e));
    }

    [Fact]
    public void A_chest_1000_with_multiplier_1_5_pays_30000()
    {
        var f = Opening(1000, 1);
        // Starting from 5 shows that the payment is added to the balance and doesn't replace it: 5
        // + 20000 x 1.5 = 30005.
        f.Inventory.Pulcoin = 5;
        Open(f);
        Assert.Equal(30005, f.Inventory.Pulcoin);
        Assert.Contains(MessageStamp.Yellow.End + "30000 " + f.Text("pulcoinkazandin"), f.Log);
        Assert.Equal(1, f.Bench.SandikItem[0].itemmiktar);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(201, 2)]
    public void An_opening_without_room_for_every_reward_is_refused(int catchId, int freeSlots)
    {
        // No draws are scripted, as a refusal comes before the rewards are drawn. Each row is one
        // slot short: an ordinary fish needs one free slot and a boss three.
        var f = Opening(catchId);
        f.FillInventory(Envanter.SlotCount - freeSlots);
        var before = f.Contents();
        Open(f);
        Assert.Equal(before, f.Contents());
        // The refused catch isn't used up, so both are still in the slot.
        Assert.Equal(2, f.Bench.SandikItem[0].itemmiktar);
        Assert.Contains(MessageStamp.Yellow.End + f.Text("envdoluacma"), f.Log);
        Assert.False(f.Rewards.acbekle);
        Assert.Equal(0, f.Inventory.SaveRequestCount);
    }

    [Fact]
    public void A_boss_opens_with_three_free_slots_and_a_chest_with_none()
    {
        var boss = Opening(203, 75, 0, 1, 3);
        // Three is the exact number a boss needs, and its three rewards then fill the inventory to
        // the last slot.
        boss.FillInventory(Envanter.SlotCount - 3);
        Open(boss);
        Assert.Equal(1, boss.Bench.SandikItem[0].itemmiktar);
        Assert.Equal(0, boss.Inventory.FreeSlotCount());

        var chest = Opening(1002, 2);
        // A chest pays straight into Pulcoin and adds no item, so it opens even with a full
        // inventory.
        chest.FillInventory();
        Open(chest);
        Assert.Equal(160000, chest.Inventory.Pulcoin);
    }

    [Fact]
    public void An_empty_chest_slot_or_a_material_opens_nothing()
    {
        var f = new BenchFixture();
        // The script is empty because neither an empty slot nor a material gets as far as a draw.
        f.Rewards.cekilensayi = new ScriptedRandom();
        Open(f);
        f.PutInChest(816, 3);
        Open(f);
        Assert.Empty(f.Contents());
        Assert.Equal(3, f.Bench.SandikItem[0].itemmiktar);
        Assert.False(f.Rewards.acbekle);
    }

    [Fact]
    public void The_open_button_reads_open_for_a_catch_and_use_for_a_potion()
    {
        var f = new BenchFixture();
        f.PutInChest(4, 1);
        // The button follows the item in the slot only after the bench has settled, so this is
        // repeated after each change. A material such as 816 hides the button altogether.
        f.Settle();
        Assert.True(f.Bench.AcButton!.ActiveSelf);
        Assert.Equal(f.Text("balkAC"), f.Bench.AcBttnText!.text);
        f.PutInChest(161, 1);
        f.Settle();
        Assert.Equal(f.Text("iksKulln"), f.Bench.AcBttnText!.text);
        f.PutInChest(816, 1);
        f.Settle();
        Assert.False(f.Bench.AcButton!.ActiveSelf);
    }
}
