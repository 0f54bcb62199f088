/*
 * Checks how the three bench slots react to the pointer and to the item in hand. Carry puts an
 * item in hand, a handler is called directly on the slot, and the tests compare references to see
 * which record ended up in the slot and which in hand. The chest slot moves items on pointer up
 * and describes them on pointer down, while the other two move items on pointer down. TasimaItemi2
 * is the carried record and tasimaslotubool tells whether the hand is full.
 */
using System.Numerics;
using Olta.Engine.Input;
using Olta.Game.Data;

namespace Olta.Game.Tests.Workbench;

public class SlotTests
{
    private static readonly PointerEventData Left = new(PointerButton.Left, new Vector2(900, 400));

    /// <summary>
    /// Returning the record lets a test prove by reference that this very item moved, not one with
    /// equal values.
    /// </summary>
    private static Item Carry(BenchFixture f, int id, int count = 1)
    {
        var item = f.New(id, count);
        f.Carry.Carry(item);
        return item;
    }

    private static Olta.Game.Workbench.ArttirmaSlot Enhancement(BenchFixture f) =>
        f.Bench.ArttirmaSlot!.GetComponent<Olta.Game.Workbench.ArttirmaSlot>()!;

    private static Olta.Game.Workbench.YemSlot Bait(BenchFixture f) =>
        f.Chest.Yemslot!.GetComponent<Olta.Game.Workbench.YemSlot>()!;

    /// <summary>
    /// Three presses in a row: an empty slot takes the fish, a filled one swaps it for the part,
    /// and an empty hand takes the part out.
    /// </summary>
    [Fact]
    public void The_chest_slot_takes_exchanges_and_gives_back()
    {
        var f = new BenchFixture();
        var fish = Carry(f, 4, 3);
        f.Chest.OnPointerUp(Left);
        Assert.Same(fish, f.Bench.SandikItem[0]);
        Assert.False(f.Carry.tasimaslotubool);

        var part = Carry(f, 300);
        f.Chest.OnPointerUp(Left);
        Assert.Same(part, f.Bench.SandikItem[0]);
        Assert.Same(fish, f.Carry.TasimaItemi2);
        Assert.True(f.Carry.tasimaslotubool);

        // Empties the hand, which still holds the fish, so that the next press is a pick-up and
        // not another exchange.
        f.Carry.TasimaSlotuKapali();
        f.Chest.OnPointerUp(Left);
        Assert.Same(part, f.Carry.TasimaItemi2);
        Assert.False(f.Bench.SandikItem[0].HasName);
    }

    [Fact]
    public void A_left_press_on_a_filled_chest_slot_describes_it()
    {
        var f = new BenchFixture();
        var fish = f.PutInChest(4);
        // The right button comes first, to show that it leaves the panel closed before the left
        // one opens it.
        f.Chest.OnPointerDown(new PointerEventData(PointerButton.Right, Left.Position));
        Assert.False(f.Inventory.bilgipanelbool);
        f.Chest.OnPointerDown(Left);
        Assert.True(f.Inventory.bilgipanelbool);
        Assert.Same(fish, f.Carry.TasimaItemi);
    }

    /// <summary>
    /// Material 816 is refused and stays in hand. Star 157 and spell item 159 are both accepted,
    /// and the second pushes the first back into the hand, so the slot holds one kind at a time.
    /// </summary>
    [Fact]
    public void The_enhancement_slot_takes_only_stars_and_spell_items_for_a_part()
    {
        var f = new BenchFixture();
        f.PutInChest(300);
        // The enhancement slot appears only when the refresh has seen the part, so the bench
        // settles before the press.
        f.Settle();
        var material = Carry(f, 816);
        Enhancement(f).OnPointerDown(Left);
        Assert.Same(material, f.Carry.TasimaItemi2);
        Assert.False(f.Bench.ArttirmaItem[0].HasName);

        var star = Carry(f, 157, 2);
        Enhancement(f).OnPointerDown(Left);
        Assert.Same(star, f.Bench.ArttirmaItem[0]);
        Assert.False(f.Carry.tasimaslotubool);

        var spell = Carry(f, 159);
        Enhancement(f).OnPointerDown(Left);
        Assert.Same(spell, f.Bench.ArttirmaItem[0]);
        Assert.Same(star, f.Carry.TasimaItemi2);

        f.Carry.TasimaSlotuKapali();
        Enhancement(f).OnPointerDown(Left);
        Assert.Same(spell, f.Carry.TasimaItemi2);
        Assert.False(f.Bench.ArttirmaItem[0].HasName);
    }

    [Fact]
    public void Pressing_an_empty_enhancement_slot_with_empty_hands_changes_nothing()
    {
        var f = new BenchFixture();
        f.PutInChest(300);
        f.Settle();
        Enhancement(f).OnPointerDown(Left);
        Assert.False(f.Carry.tasimaslotubool);
        Assert.False(f.Bench.ArttirmaItem[0].HasName);
    }

    /// <summary>
    /// Level has to match as well as kind: 604 refuses 702 but takes 703. The rule also holds with
    /// the two items in swapped slots, as 703 with 604 shows.
    /// </summary>
    [Theory]
    [InlineData(604, 702, false)]   // a level-2 ingredient next to a level-3 bait stays in hand
    [InlineData(604, 703, true)]
    [InlineData(703, 604, true)]
    [InlineData(703, 601, false)]
    [InlineData(706, 603, true)]    // the boss-bait ingredient takes a boss bait
    [InlineData(706, 601, false)]
    [InlineData(701, 602, false)]   // an ordinary ingredient takes no boss bait
    [InlineData(608, 706, true)]    // a boss bait takes the boss-bait ingredient
    [InlineData(608, 704, false)]
    [InlineData(601, 706, false)]   // a fish bait does not take it
    public void The_bait_slot_takes_only_the_partner_of_the_chest_item(int chest, int carried, bool taken)
    {
        var f = new BenchFixture();
        f.PutInChest(chest, 5);
        f.Settle();
        var item = Carry(f, carried, 2);
        Bait(f).OnPointerDown(Left);
        Assert.Equal(taken, ReferenceEquals(item, f.Bench.YemItem[0]));
        // A refused item must remain in hand, so the hand is full exactly when the slot did not
        // take it.
        Assert.Equal(!taken, f.Carry.tasimaslotubool);
    }

    /// <summary>
    /// Fit is judged against the chest item, not against what lies in the bait slot. A carried 703
    /// therefore swaps with a held 703 and does not stack. 610 accepts 706 here although the brewer
    /// refuses to raise it.
    /// </summary>
    [Theory]
    [InlineData(604, 703, 703, true)]
    [InlineData(604, 703, 702, false)]
    [InlineData(706, 603, 606, true)]
    [InlineData(610, 706, 706, true)]
    [InlineData(610, 706, 705, false)]
    public void A_filled_bait_slot_exchanges_only_for_a_fitting_item(int chest, int inSlot, int carried, bool exchanged)
    {
        var f = new BenchFixture();
        f.PutInChest(chest, 5);
        var held = f.PutInBaitSlot(inSlot, 2);
        f.Settle();
        var item = Carry(f, carried);
        Bait(f).OnPointerDown(Left);
        // On a refusal both records stay where they were; on an exchange they trade places, so
        // neither is lost.
        Assert.Same(exchanged ? item : held, f.Bench.YemItem[0]);
        Assert.Same(exchanged ? held : item, f.Carry.TasimaItemi2);
    }
}
