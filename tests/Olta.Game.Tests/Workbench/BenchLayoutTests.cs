namespace Olta.Game.Tests.Workbench;

public class BenchLayoutTests
{
    [Theory]
    [InlineData("Canvas/Hud/Inventory")]
    [InlineData("Canvas/Hud/SidePanel")]
    [InlineData("Canvas/Hud/CastButton")]
    [InlineData("Canvas/Hud/LeftButton")]
    [InlineData("Canvas/Hud/RightButton")]
    [InlineData("Canvas/Hud/PowerBars")]
    public void The_open_bench_leaves_the_pages_the_rod_slots_and_the_fight_controls_free(string path)
    {
        var f = new BenchFixture();
        f.Bench.SandikGizleAc();
        var overlap = f.Bench.SandikPanel!.WorldRect.Intersect(f.Host.Object(path).WorldRect);
        Assert.Equal(0, overlap.Width * overlap.Height);
    }

    [Fact]
    public void The_bench_button_is_on_the_top_bar_and_opens_the_bench()
    {
        var f = new BenchFixture();
        f.Host.Click("Canvas/Hud/BenchButton");
        Assert.Equal(1, f.Bench.clicksayac);
        Assert.True(f.Host.Scene.CanvasRect.Contains(f.Bench.SandikPanel!.WorldRect.Center));
        f.Host.Click("Canvas/Panels/Workbench/WorkbenchPanel/CloseButton");
        Assert.Equal(2, f.Bench.clicksayac);
    }
}
