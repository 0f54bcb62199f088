/*
 * Checks where scene objects land on the canvas, using real scenes built through TestScenes.Host.
 * Each test builds a small tree, then compares WorldRect values that follow from the parent's
 * rectangle, the anchor, the pivot, the position and the size. The expected numbers fit a canvas
 * of 1280 by 720 with its origin at the lower left, so an object with default layout is centred on
 * (640, 360).
 */
using System.Numerics;
using Olta.Engine.Geometry;

namespace Olta.Engine.Tests.Scenes;

public class LayoutTests
{
    [Fact]
    public void Anchored_positions_are_offsets_from_the_anchor_in_the_parents_rectangle_with_y_up()
    {
        var host = TestScenes.Host(s =>
        {
            var panel = s.CreateObject("Panel");
            panel.Anchor = new Vector2(0, 1);
            panel.Pivot = new Vector2(0, 1);
            panel.Position = new Vector2(10, -20);
            panel.Size = new Vector2(200, 100);
            var child = panel.AddChild("Child");
            child.Position = new Vector2(0, -5);
            child.Size = new Vector2(40, 40);
        });
        // The anchor is the parent's top left corner (0, 720), and the offset moves the pivot to
        // (10, 700). The pivot is the panel's own top left, so the lower edge is 700 - 100 = 600.
        Assert.Equal(new RectF(10, 600, 200, 100), host.Object("Canvas/Panel").WorldRect);
        // Default anchor and pivot are the centre: the panel's centre (110, 650) moves down 5 to
        // (110, 645), less half of 40 on each axis.
        Assert.Equal(new RectF(90, 625, 40, 40), host.Object("Canvas/Panel/Child").WorldRect);
        var child = host.Object("Canvas/Panel/Child");
        child.WorldPosition = new Vector2(300, 300);
        Assert.Equal(new Vector2(300, 300), child.WorldPosition);
        Assert.Equal("Canvas/Panel/Child", child.Path);
        Assert.Same(child, host.Object("Canvas/Panel").GetChild(0));
    }

    [Fact]
    public void A_move_or_a_new_parent_carries_the_rectangles_below_it_and_leaves_the_rest_where_they_were()
    {
        var host = TestScenes.Host(s =>
        {
            var panel = s.CreateObject("Panel");
            panel.Size = new Vector2(200, 100);
            var child = panel.AddChild("Child");
            child.Size = new Vector2(20, 20);
            child.AddChild("Leaf").Size = new Vector2(10, 10);
            s.CreateObject("Other").Size = new Vector2(50, 50);
        });
        var panel = host.Object("Canvas/Panel");
        var leaf = host.Object("Canvas/Panel/Child/Leaf");
        var other = host.Object("Canvas/Other");
        Assert.Equal(new RectF(635, 355, 10, 10), leaf.WorldRect);
        Assert.Equal(new RectF(615, 335, 50, 50), other.WorldRect);

        panel.Position = new Vector2(100, 0);
        Assert.Equal(new RectF(735, 355, 10, 10), leaf.WorldRect);
        Assert.Equal(new RectF(615, 335, 50, 50), other.WorldRect);

        // Child and panel grow around their centres, so the centred leaf stays put; the scale does
        // not enlarge its WorldRect either.
        host.Object("Canvas/Panel/Child").Size = new Vector2(40, 40);
        Assert.Equal(new RectF(735, 355, 10, 10), leaf.WorldRect);
        panel.Size = new Vector2(400, 300);
        panel.Scale = 2;
        Assert.Equal(new RectF(735, 355, 10, 10), leaf.WorldRect);

        other.Position = new Vector2(-100, 0);
        // The leaf keeps its local offset of zero, not its place on screen, so it jumps to the new
        // parent's centre (540, 360).
        leaf.SetParent(other);
        Assert.Equal(new RectF(535, 355, 10, 10), leaf.WorldRect);
        // The anchor goes to the canvas's left edge while the offset stays -100: the centre is at
        // x = -100, less half of the leaf's 10.
        other.Anchor = new Vector2(0, 0.5f);
        Assert.Equal(new RectF(-105, 355, 10, 10), leaf.WorldRect);
    }
}
