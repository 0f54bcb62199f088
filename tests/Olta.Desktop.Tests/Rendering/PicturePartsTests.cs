/*
 * Checks how a picture's alpha is turned into rectangles for drawing: counts of texels in an area,
 * solid parts that can hide what lies behind, and visible parts outside which nothing needs
 * drawing. Pictures are 128 by 128, clear but for painted blocks. Solid parts must err on the
 * small side and visible parts on the large side, since texture filtering reads neighbouring
 * texels.
 */
using Olta.Desktop.Rendering;
using Raylib_cs;

namespace Olta.Desktop.Tests.Rendering;

public class PicturePartsTests
{
    private const int Size = 128;

    // A clear picture with opaque blocks (x, y, width, height) painted in.
    private static byte[] Picture(params (int X, int Y, int W, int H)[] blocks)
    {
        var rgba = new byte[Size * Size * 4];
        foreach (var (bx, by, w, h) in blocks)
        {
            for (int y = by; y < by + h; y++)
            {
                for (int x = bx; x < bx + w; x++)
                {
                    // Only alpha is written; the colours stay 0.
                    rgba[(y * Size + x) * 4 + 3] = 255;
                }
            }
        }
        return rgba;
    }

    private static readonly Rectangle Whole = new(0, 0, Size, Size);

    [Theory]
    [InlineData(1, 0, 0, Size, Size, 300)]
    [InlineData(255, 0, 0, Size, Size, 299)]
    [InlineData(1, 10, 20, 20, 30, 100)]
    [InlineData(1, 0, 0, 10, Size, 0)]
    public void The_counts_read_how_many_texels_in_a_rectangle_reach_the_alpha_bar(int least, int x0, int y0, int x1, int y1, int count)
    {
        var rgba = Picture((10, 20, 10, 20), (60, 60, 10, 10));
        // This texel lies in the second block, so the total is 200 + 100 = 300 at a bar of 1 and
        // 299 at 255. The rectangle's far edges are exclusive: a right edge of 10 leaves out the
        // block starting at 10.
        rgba[(65 * Size + 65) * 4 + 3] = 100;
        using var sums = new TexelSums(rgba, Size, Size, (byte)least);

        Assert.Equal(count, sums.Count(x0, y0, x1, y1));
    }

    [Fact]
    public void The_solid_part_is_the_largest_opaque_block_less_a_texel_all_round()
    {
        var rgba = Picture((10, 20, 30, 30), (60, 60, 50, 40));
        // The speck splits the 50 by 40 block. Right of it 29 by 40 = 1160 texels remain, more
        // than above it (50 by 20) or in the first block (900); a texel off each side gives 27 by
        // 38 at (82, 61).
        rgba[(80 * Size + 80) * 4 + 3] = 254;

        // The larger block has a texel that is not quite opaque; the largest solid rectangle avoids it.
        Assert.Equal(new Rectangle(82, 61, 27, 38), SolidPart.Of(rgba, Size, Size));
    }

    [Fact]
    public void The_solid_blocks_lie_inside_the_opaque_texels_with_a_texel_to_spare()
    {
        // Blocks edge on the grid of blocks (every 8 texels from the first, every 16 down), and one translucent texel.
        var rgba = Picture((9, 17, 40, 48), (81, 1, 40, 112));
        rgba[(60 * Size + 100) * 4 + 3] = 200;

        var blocks = SolidPart.Blocks(rgba, Size, Size);

        Assert.NotEmpty(blocks);
        foreach (var b in blocks)
        {
            // Walks one texel beyond the block on each side, so the spare border must be opaque as
            // well.
            for (int y = (int)b.Y - 1; y <= b.Y + b.Height; y++)
            {
                for (int x = (int)b.X - 1; x <= b.X + b.Width; x++)
                {
                    Assert.Equal(255, rgba[(y * Size + x) * 4 + 3]);
                }
            }
        }
        // Without a lower bound, tiny blocks would pass; 30% of the 6400 painted texels is 1920.
        Assert.True(blocks.Sum(b => b.Width * b.Height) > 0.3f * (40 * 48 + 40 * 112));
    }

    [Fact]
    public void A_picture_without_an_opaque_block_has_no_solid_part()
    {
        // The strip is opaque but 2 texels wide, so taking one off each side leaves nothing.
        Assert.Equal(0, SolidPart.Of(Picture((0, 0, 2, 128)), Size, Size).Width);
    }

    [Fact]
    public void The_visible_parts_hold_every_texel_within_reach_of_something_visible()
    {
        var rgba = Picture((4, 4, 10, 10), (100, 90, 20, 20));
        var parts = VisibleParts.Of(rgba, Size, Size, 2, Whole);

        Assert.NotEmpty(parts);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Clamping gives the nearest texel of a block, so the reach is a square: column 2
                // is near the block from 4 to 13, column 16 is not.
                bool near = Math.Abs(x - Math.Clamp(x, 4, 13)) <= 2 && Math.Abs(y - Math.Clamp(y, 4, 13)) <= 2
                    || Math.Abs(x - Math.Clamp(x, 100, 119)) <= 2 && Math.Abs(y - Math.Clamp(y, 90, 109)) <= 2;
                if (near)
                {
                    Assert.Contains(parts, p => x >= p.X && x < p.X + p.Width && y >= p.Y && y < p.Y + p.Height);
                }
            }
        }
        Assert.True(parts.Sum(p => p.Width * p.Height) < 0.2f * Size * Size);
    }

    [Fact]
    public void The_filter_reads_across_the_edge_of_a_repeating_picture()
    {
        // Visible texels at the right edge: the left edge is within reach of them when the picture repeats.
        var parts = VisibleParts.Of(Picture((124, 60, 4, 8)), Size, Size, 2, Whole);

        // Column 0 is one step from the visible column 127 once the picture wraps.
        Assert.Contains(parts, p => p.X == 0);
    }

    [Fact]
    public void A_mostly_visible_picture_is_drawn_whole()
    {
        // With 120 of 128 rows visible, cutting saves little; an empty list stands for drawing the
        // whole picture.
        Assert.Empty(VisibleParts.Of(Picture((0, 0, 128, 120)), Size, Size, 2, Whole));
    }
}
