/*
 * Checks on a small RGBA buffer that colour spreads from opaque pixels into transparent ones up to
 * AlphaBleed.Reach pixels away while their alpha stays 0.
 */
using Olta.Desktop.Rendering;

namespace Olta.Desktop.Tests.Rendering;

public class AlphaBleedTests
{
    private static byte[] Pixel(byte[] px, int width, int x, int y) => px.AsSpan((y * width + x) * 4, 4).ToArray();

    [Fact]
    public void Transparent_pixels_near_a_shape_take_its_colour_and_stay_transparent()
    {
        const int w = 20, h = 3;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            px[(y * w) * 4] = 200;
            px[(y * w) * 4 + 1] = 40;
            px[(y * w) * 4 + 3] = 255;
        }
        var bled = (byte[])px.Clone();
        AlphaBleed.Apply(bled, w, h);
        Assert.Equal([200, 40, 0, 0], Pixel(bled, w, 1, 1));
        // The only colour stands in column 0, so x is the distance from it: column Reach is still
        // filled and the next stays zero. Both must fit the width of 20.
        Assert.Equal([200, 40, 0, 0], Pixel(bled, w, AlphaBleed.Reach, 0));
        Assert.Equal([0, 0, 0, 0], Pixel(bled, w, AlphaBleed.Reach + 1, 2));
        Assert.Equal([200, 40, 0, 255], Pixel(bled, w, 0, 1));
    }

    [Fact]
    public void A_fully_transparent_picture_stays_as_it_is()
    {
        var px = new byte[4 * 4 * 4];
        AlphaBleed.Apply(px, 4, 4);
        Assert.Equal(new byte[4 * 4 * 4], px);
    }
}
