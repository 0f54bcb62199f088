/*
 * Checks how potions taken from the workbench chest start timed boosts, refuse a second one of the
 * same kind and run out. Each test puts a potion in the chest slot, has Rewards open it and runs
 * one frame, then reads the boost flags, the strengths on Oko and the indicators. Potions 161 and
 * 163 set the same strength, kritkiksr, while 162 and 164 set yoktiksr.
 */
using Olta.Engine.Widgets;
using Olta.Game.Fishing;
using Olta.Game.Tests.Workbench;

namespace Olta.Game.Tests.Rewards;

public class PotionTests
{
    private static void Use(BenchFixture f, int potion, int count = 1)
    {
        f.PutInChest(potion, count);
        f.Rewards.baliksec();
        f.Host.Frame();
    }

    private static string Picture(Olta.Engine.Scenes.SceneObject indicator) => indicator.GetChild(0).GetComponent<Image>()!.sprite!;

    private static string TimeLeft(Olta.Engine.Scenes.SceneObject indicator) => indicator.GetChild(1).GetComponent<Label>()!.text;

    [Fact]
    public void A_critical_and_a_destroy_potion_run_together_each_with_its_indicator()
    {
        var f = new BenchFixture();
        Use(f, 161);
        Use(f, 164);
        Assert.True(f.Rewards.kritkaktf);
        Assert.True(f.Rewards.yoktaktf);
        Assert.Equal(10, f.Oko.kritkiksr);
        Assert.Equal(20, f.Oko.yoktiksr);
        Assert.True(f.Rewards.iksir1!.ActiveSelf);
        Assert.True(f.Rewards.iksir2!.ActiveSelf);
        Assert.Equal("161", Picture(f.Rewards.iksir1));
        Assert.Equal("164", Picture(f.Rewards.iksir2));
        Assert.Equal("3:01", TimeLeft(f.Rewards.iksir1));
        Assert.False(f.Bench.SandikItem[0].HasName);
        Assert.Equal(2, f.Inventory.SaveRequestCount);
    }

    [Fact]
    public void A_potion_of_a_running_kind_is_refused_and_stays_until_the_boost_ends()
    {
        var f = new BenchFixture();
        Use(f, 163);
        // 161 is of the kind that 163 has started, so both pieces stay in the chest and the
        // strength stays 20 instead of falling to 10.
        Use(f, 161, 2);
        Assert.Equal(2, f.Bench.SandikItem[0].itemmiktar);
        Assert.Equal(20, f.Oko.kritkiksr);
        Assert.StartsWith(MessageStamp.Yellow.Head, f.Log);
        Assert.Contains(MessageStamp.Yellow.End + f.Text("iksraktif"), f.Log);

        // 182 seconds outlast the 181-second boost, so the same stack is now accepted and drops
        // from 2 to 1.
        f.Host.Step(182);
        f.Rewards.baliksec();
        f.Host.Frame();
        Assert.Equal(1, f.Bench.SandikItem[0].itemmiktar);
        Assert.Equal(10, f.Oko.kritkiksr);
    }

    [Fact]
    public void The_boost_ends_at_its_181st_second()
    {
        var f = new BenchFixture();
        Use(f, 162);
        f.Host.Step(170);
        Assert.Equal("0:11", TimeLeft(f.Rewards.iksir2!));
        // 170 + 10.5 = 180.5 seconds is still inside the boost; one more second makes 181.5 and
        // ends it.
        f.Host.Step(10.5);
        Assert.True(f.Rewards.yoktaktf);
        Assert.Equal(10, f.Oko.yoktiksr);
        f.Host.Step(1);
        Assert.False(f.Rewards.yoktaktf);
        Assert.Equal(0, f.Oko.yoktiksr);
        Assert.False(f.Rewards.iksir2!.ActiveSelf);
    }
}
