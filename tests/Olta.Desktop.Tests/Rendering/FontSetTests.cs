/*
 * Checks that UsedRows reaches the lowest glyph, wherever it stands in the list, and rounds up to
 * a multiple of 128: row 820 gives 7 * 128 = 896.
 */
using Olta.Desktop.Rendering.Text;
using Raylib_cs;

namespace Olta.Desktop.Tests.Rendering;

public class FontSetTests
{
    [Theory]
    [InlineData(2048, 1490, 1536)]
    [InlineData(1024, 820, 896)]
    [InlineData(1024, 1018, 1024)]
    [InlineData(1024, 124, 128)]
    public void An_atlas_keeps_the_rows_its_glyphs_reach_to_a_multiple_of_128(int height, float lastGlyphTop, int rows)
    {
        Rectangle[] glyphs = [new(0, 0, 40, 60), new(40, lastGlyphTop, 30, 0), new(80, 30, 40, 60)];

        Assert.Equal(rows, FontSet.UsedRows(height, glyphs));
    }
}
