using Olta.Game.Persistence;
using Olta.Game.Platform;

namespace Olta.Game.Tests.Persistence;

public class ClosingTests
{
    [Fact]
    public void Closing_the_window_writes_what_changed_since_the_last_write_including_a_carried_record()
    {
        var prefs = new InMemoryPreferences();
        var s = new SaveScreen(prefs).LoadFishing();
        s.Save();
        // Within the pause after that write, a fish lands in slot 10 and a rod part is in hand.
        s.Inventory.items[10] = s.New(5, 4);
        s.Carry.Carry(s.New(336));
        s.Inventory.SaveFirst();

        s.Host.Engine.Shutdown();

        var saved = SaveList.Decode(prefs.Flushed["PrfEnvntr"] as string, 72).Values;
        Assert.Contains(5, saved);
        Assert.Contains(336, saved);
    }

    [Fact]
    public void Closing_before_the_save_is_restored_leaves_the_stored_save_alone()
    {
        var prefs = new InMemoryPreferences();
        new SaveScreen(prefs).LoadFishing().Save();
        int flushes = prefs.FlushCount;

        var again = new SaveScreen(prefs);
        again.Host.Load(Olta.Game.Scenes.FishingScene.Name);
        // One frame of 1/60 s: the components have started, the first fixed step (the restore) has not run.
        again.Host.Frame();
        Assert.True(again.Inventory.ypdatatoyanenvanter);
        again.Host.Engine.Shutdown();

        Assert.Equal(flushes, prefs.FlushCount);
    }

    [Theory]
    [InlineData(336, "PrfYnvntr", 5, 3)]
    [InlineData(5, "PrfSnvntr", 3, 0)]
    public void With_a_full_inventory_a_carried_record_is_saved_where_it_still_fits(int id, string key, int length,
        int index)
    {
        var prefs = new InMemoryPreferences();
        var s = new SaveScreen(prefs).LoadFishing();
        for (int i = 0; i < s.Inventory.items.Count; i++)
        {
            s.Inventory.items[i] = s.New(1, 1);
        }
        // The reel was taken off the rod into the hand, or a fish is carried while the bench is empty.
        s.Side.OltaItem[3] = new Olta.Game.Data.Item();
        s.Carry.Carry(s.New(id, 2));
        s.Inventory.SaveFirst();

        s.Host.Engine.Shutdown();

        var saved = SaveList.Decode(prefs.Flushed[key] as string, length).Values;
        Assert.Equal(id, saved[index]);
    }
}
