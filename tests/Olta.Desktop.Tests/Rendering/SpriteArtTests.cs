/*
 * Checks that taking a bitmap hands over that very object and lets go of it, so a later Get
 * returns a different one.
 */
using Olta.Desktop.Art;
using Olta.Desktop.Rendering;

namespace Olta.Desktop.Tests.Rendering;

public class SpriteArtTests
{
    [Fact]
    public void A_picture_handed_to_the_graphics_card_is_not_kept_but_its_name_stays_known()
    {
        var fish = new Bitmap(4, 4);
        var art = new SpriteArt(new Dictionary<string, Bitmap> { ["1"] = fish });

        Assert.Same(fish, art.Take("1"));

        Assert.True(art.Has("1"));
        Assert.NotSame(fish, art.Get("1"));
        Assert.False(art.Has("2"));
    }
}
