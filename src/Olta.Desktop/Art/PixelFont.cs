using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Art;

/// <summary>A tiny 3x5 pixel font of digits and a few letters for labels on the review sheet.</summary>
public static class PixelFont
{
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "111101101101111",
        ['1'] = "010110010010111",
        ['2'] = "111001111100111",
        ['3'] = "111001111001111",
        ['4'] = "101101111001001",
        ['5'] = "111100111001111",
        ['6'] = "111100111101111",
        ['7'] = "111001010010010",
        ['8'] = "111101111101111",
        ['9'] = "111101111001111",
        ['?'] = "111001011000010",
        ['-'] = "000000111000000",
        [' '] = "000000000000000",
    };

    /// <summary>Width in pixels of a text drawn with the given pixel size.</summary>
    public static float Measure(string text, float pixel) => text.Length == 0 ? 0 : (text.Length * 4 - 1) * pixel;

    /// <summary>Draws text with its top-left corner at (x, y), each font pixel a square of the given size.</summary>
    public static void Draw(Canvas c, string text, float x, float y, float pixel, Colour colour)
    {
        for (int k = 0; k < text.Length; k++)
        {
            if (!Glyphs.TryGetValue(text[k], out var g))
            {
                g = Glyphs['?'];
            }
            for (int i = 0; i < 15; i++)
            {
                if (g[i] == '1')
                {
                    float gx = x + (k * 4 + i % 3) * pixel, gy = y + i / 3 * pixel;
                    c.Fill(new RoundRect(gx, gy, pixel, pixel, 0), colour, soft: 0.01f);
                }
            }
        }
    }
}
