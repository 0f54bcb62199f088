/*
 * Checks the dark rim around glyphs on a 9 by 9 atlas with a single covered texel in the middle,
 * so that the reach of the rim can be counted in texels. Dilating the coverage, choosing the rim's
 * width and composing the coloured result are each tested alone.
 */
using Olta.Desktop.Rendering.Text;

namespace Olta.Desktop.Tests.Rendering;

public class OutlinedFaceTests
{
    [Fact]
    public void The_rim_reaches_its_width_around_a_glyph_and_no_further()
    {
        const int w = 9, h = 9;
        var alpha = new byte[w * h];
        alpha[4 * w + 4] = 200;

        var rim = OutlinedFace.Dilate(alpha, w, h, 2);

        // The corner two texels away on both axes is reached too, so the rim spreads as a square;
        // three texels away on one axis is already outside.
        Assert.Equal(200, rim[2 * w + 2]);
        Assert.Equal(200, rim[6 * w + 6]);
        Assert.Equal(200, rim[4 * w + 4]);
        Assert.Equal(0, rim[1 * w + 4]);
        Assert.Equal(0, rim[4 * w + 7]);
    }

    [Theory]
    [InlineData(32, 4, 2)]
    [InlineData(72, 4, 3)]
    [InlineData(10, 4, 1)]
    public void The_rim_stays_inside_the_glyphs_padding(int size, int padding, int width) =>
        Assert.Equal(width, OutlinedFace.RimWidth(size, padding));

    [Fact]
    public void The_outlined_atlas_is_a_white_glyph_over_a_dark_rim_and_clear_beyond_it()
    {
        const int w = 9, h = 9;
        var alpha = new byte[w * h];
        alpha[4 * w + 4] = 255;

        // A 32-pixel face with 4 texels of padding has a rim 2 texels wide.
        var rgba = new byte[w * h * 4];
        OutlinedFace.Make(alpha, w, h, 32, 4, rgba);

        byte[] Texel(int x, int y) => rgba[((y * w + x) * 4)..((y * w + x) * 4 + 4)];
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, Texel(4, 4));
        // Two texels from the glyph is the last of the rim; the next texel, at 7, is fully clear.
        Assert.Equal(new byte[] { 16, 14, 24, 220 }, Texel(6, 4));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, Texel(7, 4));
    }
}
