/*
 * Checks that FaceCoverage gives back any rectangle of a glyph atlas unchanged while its Size
 * counts only the glyph rectangles, and that coverage outside them makes it keep the whole atlas.
 * Atlas paints the test picture and Region cuts out the expected bytes.
 */
using Olta.Desktop.Rendering.Text;
using Raylib_cs;

namespace Olta.Desktop.Tests.Rendering;

public class FaceCoverageTests
{
    private const int W = 64, H = 40;

    // Three glyphs packed with room between them, each with coverage over its whole rectangle.
    private static readonly Rectangle[] Glyphs = [new(4, 4, 10, 14), new(22, 4, 16, 20), new(46, 6, 9, 30)];

    private static byte[] Atlas()
    {
        var alpha = new byte[W * H];
        foreach (var g in Glyphs)
        {
            for (int y = (int)g.Y; y < g.Y + g.Height; y++)
            {
                for (int x = (int)g.X; x < g.X + g.Width; x++)
                {
                    // The values run from 1 to 255, so no glyph texel is zero, and neighbours
                    // differ, so a shifted copy would be noticed.
                    alpha[y * W + x] = (byte)(1 + (x * 29 + y * 13) % 255);
                }
            }
        }
        return alpha;
    }

    private static byte[] Region(byte[] atlas, int left, int top, int w, int h)
    {
        var region = new byte[w * h];
        for (int y = 0; y < h; y++)
        {
            atlas.AsSpan((top + y) * W + left, w).CopyTo(region.AsSpan(y * w));
        }
        return region;
    }

    [Theory]
    [InlineData(0, 0, W, H)]
    [InlineData(8, 0, 24, 16)]
    [InlineData(40, 24, 24, 16)]
    [InlineData(14, 18, 8, 4)]
    public void Any_part_of_the_atlas_reads_as_it_was_while_only_the_glyphs_are_kept(int left, int top, int w, int h)
    {
        var atlas = Atlas();
        var coverage = new FaceCoverage((byte[])atlas.Clone(), W, H, Glyphs, null);
        // Filled with 7 so the test fails if Copy leaves the empty texels between glyphs
        // unwritten.
        var into = Enumerable.Repeat((byte)7, w * h).ToArray();

        coverage.Copy(left, top, w, h, into);

        Assert.Equal(Region(atlas, left, top, w, h), into);
        Assert.Equal(Glyphs.Sum(g => (int)(g.Width * g.Height)), coverage.Size);
    }

    [Fact]
    public void An_atlas_with_coverage_outside_its_glyphs_is_kept_whole()
    {
        var atlas = Atlas();
        // The bottom right texel lies outside the glyphs: the last one ends at column 54 and row
        // 35.
        atlas[(H - 1) * W + W - 1] = 255;
        var coverage = new FaceCoverage((byte[])atlas.Clone(), W, H, Glyphs, null);
        var into = new byte[W * H];

        coverage.Copy(0, 0, W, H, into);

        Assert.Equal(atlas, into);
        Assert.Equal(W * H, coverage.Size);
    }
}
