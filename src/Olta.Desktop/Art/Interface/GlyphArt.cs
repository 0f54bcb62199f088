/*
 * Draws the white button icons as shapes on a 64-unit square and offers them as named recipes.
 * Each icon method adds its outline to the shape it is given; Glyph starts that chain from
 * NoShape.Instance and paints the result, while RoundGlyph shrinks it onto a round button of its
 * own. Enumerating Recipes draws nothing, since a bitmap is built only when its Make delegate is
 * called. CollectionArt sends its book through Glyph too, so a change to the shadow or face there
 * reaches that icon as well.
 */
using Olta.Desktop.Art.Drawing;
using Olta.Game.Scenes;

namespace Olta.Desktop.Art.Interface;

/// <summary>Small white glyphs for buttons, each with a soft navy shadow so it reads on any button colour.</summary>
internal static class GlyphArt
{
    /// <summary>
    /// The icon methods use literal coordinates for a square centred on (32, 32), so changing this
    /// value alone resizes the canvas but not the drawings.
    /// </summary>
    private const int Size = 64;

    public static IEnumerable<(string Name, Func<Bitmap> Make)> Recipes()
    {
        yield return (SpriteNames.IconCast, () => Glyph(Cast));
        yield return (SpriteNames.IconLeft, () => Glyph(s => Arrow(s, -1)));
        yield return (SpriteNames.IconRight, () => Glyph(s => Arrow(s, 1)));
        yield return (SpriteNames.IconBench, () => Glyph(Bench));
        yield return (SpriteNames.IconShop, () => Glyph(Shop));
        yield return (SpriteNames.IconBag, () => Glyph(Bag));
        yield return (SpriteNames.IconMessages, () => Glyph(Messages));
        yield return (SpriteNames.IconMenu, () => Glyph(Menu));
        yield return (SpriteNames.IconGift, () => Glyph(Gift));
        yield return (SpriteNames.IconHelp, () => Glyph(Help));
        yield return (SpriteNames.IconExit, () => Glyph(Exit));
        yield return (SpriteNames.IconHome, () => Glyph(Home));
        yield return (SpriteNames.IconReset, () => Glyph(Reset));
        yield return (SpriteNames.IconPlay, () => Glyph(Play));
        yield return (SpriteNames.IconSettings, () => Glyph(Gear));
        yield return (SpriteNames.SoundOn, () => RoundGlyph(s => Speaker(s, on: true), Palette.Button));
        yield return (SpriteNames.SoundOff, () => RoundGlyph(s => Speaker(s, on: false), Palette.Normal));
    }

    /// <summary>Builds a glyph from its shape: shadow, then white face.</summary>
    internal static Bitmap Glyph(Func<Shape, Shape> build)
    {
        var shape = build(NoShape.Instance);
        var c = new Canvas(Size, Size);
        c.Fill(shape.Move(0, 2.2f).Grow(1.2f), Palette.Ink.WithAlpha(0.45f), soft: 2.5f);
        // Growing the shape also narrows its cut-outs: a hole of radius 2.6 in Shop is 1.5 here,
        // so the dark rim shows inside holes as well as round the outside.
        c.Fill(shape.Grow(1.1f), Palette.Ink.WithAlpha(0.55f));
        c.Fill(shape, Paint.Vertical(8, Palette.Glyph, 56, Colour.Hex(0xD6E6F6)));
        return c.ToBitmap();
    }

    /// <summary>A glyph on its own round button, for pictures that stand alone (the sound switch).</summary>
    private static Bitmap RoundGlyph(Func<Shape, Shape> build, Colour face)
    {
        // Twice the pixels at a scale of 2, so the coordinates below still run from 0 to 64 on a
        // 128-pixel bitmap.
        var c = new Canvas(Size * 2, Size * 2, 2);
        c.Fill(new Circle(32, 34, 29), Palette.Shadow, soft: 6);
        c.Part(new Circle(32, 32, 28), face, outline: 2.4f, gloss: 0.3f);
        // Shrinking about the disc's centre keeps the picture on it: a point at x = 58 lands at 32
        // + 26 * 0.72 = 50.7, inside the disc's edge at 60.
        var shape = build(NoShape.Instance).Scale(0.72f, 32, 32);
        c.Fill(shape.Move(0, 1.6f), Palette.Ink.WithAlpha(0.4f), soft: 3);
        c.Fill(shape, Palette.Glyph);
        return c.ToBitmap();
    }

    private static Shape Cast(Shape s) => s
        .Union(new Capsule(12, 54, 46, 12, 3.2f, 2))
        .Union(new Circle(20, 44, 5.5f))
        .Union(new PathBuilder(46, 12).QuadTo(58, 26, 54, 46).ToStroke(1.3f))
        .Union(new PathBuilder(54, 44).LineTo(54, 52).QuadTo(54, 58, 48, 56).ToStroke(1.8f));

    /// <summary>
    /// Expects dir to be 1 (right) or -1 (left), because it multiplies the head's offsets: 1 puts
    /// the tip at x = 54 and the base at 30, -1 puts them at 10 and 34. The shaft overlaps the base
    /// by 2 units either way, so no seam shows.
    /// </summary>
    private static Shape Arrow(Shape s, int dir)
    {
        float cx = 32;
        var head = new Polygon(cx + dir * 22, 32, cx - dir * 2, 10, cx - dir * 2, 54);
        return s.Union(head.Grow(1.5f)).Union(new RoundRect(dir > 0 ? 10 : 32, 24, 22, 16, 4));
    }

    /// <summary>A hammer crossed with a wrench: the workbench.</summary>
    private static Shape Bench(Shape s)
    {
        var hammer = new Capsule(14, 52, 40, 22, 3.6f).Union(new RoundRect(28, 12.5f, 28, 13, 3).Rotate(41, 42, 19));
        // The notch is cut from the round head only and turned about that head's centre, so the
        // jaw opens up and left, away from the handle.
        var wrench = new Capsule(48, 52, 24, 26, 3.6f)
            .Union(new Circle(20, 20, 10).Subtract(new RoundRect(15, 4, 10, 14, 2).Rotate(-45, 20, 20)));
        return s.Union(hammer).Union(wrench);
    }

    /// <summary>
    /// The handle starts at the centres of the two holes and is joined after they are cut, so it is
    /// trimmed below y = 30; otherwise it would fill them in again.
    /// </summary>
    private static Shape Shop(Shape s) => s
        .Union(new PathBuilder(14, 24).LineTo(50, 24).LineTo(54, 56).LineTo(10, 56).ToPolygon().Grow(1.5f))
        .Subtract(new Circle(24, 34, 2.6f).Union(new Circle(40, 34, 2.6f)))
        .Union(new PathBuilder(24, 34).CubicTo(24, 6, 40, 6, 40, 34).ToStroke(2.6f).Subtract(new RoundRect(0, 30, 64, 30, 0)));

    private static Shape Bag(Shape s) => s
        .Union(new RoundRect(12, 22, 40, 36, 10))
        .Union(new PathBuilder(22, 24).CubicTo(22, 6, 42, 6, 42, 24).ToStroke(3))
        .Subtract(new RoundRect(20, 36, 24, 12, 4).Ring(2.4f));

    private static Shape Messages(Shape s) => s
        .Union(new RoundRect(8, 12, 48, 34, 10))
        .Union(new Polygon(16, 40, 30, 44, 14, 56))
        .Subtract(new Circle(21, 29, 3.4f).Union(new Circle(32, 29, 3.4f)).Union(new Circle(43, 29, 3.4f)));

    private static Shape Menu(Shape s) => s
        .Union(new RoundRect(10, 14, 44, 8, 4))
        .Union(new RoundRect(10, 28, 44, 8, 4))
        .Union(new RoundRect(10, 42, 44, 8, 4));

    /// <summary>
    /// The lid overlaps the box between y = 28 and 30, so the ribbon gap is cut from both; a gap in
    /// just one would be filled there by the other.
    /// </summary>
    private static Shape Gift(Shape s) => s
        .Union(new RoundRect(10, 28, 44, 28, 4).Subtract(new RoundRect(29, 24, 6, 36, 0)))
        .Union(new RoundRect(7, 20, 50, 10, 3).Subtract(new RoundRect(29, 16, 6, 16, 0)))
        .Union(new Ellipse(24, 15, 8, 5).Rotate(25, 24, 15).Ring(3))
        .Union(new Ellipse(40, 15, 8, 5).Rotate(-25, 40, 15).Ring(3));

    private static Shape Help(Shape s) => s
        .Union(new PathBuilder(20, 22).CubicTo(20, 6, 46, 6, 44, 22).CubicTo(42, 32, 32, 30, 32, 40).ToStroke(5))
        .Union(new Circle(32, 52, 5));

    private static Shape Exit(Shape s) => s
        .Union(new RoundRect(10, 8, 26, 48, 4).Ring(5))
        .Union(new RoundRect(24, 28, 22, 8, 2))
        .Union(new Polygon(44, 18, 58, 32, 44, 46));

    /// <summary>
    /// The door is subtracted last so that it cuts through the finished walls.
    /// </summary>
    private static Shape Home(Shape s) => s
        .Union(new Polygon(32, 6, 58, 30, 6, 30).Grow(1.5f))
        .Union(new RoundRect(14, 28, 36, 28, 3))
        .Subtract(new RoundRect(27, 38, 10, 18, 2));

    /// <summary>
    /// The wedge is taken out of the ring before the arrowhead is added, so the head can sit in the
    /// gap uncut.
    /// </summary>
    private static Shape Reset(Shape s) => s
        .Union(new Circle(32, 34, 18).Ring(7).Subtract(new Polygon(32, 34, 64, 0, 64, 22)))
        .Union(new Polygon(40, 4, 56, 18, 38, 26));

    // A cog of eight teeth round a hole.
    private static Shape Gear(Shape s)
    {
        var gear = s.Union(new Circle(32, 32, 18));
        for (int tooth = 0; tooth < 8; tooth++)
        {
            // Each tooth is the top one turned about the hub, tooth 2 by 90 degrees for instance.
            // It reaches from radius 26 in to 12, under the hub's edge at 18 but clear of the hole
            // of radius 8.
            gear = gear.Union(new RoundRect(27, 6, 10, 14, 2).Rotate(tooth * 45, 32, 32));
        }
        return gear.Subtract(new Circle(32, 32, 8));
    }

    private static Shape Play(Shape s) => s.Union(new Polygon(20, 10, 52, 32, 20, 54).Grow(3));

    private static Shape Speaker(Shape s, bool on)
    {
        var speaker = s.Union(new RoundRect(8, 24, 12, 16, 2)).Union(new Polygon(18, 24, 34, 10, 34, 54, 18, 40).Grow(1.4f));
        if (on)
        {
            // Each sound wave is a full ring cut down to the wedge that opens to the right of the
            // cone.
            return speaker
                .Union(new Circle(36, 32, 10).Ring(3.6f).Intersect(new Polygon(38, 32, 64, 8, 64, 56)))
                .Union(new Circle(36, 32, 20).Ring(3.6f).Intersect(new Polygon(38, 32, 64, 4, 64, 60)));
        }
        return speaker.Union(new Capsule(40, 22, 58, 42, 3.6f)).Union(new Capsule(58, 22, 40, 42, 3.6f));
    }
}
