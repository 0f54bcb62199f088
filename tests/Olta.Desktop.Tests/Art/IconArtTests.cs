/*
 * Checks the application icon at each size in IconArt.Sizes by probing a few pixels of the bitmaps
 * built by the shared ArtFixture. Alpha and Colour turn a position into an index into the pixel
 * bytes, four to a pixel in the order red, green, blue, alpha.
 */
using Olta.Desktop.Art;
using Olta.Desktop.Art.Scene;

namespace Olta.Desktop.Tests.Art;

public sealed class IconArtTests(ArtFixture art) : IClassFixture<ArtFixture>
{
    /// <summary>
    /// Taken from IconArt itself, so a size added there is probed as well, while the fixed list in
    /// the first test has to be changed by hand.
    /// </summary>
    public static TheoryData<int> Sizes => [.. IconArt.Sizes];

    [Fact]
    public void The_icon_comes_in_the_sizes_desktops_ask_for()
    {
        Assert.Equal([16, 32, 48, 64, 128, 256], IconArt.Sizes);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_size_is_a_square_tile_with_round_corners_and_the_fish_in_it(int size)
    {
        var icon = art.Sprites[IconArt.Name(size)];
        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, Alpha(icon, 0, 0));
        Assert.Equal(0, Alpha(icon, size - 1, size - 1));
        Assert.Equal(255, Alpha(icon, size / 2, size / 2));
        // The gold fish: warm orange across the middle, on a blue tile.
        var (r, g, b) = Colour(icon, size / 2, size / 2);
        Assert.True(r > 180 && r > b + 60, $"centre {r},{g},{b}");
        // The probe lies a tenth of the size above the bottom edge: row 231 of 256, and row 15,
        // the last one, at size 16.
        var (r2, _, b2) = Colour(icon, size / 2, size - size / 10);
        Assert.True(b2 > r2, "the sea at the bottom");
        Assert.True(icon.DistinctColours() > 12);
    }

    private static int Alpha(Bitmap b, int x, int y) => b.Pixels[(y * b.Width + x) * 4 + 3];

    private static (int R, int G, int B) Colour(Bitmap b, int x, int y)
    {
        int i = (y * b.Width + x) * 4;
        return (b.Pixels[i], b.Pixels[i + 1], b.Pixels[i + 2]);
    }
}
