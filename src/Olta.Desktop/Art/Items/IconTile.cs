using Olta.Desktop.Art.Drawing;

namespace Olta.Desktop.Art.Items;

/// <summary>The rounded tile behind every item icon; its colour tells the grade or tier at a glance.</summary>
internal static class IconTile
{
    public const int Size = 128;

    /// <summary>
    /// Hands out a fresh canvas with the tile of a colour already painted; tiles are painted once per build and
    /// copied, since every icon of a grade shares the same one.
    /// </summary>
    public sealed class Cache
    {
        private readonly System.Collections.Concurrent.ConcurrentDictionary<(Colour, bool), Lazy<Canvas>> tiles = new();

        // The tiles are shared by the pictures of a build: they stay outside the room of the first one that asks.
        public Canvas Start(Colour grade, bool royal) => tiles.GetOrAdd((grade, royal), key => new Lazy<Canvas>(() =>
            CanvasRoom.Apart(() =>
            {
                var c = new Canvas(Size, Size);
                Draw(c, key.Item1, key.Item2);
                return c;
            }))).Value.Clone();
    }

    public static void Draw(Canvas c, Colour grade, bool royal = false)
    {
        var outer = new RoundRect(3, 3, 122, 122, 24);
        var inner = new RoundRect(9, 9, 110, 110, 19);
        c.Fill(outer.Grow(1.5f), Palette.InkFor(grade));
        c.Fill(outer, Paint.Vertical(3, grade.Lighten(0.25f), 125, grade.Darken(0.2f)));
        c.Fill(inner, Paint.Radial(64, 46, 92, (0, grade.Lighten(0.42f)), (0.55f, grade.Lighten(0.08f)), (1, grade.Darken(0.28f))));
        var im = c.MaskOf(inner);
        // Soft rays of light from the top, like sunlight through water.
        for (int k = 0; k < 4; k++)
        {
            float x = 22 + k * 27;
            c.Fill(new Polygon(x, 9, x + 12, 9, x - 14, 119, x - 24, 119), Colour.White.WithAlpha(0.07f), clip: im);
        }
        if (royal)
        {
            c.Glow(64, 70, 62, Palette.Orange.WithAlpha(0.45f));
        }
        c.Fill(inner.Subtract(inner.Move(0, 7)), Colour.White.WithAlpha(0.28f), clip: im);
        c.Fill(inner.Ring(1.6f), Palette.InkFor(grade).WithAlpha(0.45f));
    }
}
