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
        Assert.Equal(new RectF(10, 600, 200, 100), host.Object("Canvas/Panel").WorldRect);
        Assert.Equal(new RectF(90, 625, 40, 40), host.Object("Canvas/Panel/Child").WorldRect);
        var child = host.Object("Canvas/Panel/Child");
        child.WorldPosition = new Vector2(300, 300);
        Assert.Equal(new Vector2(300, 300), child.WorldPosition);
        Assert.Equal("Canvas/Panel/Child", child.Path);
        Assert.Same(child, host.Object("Canvas/Panel").GetChild(0));
    }
}
