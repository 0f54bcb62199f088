using Olta.Desktop.Art.Drawing;
using Olta.Game.Scenes;
using static Olta.Game.Data.Item;

namespace Olta.Desktop.Art.Interface;

/// <summary>The angler's log: a tile in each grade's colour, and the book on its button.</summary>
internal static class CollectionArt
{
    public static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes()
    {
        foreach (var grade in new[] { BalikType.Normal, BalikType.Degerli, BalikType.Nadir, BalikType.Mucizevi, BalikType.Buyulu, BalikType.Patron })
        {
            yield return (SpriteNames.Tile(grade), () => Tile(Palette.Grade(grade)));
        }
        yield return (SpriteNames.IconCollection, () => GlyphArt.Glyph(Book));
    }

    /// <summary>A rounded tile: the grade's colour deepening towards the bottom, a darker rim and a light top edge.</summary>
    private static Bitmap Tile(Colour grade)
    {
        var c = new Canvas(96, 96);
        var outer = new RoundRect(4, 3, 88, 88, 16);
        c.Fill(outer.Move(0, 3), Palette.Shadow, soft: 5);
        c.Fill(outer, Palette.InkFor(grade));
        var inner = new RoundRect(8, 7, 80, 80, 12);
        c.Fill(inner, Paint.Vertical(7, grade.Lighten(0.12f), 87, grade.Darken(0.28f)));
        c.Fill(inner.Subtract(inner.Move(0, 5)).Intersect(inner), Colour.White.WithAlpha(0.3f));
        return c.ToBitmap(nineSliceBorder: 24);
    }

    /// <summary>An open book with a fish on its right page.</summary>
    private static Shape Book(Shape s)
    {
        var left = new PathBuilder(6, 16).QuadTo(18, 10, 31, 16).LineTo(31, 54).QuadTo(18, 48, 6, 54).ToPolygon();
        var right = new PathBuilder(33, 16).QuadTo(46, 10, 58, 16).LineTo(58, 54).QuadTo(46, 48, 33, 54).ToPolygon();
        var fish = new Circle(44, 33, 6).Union(new Polygon(49, 33, 55, 27, 55, 39));
        var lines = new RoundRect(11, 24, 15, 3, 1.5f).Union(new RoundRect(11, 32, 15, 3, 1.5f)).Union(new RoundRect(11, 40, 15, 3, 1.5f));
        return s.Union(left.Subtract(lines)).Union(right.Subtract(fish));
    }
}
