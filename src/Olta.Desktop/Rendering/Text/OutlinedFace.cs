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

    /// <summary>The outlined atlas of a face's atlas (<paramref name="alpha"/>: the glyphs' coverage), as RGBA texels into <paramref name="pixels"/>.</summary>
    public static void Make(ReadOnlySpan<byte> alpha, int w, int h, int baseSize, int padding, Span<byte> pixels)
    {
        var rim = Dilate(alpha, w, h, RimWidth(baseSize, padding));
        for (int i = 0; i < w * h; i++)
        {
            // The white glyph over the rim: alpha and colour of "glyph over rim".
            int g = alpha[i], r = rim[i] * RimAlpha / 255;
            int a = g + r * (255 - g) / 255;
            if (a == 0)
            {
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
    public static byte[] Dilate(ReadOnlySpan<byte> alpha, int w, int h, int radius)
    {
        var across = new byte[alpha.Length];
        LargestAlong(alpha, across, w, h, radius, step: 1);
        var result = new byte[alpha.Length];
        LargestAlong(across, result, w, h, radius, step: w);
        return result;
    }

    // One pass: each texel takes the largest value within radius along rows (step 1) or along columns (step w).
    private static void LargestAlong(ReadOnlySpan<byte> from, Span<byte> to, int w, int h, int radius, int step)
    {
        int length = step == 1 ? w : h;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int at = step == 1 ? x : y;
                int here = y * w + x;
                byte m = 0;
                for (int k = Math.Max(0, at - radius); k <= Math.Min(length - 1, at + radius); k++)
                {
                    m = Math.Max(m, from[here + (k - at) * step]);
                }
                to[here] = m;
            }
        }
    }
}
