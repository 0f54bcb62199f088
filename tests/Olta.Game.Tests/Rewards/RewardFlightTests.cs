/*
 * Checks the animation that carries opened rewards from the chest slot to the inventory. The
 * shared helper scripts the random draws and opens the workbench; each test then clicks the open
 * button and reads how many rewards flew and which flyer objects are active. Positions are
 * compared as distances between rectangle centres, because a flyer is already moving when it is
 * read.
 */
using Olta.Game.Rewards;
using Olta.Game.Tests.Workbench;

namespace Olta.Game.Tests.Rewards;

public class RewardFlightTests
{
    /// <summary>The workbench open with a fish in the chest slot whose opening gives five of item 702.</summary>
    private static (BenchFixture, RewardFlight) BenchWithAFishToOpen()
    {
        var f = new BenchFixture();
        f.PutInChest(1, 2);
        // Both draws are scripted, so the reward is the same in each run; a third draw would
        // throw.
        f.Rewards.cekilensayi = new ScriptedRandom([72, 4]);
        f.Host.Click("Canvas/Hud/BenchButton");
        f.Host.Frames(2);
        return (f, f.Host.Component<RewardFlight>());
    }

    [Fact]
    public void An_opening_flies_each_reward_from_the_chest_slot_to_the_slot_it_landed_in_with_its_count()
    {
        var (f, flight) = BenchWithAFishToOpen();
        var chest = f.Host.Object("Canvas/Panels/Workbench/WorkbenchPanel/ChestSlot").WorldRect.Center;

        f.Host.Click("Canvas/Panels/Workbench/WorkbenchPanel/OpenButton");
        f.Host.Frames(2);

        Assert.Equal(1, flight.flown);
        var flyer = Assert.Single(flight.flyers, o => o.ActiveInHierarchy);
        Assert.Equal("+5", f.Host.Label(flyer.Path + "/Count").text);
        Assert.True(System.Numerics.Vector2.Distance(flyer.WorldRect.Center, chest) < 90);
        int slot = f.Inventory.items.FindIndex(i => i.HasName && i.itemid == 702);
        var target = f.Host.Object("Canvas/Hud/Inventory/Page1/Slot" + slot).WorldRect.Center;

        // The flight is sampled near its end, and again after more than 1.1 seconds in all, when
        // the flyer must be hidden.
        f.Host.Step(0.8);
        Assert.True(System.Numerics.Vector2.Distance(flyer.WorldRect.Center, target) < 60);
        f.Host.Step(0.3);
        Assert.False(flyer.ActiveInHierarchy);
    }

    [Fact]
    public void What_came_into_the_inventory_before_the_click_does_not_fly_with_the_opening()
    {
        var (f, flight) = BenchWithAFishToOpen();
        // Two frames pass between this gain and the click, so the count of flown rewards must stay
        // at 1, the opening's own.
        f.Inventory.itemekle(1, 1);
        f.Host.Frames(2);

        f.Host.Click("Canvas/Panels/Workbench/WorkbenchPanel/OpenButton");
        f.Host.Frames(2);

        Assert.Equal(1, flight.flown);
        var flyer = Assert.Single(flight.flyers, o => o.ActiveInHierarchy);
        Assert.Equal("+5", f.Host.Label(flyer.Path + "/Count").text);
    }
}
