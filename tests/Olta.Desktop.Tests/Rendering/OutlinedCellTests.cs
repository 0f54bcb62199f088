/*
 * Checks that outlining one glyph's block on its own gives the same bytes as outlining the whole
 * atlas and cutting the block out. Both sides start from the same synthetic coverage, then get
 * compared row by row at successive mip levels. The placing of blocks around cells and the packing
 * of blocks onto a page are checked separately with fixed numbers.
 */
using Olta.Desktop.Rendering;
using Olta.Desktop.Rendering.Text;
using Raylib_cs;

namespace Olta.Desktop.Tests.Rendering;

public class OutlinedCellTests
{
    private const int W = 128, H = 64, Size = 32, Padding = 4;

    // Three glyphs side by side as a face's atlas packs them: each cell its rectangle with the padding around it.
    private static readonly Rectangle[] Cells = [new(0, 3, 21, 30), new(21, 3, 27, 37), new(48, 3, 19, 26)];

    /// <summary>
    /// The uneven pattern makes a shifted row or column show up as different bytes, and the padding
    /// around a glyph stays 0.
    /// </summary>
    private static byte[] Coverage()
    {
        var alpha = new byte[W * H];
        foreach (var cell in Cells)
        {
            for (int y = (int)cell.Y + Padding; y < cell.Y + cell.Height - Padding; y++)
            {
                for (int x = (int)cell.X + Padding; x < cell.X + cell.Width - Padding; x++)
                {
                    alpha[y * W + x] = (byte)((x * 37 + y * 11) % 256);
                }
            }
        }
        return alpha;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_glyphs_block_holds_what_the_whole_outlined_atlas_holds_there_at_each_of_its_levels(int glyph)
    {
        var alpha = Coverage();
        var whole = MipChain.Room(W, H, 4);
        OutlinedFace.Make(alpha, W, H, Size, Padding, whole);
        MipChain.Fill(whole, W, H, 4);

        var block = OutlinedCell.Block(Cells[glyph], W, H);
        // The coverage takes glyph rectangles without their padding, so a cell 21 by 30 becomes 13
        // by 22.
        var glyphs = Cells.Select(c => new Rectangle(c.X + Padding, c.Y + Padding, c.Width - 2 * Padding, c.Height - 2 * Padding)).ToArray();
        var levels = OutlinedCell.Make(new FaceCoverage((byte[])alpha.Clone(), W, H, glyphs, null), block, Size, Padding);

        int wholeAt = 0, blockAt = 0;
        for (int level = 0; level < OutlinedCell.Levels; level++)
        {
            // Halving the corner by shifting is exact only for a block on a coarse enough grid:
            // (16, 0, 40, 48) becomes (8, 0, 20, 24) at level 1.
            int w = W >> level, bx = block.X >> level, by = block.Y >> level;
            int bw = block.Width >> level, bh = block.Height >> level;
            for (int y = 0; y < bh; y++)
            {
                var expected = whole.AsSpan(wholeAt + (((by + y) * w) + bx) * 4, bw * 4);
                var actual = levels.AsSpan(blockAt + y * bw * 4, bw * 4);
                Assert.True(expected.SequenceEqual(actual), $"level {level}, row {y}");
            }
            // Levels lie one after another without gaps, so level 1 of the whole atlas starts at
            // byte 128 * 64 * 4 = 32768.
            wholeAt += w * (H >> level) * 4;
            blockAt += bw * bh * 4;
        }
    }

    [Fact]
    public void A_block_is_on_the_grid_and_leaves_a_margin_around_the_cell()
    {
        var (x, y, w, h) = OutlinedCell.Block(new Rectangle(21, 3, 27, 37), W, H);

        // The cell spans 21 to 48 across, and its right edge already lies on a multiple of 8, yet
        // the block runs on to 56 to leave a margin.
        Assert.Equal((16, 0, 40, 48), (x, y, w, h));
    }

    [Fact]
    public void The_shelves_fill_left_to_right_then_downwards_until_the_page_is_full()
    {
        var packer = new ShelfPacker(64, 48);

        Assert.Equal((0, 0), packer.Place(32, 16));
        Assert.Equal((32, 0), packer.Place(32, 24));
        // The first shelf is full and as high as its tallest block, 24, so the next one starts
        // there.
        Assert.Equal((0, 24), packer.Place(40, 16));
        // Only 24 texels are left on the second shelf, and a third from 40 would end at 56, past
        // the page's 48.
        Assert.Null(packer.Place(32, 16));
        Assert.Null(packer.Place(80, 8));
    }
}
