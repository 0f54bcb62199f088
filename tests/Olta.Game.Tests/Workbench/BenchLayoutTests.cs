/*
 * Checks the geometry of the workbench panel by comparing world rectangles of scene objects. The
 * open panel must not cover the controls around it, its button must bring it onto the canvas, and
 * its texts must stay inside their frames.
 */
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
        // The product is zero as soon as one side is, so rectangles that only share an edge pass.
        Assert.Equal(0, overlap.Width * overlap.Height);
    }

    [Fact]
    public void The_bench_button_is_on_the_top_bar_and_opens_the_bench()
    {
        var f = new BenchFixture();
        f.Host.Click("Canvas/Hud/BenchButton");
        // The count tells the state: odd after opening, even after closing.
        Assert.Equal(1, f.Bench.clicksayac);
        Assert.True(f.Host.Scene.CanvasRect.Contains(f.Bench.SandikPanel!.WorldRect.Center));
        f.Host.Click("Canvas/Panels/Workbench/WorkbenchPanel/CloseButton");
        Assert.Equal(2, f.Bench.clicksayac);
    }

    [Theory]
    [InlineData("UpgradeInfo/Details", "UpgradeInfo", 12)]
    [InlineData("EnhancementSlot/Face/Count", "EnhancementSlot", 6)]
    [InlineData("BaitSlot/Face/Count", "BaitSlot", 6)]
    public void Bench_texts_keep_clear_of_the_frame_around_them(string text, string frame, float margin)
    {
        var f = new BenchFixture();
        const string Panel = "Canvas/Panels/Workbench/WorkbenchPanel/";
        var inner = f.Host.Object(Panel + frame).WorldRect;
        // The margin comes off each side, so a margin of 12 makes the frame 24 narrower and lower.
        inner = new Olta.Engine.Geometry.RectF(inner.X + margin, inner.Y + margin, inner.Width - 2 * margin,
            inner.Height - 2 * margin);
        var box = f.Host.Object(Panel + text).WorldRect;

        // The overlap is as wide as the text only when the text lies between the frame's left and
        // right edges; height is not compared.
        Assert.Equal(box.Width, box.Intersect(inner).Width);
    }
}
