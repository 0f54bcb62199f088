/*
 * Checks on short draw lists how Occlusion.LeaveOutHidden drops or cuts quads that lie under a
 * later solid one. Quad builds a textured command whose solid rectangle is the area it can hide;
 * Shown runs the list and returns what is left, in drawing order. Area sums the pieces, so the
 * tests do not depend on how a quad is split. The last test calls Occlusion.Part directly to check
 * the texels of one piece.
 */
using System.Numerics;
using Olta.Desktop.Rendering;
using Olta.Engine.Geometry;
using Raylib_cs;

namespace Olta.Desktop.Tests.Rendering;

// The occlusion's working lists are shared: its tests take turns with the other draw list tests.
[Collection(DrawListCollection.Name)]
public class OcclusionTests
{
    private static DrawCommand Quad(uint texture, RectF screen, RectF solid = default, Rectangle? source = null) => new()
    {
        Shape = DrawShape.Texture,
        Texture = new Texture2D { Id = texture, Width = 100, Height = 100 },
        Source = source ?? new Rectangle(0, 0, 100, 100),
        Dest = new Rectangle(screen.X, screen.Y, screen.Width, screen.Height),
        Color = Color.White,
        Solid = solid,
    };

    private static List<DrawCommand> Shown(params DrawCommand[] commands)
    {
        var shown = new List<DrawCommand>();
        Occlusion.LeaveOutHidden(commands.ToList(), shown);
        return shown;
    }

    /// <summary>
    /// Overlapping pieces count twice here, so a doubled strip changes the sum just as a lost one
    /// does.
    /// </summary>
    private static float Area(IEnumerable<DrawCommand> commands) => commands.Sum(c => c.Dest.Width * c.Dest.Height);

    [Fact]
    public void A_quad_wholly_under_a_later_solid_picture_is_not_drawn()
    {
        var panel = new RectF(0, 0, 200, 200);
        var shown = Shown(Quad(1, new RectF(50, 50, 100, 100)), Quad(2, panel, solid: panel));

        Assert.Equal([2u], shown.Select(c => c.Texture.Id));
    }

    [Fact]
    public void A_quad_partly_under_a_solid_picture_is_drawn_around_it_only()
    {
        var back = new RectF(0, 0, 400, 300);
        var cover = new RectF(100, 100, 100, 50);
        var shown = Shown(Quad(1, back), Quad(2, cover, solid: cover));

        var pieces = shown.Where(c => c.Texture.Id == 1).ToList();
        Assert.Equal(400 * 300 - 100 * 50, Area(pieces));
        foreach (var piece in pieces)
        {
            var r = new RectF(piece.Dest.X, piece.Dest.Y, piece.Dest.Width, piece.Dest.Height);
            // A piece equal to its own intersection with the back lies wholly inside it.
            Assert.Equal(r, r.Intersect(back));
            // The product is 0 when either side is 0, so a piece that only shares an edge with the
            // cover passes.
            Assert.Equal(0, r.Intersect(cover).Width * r.Intersect(cover).Height);
        }
        Assert.Equal(2u, shown[^1].Texture.Id);
    }

    [Fact]
    public void A_solid_picture_hides_only_what_was_drawn_before_it()
    {
        var panel = new RectF(0, 0, 200, 200);
        // The solid panel comes first in the list, so the quad after it must keep its full size
        // although it lies inside the panel.
        var shown = Shown(Quad(2, panel, solid: panel), Quad(1, new RectF(50, 50, 100, 100)));

        Assert.Equal([2u, 1u], shown.Select(c => c.Texture.Id));
        Assert.Equal(new Rectangle(50, 50, 100, 100), shown[1].Dest);
    }

    [Fact]
    public void Light_added_over_the_screen_hides_nothing()
    {
        var panel = new RectF(0, 0, 200, 200);
        var glow = Quad(2, panel, solid: panel);
        // Additive light lets the picture below show through, so the solid rectangle must not
        // count.
        glow.Additive = true;

        Assert.Equal(2, Shown(Quad(1, new RectF(50, 50, 100, 100)), glow).Count);
    }

    [Fact]
    public void A_solid_picture_hides_only_inside_its_clip()
    {
        var panel = new RectF(0, 0, 200, 200);
        var clipped = Quad(2, panel, solid: panel);
        // The clip leaves the left half of the panel, so the right half of the quad below, 100 by
        // 200, is still drawn.
        clipped.Clip = new RectF(0, 0, 100, 200);

        var shown = Shown(Quad(1, panel), clipped);

        Assert.Equal(100 * 200, Area(shown.Where(c => c.Texture.Id == 1)));
    }

    [Fact]
    public void A_cover_hides_only_the_whole_pixels_inside_it()
    {
        var back = new RectF(0, 0, 400, 300);
        var cover = new RectF(100.5f, 100.5f, 100, 50);

        var shown = Shown(Quad(1, back), Quad(2, cover, solid: cover));

        // The cover runs from 100.5 to 200.5 across and 100.5 to 150.5 down, so it fully holds
        // pixels 101 to 199 and 101 to 149: 99 by 49. Pixels on its edge are only partly covered
        // and must still be drawn.
        Assert.Equal(400 * 300 - 99 * 49, Area(shown.Where(c => c.Texture.Id == 1)));
    }

    [Theory]
    [InlineData(false, 50f, 50f)]
    [InlineData(true, 0f, -50f)]
    public void A_piece_keeps_the_texels_that_fell_on_it(bool mirrored, float x, float width)
    {
        // A quad of 200 pixels over 100 texels; its right half shows texels 50 to 100, or mirrored 50 down to 0.
        var source = mirrored ? new Rectangle(0, 0, -100, 100) : new Rectangle(0, 0, 100, 100);
        var command = Quad(1, new RectF(0, 0, 200, 100), source: source);

        // Two pixels show one texel, so the right 100 pixels need 50 texels. A negative source
        // width mirrors the picture while X stays the left texel, which gives X 0 and width -50 in
        // the mirrored case.
        var piece = Occlusion.Part(command, new RectF(0, 0, 200, 100), new RectF(100, 0, 100, 100));

        Assert.Equal(new Rectangle(x, 0, width, 100), piece.Source);
        Assert.Equal(new Rectangle(100, 0, 100, 100), piece.Dest);
    }
}
