/*
 * Lays the icons out in rows of ten, in the order of the given names, on a canvas sized to hold
 * them.
 */
using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Art;

/// <summary>The review sheet: all item icons in a grid, each labelled with its id.</summary>
internal static class ContactSheet
{
    private const int Cell = 136;
    private const int Label = 22;
    private const int Columns = 10;

    public static Bitmap Build(IReadOnlyDictionary<string, Bitmap> sprites, IReadOnlyList<string> names)
    {
        // Rounds up: 11 names give (11 + 9) / 10 = 2 rows.
        int rows = (names.Count + Columns - 1) / Columns;
        var c = new Canvas(Columns * Cell + 8, rows * (Cell + Label) + 8);
        c.Fill(new RoundRect(0, 0, c.Width, c.Height, 0), Paint.Vertical(0, Palette.PanelDarkFace.Lighten(0.1f), c.Height, Palette.PanelDarkFace));
        for (int i = 0; i < names.Count; i++)
        {
            // Integer division picks the row: index 12 is column 2 of row 1, so x = 276 and y =
            // 162.
            float x = 4 + i % Columns * Cell, y = 4 + i / Columns * (Cell + Label);
            // A name without a sprite keeps its cell and label, so the later icons do not move up.
            if (sprites.TryGetValue(names[i], out var bmp))
            {
                c.DrawBitmap(bmp, x + 4, y + 4, 128, 128);
            }
            float w = PixelFont.Measure(names[i], 3);
            PixelFont.Draw(c, names[i], x + Cell / 2f - w / 2, y + Cell + 2, 3, Colour.White);
        }
        return c.ToBitmap();
    }
}
