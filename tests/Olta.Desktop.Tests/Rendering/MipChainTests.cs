/*
 * Checks the number of mip levels and that Build puts them one after another in a single array,
 * largest first.
 */
using Olta.Desktop.Rendering;

namespace Olta.Desktop.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// The longer side decides: 1280 needs ten halvings (640, 320, 160, 80, 40, 20, 10, 5, 2, 1),
    /// which with the full size makes 11.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 11)]
    [InlineData(768, 320, 10)]
    [InlineData(3, 1, 2)]
    [InlineData(1, 1, 1)]
    public void A_picture_has_a_level_for_every_halving_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.LevelCount(width, height));

    [Fact]
    public void Each_level_follows_the_one_before_with_the_rounded_mean_of_the_pixels_under_it()
    {
        byte[] row = [0, 100, 200, 50];

        // The last value is the mean of 50 and 125, 87.5, rounded up to 88.
        var chain = MipChain.Build(row, 4, 1, 1);

        // 4x1, then 2x1 (the means of 0 and 100, of 200 and 50), then 1x1.
        Assert.Equal(new byte[] { 0, 100, 200, 50, 50, 125, 88 }, chain);
    }

    [Fact]
    public void A_pixel_of_an_odd_side_takes_the_pixel_its_centre_falls_on()
    {
        byte[] row = [10, 90, 250];

        // The centre of a side of 3 is 1.5, inside pixel 1, so the result is 90 and not the mean
        // of all three.
        var chain = MipChain.Build(row, 3, 1, 1);

        Assert.Equal(new byte[] { 10, 90, 250, 90 }, chain);
    }

    [Fact]
    public void Every_channel_of_a_pixel_is_halved_on_its_own()
    {
        // 2x2 RGBA: red and alpha alternate across, green down, blue stays.
        byte[] square = [255, 0, 7, 255, 0, 0, 7, 0, 255, 255, 7, 255, 0, 255, 7, 0];

        var chain = MipChain.Build(square, 2, 2, 4);

        // The first 16 bytes are the 2x2 level itself; 510 / 4 = 127.5 rounds to 128.
        Assert.Equal(new byte[] { 128, 128, 7, 128 }, chain[16..]);
    }
}
