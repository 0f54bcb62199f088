/*
 * Checks that AlphaOf takes the second byte of each grey and alpha pair, so 12 bytes become 6 in
 * order.
 */
using Olta.Desktop.Rendering.Text;

namespace Olta.Desktop.Tests.Rendering;

public class CoverageTextureTests
{
    [Fact]
    public void A_grey_and_alpha_atlas_keeps_its_alpha_alone_one_byte_a_texel()
    {
        byte[] greyAlpha = [255, 0, 255, 17, 255, 128, 255, 255, 255, 3, 255, 90];
        var alpha = new byte[6];

        CoverageTexture.AlphaOf(greyAlpha, alpha);

        Assert.Equal([0, 17, 128, 255, 3, 90], alpha);
    }
}
