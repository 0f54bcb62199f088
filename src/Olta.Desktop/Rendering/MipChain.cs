using System.Numerics;

namespace Olta.Desktop.Rendering;

/// <summary>
/// The smaller copies of a picture (its mipmap levels), made on the processor so that no frame waits for the
/// graphics driver to make them (a software renderer takes up to a tenth of a second for one picture). Each level
/// is half the one before, rounded down and at least one pixel, down to 1x1; each of its pixels is the bilinear
/// mean of the level before at the pixel's centre, in the 8-bit fixed point a software renderer filters with, so
/// the copies come out as the driver's own halving made them.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a picture of this size has, itself included.</summary>
    public static int LevelCount(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    /// <summary>
    /// Every level of <paramref name="pixels"/> (<paramref name="channels"/> bytes a pixel), the picture itself first,
    /// one after the other as the graphics library uploads them.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        var all = Room(width, height, channels);
        pixels[..(width * height * channels)].CopyTo(all);
        Fill(all, width, height, channels);
        return all;
    }

    /// <summary>Room for every level of a picture, the picture itself to be written at its start (no copy of it needed).</summary>
    public static byte[] Room(int width, int height, int channels) => new byte[Size(width, height, channels)];

    /// <summary>The bytes of every level of a picture, itself included (or of its first <paramref name="levels"/>).</summary>
    public static long Size(int width, int height, int channels, int levels = 0)
    {
        levels = levels > 0 ? levels : LevelCount(width, height);
        long total = 0;
        for (int l = 0, w = width, h = height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * channels;
        }
        return total;
    }

    /// <summary>
    /// Makes every level after the first in <paramref name="all"/> (or up to <paramref name="levels"/> levels), from the
    /// picture at its start.
    /// </summary>
    public static void Fill(Span<byte> all, int width, int height, int channels, int levels = 0)
    {
        levels = levels > 0 ? levels : LevelCount(width, height);
        int from = 0, sw = width, sh = height;
        for (int l = 1; l < levels; l++)
        {
            int w = Math.Max(1, sw / 2), h = Math.Max(1, sh / 2);
            int to = from + (sw * sh * channels);
            Halve(all, from, sw, sh, to, w, h, channels);
            from = to;
            sw = w;
            sh = h;
        }
    }

    // Where a pixel's centre falls in the level before, in 1/256 of a pixel: the first pixel under it, and the weight
    // of the next one.
    private static (int First, int Weight) Sample(int x, int size, int sourceSize)
    {
        int at = (int)MathF.Round((((x + 0.5f) / size * sourceSize) - 0.5f) * 256);
        return (at >> 8, at & 0xff);
    }

    private static int Lerp(int a, int b, int weight) => a + ((((b - a) * weight) + 128) >> 8);

    private static void Halve(Span<byte> data, int from, int sw, int sh, int to, int w, int h, int channels)
    {
        var x0 = new int[w];
        var x1 = new int[w];
        var wx = new int[w];
        for (int x = 0; x < w; x++)
        {
            var (first, weight) = Sample(x, w, sw);
            wx[x] = weight;
            x0[x] = Math.Clamp(first, 0, sw - 1) * channels;
            x1[x] = Math.Clamp(first + 1, 0, sw - 1) * channels;
        }
        for (int y = 0; y < h; y++)
        {
            var (top, wy) = Sample(y, h, sh);
            int row0 = from + (Math.Clamp(top, 0, sh - 1) * sw * channels);
            int row1 = from + (Math.Clamp(top + 1, 0, sh - 1) * sw * channels);
            int output = to + (y * w * channels);
            for (int x = 0; x < w; x++)
            {
                int a0 = row0 + x0[x], a1 = row0 + x1[x], b0 = row1 + x0[x], b1 = row1 + x1[x], weight = wx[x];
                for (int c = 0; c < channels; c++)
                {
                    int upper = Lerp(data[a0 + c], data[a1 + c], weight);
                    int lower = Lerp(data[b0 + c], data[b1 + c], weight);
                    data[output + (x * channels) + c] = (byte)Lerp(upper, lower, wy);
                }
            }
        }
    }
}
