using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Art;

/// <summary>The neat fallback tile for a picture nobody drew: a soft square with a question mark and the name's hash colour.</summary>
internal static class PlaceholderArt
{
    public static Bitmap Make(string name)
    {
        var c = new Canvas(64, 64, 0.5f);
        uint h = 2166136261;
        foreach (char ch in name)
        {
            h = (h ^ ch) * 16777619;
        }
        var tint = Palette.Normal.ShiftHue((h % 360) / 360f);
        var tile = new RoundRect(6, 6, 116, 116, 22);
        c.Fill(tile.Grow(2), Palette.InkFor(tint));
        c.Fill(tile, Paint.Vertical(6, tint.Lighten(0.3f), 122, tint.Darken(0.2f)));
        Glyph(c, "?");
        return c.ToBitmap();
    }

    /// <summary>Draws a short text in the pixel font, centred in a 128-unit box.</summary>
    public static void Glyph(Canvas c, string text)
    {
        float px = MathF.Min(8, 100 / MathF.Max(1, text.Length * 4 - 1));
        float w = PixelFont.Measure(text, px);
        PixelFont.Draw(c, text, 64 - w / 2 + 1.5f, 64 - px * 2.5f + 1.5f, px, Palette.Ink.WithAlpha(0.5f));
        PixelFont.Draw(c, text, 64 - w / 2, 64 - px * 2.5f, px, Colour.White);
    }
}
