using System.Runtime.InteropServices;
using Raylib_cs;

namespace Olta.Desktop.Rendering.Text;

/// <summary>
/// A face's atlas with the outline baked around every glyph: white glyphs over a dark rim, so outlined text is one
/// quad a glyph, tinted like plain text, instead of the glyph drawn nine times.
/// </summary>
public static class OutlinedFace
{
    private static readonly (byte R, byte G, byte B) Rim = (16, 14, 24);

    // The rim's strength, as the nine-copy outline drew it.
    private const int RimAlpha = 220;

    /// <summary>The rim's width in atlas texels: about 7% of the font size, inside the glyphs' padding.</summary>
    public static int RimWidth(int baseSize, int padding) => Math.Clamp((int)MathF.Round(baseSize * 0.07f), 1, Math.Max(1, padding - 1));

    /// <summary>Makes the outlined texture of <paramref name="font"/> (read back from its texture).</summary>
    public static unsafe Texture2D Make(Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        int w = image.Width, h = image.Height;
        var alpha = AlphaOf(image);
        Raylib.UnloadImage(image);
        var rim = Dilate(alpha, w, h, RimWidth(font.BaseSize, font.GlyphPadding));
        // The colour picture lives only until it is on the graphics card.
        byte* data = (byte*)NativeMemory.Alloc((nuint)alpha.Length * 4);
        try
        {
            Compose(alpha, rim, new Span<byte>(data, alpha.Length * 4));
            var texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = w,
                Height = h,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    // The glyphs' coverage, straight from the face's own format (coverage alone, or grey with alpha).
    private static unsafe byte[] AlphaOf(Image image)
    {
        var alpha = new byte[image.Width * image.Height];
        if (image.Format == PixelFormat.UncompressedGrayscale)
        {
            new ReadOnlySpan<byte>(image.Data, alpha.Length).CopyTo(alpha);
            return alpha;
        }
        if (image.Format == PixelFormat.UncompressedGrayAlpha)
        {
            CoverageTexture.AlphaOf(new ReadOnlySpan<byte>(image.Data, alpha.Length * 2), alpha);
            return alpha;
        }
        var colours = Raylib.LoadImageColors(image);
        for (int i = 0; i < alpha.Length; i++)
        {
            alpha[i] = colours[i].A;
        }
        Raylib.UnloadImageColors(colours);
        return alpha;
    }

    // The white glyph over the rim: alpha and colour of "glyph over rim", as RGBA.
    private static void Compose(byte[] alpha, byte[] rim, Span<byte> pixels)
    {
        for (int i = 0; i < alpha.Length; i++)
        {
            int g = alpha[i], r = rim[i] * RimAlpha / 255;
            int a = g + r * (255 - g) / 255;
            if (a == 0)
            {
                pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = pixels[i * 4 + 3] = 0;
                continue;
            }
            int rimPart = r * (255 - g) / 255;
            pixels[i * 4] = (byte)((255 * g + Rim.R * rimPart) / a);
            pixels[i * 4 + 1] = (byte)((255 * g + Rim.G * rimPart) / a);
            pixels[i * 4 + 2] = (byte)((255 * g + Rim.B * rimPart) / a);
            pixels[i * 4 + 3] = (byte)a;
        }
    }

    /// <summary>The largest alpha within <paramref name="radius"/> texels across and down (two passes).</summary>
    public static byte[] Dilate(byte[] alpha, int w, int h, int radius)
    {
        var across = new byte[alpha.Length];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                byte m = 0;
                for (int dx = Math.Max(0, x - radius); dx <= Math.Min(w - 1, x + radius); dx++)
                {
                    m = Math.Max(m, alpha[y * w + dx]);
                }
                across[y * w + x] = m;
            }
        }
        var result = new byte[alpha.Length];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                byte m = 0;
                for (int dy = Math.Max(0, y - radius); dy <= Math.Min(h - 1, y + radius); dy++)
                {
                    m = Math.Max(m, across[dy * w + x]);
                }
                result[y * w + x] = m;
            }
        }
        return result;
    }
}
