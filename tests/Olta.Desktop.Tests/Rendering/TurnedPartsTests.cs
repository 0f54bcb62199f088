using System.Numerics;
using Olta.Desktop.Rendering;
using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Tests.Rendering;

[Collection(DrawListCollection.Name)]
public class TurnedPartsTests
{
    [Fact]
    public void A_turned_picture_is_drawn_in_grid_squares_whose_shared_edges_meet_exactly()
    {
        // A rod from corner to corner of a clear picture, drawn a little larger than its texels and turned.
        Rectangle[] rod = [.. Enumerable.Range(0, 16).Select(i => new Rectangle(i * 16, 240 - i * 16, 24, 16))];
        var sprite = new SpriteTexture(new Texture2D { Id = 9, Width = 256, Height = 256, Mipmaps = 1 }, 0,
            new Rectangle(0, 0, 256, 256), nearParts: rod, farParts: rod);
        var style = SpriteStyle.Plain(Color.White) with { Rotation = 20.5f };
        DrawList.Discard();

        SpriteDrawer.Draw(sprite, new RectF(100.3f, 50.7f, 301.7f, 297.3f), style, 1);
        var squares = DrawList.Pending.ToList();
        DrawList.Discard();

        Assert.InRange(squares.Count, 8, 63);
        Assert.All(squares, s => Assert.Equal(0, s.Source.X % SpriteDrawer.TurnedCell));
        foreach (var r in rod)
        {
            Assert.Contains(squares, s => s.Source.X <= r.X && r.X < s.Source.X + s.Source.Width
                && s.Source.Y <= r.Y && r.Y < s.Source.Y + s.Source.Height);
        }
        // Squares side by side share an edge: the same distance from the pivot, to the last bit.
        var pairs = squares.SelectMany(a => squares.Where(b => b.Source.Y == a.Source.Y
            && b.Source.X == a.Source.X + a.Source.Width).Select(b => (a, b))).ToList();
        Assert.NotEmpty(pairs);
        foreach (var (a, b) in pairs)
        {
            Assert.Equal(-a.Origin.X + a.Dest.Width, -b.Origin.X);
            Assert.Equal(-a.Origin.Y, -b.Origin.Y);
            Assert.Equal(new Vector2(a.Dest.X, a.Dest.Y), new Vector2(b.Dest.X, b.Dest.Y));
        }
    }
}
