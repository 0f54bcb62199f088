/*
 * Checks that items without a free slot at shutdown are kept in a holding list and not lost. Each
 * test fills the screen, puts something in the hand or up for sale, shuts the engine down and
 * continues from the same preferences in a second SaveScreen.
 */
using Olta.Game.Persistence;
using Olta.Game.Platform;
using Olta.Game.Scenes;

namespace Olta.Game.Tests.Persistence;

public class HoldingListTests
{
    /// <summary>Every inventory slot filled with a full stack of fish, the rod and the workbench's main slot taken.</summary>
    private static SaveScreen FullEverywhere(InMemoryPreferences prefs)
    {
        var s = new SaveScreen(prefs).LoadFishing();
        for (int i = 0; i < s.Inventory.items.Count; i++)
        {
            s.Inventory.items[i] = s.New(1, 100);
        }
        s.Bench.SandikItem[0] = s.New(5, 3);
        return s;
    }

    [Fact]
    public void A_reel_in_hand_with_no_place_anywhere_comes_back_at_the_next_start_as_soon_as_there_is_room()
    {
        var prefs = new InMemoryPreferences();
        var s = FullEverywhere(prefs);
        var reel = s.New(337);
        reel.itemotoexp = 3;
        SaveScreen.SetSpells(reel, (Olta.Game.Data.Item.Sihirler.GucSayi, 30), (Olta.Game.Data.Item.Sihirler.Bos, 0),
            (Olta.Game.Data.Item.Sihirler.Bos, 0));
        s.Carry.Carry(reel);

        s.Host.Engine.Shutdown();
        Assert.True(prefs.Flushed.ContainsKey(SaveKeys.Held));

        var again = new SaveScreen(prefs).Continue();
        // Still no room: the reel waits, and is owned all the while.
        var waiting = Assert.Single(again.Inventory.HeldOver);
        Assert.Equal(337, waiting.itemid);
        Assert.DoesNotContain(again.Inventory.items, i => i.itemid == 337);

        // Emptying one slot is enough: within three frames the reel moves there with its
        // experience and spell, leaves the list and is announced in the log.
        again.Inventory.items[40] = new Olta.Game.Data.Item();
        again.Host.Frames(3);

        var back = again.Inventory.items[40];
        Assert.Equal((337, 3, Olta.Game.Data.Item.Sihirler.GucSayi, 30), (back.itemid, back.itemotoexp, back.sihir1, back.sihirmiktar1));
        Assert.Empty(again.Inventory.HeldOver);
        Assert.Contains(again.Text("heldback"), again.Oko.mesajekle);
        // With nothing held any more, the next save must remove the key, or the reel would come
        // back a second time.
        again.Save();
        Assert.False(prefs.Flushed.ContainsKey(SaveKeys.Held));
    }

    [Fact]
    public void A_record_up_for_sale_at_quit_with_every_slot_taken_tops_up_a_stack_before_the_holding_list()
    {
        var prefs = new InMemoryPreferences();
        var s = FullEverywhere(prefs);
        s.Inventory.items[9] = s.New(1, 96);
        // Six fish up for sale while the hand holds a hook: the answer no finds no room for them.
        s.Inventory.OpenConfirmation(s.New(1, 6), purchase: false, "?");
        s.Carry.Carry(s.New(315));

        s.Host.Engine.Shutdown();

        var again = new SaveScreen(prefs).Continue();
        // Slot 9 has room for 4 of the 6 fish, so 2 are left for the holding list. Slots and list
        // together must give 7200 - 4 + 6 = 7202, with none lost or doubled.
        Assert.Equal(72 * 100 - 4 + 6, again.Inventory.items.Where(i => i.itemid == 1).Sum(i => i.itemmiktar)
            + again.Inventory.HeldOver.Where(i => i.itemid == 1).Sum(i => i.itemmiktar));
        Assert.Contains(again.Inventory.HeldOver, i => i.itemid == 315);
    }
}
